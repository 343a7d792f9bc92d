/*
 * Checks the physics world's overlap queries against shapes that are turned, scaled, offset,
 * parented, layered or switched off. Each test builds its own PhysicsScene, places colliders and
 * asks the world or a collider directly. No test here runs a step, so the answers must follow the
 * transforms and switches as they stand at the moment of the call. Queries that return several
 * colliders are compared in order, and that order is the one in which the colliders were created.
 */
using System.Numerics;

namespace Tendwell.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Turns the shape name of a table row into a collider on the given object. An unknown name
    /// throws, so a mistyped row fails instead of testing some other shape.
    /// </summary>
    private static Collider2D Shape(PhysicsScene s, SceneObject o, string shape) => shape switch
    {
        "box" => s.Collider<BoxCollider2D>(o, setup: b => b.Size = new Vector2(2, 1)),
        "circle" => s.Collider<CircleCollider2D>(o, setup: c => c.Radius = 0.5f),
        // An L: the square (1..2, 1..2) is the notch.
        "polygon" => s.Collider<PolygonCollider2D>(o, setup: p => p.Points = new[]
            { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) }),
        "box-offset" => s.Collider<BoxCollider2D>(o, setup: b => { b.Size = Vector2.One; b.Offset = new Vector2(2, 0); }),
        "circle-offset" => s.Collider<CircleCollider2D>(o, setup: c => { c.Radius = 0.5f; c.Offset = new Vector2(0, 1); }),
        _ => throw new ArgumentException(shape),
    };

    /// <summary>
    /// Every expected value comes from undoing the transform on the point. For the polygon turned
    /// by 90 degrees, (-1.5, 0.5) goes back to (0.5, 1.5), inside the L's upright arm, while (-1.5,
    /// 1.5) goes back to (1.5, 1.5), inside the notch. For the plain circle, (0.35, 0.35) is 0.495
    /// from the centre and (0.4, 0.4) is 0.566, on either side of the radius 0.5.
    /// </summary>
    [Theory]
    // shape, z rotation, scale x, scale y, point, inside?
    [InlineData("box", 0, 1, 1, 0.9f, 0.4f, true)]
    [InlineData("box", 0, 1, 1, 1.1f, 0f, false)]
    [InlineData("box", 0, 1, 1, 0f, 0.6f, false)]
    [InlineData("box", 90, 1, 1, 0f, 0.9f, true)]
    [InlineData("box", 90, 1, 1, 0.9f, 0f, false)]
    [InlineData("box", 45, 1, 1, 0.6f, 0.6f, true)]      // on the turned long axis
    [InlineData("box", 45, 1, 1, 0.8f, 0f, false)]       // inside the unturned box, outside the turned one
    [InlineData("box", 0, 3, 1, 2.9f, 0f, true)]
    [InlineData("box", 0, 3, 1, 3.1f, 0f, false)]
    [InlineData("box", 0, 1, -2, 0f, 0.9f, true)]        // mirrored
    [InlineData("box", 0, 1, -2, 0f, 1.1f, false)]
    [InlineData("box", 30, 2, 0.5f, 1.6454f, 0.95f, true)]  // 1.9 along the 4-long turned axis
    [InlineData("box", 30, 2, 0.5f, 1.8187f, 1.05f, false)] // 2.1 along it
    [InlineData("circle", 0, 1, 1, 0.35f, 0.35f, true)]
    [InlineData("circle", 0, 1, 1, 0.4f, 0.4f, false)]
    [InlineData("circle", 0, 2, 0.5f, 0.95f, 0f, true)]  // radius follows the larger scale
    [InlineData("circle", 0, 2, 0.5f, 0f, 0.95f, true)]
    [InlineData("circle", 0, 2, 0.5f, 0f, 1.05f, false)]
    [InlineData("circle-offset", 90, 1, 1, -1f, 0f, true)]  // offset turns with the object
    [InlineData("circle-offset", 90, 1, 1, 0f, 1f, false)]
    [InlineData("polygon", 0, 1, 1, 0.5f, 1.5f, true)]
    [InlineData("polygon", 0, 1, 1, 1.5f, 0.5f, true)]
    [InlineData("polygon", 0, 1, 1, 1.5f, 1.5f, false)]  // the notch of a concave polygon
    [InlineData("polygon", 90, 1, 1, -1.5f, 0.5f, true)]
    [InlineData("polygon", 90, 1, 1, -1.5f, 1.5f, false)]
    [InlineData("polygon", 0, 2, 2, 1f, 3f, true)]
    [InlineData("polygon", 0, 2, 2, 3f, 3f, false)]
    [InlineData("box-offset", 90, 1, 1, 0f, 2f, true)]
    [InlineData("box-offset", 90, 1, 1, 2f, 0f, false)]
    public void OverlapPointFollowsTheTransformedShape(string shape, float rot, float sx, float sy, float px, float py, bool inside)
    {
        var s = new PhysicsScene();
        var o = s.Add("O", Vector2.Zero);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, rot);
        o.Transform.LocalScale = new Vector3(sx, sy, 1);
        var c = Shape(s, o, shape);
        var p = new Vector2(px, py);
        // The same point goes through three routes that have to agree: the collider's own test,
        // the world's point query and a tiny circle query. The circle's radius of 0.001 is smaller
        // than the gap to the outline in any row, the tightest being about 0.005 at (0.35, 0.35),
        // so it cannot change a result.
        Assert.Equal(inside, c.OverlapPoint(p));
        Assert.Equal(inside ? c : null, s.World.OverlapPoint(p));
        Assert.Equal(inside, s.World.OverlapCircle(p, 0.001f) == c);
    }

    [Fact]
    public void ParentTransformsPlaceChildColliders()
    {
        var s = new PhysicsScene();
        var parent = s.Add("P", new Vector2(10, 0));
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        // The local (1, 0) is scaled to (2, 0), turned to (0, 2) and then moved by (10, 0). The
        // box therefore covers x from 9 to 11 and y from 1 to 3.
        var child = s.Add("C", new Vector2(1, 0), parent: parent);   // world (10, 2)
        var box = s.Collider<BoxCollider2D>(child);                    // world 2 × 2
        Assert.True(box.OverlapPoint(new Vector2(10.9f, 2.9f)));
        Assert.False(box.OverlapPoint(new Vector2(11.1f, 2f)));
        // Moving the parent moves the cached shape.
        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        // No step has run since the parent moved, so the query itself has to notice that the shape
        // is out of date. The second check makes sure the old place no longer answers.
        Assert.True(box.OverlapPoint(new Vector2(0, 2)));
        Assert.False(box.OverlapPoint(new Vector2(10, 2)));
    }

    /// <summary>
    /// Builds circles of radius 0.4 on three layers. They are created in the order G1, T1, G2, D,
    /// which is the order results come back in and differs from the order of the returned tuple.
    /// FarGerm is on the Germs layer but out of reach of the queries, so it would show up only if
    /// distance were ignored.
    /// </summary>
    private static (PhysicsScene s, Collider2D g1, Collider2D g2, Collider2D t1, Collider2D d) LayeredScene()
    {
        var s = new PhysicsScene();
        var germs = s.World.Layers.Register("Germs");
        var teeth = s.World.Layers.Register("Teeth");
        Collider2D Circle(string name, Vector2 at, int layer)
        {
            var o = s.Add(name, at);
            o.Layer = layer;
            return s.Collider<CircleCollider2D>(o, setup: c => c.Radius = 0.4f);
        }
        var g1 = Circle("G1", new Vector2(0, 0), germs);
        var t1 = Circle("T1", new Vector2(0.5f, 0), teeth);
        var g2 = Circle("G2", new Vector2(1, 0), germs);
        var d = Circle("D", new Vector2(0, 0.5f), LayerTable.DefaultLayer);
        Circle("FarGerm", new Vector2(5, 5), germs);
        return (s, g1, g2, t1, d);
    }

    [Fact]
    public void OverlapCircleAllFiltersByLayer()
    {
        var (s, g1, g2, t1, d) = LayeredScene();
        var w = s.World;
        var L = w.Layers;
        var table = new (int mask, Collider2D[] expected)[]
        {
            (L.GetMask("Germs"), new[] { g1, g2 }),
            (L.GetMask("Teeth", "Default"), new[] { t1, d }),
            (LayerTable.AllLayers, new[] { g1, t1, g2, d }),
            (0, Array.Empty<Collider2D>()),
        };
        // The query circle reaches 1.2 from the origin and touches all four near circles, so the
        // mask alone decides each row. A mask of 0 matches nothing.
        foreach (var (mask, expected) in table)
            Assert.Equal(expected, w.OverlapCircleAll(Vector2.Zero, 1.2f, mask));
        Assert.Equal(new[] { g1, g2 }, w.OverlapCircleAll(Vector2.Zero, 1.2f, "Germs"));
        // The list starts with a stale entry to show that this overload empties it before filling
        // it. The return value is the number of hits, here G2 alone.
        var list = new List<Collider2D> { d };
        Assert.Equal(1, w.OverlapCircleAll(new Vector2(1.6f, 0), 0.3f, list, L.GetMask("Germs")));
        Assert.Equal(new[] { g2 }, list);
        Assert.Null(w.OverlapCircle(new Vector2(3, 3), 1f, L.GetMask("Germs")));
        // T1 begins at x = 0.1 and D at y = 0.1, so G1 is the only circle that contains the
        // origin.
        Assert.Null(w.OverlapPoint(Vector2.Zero, L.GetMask("Teeth")));
        Assert.Equal(g1, w.OverlapPoint(Vector2.Zero));
    }

    /// <summary>
    /// Registering a name again with the same index is harmless, but giving it another index, or
    /// giving its index to another name, throws. An unknown name yields -1 from NameToLayer and an
    /// exception from GetMask, so a mistyped mask cannot quietly match nothing.
    /// </summary>
    [Fact]
    public void LayerTableNamesAndMasks()
    {
        var s = new PhysicsScene();
        var L = s.World.LayerNames;
        Assert.Equal(0, L.NameToLayer("Default"));
        Assert.Equal("Default", L.LayerToName(0));
        var a = L.Register("A");
        Assert.Equal(1, a);
        Assert.Equal(a, L.Register("A"));           // again: same index
        Assert.Equal(9, L.Register("Nine", 9));
        Assert.Equal(9, L.Register("Nine", 9));
        Assert.Throws<InvalidOperationException>(() => L.Register("Nine", 10));
        Assert.Throws<InvalidOperationException>(() => L.Register("Other", 9));
        Assert.Equal(-1, L.NameToLayer("Nope"));
        Assert.Throws<KeyNotFoundException>(() => L.GetMask("Nope"));
        // Each layer contributes the bit at its index: 2 for layer 1 and 512 for layer 9, together
        // 514.
        Assert.Equal((1 << 1) | (1 << 9), L.GetMask("A", "Nine"));
        Assert.Equal("", L.LayerToName(20));
        // Per engine.
        Assert.Equal(-1, new PhysicsScene().World.Layers.NameToLayer("A"));
    }

    [Fact]
    public void OverlapBoxIsTurnedAndExact()
    {
        var s = new PhysicsScene();
        var on = s.Collider<CircleCollider2D>(s.Add("On", new Vector2(0.6f, 0.6f)), setup: c => c.Radius = 0.1f);
        var off = s.Collider<CircleCollider2D>(s.Add("Off", new Vector2(0.6f, -0.6f)), setup: c => c.Radius = 0.1f);
        var tri = s.Collider<PolygonCollider2D>(s.Add("Tri", new Vector2(-2, 0)), setup: p => p.Points = new[]
            { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) });
        var w = s.World;
        // The turned box reaches 1 along the diagonal, and On's centre is 0.849 along it. Off lies
        // the same distance to the side of that axis, so it is found only when the angle changes
        // sign.
        Assert.Equal(new Collider2D[] { on }, w.OverlapBoxAll(Vector2.Zero, new Vector2(2, 0.2f), 45f));
        Assert.Equal(new Collider2D[] { off }, w.OverlapBoxAll(Vector2.Zero, new Vector2(2, 0.2f), -45f));
        // Half of 1.8 is 0.9, which stops 0.1 short of the triangle's corner at x = -1.
        Assert.Empty(w.OverlapBoxAll(Vector2.Zero, new Vector2(1.8f, 0.2f)));
        Assert.Equal(new Collider2D[] { tri }, w.OverlapBoxAll(Vector2.Zero, new Vector2(2, 0.2f))); // touching the corner (-1, 0) counts
        // The triangle's hypotenuse runs from (-2, 1) to (-1, 0): a small box just beyond it misses, one just inside hits.
        Assert.Null(w.OverlapBox(new Vector2(-1.3f, 0.5f), new Vector2(0.1f, 0.1f)));
        // With x measured from the corner at -2, the triangle holds points where x + y is at most
        // 1. This box's centre gives 0.4 + 0.3 = 0.7. The nearest corner of the box in the check
        // above gives 0.65 + 0.45 = 1.1, a miss although it lies inside the triangle's bounds.
        Assert.Equal(tri, w.OverlapBox(new Vector2(-1.6f, 0.3f), new Vector2(0.1f, 0.1f)));
        Assert.Equal(new Collider2D[] { on, off }, w.OverlapBoxAll(new Vector2(0.6f, 0), new Vector2(0.1f, 1.2f)));
    }

    [Fact]
    public void OverlapColliderAndIsTouching()
    {
        var s = new PhysicsScene();
        var a = s.Collider<BoxCollider2D>(s.Add("A", Vector2.Zero), setup: b => b.Size = new Vector2(2, 2));
        var bObj = s.Add("B", new Vector2(1.4f, 1.4f));
        var body = bObj.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Static);
        var b = s.Collider<CircleCollider2D>(bObj);                  // reaches the corner region: distance to (1,1) = 0.566 > 0.5
        var c = s.Collider<CircleCollider2D>(s.Add("C", new Vector2(1.3f, 0)));
        var w = s.World;
        Assert.False(w.IsTouching(a, b));
        // C's edge reaches x = 0.8, inside A's side at 1. The collider that is asked about does
        // not appear in its own result.
        Assert.Equal(new Collider2D[] { c }, w.OverlapCollider(a));
        bObj.Transform.Position = new Vector3(1.3f, 1.3f, 0);        // distance 0.424: touching now
        Assert.True(a.IsTouching(b));
        Assert.Equal(new Collider2D[] { b, c }, w.OverlapCollider(a));
        Assert.True(w.IsTouchingLayers(a));
        Assert.False(w.IsTouching(a, a));

        // Each switch below is put back before the next one is used, so every check depends on one
        // cause. A collider out of simulation is neither found nor able to find others.
        body.Simulated = false;
        Assert.False(w.IsTouching(a, b));
        Assert.Equal(new Collider2D[] { c }, w.OverlapCollider(a));
        Assert.Empty(w.OverlapCollider(b));
        body.Simulated = true;
        b.Enabled = false;
        Assert.False(w.IsTouching(a, b));
        b.Enabled = true;
        bObj.SetActive(false);
        Assert.False(w.IsTouching(a, b));
        // The point is B's centre and lies outside both A and C, so B alone could have answered.
        Assert.Null(w.OverlapPoint(new Vector2(1.3f, 1.3f)));
    }

    /// <summary>
    /// Walks one collider through each state that hides it from queries, restoring each state
    /// before trying the next. Triggers are found unless QueriesHitTriggers is false. After the
    /// destroy, the count shows that the world has also dropped the collider from its own set.
    /// </summary>
    [Fact]
    public void OnlyActiveEnabledSimulatedCollidersAreFound()
    {
        var s = new PhysicsScene();
        var o = s.Add("O", Vector2.Zero);
        var col = s.Collider<CircleCollider2D>(o, trigger: true);
        var w = s.World;
        Assert.Equal(col, w.OverlapPoint(Vector2.Zero));
        col.Enabled = false;
        Assert.Null(w.OverlapPoint(Vector2.Zero));
        col.Enabled = true;
        o.SetActive(false);
        Assert.Null(w.OverlapPoint(Vector2.Zero));
        o.SetActive(true);
        var body = o.AddComponent<Rigidbody2D>();
        body.Simulated = false;
        Assert.Null(w.OverlapPoint(Vector2.Zero));
        Assert.False(col.IsInSimulation);
        body.Simulated = true;
        Assert.Equal(col, w.OverlapPoint(Vector2.Zero));
        w.QueriesHitTriggers = false;
        Assert.Null(w.OverlapPoint(Vector2.Zero));
        w.QueriesHitTriggers = true;
        s.Engine.DestroyNow(o);
        Assert.Null(w.OverlapPoint(Vector2.Zero));
        Assert.Equal(0, w.ColliderCount);
    }
}
