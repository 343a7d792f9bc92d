/*
 * Checks playback without transitions: jumping to a time, restarting, looping, cross-fading,
 * pausing, errors for unknown names, allocation and speed. Most tests build a one-layer controller
 * from the fixture's Slide and Hold clips, step the engine in 0.1 s frames, then read the state's
 * normalised time and the hero's x. Those clips last 1 s unless told otherwise, so normalised time
 * equals seconds played at speed 1, and a Slide puts x at ten times that value.
 */
namespace Tendwell.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// Slide and Hold write only this coordinate, so it shows which pose was applied.
    /// </summary>
    private static float X(AnimatorFixture f) => f.Hero.Transform.LocalPosition.X;

    [Theory]
    [InlineData(0.5f, 0.5f, 5f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 2.5f)]
    public void PlayAtNormalizedTimeJumpsThereAndPosesAtOnce(float normalized, float expectedTime, float expectedX)
    {
        var f = new AnimatorFixture();
        var a = f.Add(AnimatorFixture.Machine(("Idle", null), ("Walk", AnimatorFixture.Slide())));
        f.Step(3);
        // Moving to 0.9 first means the second call must set the time of a state that is already
        // playing, backwards in each of the cases.
        a.Play("Walk", 0, 0.9f);
        a.Play("Walk", 0, normalized);
        // Time and pose are read before any step, so Play itself must have applied the pose: 0.25
        // of the way from 0 to 10 is 2.5.
        Assert.Equal(expectedTime, a.GetCurrentState().NormalizedTime, 4);
        Assert.Equal(expectedX, X(f), 3);
        f.Step();
        Assert.Equal(expectedTime + 0.1f, a.GetCurrentState().NormalizedTime, 4);
    }

    [Fact]
    public void PlayWithoutRestartKeepsTheTimeOfThePlayingState()
    {
        var f = new AnimatorFixture();
        var a = f.Add(AnimatorFixture.Machine(("Idle", null), ("Walk", AnimatorFixture.Slide())));
        a.Play("Walk");
        f.Step(3);
        // With no time argument, Play on the current state changes nothing, so the 0.3 from three
        // steps stays.
        a.Play("Walk");
        Assert.Equal(0.3f, a.GetCurrentState().NormalizedTime, 4);
        // Leaving for another state and coming back does start from 0, even with no step in
        // between.
        a.Play("Idle");
        a.Play("Walk");
        Assert.True(a.GetCurrentState().IsName("Walk"));
        Assert.Equal(0f, a.GetCurrentState().NormalizedTime);
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 5f)]
    public void NormalizedTimeKeepsGrowingPastOne(bool loop, float xAt1_5)
    {
        var f = new AnimatorFixture();
        var a = f.Add(AnimatorFixture.Machine(("Walk", AnimatorFixture.Slide(loop: loop))));
        // 15 steps reach 1.5 s. Without a loop the pose holds the last key, x = 10; with one it is
        // sampled at 0.5 into the second round, x = 5. The reported time is 1.5 in both cases.
        f.Step(15);
        var info = a.GetCurrentState();
        Assert.Equal(1.5f, info.NormalizedTime, 4);
        Assert.Equal(1f, info.Length);
        Assert.Equal(loop, info.Loop);
        Assert.Equal(xAt1_5, X(f), 3);
    }

    [Fact]
    public void CrossFadeBlendsTwoClipsThenEndsInTheNewState()
    {
        var f = new AnimatorFixture();
        var a = f.Add(AnimatorFixture.Machine(("A", AnimatorFixture.Hold(0f, name: "a")), ("B", AnimatorFixture.Hold(10f, name: "b")), ("Empty", null)));
        f.Step();
        Assert.Equal(1, a.ClipCount());
        // The fade is a fraction of B's 1 s length, so it lasts 0.4 s or four steps. After two,
        // the weights are even and x is 0.5 * 0 + 0.5 * 10 = 5.
        a.CrossFade("B", 0.4f);
        Assert.True(a.IsInTransition());
        Assert.Equal(2, a.ClipCount());
        Assert.Equal("A", a.GetPreviousState().Name);
        f.Step(2);
        Assert.Equal(5f, X(f), 3);
        f.Step(2);
        Assert.False(a.IsInTransition());
        Assert.Equal(1, a.ClipCount());
        Assert.Equal("B", a.GetCurrentState().Name);
        Assert.Equal(10f, X(f), 3);
        // A fade of 0 switches at once, and since "Empty" has no clip, nothing is left to count.
        a.CrossFade("Empty", 0f);
        Assert.Equal(0, a.ClipCount());
        Assert.False(a.IsInTransition());
    }

    [Fact]
    public void DisabledAnimatorPausesAndObjectOffOnReturnsToTheDefaultState()
    {
        var f = new AnimatorFixture();
        var clip = AnimationClip.Create("walk", 1f).PositionX("", (0f, 0f), (1f, 10f)).Event(0.5f, "Ping").Build();
        var a = f.Add(AnimatorFixture.Machine(("Idle", null), ("Walk", clip)));
        var log = f.Hero.AddComponent<EventLog>();
        a.Play("Walk");
        f.Step(3);
        a.Enabled = false;
        // Had time gone on, these five steps would have run from 0.3 to 0.8 and fired the event at
        // 0.5, so the empty log also proves the pause.
        f.Step(5);
        Assert.Equal(0.3f, a.GetCurrentState().NormalizedTime, 4);
        Assert.Empty(log.Calls);
        a.Enabled = true;
        // Two more steps land on 0.5, and an event exactly at the end of a step belongs to that
        // step.
        f.Step(2);
        Assert.Equal(0.5f, a.GetCurrentState().NormalizedTime, 4);
        Assert.Equal(new[] { "ping" }, log.Calls);

        // Unlike Enabled, which keeps state and time, switching the object off and on puts the
        // animator back at the start of its default state.
        f.Hero.SetActive(false);
        f.Hero.SetActive(true);
        Assert.Equal("Idle", a.GetCurrentState().Name);
        Assert.Equal(0f, a.GetCurrentState().NormalizedTime);
    }

    [Fact]
    public void PlayWhileTheObjectIsOffIsKeptWhenItComesBack()
    {
        var f = new AnimatorFixture();
        var a = f.Add(AnimatorFixture.Machine(("Idle", null), ("Walk", AnimatorFixture.Slide())));
        f.Hero.SetActive(false);
        // A state requested while the object is off takes precedence over the return to the
        // default state, and its pose is there on activation without a step.
        a.Play("Walk", 0, 0.5f);
        f.Hero.SetActive(true);
        Assert.Equal("Walk", a.GetCurrentState().Name);
        Assert.Equal(5f, X(f), 3);
    }

    [Theory]
    [InlineData("play")]
    [InlineData("crossfade")]
    [InlineData("setbool")]
    [InlineData("getint")]
    [InlineData("trigger")]
    [InlineData("wrongtype")]
    public void UnknownStateOrParameterThrowsNamingIt(string call)
    {
        var f = new AnimatorFixture();
        var controller = AnimatorController.Create().Float("speed").Layer("Base", l => l.State("Idle", null)).Build();
        var a = f.Add(controller);
        // "wrongtype" takes the last arm: "speed" exists but is a float, so setting it as a bool
        // must fail like an unknown name.
        Action act = call switch
        {
            "play" => () => a.Play("Nowhere"),
            "crossfade" => () => a.CrossFade("Nowhere", 0.2f),
            "setbool" => () => a.SetBool("Nowhere", true),
            "getint" => () => a.GetInteger("Nowhere"),
            "trigger" => () => a.SetTrigger("Nowhere"),
            _ => () => a.SetBool("speed", true),
        };
        // ThrowsAny also accepts types derived from ArgumentException; the message must name both
        // the bad argument and the object.
        var ex = Assert.ThrowsAny<ArgumentException>(act);
        Assert.Contains(call == "wrongtype" ? "speed" : "Nowhere", ex.Message);
        Assert.Contains("Hero", ex.Message);
        Assert.True(a.HasState("Idle"));
        Assert.False(a.HasState("Nowhere"));
    }

    [Fact]
    public void SteadyStateStepAllocatesNothing()
    {
        var f = new AnimatorFixture();
        // These components give the clip's colour and Fill curves something to write to, so the
        // measured steps cover more than the transform.
        f.Hero.AddComponent<TestPaint>();
        f.Icon.AddComponent<Gauge>();
        var clip = AnimationClip.Create("busy", 0.5f).Loop()
            .Position("", (0f, System.Numerics.Vector3.Zero), (0.5f, System.Numerics.Vector3.One))
            .Color("", (0f, Color.White), (0.5f, Color.Black))
            .Float("Panel/Icon", "Gauge", "Fill", (0f, 0f), (0.5f, 1f))
            .Build();
        var a = f.Add(AnimatorController.Create().Layer("Base", l => l.State("Busy", clip).State("Other", AnimatorFixture.Hold(1f))).Build());
        // 100 times the target's 1 s length is a 100 s fade. All 220 steps together take 11 s, so
        // both states are blended throughout the measurement.
        a.CrossFade("Other", 100f);
        // One second of warm-up plays the looping clip twice, so that first-use allocations fall
        // before the count starts.
        for (var i = 0; i < 20; i++) f.Engine.Animators.Step(0.05f);
        // The counter covers this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) f.Engine.Animators.Step(0.05f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

public class AnimatorSpeedTests
{
    /// <summary>
    /// Expected is 0.5 s times the three speeds over the 1 s clip; for the third row 0.5 * 1 * 3 *
    /// 0.5 = 0.75. A zero factor holds the state at its start.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f, 1f)]
    [InlineData(1f, 3f, 0.5f, 0.75f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void AnimatorStateAndParameterSpeedsMultiply(float animatorSpeed, float stateSpeed, float multiplier, float expected)
    {
        var f = new AnimatorFixture();
        var controller = AnimatorController.Create().Float("mul", 1f)
            .Layer("Base", l => l.State("Walk", AnimatorFixture.Slide(), stateSpeed, "mul"))
            .Build();
        var a = f.Add(controller);
        a.Speed = animatorSpeed;
        a.SetFloat("mul", multiplier);
        f.Step(5);
        Assert.Equal(expected, a.GetCurrentState().NormalizedTime, 4);
        Assert.Equal(multiplier, a.GetFloat("mul"));
    }
}
