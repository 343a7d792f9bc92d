namespace Tendwell.Engine.Tests.Animation;

public class AnimatorCrossFadeTests
{
    /// <summary>Base layer: Idle (x = 0). Top layer: Rest (y = 0) and Jump, a clip of <paramref name="jumpLength"/> s moving y 0 → 10.</summary>
    private static (AnimatorFixture f, Animator a) TwoLayers(float jumpLength)
    {
        var f = new AnimatorFixture();
        var idle = AnimationClip.Create("idle", 1f).PositionX("", (0f, 0f)).Build();
        var rest = AnimationClip.Create("rest", 1f).Loop().PositionY("", (0f, 0f)).Build();
        var jump = AnimationClip.Create("jump", jumpLength).PositionY("", (0f, 0f), (jumpLength, 10f)).Build();
        var a = f.Add(AnimatorController.Create()
            .Layer("Base", l => l.State("Idle", idle))
            .Layer("Top", l => l.State("Rest", rest).State("Jump", jump))
            .Build());
        f.Step();
        return (f, a);
    }

    [Theory]
    // target length (s), normalised fade, layer argument → fade seconds
    [InlineData(2f, 0.25f, -1, 0.5f)]   // a fraction of the target's length, on the layer that holds it
    [InlineData(2f, 0.25f, 1, 0.5f)]
    [InlineData(0.8f, 0.5f, -1, 0.4f)]
    [InlineData(2f, 0f, -1, 0f)]        // 0 switches
    public void CrossFadeLastsAFractionOfTheTargetStateOnItsLayerFromItsStart(float length, float fraction, int layer, float seconds)
    {
        var (f, a) = TwoLayers(length);
        a.CrossFade("Jump", fraction, layer);
        Assert.Equal("Idle", a.GetCurrentState(0).Name);           // the base layer is untouched
        Assert.Equal("Jump", a.GetCurrentState(1).Name);
        Assert.Equal(0f, a.GetCurrentState(1).NormalizedTime, 4); // from its start
        Assert.Equal(seconds > 0f, a.IsInTransition(1));
        var dt = 0.05f;
        var frames = (int)Math.Round(seconds / dt);
        for (var i = 0; i < frames - 1; i++) f.Engine.Animators.Step(dt);
        if (seconds > 0f) Assert.True(a.IsInTransition(1), "still fading one frame before the end");
        f.Engine.Animators.Step(dt);
        Assert.False(a.IsInTransition(1));
    }

    [Fact]
    public void CrossFadeInFixedTimeTakesSecondsAndAnUnknownStateIsNamed()
    {
        var (f, a) = TwoLayers(2f);
        a.CrossFadeInFixedTime("Jump", 0.3f);
        for (var i = 0; i < 5; i++) f.Engine.Animators.Step(0.05f);
        Assert.True(a.IsInTransition(1));
        f.Engine.Animators.Step(0.05f);
        Assert.False(a.IsInTransition(1));
        var ex = Assert.ThrowsAny<ArgumentException>(() => a.CrossFade("Fly", 0.1f));
        Assert.Contains("Fly", ex.Message);
    }
}
