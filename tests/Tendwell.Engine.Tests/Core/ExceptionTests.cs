/*
 * Checks that an exception in a component's code is logged with its place and does not stop the
 * frame, unless the log is set to throw. Thrower fails in the one step named by Where, and the
 * theory runs it through start, the frame steps, a sequence and a delayed call. A Logger placed
 * behind it on the same object shows whether later components still get their steps.
 */
using System.Collections;

namespace Tendwell.Engine.Tests.Core;

public class ExceptionTests
{
    public sealed class Thrower : Component
    {
        public string Where = "";
        /// <summary>
        /// Every step passes its own name here, and only the one equal to Where throws.
        /// </summary>
        private void Boom(string where) { if (Where == where) throw new InvalidOperationException("boom"); }

        protected internal override void OnStart()
        {
            Boom("start");
            // Started by name, which is the name the log line then shows: "sequence Fails".
            if (Where == "sequence") StartSequence("Fails");
            if (Where == "call") CallLater(nameof(Fail), 0f);
        }
        protected internal override void OnFixedStep() => Boom("fixed step");
        protected internal override void OnFrame() => Boom("frame step");
        protected internal override void OnLateFrame() => Boom("late frame step");
        /// <summary>
        /// The yield comes first, so the exception is thrown when the engine resumes the sequence
        /// and not inside OnStart.
        /// </summary>
        private IEnumerator Fails() { yield return null; Boom("sequence"); }
        private void Fail() => Boom("call");
    }

    [Theory]
    [InlineData("start", "start", 1)]
    [InlineData("fixed step", "fixed step", 2)]
    [InlineData("frame step", "frame step", 2)]
    [InlineData("late frame step", "late frame step", 2)]
    [InlineData("sequence", "sequence Fails", 1)]
    [InlineData("call", "call Fail", 1)]
    public void ExceptionIsLoggedWithThePathAndTheFrameGoesOn(string where, string step, int times)
    {
        using var t = new TestEngine();
        var o = t.Add("Root").AddChild("Child");
        o.AddComponent<Thrower>(c => c.Where = where);
        // Added after the thrower, so it comes later in component order and would miss its steps
        // if the exception broke the loop.
        var after = o.AddComponent<Logger>(c => c.Journal = t.Journal);
        // A frame of 0.02 s holds one fixed step, so two frames give two fixed-step errors.
        t.Step(1, 0.02f);
        t.Step(1, 0.02f);

        // Once per call that threw: the fixed and frame steps keep coming, the others happen once.
        Assert.Equal(times, t.Errors.Count());
        Assert.All(t.Errors, e => Assert.StartsWith($"Root/Child (Thrower) {step}: InvalidOperationException: boom", e));
        // The component after it still got every step of both frames.
        Assert.Equal(2, t.Journal.Count(l => l == "frame"));
        Assert.Equal(2, t.Journal.Count(l => l == "late"));
    }

    [Fact]
    public void StrictLogTurnsTheErrorIntoAFailure()
    {
        using var t = new TestEngine();
        t.Add("Root").AddComponent<Thrower>(c => c.Where = "frame step");
        t.Engine.Log.ThrowOnError = true;
        // With ThrowOnError set, the logged error leaves Step as an exception, so a test run can
        // fail on it.
        var ex = Assert.Throws<LoggedErrorException>(() => t.Step());
        Assert.Contains("Root (Thrower) frame step", ex.Message);
    }
}
