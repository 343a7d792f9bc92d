/*
 * Checks how the pointer's position and held state turn into press, drag and release calls on a
 * single object. Each test builds a fresh PhysicsScene, gives its objects colliders and Recorders,
 * sets the pointer and runs one frame through StepAndTake, whose returned lines are compared with
 * the expected calls. The engine remembers the pressed object between frames, so a test has to
 * step once with the pointer up before it can start a second press.
 */
using System.Numerics;

namespace Tendwell.Engine.Tests.Physics;

public class PressTests
{
    /// <summary>
    /// With the default collider sizes A covers x from -0.5 to 0.5 and B from 1.5 to 2.5, so world
    /// point (1, 0) lies over neither.
    /// </summary>
    private static (PhysicsScene s, SceneObject a, SceneObject b) TwoButtons()
    {
        var s = new PhysicsScene();
        var a = s.Add("A", Vector2.Zero);
        s.Collider<BoxCollider2D>(a);
        s.Recorder(a);
        var b = s.Add("B", new Vector2(2, 0));
        s.Collider<CircleCollider2D>(b, trigger: true);   // triggers can be pressed
        s.Recorder(b);
        return (s, a, b);
    }

    /// <summary>
    /// The rows run in sequence on one scene, because each depends on the press left by the row
    /// before. A press is chosen once, when held turns from false to true, and keeps its target
    /// until held turns false.
    /// </summary>
    [Fact]
    public void PressDragReleaseGoToThePressedObjectEvenWhenReleasedElsewhere()
    {
        var (s, _, _) = TwoButtons();
        // Table: pointer (world point, held) each frame → calls that frame.
        var frames = new (Vector2 at, bool held, string[] expected)[]
        {
            (new(0, 0), false, Array.Empty<string>()),
            (new(0.2f, 0.1f), true, new[] { "A:press" }),
            (new(1, 0), true, new[] { "A:drag" }),
            (new(2, 0), true, new[] { "A:drag" }),          // over B: still A's press
            (new(2, 0), false, new[] { "A:release" }),      // released over B
            (new(2, 0), false, Array.Empty<string>()),
            (new(2, 0), true, new[] { "B:press" }),
            (new(0, 0), false, new[] { "B:release" }),
        };
        for (var i = 0; i < frames.Length; i++)
        {
            s.Pointer(PhysicsScene.Screen(frames[i].at.X, frames[i].at.Y), frames[i].held);
            Assert.True(frames[i].expected.SequenceEqual(s.StepAndTake()), $"frame {i}: {string.Join(",", s.Log)}");
        }
    }

    [Fact]
    public void PressOnNothingDoesNothingUntilTheNextPress()
    {
        var (s, _, _) = TwoButtons();
        s.Pointer(PhysicsScene.Screen(5, 5), true);
        Assert.Empty(s.StepAndTake());
        // Held was already true in the frame before, so moving over A is not a new press.
        s.Pointer(PhysicsScene.Screen(0, 0), true);       // dragging onto A does not press it
        Assert.Empty(s.StepAndTake());
        s.Pointer(PhysicsScene.Screen(0, 0), false);
        Assert.Empty(s.StepAndTake());
        Assert.Null(s.World.PressedObject);
    }

    /// <summary>
    /// The camera sits at z = -10 and looks along +z, so the smaller z is nearer: at z = -1 the
    /// distance is 9, at z = 0 it is 10.
    /// </summary>
    [Theory]
    // z of Back, z of Front, Front added after Back?, expected winner
    [InlineData(0f, -1f, true, "Front")]
    [InlineData(0f, -1f, false, "Front")]     // nearest the camera wins whatever the order
    [InlineData(-1f, 0f, true, "Back")]
    [InlineData(0f, 0f, true, "Front")]       // tie: the later in draw order
    [InlineData(0f, 0f, false, "Back")]
    public void PickNearestCameraThenLaterInDrawOrder(float backZ, float frontZ, bool frontLater, string winner)
    {
        var s = new PhysicsScene();
        SceneObject Make(string name, float z)
        {
            var o = s.Add(name, Vector2.Zero, z);
            s.Collider<CircleCollider2D>(o);
            s.Recorder(o);
            return o;
        }
        // Creation order is draw order for these root objects, and it decides the winner only when
        // both z values are equal.
        if (frontLater) { Make("Back", backZ); Make("Front", frontZ); }
        else { Make("Front", frontZ); Make("Back", backZ); }
        s.Pointer(PhysicsScene.Screen(0, 0), true);
        Assert.Equal(new[] { winner + ":press" }, s.StepAndTake());
    }

