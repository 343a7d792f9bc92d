/*
 * Checks when a component's sequence resumes after each kind of wait, what ends it, and how it is
 * started and stopped by iterator or by name. A test adds a component to an object in a
 * TestEngine, usually gives it the engine's journal, starts a sequence between frames and steps
 * on. Starting runs the iterator at once up to its first yield, so the counts below include a line
 * written before any step. Frame numbers in the journal tell when a sequence resumed, and the
 * order of lines tells in which phase.
 */
using System.Collections;

namespace Tendwell.Engine.Tests.Core;

public class SequenceTests
{
    /// <summary>
    /// Within one frame the order is FixedStep, then OnFrame, AfterFrameStep, OnLateFrame and last
    /// EndOfFrame.
    /// </summary>
    public enum Phase { FixedStep, AfterFrameStep, EndOfFrame }

    /// <summary>
    /// Its "frame N" and "late N" lines are the marks against which the place of a "resumed N" line
    /// is judged.
    /// </summary>
    public sealed class Waiter : Component
    {
        public List<string> Journal = new();
        protected internal override void OnFrame() => Journal.Add($"frame {Time.FrameCount}");
        protected internal override void OnLateFrame() => Journal.Add($"late {Time.FrameCount}");

        /// <summary>
        /// The wait is made inside the running sequence, so nested sequences and loads begin when
        /// StartSequence is called, not when the table is built.
        /// </summary>
        public IEnumerator WaitOn(Func<Waiter, object?> wait)
        {
            yield return wait(this);
            Journal.Add($"resumed {Time.FrameCount}{(Time.InFixedStep ? " fixed" : "")}");
        }

        /// <summary>
        /// With n = 0 it ends without yielding, which gives the case of waiting on a sequence that
        /// is already over.
        /// </summary>
        public IEnumerator Frames(int n) { for (var i = 0; i < n; i++) yield return null; }
        /// <summary>
        /// Yields the same object twice, so a wait that kept its elapsed time from the first use
        /// would end the second one too early.
        /// </summary>
        public IEnumerator Twice(Wait wait) { yield return wait; yield return wait; }
    }

    // Started between frames 1 and 2, at 0.125 s; every frame is 0.125 s unscaled.
    public static TheoryData<string, float, Func<Waiter, object?>, int?, Phase> Waits => new()
    {
        { "one frame", 1f, _ => null, 2, Phase.AfterFrameStep },
        { "zero seconds", 1f, _ => Wait.Seconds(0f), 2, Phase.AfterFrameStep },
        { "negative seconds", 1f, _ => Wait.Seconds(-1f), 2, Phase.AfterFrameStep },
        { "seconds", 1f, _ => Wait.Seconds(0.5f), 5, Phase.AfterFrameStep },
        { "seconds at half speed", 0.5f, _ => Wait.Seconds(0.5f), 9, Phase.AfterFrameStep },
        { "seconds with time stopped", 0f, _ => Wait.Seconds(0.5f), null, Phase.AfterFrameStep },
        { "real seconds with time stopped", 0f, _ => Wait.RealSeconds(0.5f), 5, Phase.AfterFrameStep },
        { "end of frame", 1f, _ => Wait.EndOfFrame(), 2, Phase.EndOfFrame },
        { "fixed step", 1f, _ => Wait.FixedStep(), 2, Phase.FixedStep },
        { "until, already true", 1f, _ => Wait.Until(() => true), 2, Phase.AfterFrameStep },
        { "until frame 4", 1f, w => Wait.Until(() => w.Time.FrameCount >= 4), 4, Phase.AfterFrameStep },
        { "while before frame 4", 1f, w => Wait.While(() => w.Time.FrameCount < 4), 4, Phase.AfterFrameStep },
        { "nested iterator", 1f, w => w.Frames(2), 3, Phase.AfterFrameStep },
        { "one wait yielded twice waits twice", 1f, w => w.Twice(Wait.Seconds(0.25f)), 5, Phase.AfterFrameStep },
        { "end of frame yielded twice", 1f, w => w.Twice(Wait.EndOfFrame()), 3, Phase.EndOfFrame },
        { "another sequence", 1f, w => w.StartSequence(w.Frames(2)), 3, Phase.AfterFrameStep },
        { "another sequence, already over", 1f, w => w.StartSequence(w.Frames(0)), 2, Phase.AfterFrameStep },
        { "background scene load", 1f, w => w.Scenes.LoadInBackground("T"), 3, Phase.AfterFrameStep },
    };

