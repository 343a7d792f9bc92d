using System.Collections;

namespace Tendwell.Engine.Tests.Core;

/// <summary>Work a scene repeats frame after frame allocates nothing once it has run once.</summary>
public class SteadyWorkTests
{
    public enum Work { CallByName, SwitchOnAndOff, Message, SharedWait }

    public sealed class Worker : Component
    {
        public Work Work;
        public int Calls, Resumed;
        private int _frames;
        public SceneObject? Child;
        // One wait for both sequences: each keeps its own time.
        private static readonly Wait Quarter = Wait.Seconds(0.25f);
        // Boxed once, as an animation event's argument is.
        private static readonly object One = 1, Two = 2;

        protected internal override void OnStart()
        {
            if (Work == Work.SharedWait) StartSequence(Loop());
        }

        protected internal override void OnFrame()
        {
            switch (Work)
            {
                // First called on the second frame, so that its second call falls in the measured frames.
                case Work.CallByName: if (_frames++ > 0) Engine.Dispatcher.Call(this, nameof(Count), Two); break;
                case Work.SwitchOnAndOff: Child!.SetActive(!Child.ActiveSelf); break;
                case Work.Message: SceneObject.SendMessage(nameof(Count), One); break;
                // The second sequence starts a frame after the first, on the same wait.
                case Work.SharedWait: if (_frames++ == 0) StartSequence(Loop()); break;
            }
        }

        public void Count(int by) => Calls += by;

        private IEnumerator Loop()
        {
            while (true) { yield return Quarter; Resumed++; }
        }
    }

    public sealed class Passive : Component;

    [Theory]
    [InlineData(Work.CallByName)]
    [InlineData(Work.SwitchOnAndOff)]
    [InlineData(Work.Message)]
    [InlineData(Work.SharedWait)]
    public void AllocatesNothingAfterItsFirstRound(Work work)
    {
        using var t = new TestEngine();
        var o = t.Add("O");
        var child = new SceneObject("Child");
        child.AddComponent<Passive>();
        child.AddComponent<Passive>();
        child.SetParent(o, false);
        var w = o.AddComponent<Worker>(x => { x.Work = work; x.Child = child; });
        // The first two frames are first-time work (the engine's, the array pool's); a reflection invoker would build
        // its fast path on the second call.
        t.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(work switch
        {
            Work.CallByName => w.Calls == 2 * 41,
            Work.Message => w.Calls == 42,
            Work.SharedWait => w.Resumed == 2 * 20, // two sequences, each every other frame of 0.125 s
            _ => child.ActiveSelf && !t.Errors.Any(), // switched an even number of times
        }, $"{work}: {w.Calls} calls, {w.Resumed} resumes");
    }
}
