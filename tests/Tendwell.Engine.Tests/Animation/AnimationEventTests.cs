/*
 * Checks which animation events fire, in what order, with which arguments, and what a receiver can
 * do to the ones that follow. Play builds a hero whose EventLog records the calls it receives,
 * switches the animator to "Run", and hands both back; a test then steps the engine and compares
 * the log. The tests that expect a problem in the engine log build their own fixture, because Play
 * turns on ThrowOnError and StrictNames.
 */
namespace Tendwell.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// "Idle" has no clip and comes first, so it is the default state, and "Run" starts only
    /// through the explicit Play call. No time has passed on return, so an event at 0 s is still
    /// due in the first step.
    /// </summary>
    private static (AnimatorFixture f, Animator a, EventLog log) Play(AnimationClip clip)
    {
        var f = new AnimatorFixture();
        f.Engine.Log.ThrowOnError = true;
        f.Engine.Dispatcher.StrictNames = true;
        var log = f.Hero.AddComponent<EventLog>();
        var a = f.Add(AnimatorFixture.Machine(("Idle", null), ("Run", clip)));
        a.Play("Run");
        return (f, a, log);
    }

    [Theory]
    // step 0.25 through a 0.5 s loop: each frame fires what it crossed in time order; the start event fires again on arriving at a wrap
    [InlineData(true, 4, "start,a,b|c,start|a,b|c,start")]
    // without a loop they fire once and the end event fires exactly at the end
    [InlineData(false, 4, "start,a,b|c,end||")]
    public void EventsFireOncePerCrossingInTimeOrder(bool loop, int frames, string expected)
    {
        // The events are added out of order (0.2, 0.1, 0.4, 0), so the expected strings hold only
        // if firing follows time and not the order of adding.
        var b = AnimationClip.Create("run", 0.5f).Loop(loop)
            .Event(0.2f, "Mark", "b").Event(0.1f, "Mark", "a").Event(0.4f, "Mark", "c").Event(0f, "Mark", "start");
        if (!loop) b.Event(0.5f, "Mark", "end");
        var (f, _, log) = Play(b.Build());
        var frames_ = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            // Clearing before each step makes each part between bars one frame's events; frames
            // without events leave empty parts, hence the trailing "||" of the unlooped case.
            log.Calls.Clear();
            f.Step(1, 0.25f);
            frames_.Add(string.Join(",", log.Calls));
        }
        Assert.Equal(expected, string.Join("|", frames_));
    }

    [Fact]
    public void EndEventOfALoopFiresAtEachWrap()
    {
        var (f, _, log) = Play(AnimationClip.Create("run", 1f).Loop().Event(1f, "Ping").Build());
        // 25 steps of 0.1 s reach 2.5 s, which passes the wraps at 1 s and 2 s but not the one at
        // 3 s.
        f.Step(25);
        Assert.Equal(2, log.Calls.Count);
    }

    [Fact]
    public void ArgumentsOfEachKindReachTheReceiver()
    {
        var item = new Uri("https://example.org/item");
        var (f, _, log) = Play(AnimationClip.Create("run", 1f)
            .Event(0.1f, "Mark", "text").Event(0.2f, "Count", 7).Event(0.3f, "Weigh", 1.5f).Event(0.4f, "Hold", item).Event(0.5f, "Ping")
            .Build());
        // Six steps reach 0.6 s, one frame beyond the last event at 0.5 s.
        f.Step(6);
        Assert.Equal(new[] { "text", "int 7", "float 1.5", $"object {item}", "ping" }, log.Calls);
    }

    [Fact]
    public void AThrowingReceiverIsLoggedWithThePathAndTheOthersStillRun()
    {
        var f = new AnimatorFixture();
        // Thrower is added before EventLog and both have a Ping method, so a recorded "ping"
        // proves that the exception did not keep the call from the next component.
        f.Hero.AddComponent<Thrower>();
        var log = f.Hero.AddComponent<EventLog>();
        var a = f.Add(AnimatorFixture.Machine(("Run", AnimationClip.Create("run", 1f).Event(0.1f, "Ping").Event(0.2f, "Mark", "after").Build())));
        f.Step(3);
        Assert.Equal(new[] { "ping", "after" }, log.Calls);
        var error = Assert.Single(f.Engine.Log.Errors);
        Assert.Contains("Hero", error.Message);
        Assert.Contains("boom", error.Message);
        // Three steps of 0.1 s on a 1 s clip give 0.3, so the exception cost the animator no time.
        Assert.Equal(0.3f, a.GetCurrentState().NormalizedTime, 4);
    }

    [Fact]
    public void AnEventWithoutAReceiverIsReported()
    {
        var f = new AnimatorFixture();
        f.Add(AnimatorFixture.Machine(("Run", AnimationClip.Create("run", 1f).Event(0.1f, "Nobody").Build())));
        f.Step(3);
        Assert.Contains(f.Engine.Log.Entries, e => e.Message.Contains("Nobody") && e.Message.Contains("Hero"));
    }

    [Fact]
    public void AReceiverThatPlaysAnotherStateStopsTheRestOfTheOldClipsEvents()
    {
        var (f, a, log) = Play(AnimationClip.Create("run", 1f).Event(0.1f, "Mark", "first").Event(0.15f, "Mark", "second").Build());
        var switcher = f.Hero.AddComponent<Switcher>();
        switcher.Animator = a;
        // One step of 0.2 s crosses both 0.1 and 0.15, so "second" is already due when the
        // receiver leaves the state during "first".
        f.Step(1, 0.2f);
        Assert.Equal(new[] { "first" }, log.Calls);
        Assert.Equal("Idle", a.GetCurrentState().Name);
    }

    /// <summary>
    /// Its Mark runs for the same events as EventLog's. Animator must be assigned before the first
    /// step, since Mark uses it without a null check.
    /// </summary>
    private sealed class Switcher : Component
    {
        public Animator? Animator;
        public void Mark(string label) { if (label == "first") Animator!.Play("Idle"); }
    }
}
