/*
 * Checks when an animator leaves a state by itself: on parameter conditions, on triggers, on exit
 * times and from any state. Each test builds a controller, sets parameters, steps the engine in
 * 0.1 s frames and reads the current state's name. Parameters are only evaluated during a step, so
 * a test must step after setting one before it looks at the state. The last test covers names that
 * are rejected while the controller is being built.
 */
namespace Tendwell.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// The order of the transitions matters. With "open" set and "count" at 0, both the one to
    /// "Open" and the one to "NotThree" hold, and the test expects the first declared to win.
    /// Conditions chained on one transition must all hold: a count of 4 satisfies NotEqual, yet
    /// Idle stays because "open" is false.
    /// </summary>
    private static AnimatorController Conditions() => AnimatorController.Create()
        .Bool("open").Int("count").Float("heat").Trigger("poke")
        .Layer("Base", l => l
            .State("Idle", null)
            .State("Open", null).State("Three", null).State("NotThree", null).State("Many", null).State("Few", null)
            .State("Hot", null).State("Cold", null).State("Poked", null)
            .Transition("Idle", "Open", t => t.If("open"))
            .Transition("Idle", "Three", t => t.Equal("count", 3))
            .Transition("Idle", "Many", t => t.Greater("count", 5))
            .Transition("Idle", "Few", t => t.Less("count", -1))
            .Transition("Idle", "NotThree", t => t.NotEqual("count", 3).If("open"))
            .Transition("Idle", "Hot", t => t.Greater("heat", 0.5f))
            .Transition("Idle", "Cold", t => t.Less("heat", -0.5f))
            .Transition("Idle", "Poked", t => t.If("poke"))
            .Transition("Open", "Idle", t => t.IfNot("open")))
        .Build();

    /// <summary>
    /// The values lie on both sides of the limits: 4 is neither equal to 3 nor greater than 5, and
    /// 0.2 lies between -0.5 and 0.5.
    /// </summary>
    [Theory]
    [InlineData("none", "Idle")]
    [InlineData("open", "Open")]
    [InlineData("count=3", "Three")]
    [InlineData("count=4", "Idle")]
    [InlineData("count=6", "Many")]
    [InlineData("count=-2", "Few")]
    [InlineData("heat=0.7", "Hot")]
    [InlineData("heat=-0.7", "Cold")]
    [InlineData("heat=0.2", "Idle")]
    [InlineData("poke", "Poked")]
    public void ConditionsPickTheirState(string set, string expected)
    {
        var f = new AnimatorFixture();
        var a = f.Add(Conditions());
        // This step runs with the parameters untouched, so Idle must hold on the defaults before
        // one is set.
        f.Step();
        // Without "=" there is only one part, so parts[1] may be read only in the cases that carry
        // a value. "none" matches no case and leaves the parameters alone.
        var parts = set.Split('=');
        switch (parts[0])
        {
            case "open": a.SetBool("open", true); break;
            case "count": a.SetInteger("count", int.Parse(parts[1])); break;
            case "heat": a.SetFloat("heat", float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)); break;
            case "poke": a.SetTrigger("poke"); break;
        }
        f.Step();
        Assert.Equal(expected, a.GetCurrentState().Name);
    }

    [Fact]
    public void BoolFalseLeadsBack()
    {
        var f = new AnimatorFixture();
        var a = f.Add(Conditions());
        a.SetBool("open", true);
        f.Step();
        Assert.Equal("Open", a.GetCurrentState().Name);
        // With "open" false and the numbers at 0, no transition out of Idle holds either, so the
        // animator settles there.
        a.SetBool("open", false);
        f.Step();
        Assert.Equal("Idle", a.GetCurrentState().Name);
    }

    [Fact]
    public void TriggerIsConsumedByTheTransitionThatUsesIt()
    {
        var f = new AnimatorFixture();
        var hit = AnimationClip.Create("hit", 0.2f).PositionX("", (0f, 1f)).Build();
        var a = f.Add(AnimatorController.Create().Trigger("hit")
            .Layer("Base", l => l.State("Idle", null).State("Hit", hit)
                .Transition("Idle", "Hit", t => t.If("hit"))
                .ToExit("Hit", t => t.ExitTime(1f)))
            .Build());
        // Setting it twice must count as once: a trigger is on or off and does not queue, so one
        // transition uses it up.
        a.SetTrigger("hit");
        a.SetTrigger("hit");
        f.Step();
        Assert.Equal("Hit", a.GetCurrentState().Name);
        Assert.False(a.GetBool("hit"));
        // Hit lasts 0.2 s and then exits to the default state. The ten steps leave plenty of time
        // for a trigger that was still set to lead from Idle into Hit again, which would be
        // counted here.
        var entries = 0;
        var was = "Hit";
        for (var i = 0; i < 10; i++)
        {
            f.Step();
            var now = a.GetCurrentState().Name;
            if (now == "Hit" && was != "Hit") entries++;
            was = now;
        }
        Assert.Equal(0, entries);
        Assert.Equal("Idle", a.GetCurrentState().Name);

        // An unused trigger stays set until something takes it or it is reset.
        a.Play("Hit");
        // No transition out of Hit asks for the trigger, and one step covers only half of the
        // clip, so nothing can take it.
        a.SetTrigger("hit");
        f.Step();
        Assert.True(a.GetBool("hit"));
        a.ResetTrigger("hit");
        Assert.False(a.GetBool("hit"));
    }

    /// <summary>
    /// The clip lasts 1 s, so the exit time times ten is the number of frames. An exit time of 1.5
    /// is met in the second round, not at 0.5 of the first.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 5)]
    [InlineData(false, 1f, 10)]
    [InlineData(true, 0.5f, 5)]
    [InlineData(true, 1.5f, 15)]
    public void ExitTimeWaitsForTheNormalizedTime(bool loop, float exitTime, int framesToLeave)
    {
        var f = new AnimatorFixture();
        var a = f.Add(AnimatorController.Create()
            .Layer("Base", l => l.State("A", AnimatorFixture.Slide(loop: loop)).State("B", null)
                .Transition("A", "B", t => t.ExitTime(exitTime)))
            .Build());
        // Stopping one frame short pins the change to an exact step.
        f.Step(framesToLeave - 1);
        Assert.Equal("A", a.GetCurrentState().Name);
        f.Step();
        Assert.Equal("B", a.GetCurrentState().Name);
    }

    [Fact]
    public void LoopingExitTimeWithALateConditionWaitsForTheNextLoop()
    {
        var f = new AnimatorFixture();
        var a = f.Add(AnimatorController.Create().Bool("go")
            .Layer("Base", l => l.State("A", AnimatorFixture.Slide(loop: true)).State("B", null)
                .Transition("A", "B", t => t.ExitTime(0.5f).If("go")))
            .Build());
        // At 0.7 the exit point 0.5 has passed without the condition. Setting "go" now must not
        // leave at once: seven more steps reach 1.4, still in A, and the next reaches 1.5, the
        // same point one loop later.
        f.Step(7);
        a.SetBool("go", true);
        f.Step(7);
        Assert.Equal("A", a.GetCurrentState().Name);
        f.Step(1);
        Assert.Equal("B", a.GetCurrentState().Name);
    }

    [Fact]
    public void TransitionWithDurationCrossFadesAndAnyStateSkipsItself()
    {
        var f = new AnimatorFixture();
        var a = f.Add(AnimatorController.Create().Bool("alarm")
            .Layer("Base", l => l.State("Calm", AnimatorFixture.Hold(0f)).State("Alarm", AnimatorFixture.Hold(10f, name: "alarm"))
                .FromAnyState("Alarm", t => t.If("alarm").Duration(0.2f)))
            .Build());
        a.SetBool("alarm", true);
        // This step takes the transition, and its 0.2 s fade needs two more to finish, so both
        // clips are counted here.
        f.Step();
        Assert.True(a.IsInTransition());
        Assert.Equal(2, a.ClipCount());
        f.Step(2);
        Assert.False(a.IsInTransition());
        var time = a.GetCurrentState().NormalizedTime;
        // "alarm" is still true, so the any-state condition holds in each of these steps. Time may
        // only grow if a state is not entered again from itself.
        f.Step(3);
        Assert.Equal("Alarm", a.GetCurrentState().Name);
        Assert.True(a.GetCurrentState().NormalizedTime > time, "any-state transition restarted the state it leads to");
    }

    [Fact]
    public void StateEnteredByATransitionPosesInTheSameStep()
    {
        var f = new AnimatorFixture();
        // The icon starts switched off and "Hidden" has no clip, so only the key at time 0 of
        // "appear" can switch it on.
        f.Icon.SetActive(false);
        var appear = AnimationClip.Create("appear", 0.5f).Active("Panel/Icon", (0f, true)).Build();
        var a = f.Add(AnimatorController.Create().Trigger("show")
            .Layer("Base", l => l.State("Hidden", null).State("Appear", appear).Transition("Hidden", "Appear", t => t.If("show")))
            .Build());
        f.Step();
        a.SetTrigger("show");
        // A single step must both take the transition and apply the new state's pose; otherwise
        // the icon would stay hidden for one frame more.
        f.Step();
        Assert.True(f.Icon.ActiveSelf);
    }

    [Fact]
    public void BuildingWithAWrongNameThrowsNamingIt()
    {
        // The target state is never declared here, and the parameter is missing in the second
        // case. Assert.Throws wants exactly ArgumentException, so a derived type would fail the
        // test.
        var ex = Assert.Throws<ArgumentException>(() => AnimatorController.Create().Bool("open")
            .Layer("Base", l => l.State("Idle", null).Transition("Idle", "Missing", t => t.If("open"))).Build());
        Assert.Contains("Missing", ex.Message);
        ex = Assert.Throws<ArgumentException>(() => AnimatorController.Create()
            .Layer("Base", l => l.State("Idle", null).State("B", null).Transition("Idle", "B", t => t.If("absent"))).Build());
        Assert.Contains("absent", ex.Message);
    }
}
