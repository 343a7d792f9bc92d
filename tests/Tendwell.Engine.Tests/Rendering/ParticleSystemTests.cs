/*
 * Steps a headless engine in frames of 1/60 s and checks how particle systems emit, age, stop and
 * draw. `Add` builds a system with plain defaults that a test then overrides, and `Run` advances
 * the time. Results are read from the live particle count or from the sprites of the last frame,
 * so a test must step the engine before it looks at what was drawn.
 */
using System.Numerics;

namespace Tendwell.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// `setup` runs after the two defaults, so it can replace them. Zero speed keeps particles from
    /// flying off unless a test asks for it.
    /// </summary>
    private static ParticleSystem Add(RenderFixture f, Action<ParticleSystem> setup) =>
        f.Scene.AddRoot("ps").AddComponent<ParticleSystem>(p =>
        {
            p.StartSpeed = 0f;
            p.StartSize = 0.1f;
            setup(p);
        });

    private static void Run(RenderFixture f, float seconds)
    {
        // The small margin absorbs rounding in the summed `t`. Without it, a sum just under 0.5
        // after 30 frames would add a 31st.
        for (var t = 0f; t < seconds - 1e-4f; t += 1 / 60f) f.Engine.Step(1 / 60f);
    }

    /// <summary>
    /// The lifetime of 100 s outlasts each run, so the live count equals the number emitted. In the
    /// last row the mean rate is 20, times 3 s gives 60.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, 1f, 50)]
    [InlineData(20f, 20f, 2f, 40)]
    [InlineData(10f, 30f, 3f, 60)] // a random rate between two values averages out
    public void EmitsAboutRateTimesTime(float min, float max, float seconds, int expected)
    {
        var f = new RenderFixture();
        var ps = Add(f, p => { p.RateOverTime = new FloatRange(min, max); p.StartLifetime = 100f; });
        Run(f, seconds);
        Assert.InRange(ps.ParticleCount, expected * 0.85, expected * 1.15 + 1);
        Assert.Equal(ps.ParticleCount, f.Host.LastFrameSprites.Count);
    }

    /// <summary>
    /// The test subtracts 1 from both ends before setting them: 0.5 to 2 becomes -0.5 to 1 and must
    /// read back as 0 to 1, each end clamped by itself.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0f, 1f)]
    [InlineData(-3f, -2f, 0f, 0f)]
    public void EmissionRatesNeverGoBelowZero(float min, float max, float expectedMin, float expectedMax)
    {
        var f = new RenderFixture();
        var ps = Add(f, p => p.RateOverTime = new FloatRange(min - 1f, max - 1f));
        Assert.Equal(new FloatRange(expectedMin, expectedMax), ps.RateOverTime);
    }

    /// <summary>
    /// The burst fires in the first frame. At about 0.42 s all 12 live, at 0.62 s they are past
    /// their 0.5 s, and at 1.12 s the duration of 1 s is over too.
    /// </summary>
    [Fact]
    public void ParticlesDieAfterTheirLifetime()
    {
        var f = new RenderFixture();
        var ps = Add(f, p => { p.RateOverTime = 0f; p.StartLifetime = 0.5f; p.Bursts.Add(new ParticleBurst(0f, 12)); p.Loop = false; p.Duration = 1f; });
        f.Engine.Step(1 / 60f);
        Assert.Equal(12, ps.ParticleCount);
        Run(f, 0.4f);
        Assert.Equal(12, ps.ParticleCount);
        Run(f, 0.2f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying, "a one-shot system plays out its duration");
        Run(f, 0.5f);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
    }

    /// <summary>
    /// Bursts fall at 0.1 s and 0.6 s, giving 10 by 1.05 s. The third at 1.1 s would make 15, but
    /// the limit holds it at 12.
    /// </summary>
    [Fact]
    public void LoopingBurstsFireEveryCycleAndThePoolCaps()
    {
        var f = new RenderFixture();
        var ps = Add(f, p => { p.RateOverTime = 0f; p.StartLifetime = 100f; p.Duration = 0.5f; p.Bursts.Add(new ParticleBurst(0.1f, 5)); p.MaxParticles = 12; });
        Run(f, 1.05f);
        Assert.Equal(10, ps.ParticleCount);
        Run(f, 0.5f);
        Assert.Equal(12, ps.ParticleCount);
    }

    [Fact]
    public void StopEndsEmissionAndClearRemovesParticles()
    {
        var f = new RenderFixture();
        var ps = Add(f, p => { p.RateOverTime = 60f; p.StartLifetime = 0.5f; });
        var child = f.Scene.Find("ps")!.AddChild("child").AddComponent<ParticleSystem>(p => { p.RateOverTime = 60f; p.StartLifetime = 0.5f; });
        Run(f, 1f);
        var alive = ps.ParticleCount;
        // At 60 per second and 0.5 s of life, births and deaths balance at around 30.
        Assert.InRange(alive, 20, 40);

        ps.Stop();
        Assert.False(ps.IsPlaying);
        // By default `Stop` reaches child systems too, while particles already alive live out
        // their time.
        Assert.False(child.IsPlaying);
        Assert.Equal(alive, ps.ParticleCount);
        Run(f, 0.6f);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        Run(f, 0.5f);
        Assert.True(ps.ParticleCount > 0 && child.ParticleCount > 0);
        ps.Clear(withChildren: false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(child.ParticleCount > 0);
        Assert.True(ps.IsPlaying);
        f.Engine.Step(1 / 60f);
        Assert.True(ps.ParticleCount > 0, "a cleared system goes on emitting");

        ps.Stop(withChildren: true, clear: true);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void PlayOnAwakeOffWaitsForPlay()
    {
        var f = new RenderFixture();
        var ps = Add(f, p => { p.PlayOnAwake = false; p.RateOverTime = 60f; });
        Run(f, 0.5f);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        Run(f, 0.5f);
        Assert.True(ps.IsPlaying);
        Assert.True(ps.ParticleCount > 20);
    }

    [Fact]
    public void ParticlesFlyWithSpeedAndFallWithGravityTintedByTheMaterial()
    {
        var f = new RenderFixture();
        var ps = Add(f, p =>
        {
            p.RateOverTime = 0f; p.StartLifetime = 10f; p.StartSpeed = 2f; p.ShapeAngle = 0f; p.GravityModifier = 1f;
            p.StartColor = new Color(1, 0.5f, 0, 1); p.Tint = new Color(1, 1, 1, 0.5f); p.StartSize = 1f;
        });
        // The rate is zero, so this single particle is the only one to draw.
        ps.Emit(1);
        Run(f, 0.5f);
        var d = Assert.Single(f.Host.LastFrameSprites);
        var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), d.Transform);
        // Straight up at 2 units/s against 9.81 units/s²: y = 2·0.5 − 9.81·0.5²/2 ≈ −0.23 (stepped, so loosely).
        Assert.Equal(360f, centre.X, 0.5f);
        // One world unit is 100 pixels and the emitter sits at (360, 640). In this space a fall
        // makes Y smaller.
        Assert.InRange((centre.Y - 640f) / 100f, -0.35f, -0.1f);
        Assert.Equal(100f, d.Transform.M11, 0.01f);
        // Start colour and tint multiply channel by channel, so alpha is 1 × 0.5.
        Assert.Equal(new Color(1, 0.5f, 0, 0.5f), d.Tint);
    }

    [Fact]
    public void SwitchingOffClearsAndStops()
    {
        var f = new RenderFixture();
        var ps = Add(f, p => { p.RateOverTime = 60f; });
        Run(f, 0.5f);
        ps.SceneObject.SetActive(false);
        // The particles go at once, without a frame being stepped.
        Assert.Equal(0, ps.ParticleCount);
        Run(f, 0.2f);
        Assert.Empty(f.Host.LastFrameSprites);
    }
}