    [Fact]
    public void ChildDrawsAfterItsParentAndSiblingOrderCounts()
    {
        // The three boxes coincide at z = 0, which leaves draw order as the only tie-breaker:
        // Parent, Child, Later.
        var s = new PhysicsScene();
        var parent = s.Add("Parent", Vector2.Zero);
        s.Collider<BoxCollider2D>(parent);
        s.Recorder(parent);
        var child = s.Add("Child", Vector2.Zero, parent: parent);
        s.Collider<BoxCollider2D>(child);
        s.Recorder(child);
        var later = s.Add("Later", Vector2.Zero);
        s.Collider<BoxCollider2D>(later);
        s.Recorder(later);
        s.Pointer(PhysicsScene.Screen(0, 0), true);
        Assert.Equal(new[] { "Later:press" }, s.StepAndTake());
        s.Pointer(PhysicsScene.Screen(0, 0), false);
        // This frame ends Later's press, and its release line is dropped. Without it the next held
        // frame would be a drag on Later.
        s.StepAndTake();
        // The draw order becomes Later, Parent, Child, so Child is now the last one drawn.
        later.SetAsFirstSibling();
        s.Pointer(PhysicsScene.Screen(0, 0), true);
        Assert.Equal(new[] { "Child:press" }, s.StepAndTake());
    }

    [Fact]
    public void NoCameraNoPress()
    {
        var s = new PhysicsScene(camera: false);
        var a = s.Add("A", Vector2.Zero);
        // The box spans -50 to 50 on both axes, so a miss cannot come from aiming beside it.
        s.Collider<BoxCollider2D>(a, setup: b => b.Size = new Vector2(100, 100));
        s.Recorder(a);
        s.Pointer(new Vector2(360, 640), true);
        Assert.Empty(s.StepAndTake());
        s.Pointer(new Vector2(360, 640), false);
        Assert.Empty(s.StepAndTake());
    }

    [Fact]
    public void CameraPositionIsUsed()
    {
        var (s, _, _) = TwoButtons();
        s.Engine.Rendering.MainCamera!.Transform.Position = new Vector3(2, 0, -10);
        s.Pointer(new Vector2(360, 640), true);             // screen centre is now world (2, 0): B
        Assert.Equal(new[] { "B:press" }, s.StepAndTake());
    }

    [Fact]
    public void DisabledComponentGetsNoPressCalls()
    {
        var (s, a, _) = TwoButtons();
        // Both Recorders sit on the same object. The press belongs to the object, and Enabled is
        // looked at for each call, so A2 gets a drag and a release without ever having had the
        // press.
        var second = s.Recorder(a, "A2");
        second.Enabled = false;
        s.Pointer(PhysicsScene.Screen(0, 0), true);
        Assert.Equal(new[] { "A:press" }, s.StepAndTake());
        second.Enabled = true;
        a.GetComponent<Recorder>()!.Enabled = false;
        Assert.Equal(new[] { "A2:drag" }, s.StepAndTake());
        s.Pointer(PhysicsScene.Screen(0, 0), false);
        Assert.Equal(new[] { "A2:release" }, s.StepAndTake());
    }

    [Fact]
    public void BodyOutOfSimulationCannotBePressed()
    {
        var (s, a, _) = TwoButtons();
        // The body takes the collider already on A out of picking for as long as Simulated is
        // false.
        var body = a.AddComponent<Rigidbody2D>(r => { r.Simulated = false; r.BodyType = RigidbodyType2D.Static; });
        s.Pointer(PhysicsScene.Screen(0, 0), true);
        Assert.Empty(s.StepAndTake());
        // The pointer goes up for one frame because a press is only looked for when held begins.
        // Setting Simulated back under a held pointer would not press A.
        s.Pointer(PhysicsScene.Screen(0, 0), false);
        s.StepAndTake();
        body.Simulated = true;
        s.Pointer(PhysicsScene.Screen(0, 0), true);
        Assert.Equal(new[] { "A:press" }, s.StepAndTake());
    }

    [Fact]
    public void PressLayerMaskAndDisabledColliderSkipTheCollider()
    {
        var (s, a, _) = TwoButtons();
        // Back is 15 from the camera and A is 10, so Back can win only when A is skipped.
        var back = s.Add("Back", Vector2.Zero, z: 5f);
        s.Collider<BoxCollider2D>(back);
        s.Recorder(back);
        a.Layer = s.World.Layers.Register("NoPress");
        // The complement clears the NoPress bit alone, so Back's layer can still be pressed.
        s.World.PressLayerMask = ~s.World.Layers.GetMask("NoPress");
        s.Pointer(PhysicsScene.Screen(0, 0), true);
        Assert.Equal(new[] { "Back:press" }, s.StepAndTake());
        s.Pointer(PhysicsScene.Screen(0, 0), false);
        s.StepAndTake();
        // With all layers allowed again, the disabled collider is the only thing that keeps A out.
        s.World.PressLayerMask = ~0;
        a.GetComponent<BoxCollider2D>()!.Enabled = false;
        s.Pointer(PhysicsScene.Screen(0, 0), true);
        Assert.Equal(new[] { "Back:press" }, s.StepAndTake());
    }
}