    /// <summary>
    /// The start is at 0.125 s, after frame 1. A wait of 0.5 s takes four frames and resumes on
    /// frame 5; at half speed each frame counts 0.0625 s, so it takes eight and resumes on frame 9.
    /// Two waits of 0.25 s take two frames each, ending on frames 3 and 5. A null frame means that
    /// it must not resume at all.
    /// </summary>
    [Theory, MemberData(nameof(Waits))]
    public void EachWaitResumesOnItsFrameAndPhase(string _, float timeScale, Func<Waiter, object?> wait, int? frame, Phase phase)
    {
        using var t = new TestEngine("T");
        var o = t.Add("W");
        t.Engine.Scenes.KeepAcrossLoads(o); // survives the load case
        var w = o.AddComponent<Waiter>(x => x.Journal = t.Journal);
        t.Step();
        // Set only after the first frame, so that the start time is the same whatever the scale.
        t.Engine.Time.TimeScale = timeScale;
        w.StartSequence(w.WaitOn(wait));
        // Runs frames 2 to 13, well past the latest expected frame, 9, so a second resume would
        // show up as well.
        t.Step(12);

        var resumed = t.Journal.Where(l => l.StartsWith("resumed")).ToList();
        if (frame == null) { Assert.Empty(resumed); return; }
        Assert.Equal($"resumed {frame}{(phase == Phase.FixedStep ? " fixed" : "")}", Assert.Single(resumed));
        var at = t.Journal.IndexOf(resumed[0]);
        // The frame number alone cannot tell the phase, so the line's position is compared with
        // the marks of the same frame.
        var (frameStep, late) = (t.Journal.IndexOf($"frame {frame}"), t.Journal.IndexOf($"late {frame}"));
        switch (phase)
        {
            case Phase.FixedStep: Assert.True(at < frameStep); break;
            case Phase.AfterFrameStep: Assert.True(frameStep < at && at < late); break;
            case Phase.EndOfFrame: Assert.True(late < at); break;
        }
        Assert.Empty(t.Errors);
    }

    public sealed class Ticker : Component
    {
        public List<string> Journal = new();
        /// <summary>
        /// Never ends by itself, so a missing tick means that something outside stopped it.
        /// </summary>
        public IEnumerator Tick(string label) { while (true) { Journal.Add($"{label} {Time.FrameCount}"); yield return null; } }
        /// <summary>
        /// Private on purpose of the lookup: starting by name has to find it although it is not
        /// public.
        /// </summary>
        private IEnumerator Count(int n) { for (var i = 1; i <= n; i++) { Journal.Add($"count {i}"); yield return null; } }
        private int NotASequence() => 1;
    }

    // Ticks seen over three frames: switching off ends the sequence at once, a destroy at the end of the next frame.
    public static TheoryData<string, Action<SceneObject, Ticker>, int> Endings => new()
    {
        { "object switched off", (o, _) => o.SetActive(false), 2 },
        { "parent switched off", (o, _) => o.Parent!.SetActive(false), 2 },
        { "object destroyed", (o, _) => o.Engine!.Destroy(o), 3 },
        { "parent destroyed", (o, _) => o.Engine!.Destroy(o.Parent!), 3 },
        { "component destroyed", (o, c) => o.Engine!.DestroyComponent(c), 3 },
        // The sequence belongs to the component but ends with the object, so disabling the component alone keeps it.
        { "component disabled", (_, c) => c.Enabled = false, 4 },
        { "component disabled, then object switched off", (o, c) => { c.Enabled = false; o.SetActive(false); }, 2 },
    };

