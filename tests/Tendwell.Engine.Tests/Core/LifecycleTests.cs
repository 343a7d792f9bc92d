using System.Collections;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public string Label = "";
        protected internal override void OnCreated() => Calls.Add(Label + "created");
        protected internal override void OnSwitchedOn() => Calls.Add(Label + "on");
        protected internal override void OnStart() => Calls.Add(Label + "start");
        protected internal override void OnFrame() => Calls.Add(Label + "frame");
        protected internal override void OnSwitchedOff() => Calls.Add(Label + "off");
        protected internal override void OnDestroyed() => Calls.Add(Label + "destroyed");
    }

    private static (GameEngine engine, Scene scene) Engine()
    {
        var host = new HeadlessHost();
        var engine = host.CreateEngine(new DirectoryAssetSource(Path.GetTempPath()));
        engine.Scenes.Register("S", (_, _) => { });
        engine.Scenes.LoadImmediately("S");
        return (engine, engine.Scenes.Active!);
    }

    [Fact]
    public void InactiveObjectIsCreatedAtFirstActivation()
    {
        var (engine, scene) = Engine();
        var o = new SceneObject("A");
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        scene.Add(o);
        engine.Step(1 / 60f);
        Assert.Empty(r.Calls);
        o.SetActive(true);
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "created", "on", "start", "frame" }, r.Calls);
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(new[] { "created", "on", "start", "frame", "off", "on" }, r.Calls);
        engine.Destroy(o);
        engine.Step(1 / 60f);
        Assert.Equal("destroyed", r.Calls[^1]);
        Assert.False(o.IsAlive);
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
        var (engine, scene) = Engine();
        var s = scene.AddRoot("A").AddComponent<Seq>();
        engine.Step(1 / 60f);
        s.StartSequence("Run");
        engine.Step(1 / 60f);
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "a1", "b2", "c3" }, s.Steps);
    }
}
