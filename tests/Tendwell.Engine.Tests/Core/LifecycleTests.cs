/*
 * Checks the life of objects and components: creation, switching on and off, start, the frame
 * steps and destruction. Components derived from Logger write each step into a journal, and the
 * tests compare it after stepping a TestEngine. Switching on or off is journaled at once, while
 * start and the frame steps need a Step. A destroy is only queued when asked for and is carried
 * out at the end of a frame.
 */
using System.Collections;

namespace Tendwell.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>Logs the steps without the fixed and late ones, which only add noise here.</summary>
    private sealed class Recorder : Logger
    {
        protected internal override void OnFixedStep() { }
        protected internal override void OnLateFrame() { }
    }

    [Fact]
    public void InactiveObjectIsCreatedAtFirstActivation()
    {
        using var t = new TestEngine();
        var o = new SceneObject("A");
        // Switched off before it joins the scene, so joining must not create its components.
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        t.Scene.Add(o);
        t.Step();
        Assert.Empty(r.Journal);
        o.SetActive(true);
        t.Step();
        Assert.Equal(new[] { "created", "on", "start", "frame" }, r.Journal);
        o.SetActive(false);
        o.SetActive(true);
        // No Step lies between the two switches, so "off" and "on" come straight from SetActive.
        // "created" and "start" do not come again.
        Assert.Equal(new[] { "created", "on", "start", "frame", "off", "on" }, r.Journal);
        t.Engine.Destroy(o);
        t.Step();
        Assert.Equal("destroyed", r.Journal[^1]);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void ChildOfInactiveParentIsCreatedWhenTheParentComesOn()
    {
        using var t = new TestEngine();
        var parent = t.Add("P", active: false);
        // The child itself is active; only its parent holds it back.
        var r = parent.AddChild("C").AddComponent<Recorder>();
        t.Step();
        Assert.Empty(r.Journal);
        parent.SetActive(true);
        // Read without a Step in between: creation and "on" happen inside SetActive, and "start"
        // waits for the next frame.
        Assert.Equal(new[] { "created", "on" }, r.Journal);
    }

    [Fact]
    public void DisabledComponentGetsNoFrameStepAndStartsOnlyOnce()
    {
        using var t = new TestEngine();
        var o = t.Add("A");
        // Disabled while being set up, so it is created with its object but gets neither "on" nor
        // "start".
        var r = o.AddComponent<Recorder>(c => c.Enabled = false);
        t.Step(2);
        Assert.Equal(new[] { "created" }, r.Journal);

        r.Enabled = true;
        t.Step();
        r.Enabled = false;
        t.Step();
        r.Enabled = true;
        o.SetActive(false);
        o.SetActive(true);
        t.Step();
        // Trace: enabling gives "on", the step "start" and "frame", disabling "off", and the next
        // step nothing. Enabling gives "on", the object's switch "off" and "on", and the last step
        // only "frame", as start has already run.
        Assert.Equal(new[] { "created", "on", "start", "frame", "off", "on", "off", "on", "frame" }, r.Journal);
    }

    [Fact]
    public void ComponentsOnOneObjectGetEachStepInComponentOrder()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var o = new SceneObject("A");
        // The components are attached before the object joins the scene, so they are all created
        // by the one Scene.Add, in the order a, b, c.
        foreach (var label in new[] { "a", "b", "c" }) o.AddComponent<Logger>(c => { c.Label = label; c.Journal = journal; });
        t.Scene.Add(o);
        t.Step(1, 0.02f);
        // Asked for between frames, so the object still gets a full second frame before "off" and
        // "destroyed".
        t.Engine.Destroy(o);
        t.Step(1, 0.02f);

        string[] Each(string step) => new[] { $"a {step}", $"b {step}", $"c {step}" };
        // On the way in each component gets "created" and "on" together before the next one's
        // turn. On the way out all get "off" before the first gets "destroyed".
        var expected = new[] { "a created", "a on", "b created", "b on", "c created", "c on" }
            .Concat(Each("start")).Concat(Each("fixed")).Concat(Each("frame")).Concat(Each("late"))
            .Concat(Each("fixed")).Concat(Each("frame")).Concat(Each("late"))
            .Concat(Each("off")).Concat(Each("destroyed"));
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void ComponentSwitchedOffAndOnKeepsItsPlaceInTheStepOrder()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var o = new SceneObject("A");
        // ToArray runs the lazy Select now, so both components are attached before the object
        // joins the scene.
        var comps = new[] { "a", "b" }.Select(label => o.AddComponent<Logger>(c => { c.Label = label; c.Journal = journal; })).ToArray();
        t.Scene.Add(o);
        t.Step(1, 0.01f);
        comps[0].Enabled = false;
        // If switching back on put the component at the end of the step list, b would come before
        // a in the next frame.
        comps[0].Enabled = true;
        journal.Clear();
        t.Step(1, 0.01f);
        // Fixed steps are filtered out, because a frame of 0.01 s need not contain one.
        Assert.Equal(new[] { "a frame", "b frame", "a late", "b late" }, journal.Where(j => !j.EndsWith("fixed")));
    }

    private sealed class AddsAnother : Component
    {
        public Recorder? Added;
        /// <summary>
        /// Adds the component on the first frame step only; later frames find Added already set.
        /// </summary>
        protected internal override void OnFrame() => Added ??= SceneObject.AddComponent<Recorder>();
    }

    [Fact]
    public void ComponentAddedDuringAFrameStartsBeforeItsFirstFrameStep()
    {
        using var t = new TestEngine();
        var adder = t.Add("A").AddComponent<AddsAnother>();
        t.Step();
        // Created and on at once, in the middle of the frame, but start and the first frame step
        // wait for the next one.
        Assert.Equal(new[] { "created", "on" }, adder.Added!.Journal);
        t.Step();
        Assert.Equal(new[] { "created", "on", "start", "frame" }, adder.Added.Journal);
    }

    private sealed class DestroysInFrame : Logger
    {
        public float Delay;
        public bool Done;
        protected internal override void OnFrame()
        {
            base.OnFrame();
            // Done makes it ask just once; with a delay, the object lives on and gets more frame
            // steps before it goes.
            if (!Done) { Done = true; Destroy(SceneObject, Delay); }
        }
        protected internal override void OnFixedStep() { }
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrame()
    {
        using var t = new TestEngine();
        var o = t.Add("A");
        // Sits on a child object, to show that destroying the parent takes its descendants along.
        var child = o.AddChild("B").AddComponent<Recorder>();
        var c = o.AddComponent<DestroysInFrame>();
        t.Step();
        // Still alive for the rest of its frame: the late step ran before the destroy.
        Assert.Equal(new[] { "created", "on", "start", "frame", "late", "off", "destroyed" }, c.Journal);
        Assert.Equal("destroyed", child.Journal[^1]);
        Assert.False(o.IsAlive || c.IsAlive || child.IsAlive || child.SceneObject.IsAlive);
        Assert.Empty(t.Scene.Roots);
        Assert.Null(t.Engine.Find("A"));
    }

    [Fact]
    public void DestroyAfterADelay()
    {
        using var t = new TestEngine();
        var o = t.Add("A");
        var c = o.AddComponent<DestroysInFrame>(d => d.Delay = 0.5f);
        t.Step(4); // destroy asked at 0.125 s, due at 0.625 s
        Assert.True(o.IsAlive);
        // The fifth frame brings the clock to 0.625 s, where the delay is over.
        t.Step();
        Assert.False(o.IsAlive);
        Assert.Equal("destroyed", c.Journal[^1]);
    }

    [Fact]
    public void DestroyedComponentReadsAsGoneAndItsObjectLivesOn()
    {
        using var t = new TestEngine();
        var o = t.Add("A");
        var r = o.AddComponent<Recorder>();
        t.Step();
        t.Engine.DestroyComponent(r);
        // The destroy is only queued, so the component reads as alive until the next frame has
        // run.
        Assert.True(r.IsAlive);
        t.Step();
        Assert.False(r.IsAlive);
        Assert.True(o.IsAlive);
        Assert.Null(o.GetComponent<Recorder>());
        Assert.Equal(new[] { "off", "destroyed" }, r.Journal[^2..]);
        t.Step();
        // A further frame adds no line: the destroyed component has left the step lists.
        Assert.Equal("destroyed", r.Journal[^1]);
    }

    private sealed class Seq : Component
    {
        public readonly List<string> Steps = new();
        public IEnumerator Run()
        {
            Steps.Add($"a{Time.FrameCount}");
            yield return Wait.Seconds(0);
            Steps.Add($"b{Time.FrameCount}");
            yield return null;
            Steps.Add($"c{Time.FrameCount}");
        }
    }

    [Fact]
    public void ZeroSecondWaitLastsOneFrame()
    {
        using var t = new TestEngine();
        var s = t.Add("A").AddComponent<Seq>();
        t.Step();
        // Started between frames 1 and 2, the sequence runs at once to its first yield and so
        // notes "a1". Each of the two waits then takes one frame, giving "b2" and "c3".
        s.StartSequence("Run");
        t.Step(2);
        Assert.Equal(new[] { "a1", "b2", "c3" }, s.Steps);
    }
}