    /// <summary>
    /// The start writes one tick and the first step a second. After the act two more steps follow:
    /// switching off leaves 2, a destroy lets one more through for 3, and an undisturbed sequence
    /// reaches 4.
    /// </summary>
    [Theory, MemberData(nameof(Endings))]
    public void SequenceEndsWithItsObject(string _, Action<SceneObject, Ticker> act, int ticks)
    {
        var keepsRunning = ticks == 4;
        using var t = new TestEngine();
        var o = t.Add("P").AddChild("O");
        var c = o.AddComponent<Ticker>(x => x.Journal = t.Journal);
        var s = c.StartSequence(c.Tick("t"));
        t.Step();
        act(o, c);
        t.Step(2);
        Assert.Equal(keepsRunning, s.IsRunning);
        Assert.Equal(ticks, t.Journal.Count);
        // Only a live object can be switched on again, so the destroyed cases stop here, as does
        // the one that keeps running.
        if (o.IsAlive && !keepsRunning)
        {
            // Coming back on does not revive it.
            o.Parent!.SetActive(true);
            // Parent and object are both switched on, because the cases switch off one or the
            // other.
            o.SetActive(true);
            t.Step();
            Assert.False(s.IsRunning);
            Assert.Equal(ticks, t.Journal.Count);
        }
    }

    [Fact]
    public void StartByNameWithAnArgumentAndStopByName()
    {
        using var t = new TestEngine();
        var c = t.Add("O").AddComponent<Ticker>(x => x.Journal = t.Journal);
        var counting = c.StartSequence("Count", 5);
        var other = c.StartSequence(c.Tick("t"));
        Assert.Equal("Count", counting!.Name);
        t.Step();
        // Stops by method name only: the Tick sequence on the same component goes on.
        c.StopSequence("Count");
        t.Step();
        Assert.False(counting.IsRunning);
        Assert.True(other.IsRunning);
        // Both starts write a line, the first step adds "count 2" and "t 1", and after the stop
        // only "t 2" comes, though Count had three rounds left.
        Assert.Equal(new[] { "count 1", "t 0", "count 2", "t 1", "t 2" }, t.Journal);
    }

    [Fact]
    public void StartByNameOfAMethodThatIsNoSequenceIsAnError()
    {
        using var t = new TestEngine();
        var c = t.Add("O").AddComponent<Ticker>();
        // A method that returns no iterator gives null and a logged error, not an exception.
        Assert.Null(c.StartSequence("NotASequence"));
        Assert.Contains(t.Errors, e => e.Contains("O: NotASequence is not a timed sequence"));
    }

    [Fact]
    public void SequencesResumeInTheOrderTheyWereStarted()
    {
        using var t = new TestEngine();
        var first = t.Add("A").AddComponent<Ticker>(x => x.Journal = t.Journal);
        var second = t.Add("B").AddComponent<Ticker>(x => x.Journal = t.Journal);
        second.StartSequence(second.Tick("x"));
        first.StartSequence(first.Tick("y"));
        second.StartSequence(second.Tick("z"));
        t.Step(2);
        // The order follows the start calls across components: "x" on B comes before "y" on A
        // although A was added first, and "z" is not grouped with "x".
        Assert.Equal(new[] { "x 0", "y 0", "z 0", "x 1", "y 1", "z 1", "x 2", "y 2", "z 2" }, t.Journal);
    }

    [Fact]
    public void StartOnAnInactiveObjectIsAnErrorAndDoesNotRun()
    {
        using var t = new TestEngine();
        var c = t.Add("O", active: false).AddComponent<Ticker>(x => x.Journal = t.Journal);
        // A refused start still gives back a sequence, one that is not running. Not even the part
        // before the first yield runs, so there is no "t 0".
        var s = c.StartSequence(c.Tick("t"));
        t.Step();
        Assert.False(s.IsRunning);
        Assert.Empty(t.Journal);
        Assert.Single(t.Errors);
    }
}
