using System.Collections;

namespace Tendwell.Engine.Tests.Core;

/// <summary>Work a scene repeats frame after frame allocates nothing once it has run once.</summary>
public class SteadyWorkTests
{
    public enum Work { CallByName, SwitchOnAndOff, Message, SharedWait, FindByPath }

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
                // A mosquito looks up its flight area's corners when it is sent in.
                case Work.FindByPath:
                    if (SceneObject.Find("Child") == Child && SceneObject.Find("/Child/") == Child
                        && SceneObject.Scene!.Find("O/Child") == Child && SceneObject.Find("Child/None") == null) Calls++;
                    break;
            }
        }

        public void Count(int by) => Calls += by;

        private IEnumerator Loop()
        {
            while (true) { yield return Quarter; Resumed++; }
        }
    }

    public sealed class Passive : Component;

    /// <summary>Takes frame and late-frame steps, as a mosquito flying does.</summary>
    public sealed class Stepper : Component
    {
        public int Frames, Lates;
        protected internal override void OnFrame() => Frames++;
        protected internal override void OnLateFrame() => Lates++;
    }

    [Fact]
    public void ObjectsASceneHoldsSwitchedOffAreSwitchedOnWithoutAllocating()
    {
        const int Parked = 12;
        using var t = new TestEngine();
        t.Engine.Scenes.Register("P", (scene, _) =>
        {
            var holder = scene.AddRoot("Holder");
            for (var i = 0; i < Parked; i++)
            {
                var o = new SceneObject("Parked");
                o.AddComponent<Stepper>();
                o.AddComponent<CircleCollider2D>(c => c.Radius = 1f);
                o.SetActive(false);
                o.SetParent(holder, false);
            }
        });
        t.Engine.Scenes.Load("P");
        t.Step(2);
        var parked = t.Engine.Scenes.Active!.Find("Holder")!.Children;
        // The first one switched on does first-time work (the engine's cached step delegates).
        parked[0].SetActive(true);
        t.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < Parked; i++) { parked[i].SetActive(true); t.Step(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Parked, t.Engine.Physics.ColliderCount);
        Assert.All(parked, o => Assert.True(o.GetComponent<Stepper>()!.Lates > 0));
    }

    [Theory]
    [InlineData(Work.CallByName)]
    [InlineData(Work.SwitchOnAndOff)]
    [InlineData(Work.Message)]
    [InlineData(Work.SharedWait)]
    [InlineData(Work.FindByPath)]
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
            Work.Message or Work.FindByPath => w.Calls == 42,
            Work.SharedWait => w.Resumed == 2 * 20, // two sequences, each every other frame of 0.125 s
            _ => child.ActiveSelf && !t.Errors.Any(), // switched an even number of times
        }, $"{work}: {w.Calls} calls, {w.Resumed} resumes");
    }

    [Fact]
    public void SnapshotArraysAreKeptAndGivenAgainWhateverTheCollectorDoes()
    {
        var outer = SnapshotArrays<object>.Rent(5);
        var inner = SnapshotArrays<object>.Rent(7);
        Assert.NotSame(outer, inner); // nested walks hold one each
        Assert.Equal(8, outer.Length);
        SnapshotArrays<object>.Return(inner);
        SnapshotArrays<object>.Return(outer);
        // A full collection is when the runtime's shared pool lets go of what it has held a while.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = SnapshotArrays<object>.Rent(6);
        var second = SnapshotArrays<object>.Rent(8);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(outer, again);
        Assert.Same(inner, second);
        SnapshotArrays<object>.Return(second);
        SnapshotArrays<object>.Return(again);
    }
}
