/*
 * Checks calls booked by method name on a component: when they fall due, how they are cancelled,
 * what is reported and what they allocate. Most tests add a component to a TestEngine, book calls,
 * step the engine and compare a journal or counter with what should have happened. Caller writes
 * the frame number into each journal line, so a call that comes one frame early or late shows up.
 * Ticker instead keeps calls and waits running for the allocation test.
 */
namespace Tendwell.Engine.Tests.Core;

public class DelayedCallTests
{
    public sealed class Caller : Component
    {
        public List<string> Journal = new();
        /// <summary>
        /// Private, so the cases also show that a call by name reaches a method that is not public.
        /// </summary>
        private void Ping() => Journal.Add($"Ping {Time.FrameCount}");
        public void Pong() => Journal.Add($"Pong {Time.FrameCount}");
        // Due together with Pong: cancels it and books itself again, as a game re-arms its timer.
        public void Rearm()
        {
            Journal.Add($"Rearm {Time.FrameCount}");
            CancelCall("Pong");
            // Booked at 0.125 s with a 0.2 s delay, it first runs on frame 3 (0.375 s), then two
            // frames apart on 5, 7 and 9. The limit of 8 stops it from booking again on frame 9.
            if (Time.FrameCount < 8) CallLater("Rearm", 0.25f);
        }
    }

    // Set up between frames 1 and 2 (at 0.125 s), then eleven frames of 0.125 s.
    public static TheoryData<string, Action<Caller>, string[]> Cases => new()
    {
        { "no delay: next frame", c => c.CallLater("Ping", 0f), ["Ping 2"] },
        { "after a delay", c => c.CallLater("Ping", 0.5f), ["Ping 5"] },
        { "repeating", c => c.CallRepeating("Ping", 0.25f, 0.5f), ["Ping 3", "Ping 7", "Ping 11"] },
        { "two, in due order", c => { c.CallLater("Ping", 0.5f); c.CallLater("Pong", 0.25f); }, ["Pong 3", "Ping 5"] },
        { "cancel one", c => { c.CallLater("Ping", 0.25f); c.CallRepeating("Pong", 0.25f, 1f); c.CancelCall("Ping"); }, ["Pong 3", "Pong 11"] },
        { "cancel all", c => { c.CallLater("Ping", 0.25f); c.CallRepeating("Pong", 0.25f, 1f); c.CancelAllCalls(); }, [] },
        { "component destroyed", c => { c.CallLater("Ping", 0.5f); c.Destroy(c); }, [] },
        { "object destroyed", c => { c.CallLater("Ping", 0.5f); c.Destroy(c.SceneObject); }, [] },
        { "a due call cancels one due with it and books again", c => { c.CallLater("Rearm", 0.2f); c.CallLater("Pong", 0.25f); },
            ["Rearm 3", "Rearm 5", "Rearm 7", "Rearm 9"] },
    };

    [Theory, MemberData(nameof(Cases))]
    public void CallsFallDueOnTheirFrame(string _, Action<Caller> setUp, string[] expected)
    {
        using var t = new TestEngine();
        var c = t.Add("O").AddComponent<Caller>(x => x.Journal = t.Journal);
        // Frame 1 puts the clock at 0.125 s before anything is booked. A delay of 0.5 s is then
        // due at 0.625 s, which is frame 5.
        t.Step();
        setUp(c);
        t.Step(11);
        Assert.Equal(expected, t.Journal);
        // Cancelled calls and calls of destroyed components must vanish quietly, without a
        // missing-receiver line.
        Assert.Empty(t.Engine.Log.Entries);
    }

    [Fact]
    public void IsCallPendingFollowsTheCall()
    {
        using var t = new TestEngine();
        var c = t.Add("O").AddComponent<Caller>(x => x.Journal = t.Journal);
        c.CallLater("Ping", 0.25f);
        c.CallRepeating("Pong", 0f, 0.25f);
        Assert.True(c.IsCallPending("Ping") && c.IsCallPending("Pong"));
        Assert.False(c.IsCallPending("Other"));
        // Three frames cover 0.375 s, past the single call's 0.25 s, while the repeating call
        // stays booked after it has run.
        t.Step(3);
        Assert.False(c.IsCallPending("Ping"));
        Assert.True(c.IsCallPending("Pong"));
        c.CancelCall("Pong");
        Assert.False(c.IsCallPending("Pong"));
    }

    [Fact]
    public void CallOfAMissingNameIsReportedWhenDue()
    {
        using var t = new TestEngine();
        var c = t.Add("O").AddComponent<Caller>();
        c.CallLater("Nothing", 0f);
        t.Step();
        var line = Assert.Single(t.Engine.Log.Entries);
        Assert.Equal((LogLevel.Warning, "O: no receiver for 'Nothing' on Caller"), (line.Level, line.Message));
    }

    /// <summary>
    /// Keeps booking, cancelling and waiting without end, as a steady load for the allocation test.
    /// </summary>
    public sealed class Ticker : Component
    {
        public int Calls, Waits;
        protected internal override void OnStart()
        {
            CallRepeating(nameof(Tick), 0f, 1 / 30f);
            StartSequence(EveryFrame());
        }
        public void Tick()
        {
            Calls++;
            CancelCall(nameof(Tock));
            // Ticks come much closer together than 0.5 s, so each one cancels the pending Tock and
            // puts it off again.
            CallLater(nameof(Tock), 0.5f);
        }
        public void Tock() { }
        private System.Collections.IEnumerator EveryFrame()
        {
            while (true) { Waits++; yield return Wait.EndOfFrame(); }
        }
    }

    [Fact]
    public void SteadyCallsAndWaitsAllocateNothing()
    {
        using var t = new TestEngine();
        var c = t.Add("O").AddComponent<Ticker>();
        // Warm-up frames: one-time costs such as start-up, growing lists and first lookups by name
        // must fall before the measurement.
        t.Step(30);
        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Zero bytes would prove nothing if nothing had run, so the counters must show that calls
        // and waits took place.
        Assert.True(c.Calls > 60 && c.Waits > 120, $"{c.Calls} calls, {c.Waits} waits");
    }
}
