/*
 * Checks when overlapping colliders produce enter, stay and exit calls, who receives them and in
 * what order. A fixed step compares the current overlaps with the contacts the world already
 * holds: a new one gives Enter, a continuing one Stay, an ended one Exit. Recorders write the
 * calls to the scene's shared log, and StepAndTake returns the lines of one step. The expected
 * arrays are order-sensitive, with the object created first hearing each event first, so changing
 * the creation order in a set-up changes the results.
 */
using System.Numerics;

namespace Tendwell.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Zone (trigger, registered first) at the origin; Ball (plain circle) far away at x = 5.</summary>
    private static (PhysicsScene s, SceneObject zone, SceneObject ball) ZoneAndBall()
    {
        var s = new PhysicsScene();
        var zone = s.Add("Zone", Vector2.Zero);
        s.Collider<BoxCollider2D>(zone, trigger: true, b => b.Size = new Vector2(2, 2));
        s.Recorder(zone);
        var ball = s.Add("Ball", new Vector2(5, 0));
        s.Collider<CircleCollider2D>(ball, setup: c => c.Radius = 0.5f);
        s.Recorder(ball);
        // One step runs while the two are apart, so each test starts from a scene that has already
        // stepped and holds no contact.
        s.Step();
        return (s, zone, ball);
    }

    [Fact]
    public void EnterStayExitFollowTheFixedSteps()
    {
        var (s, _, ball) = ZoneAndBall();
        // Table: where the ball is before each fixed step → what that step delivers.
        var table = new (float x, string[] expected)[]
        {
            (5f, Array.Empty<string>()),
            (1.4f, new[] { "Zone:enter:Ball", "Ball:enter:Zone" }),   // circle edge at 0.9 < 1: touching
            (0.2f, new[] { "Zone:stay:Ball", "Ball:stay:Zone" }),
            (0.2f, new[] { "Zone:stay:Ball", "Ball:stay:Zone" }),
            (1.6f, new[] { "Zone:exit:Ball", "Ball:exit:Zone" }),      // edge at 1.1 > 1
            (1.6f, Array.Empty<string>()),
            (-1.2f, new[] { "Zone:enter:Ball", "Ball:enter:Zone" }),
        };
        for (var i = 0; i < table.Length; i++)
        {
            // The ball is moved by hand between steps, and only its place when the step runs
            // counts. In the last row it spans x from -1.7 to -0.7 and crosses the zone's left
            // side at -1. The earlier exit ended the old contact, so this is an Enter and not a
            // Stay.
            ball.Transform.Position = new Vector3(table[i].x, 0, 0);
            Assert.True(table[i].expected.SequenceEqual(s.StepAndTake()), $"row {i} (x = {table[i].x})");
        }
    }

    [Fact]
    public void SeveralFixedStepsInOneFrameEachDeliver()
    {
        var (s, _, ball) = ZoneAndBall();
        ball.Transform.Position = Vector3.Zero;
        s.Log.Clear();
        // The frame lasts 0.061 s. The extra 0.001 keeps rounding from losing the third step and
        // is far too short for a fourth. The three steps give one Enter and two Stays for each
        // side.
        s.Engine.Step(3 * PhysicsScene.Fixed + 0.001f);
        Assert.Equal(new[] { "Zone:enter:Ball", "Ball:enter:Zone", "Zone:stay:Ball", "Ball:stay:Zone", "Zone:stay:Ball", "Ball:stay:Zone" }, s.Log);
    }

    /// <summary>
    /// Zone's components are called in the order they were added, and all of them before Ball's.
    /// Silent is disabled and leaves no line.
    /// </summary>
    [Fact]
    public void EveryEnabledComponentGetsTheCallInComponentOrder()
    {
        var (s, zone, _) = ZoneAndBall();
        s.Recorder(zone, "Zone2");
        var silent = s.Recorder(zone, "Silent");
        silent.Enabled = false;
        var ballObj = s.Scene.Find("Ball")!;
        ballObj.Transform.Position = Vector3.Zero;
        Assert.Equal(new[] { "Zone:enter:Ball", "Zone2:enter:Ball", "Ball:enter:Zone" }, s.StepAndTake());
        Assert.Equal(new[] { "Zone:stay:Ball", "Zone2:stay:Ball", "Ball:stay:Zone" }, s.StepAndTake());
    }

    /// <summary>
    /// A contact belongs to the pair of colliders, not to the components that listen. The Enter is
    /// used up while the Recorder is disabled, and it is not repeated later.
    /// </summary>
    [Fact]
    public void DisabledComponentGetsNoTriggerCall()
    {
        var (s, zone, ball) = ZoneAndBall();
        var rec = zone.GetComponent<Recorder>()!;
        rec.Enabled = false;
        ball.Transform.Position = Vector3.Zero;
        Assert.Equal(new[] { "Ball:enter:Zone" }, s.StepAndTake());
        Assert.Equal(new[] { "Ball:stay:Zone" }, s.StepAndTake());
        rec.Enabled = true;
        // The contact goes on: re-enabling a listener (not a collider) does not make a new Enter.
        Assert.Equal(new[] { "Zone:stay:Ball", "Ball:stay:Zone" }, s.StepAndTake());
    }

    [Fact]
    public void NoTriggerWithoutATriggerCollider()
    {
        var (s, zone, ball) = ZoneAndBall();
        // One trigger in the pair is enough, and it may be either side. Making Ball the trigger
        // while the two already overlap starts the contact, and Zone still hears it first because
        // it was created first.
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = false;
        ball.Transform.Position = Vector3.Zero;
        Assert.Empty(s.StepAndTake());
        ball.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        Assert.Equal(new[] { "Zone:enter:Ball", "Ball:enter:Zone" }, s.StepAndTake());
    }

    /// <summary>
    /// Child has no body of its own, so its collider belongs to the body on A. All three colliders
    /// overlap and two are triggers, yet no pair is allowed.
    /// </summary>
    [Fact]
    public void CollidersOfOneObjectOrOneBodyDoNotPair()
    {
        var s = new PhysicsScene();
        var a = s.Add("A", Vector2.Zero);
        s.Collider<BoxCollider2D>(a, trigger: true);
        s.Collider<CircleCollider2D>(a);
        a.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var child = s.Add("Child", Vector2.Zero, parent: a);
        s.Collider<CircleCollider2D>(child, trigger: true);
        s.Recorder(a);
        s.Recorder(child);
        Assert.Empty(s.StepAndTake());
        // A count of zero shows that no contact was formed at all, rather than one formed and left
        // unreported.
        Assert.Equal(0, s.World.ContactCount);
    }

    /// <summary>
    /// Ways for an overlap to begin without anything moving.
    /// </summary>
    public enum SwitchOn { EnableCollider, ActivateObject, ActivateParent, AddCollider }

    [Theory]
    [InlineData(SwitchOn.EnableCollider)]
    [InlineData(SwitchOn.ActivateObject)]
    [InlineData(SwitchOn.ActivateParent)]
    [InlineData(SwitchOn.AddCollider)]
    public void SwitchingOnWhileOverlappingEntersAtTheNextFixedStep(SwitchOn how)
    {
        var s = new PhysicsScene();
        var zone = s.Add("Zone", Vector2.Zero);
        s.Collider<BoxCollider2D>(zone, trigger: true, b => b.Size = new Vector2(2, 2));
        s.Recorder(zone);
        // Holder lets the ActivateParent case switch Ball off from above while Ball's own active
        // state stays untouched.
        var holder = s.Add("Holder", Vector2.Zero);
        var ball = s.Add("Ball", Vector2.Zero, parent: holder);
        s.Recorder(ball);
        // The collider is null only for AddCollider, where its absence is the switched-off state.
        // That is why the first switch has no case for it, and why the other uses of col can rely
        // on a value.
        CircleCollider2D? col = how == SwitchOn.AddCollider ? null : s.Collider<CircleCollider2D>(ball);
        switch (how)
        {
            case SwitchOn.EnableCollider: col!.Enabled = false; break;
            case SwitchOn.ActivateObject: ball.SetActive(false); break;
            case SwitchOn.ActivateParent: holder.SetActive(false); break;
        }
        Assert.Empty(s.StepAndTake());
        Assert.Empty(s.StepAndTake());
        switch (how)
        {
            case SwitchOn.EnableCollider: col!.Enabled = true; break;
            case SwitchOn.ActivateObject: ball.SetActive(true); break;
            case SwitchOn.ActivateParent: holder.SetActive(true); break;
            case SwitchOn.AddCollider: s.Collider<CircleCollider2D>(ball); break;
        }
        // The pair overlapped the whole time, so what starts the contact is the collider joining
        // the simulation, not movement.
        Assert.Equal(new[] { "Zone:enter:Ball", "Ball:enter:Zone" }, s.StepAndTake());
        Assert.Equal(new[] { "Zone:stay:Ball", "Ball:stay:Zone" }, s.StepAndTake());
    }

    /// <summary>
    /// Ways for a contact to end while the shapes still overlap. They differ in whether Ball's
    /// Recorder can still be called afterwards: it can when just the collider or the body is
    /// affected, and cannot when the object is inactive or destroyed.
    /// </summary>
    public enum SwitchOff { DisableCollider, DeactivateObject, DeactivateParent, DestroyNow, DestroyComponentNow, NotSimulated }

    /// <summary>
    /// The contact ends when the switch-off happens; the remaining party (Zone) gets its Exit at the start of the
    /// next fixed step, once. The switched-off side only hears it on components still enabled and active.
    /// </summary>
    [Theory]
    [InlineData(SwitchOff.DisableCollider, true)]
    [InlineData(SwitchOff.DeactivateObject, false)]
    [InlineData(SwitchOff.DeactivateParent, false)]
    [InlineData(SwitchOff.DestroyNow, false)]
    [InlineData(SwitchOff.DestroyComponentNow, true)]
    [InlineData(SwitchOff.NotSimulated, true)]
    public void SwitchingOffWhileOverlappingExitsAtTheNextFixedStep(SwitchOff how, bool switchedSideHearsIt)
    {
        var s = new PhysicsScene();
        var zone = s.Add("Zone", Vector2.Zero);
        s.Collider<BoxCollider2D>(zone, trigger: true, b => b.Size = new Vector2(2, 2));
        s.Recorder(zone);
        var holder = s.Add("Holder", Vector2.Zero);
        var ball = s.Add("Ball", Vector2.Zero, parent: holder);
        // Every case gets the body, although NotSimulated is the only one that switches it, so the
        // starting contact is the same for all.
        var body = ball.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var col = s.Collider<CircleCollider2D>(ball);
        s.Recorder(ball);
        Assert.Equal(new[] { "Zone:enter:Ball", "Ball:enter:Zone" }, s.StepAndTake());
        Assert.Equal(1, s.World.ContactCount);

        s.Log.Clear();
        switch (how)
        {
            case SwitchOff.DisableCollider: col.Enabled = false; break;
            case SwitchOff.DeactivateObject: ball.SetActive(false); break;
            case SwitchOff.DeactivateParent: holder.SetActive(false); break;
            case SwitchOff.DestroyNow: s.Engine.DestroyNow(ball); break;
            case SwitchOff.DestroyComponentNow: s.Engine.Lifecycle.Destroy(col); break;
            case SwitchOff.NotSimulated: body.Simulated = false; break;
        }
        // Nothing is delivered at the switch-off itself; the contact is already gone.
        Assert.Empty(s.Log);
        // The count falls to zero without a step, so the end of a contact is recorded at once
        // while its Exit call waits for the next step.
        Assert.Equal(0, s.World.ContactCount);

        // Zone's line names Ball even when Ball has been destroyed, so the collider's name must
        // still be readable when the Exit is delivered.
        var expected = switchedSideHearsIt ? new[] { "Zone:exit:Ball", "Ball:exit:Zone" } : new[] { "Zone:exit:Ball" };
        Assert.Equal(expected, s.StepAndTake());
        // A further step shows that the waiting Exit is delivered once and then forgotten.
        Assert.Empty(s.StepAndTake());
    }

    [Fact]
    public void DestroyRequestedInAFrameExitsAtTheFixedStepOfTheNextFrame()
    {
        var (s, _, ball) = ZoneAndBall();
        ball.Transform.Position = Vector3.Zero;
        s.StepAndTake();
        // Destroy only queues the object, unlike DestroyNow, so Ball still takes part in the next
        // frame's fixed step.
        s.Engine.Destroy(ball);
        // The destroy queue runs at the end of the frame, after this frame's fixed steps: still a Stay.
        Assert.Equal(new[] { "Zone:stay:Ball", "Ball:stay:Zone" }, s.StepAndTake());
        Assert.False(ball.IsAlive);
        // Ball is gone by now, so Zone is the only one left to hear the Exit.
        Assert.Equal(new[] { "Zone:exit:Ball" }, s.StepAndTake());
        Assert.Empty(s.StepAndTake());
    }

    /// <summary>
    /// Switching off ends the contact at once, even though the ball is back before the next step.
    /// That step first delivers the waiting Exit and then finds the overlap as a new contact, so
    /// there is no Stay.
    /// </summary>
    [Fact]
    public void OffAndOnBetweenStepsGivesExitThenEnter()
    {
        var (s, _, ball) = ZoneAndBall();
        ball.Transform.Position = Vector3.Zero;
        s.StepAndTake();
        ball.SetActive(false);
        ball.SetActive(true);
        Assert.Equal(new[] { "Zone:exit:Ball", "Ball:exit:Zone", "Zone:enter:Ball", "Ball:enter:Zone" }, s.StepAndTake());
    }

    /// <summary>
    /// Switches its target's object off from inside an Enter call, that is, while the world is
    /// still delivering events. With no target it does nothing.
    /// </summary>
    private sealed class Deactivator : Component
    {
        public SceneObject? Target;
        protected internal override void OnTriggerEnter(Collider2D other) => Target?.SetActive(false);
    }

    [Fact]
    public void SwitchOffInsideAHandlerStillPairsEveryEnterWithOneExit()
    {
        var s = new PhysicsScene();
        var zone = s.Add("Zone", Vector2.Zero);
        s.Collider<BoxCollider2D>(zone, trigger: true, b => b.Size = new Vector2(2, 2));
        s.Recorder(zone);
        var ball = s.Add("Ball", Vector2.Zero);
        s.Collider<CircleCollider2D>(ball);
        s.Recorder(ball);
        // It is added after Zone's Recorder, so Zone's Enter is logged before Ball is switched
        // off.
        zone.AddComponent<Deactivator>(d => d.Target = ball);
        // Zone hears Enter first and switches Ball off; Ball's object is inactive by the time its turn comes.
        Assert.Equal(new[] { "Zone:enter:Ball" }, s.StepAndTake());
        Assert.Equal(new[] { "Zone:exit:Ball" }, s.StepAndTake());
        Assert.Empty(s.StepAndTake());
    }

    /// <summary>
    /// The second pair lies to the left of the first, so an order taken from x positions would list
    /// it first. The expected order follows creation instead. Run builds a new scene each time, so
    /// equal results cannot come from state left over from the first run.
    /// </summary>
    [Fact]
    public void EventsFollowPairOrderDeterministically()
    {
        string[] Run()
        {
            var s = new PhysicsScene();
            // Registered in this order: Z1, B1, Z2, B2 (ids ascending).
            foreach (var (name, x, trig) in new[] { ("Z1", 3f, true), ("B1", 3f, false), ("Z2", -3f, true), ("B2", -3f, false) })
            {
                var o = s.Add(name, new Vector2(x, 0));
                s.Collider<CircleCollider2D>(o, trigger: trig);
                s.Recorder(o);
            }
            return s.StepAndTake();
        }
        var first = Run();
        Assert.Equal(new[] { "Z1:enter:B1", "B1:enter:Z1", "Z2:enter:B2", "B2:enter:Z2" }, first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void ShapeAccurateTriggersRotatedBoxAgainstCircle()
    {
        // The turned bar's axis-aligned bounds reach about 1.48 each way and contain (1, -1), but
        // that point is 1.41 from the bar's axis. The ball's radius and half the bar's thickness
        // cover only 0.3 of that, so a test on bounds alone would report a false Enter. Ball has
        // no Recorder, which is why only Bar's line appears.
        var s = new PhysicsScene();
        var bar = s.Add("Bar", Vector2.Zero);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        s.Collider<BoxCollider2D>(bar, trigger: true, b => b.Size = new Vector2(4, 0.2f));
        s.Recorder(bar);
        var ball = s.Add("Ball", new Vector2(1, -1));   // inside the unrotated box's bounds, off the diagonal bar
        s.Collider<CircleCollider2D>(ball, setup: c => c.Radius = 0.2f);
        Assert.Empty(s.StepAndTake());
        ball.Transform.Position = new Vector3(1, 1, 0);  // on the diagonal
        Assert.Equal(new[] { "Bar:enter:Ball" }, s.StepAndTake());
    }

    [Fact]
    public void SteadyStepsAllocateNothingWithAHundredColliders()
    {
        var s = new PhysicsScene();
        // The fixed seed repeats the same layout on every run on a given runtime. The remainders
        // of i mix the three shapes, make every other collider a trigger and give every tenth
        // object a moving body.
        var rnd = new Random(7);
        for (var i = 0; i < 100; i++)
        {
            var o = s.Add("O" + i, new Vector2((float)rnd.NextDouble() * 10 - 5, (float)rnd.NextDouble() * 10 - 5));
            if (i % 3 == 0) s.Collider<CircleCollider2D>(o, trigger: i % 2 == 0, c => c.Radius = 0.6f);
            else if (i % 3 == 1) s.Collider<BoxCollider2D>(o, trigger: i % 2 == 0);
            else s.Collider<PolygonCollider2D>(o, trigger: i % 2 == 0, p => p.Points = new[] { new Vector2(0, 0.7f), new Vector2(-0.6f, -0.4f), new Vector2(0.6f, -0.4f) });
            if (i % 10 == 0) o.AddComponent<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Kinematic; b.Velocity = new Vector2(0.1f, 0); });
        }
        // These steps run before the measurement, so that one-time allocations such as growing
        // buffers are not counted. World.Step is called directly to leave the rest of the frame
        // out. The scene has no Recorders, because their string building would allocate.
        for (var i = 0; i < 5; i++) s.World.Step(PhysicsScene.Fixed);
        // Without contacts the measured steps would skip the pair handling and prove little.
        Assert.True(s.World.ContactCount > 0);
        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it. Work that World.Step handed to another thread would not be seen either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) s.World.Step(PhysicsScene.Fixed);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
