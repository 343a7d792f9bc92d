/*
 * Checks how rigid bodies move in fixed steps: gravity, velocity, turning, requested moves, and
 * the switches that take a body out of the motion. A test adds a body to an object in a
 * PhysicsScene, steps it, and compares the result with figures worked out from the step length.
 * Velocity is updated before position, so a falling body has already moved after its first step.
 */
using System.Numerics;

namespace Tendwell.Engine.Tests.Physics;

public class BodyTests
{
    private const float Dt = PhysicsScene.Fixed;

    /// <summary>
    /// With a step of 0.02 s, gravity first makes the velocity -0.1962, and that velocity then
    /// moves the body by -0.003924. A kinematic body keeps its velocity but ignores gravity; a
    /// static one ignores both.
    /// </summary>
    [Theory]
    // body type, gravity scale, start velocity x, after one fixed step: x, y, velocity y
    [InlineData(RigidbodyType2D.Dynamic, 1f, 0f, 0f, -9.81f * Dt * Dt, -9.81f * Dt)]
    [InlineData(RigidbodyType2D.Dynamic, 0f, 1f, Dt, 0f, 0f)]
    [InlineData(RigidbodyType2D.Dynamic, 2f, 1f, Dt, -2 * 9.81f * Dt * Dt, -2 * 9.81f * Dt)]
    [InlineData(RigidbodyType2D.Kinematic, 1f, 1f, Dt, 0f, 0f)]
    [InlineData(RigidbodyType2D.Static, 1f, 1f, 0f, 0f, 0f)]
    public void BodiesIntegrateAtTheFixedStep(RigidbodyType2D type, float gravityScale, float vx, float x, float y, float vy)
    {
        var s = new PhysicsScene();
        var o = s.Add("Body", Vector2.Zero);
        var b = o.AddComponent<Rigidbody2D>(r => { r.BodyType = type; r.GravityScale = gravityScale; r.Velocity = new Vector2(vx, 0); });
        s.Step();
        Assert.Equal(x, o.Transform.Position.X, 5);
        Assert.Equal(y, o.Transform.Position.Y, 5);
        Assert.Equal(vy, b.Velocity.Y, 5);
    }

    [Fact]
    public void NoFixedStepNoMotionAndTwoStepsAccumulate()
    {
        var s = new PhysicsScene();
        var o = s.Add("Body", Vector2.Zero);
        o.AddComponent<Rigidbody2D>();
        // Half a step only adds to the time carried over. The second half completes the first
        // fixed step, and s.Step() makes the second.
        s.Engine.Step(Dt / 2);
        Assert.Equal(0f, o.Transform.Position.Y);
        s.Engine.Step(Dt / 2);
        s.Step();
        Assert.Equal(-9.81f * Dt * Dt * 3, o.Transform.Position.Y, 5);   // v·dt after steps 1 and 2: 1 + 2
    }

    [Fact]
    public void AngularVelocityTurnsAboutZ()
    {
        var s = new PhysicsScene();
        var o = s.Add("Body", Vector2.Zero);
        o.AddComponent<Rigidbody2D>(r => { r.BodyType = RigidbodyType2D.Kinematic; r.AngularVelocity = 90f; });
        for (var i = 0; i < 10; i++) s.Step();
        // 90 degrees a second over ten steps of 0.02 s.
        Assert.Equal(18f, o.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void MovePositionAppliesAtTheNextFixedStep()
    {
        var s = new PhysicsScene();
        var o = s.Add("Body", Vector2.Zero);
        var b = o.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        b.MovePosition(new Vector2(3, 4));
        b.MoveRotation(30f);
        Assert.Equal(Vector2.Zero, b.Position);
        s.Step();
        Assert.Equal(new Vector2(3, 4), b.Position);
        Assert.Equal(30f, b.Rotation, 3);
        // A move is used up by the step that applies it, so another step leaves the body where it
        // is.
        s.Step();
        Assert.Equal(new Vector2(3, 4), b.Position);
    }

    [Fact]
    public void BodyOutOfSimulationDoesNotMoveNorTrigger()
    {
        var s = new PhysicsScene();
        var zone = s.Add("Zone", new Vector2(0, -1));
        s.Collider<BoxCollider2D>(zone, trigger: true, b => b.Size = new Vector2(4, 1));
        s.Recorder(zone);
        var ball = s.Add("Ball", Vector2.Zero);
        var body = ball.AddComponent<Rigidbody2D>(r => { r.Simulated = false; r.Velocity = new Vector2(0, -10); });
        s.Collider<CircleCollider2D>(ball, setup: c => c.Radius = 0.1f);
        s.Recorder(ball);
        // At 0.2 a step, ten steps would carry the ball right through the zone, so the silence
        // shows that it is really out of the simulation.
        for (var i = 0; i < 10; i++) Assert.Empty(s.StepAndTake());
        Assert.Equal(Vector2.Zero, body.Position);
        body.Simulated = true;
        // Falls 0.2 a step: 0.9 to cover before the circle reaches the zone's top at -0.5 (bottom at -0.1).
        var entered = -1;
        // The circle's bottom starts at -0.1 and is at about -0.304 after step 0 and -0.512 after
        // step 1, just past the zone's top. If no event comes, entered stays -1 and the check
        // fails.
        for (var i = 0; i < 5 && entered < 0; i++)
            if (s.StepAndTake().Contains("Zone:enter:Ball")) entered = i;
        Assert.Equal(1, entered);   // after step 0: y = -0.2 - 0.004 (bottom -0.3); after step 1: bottom ≈ -0.5
    }

    [Fact]
    public void DisabledBodyComponentStopsMoving()
    {
        var s = new PhysicsScene();
        var o = s.Add("Body", Vector2.Zero);
        var b = o.AddComponent<Rigidbody2D>(r => { r.BodyType = RigidbodyType2D.Kinematic; r.Velocity = Vector2.UnitX; });
        b.Enabled = false;
        s.Step();
        Assert.Equal(0f, o.Transform.Position.X);
        b.Enabled = true;
        // The velocity outlasts the pause, but the missed step is not made up: the body moves by
        // one step only.
        s.Step();
        Assert.Equal(Dt, o.Transform.Position.X, 5);
    }
}
