using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Core;

/// <summary>A headless engine with scene "S" loaded, a shared journal for ordering checks, and its own data folder.</summary>
internal sealed class TestEngine : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tendwell-core-").FullName;

    public TestEngine(params string[] moreScenes)
    {
        Host = new HeadlessHost(_dir);
        Engine = Host.CreateEngine(new DirectoryAssetSource(_dir));
        Engine.Scenes.Register("S", (_, _) => { });
        foreach (var name in moreScenes) Engine.Scenes.Register(name, (scene, _) => Journal.Add($"build {scene.Name}"));
        Engine.Scenes.LoadImmediately("S");
        Engine.Log.Clear();
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public Scene Scene => Engine.Scenes.Active!;
    public List<string> Journal { get; } = new();
    public int Frame => Engine.Time.FrameCount;

    /// <summary>Steps whole frames; 0.125 s is exact in binary, so timed cases land on known frames.</summary>
    public void Step(int frames = 1, float dt = 0.125f)
    {
        for (var i = 0; i < frames; i++) Engine.Step(dt);
    }

    public SceneObject Add(string name, bool active = true)
    {
        var o = new SceneObject(name);
        o.SetActive(active);
        return Scene.Add(o);
    }

    public IEnumerable<string> Errors => Engine.Log.Errors.Select(e => e.Message);

    public void Dispose() => Directory.Delete(_dir, true);
}

/// <summary>Writes every lifecycle step into a journal as "label step".</summary>
internal class Logger : Component
{
    public List<string> Journal = new();
    public string Label = "";
    public void Note(string what) => Journal.Add(Label.Length == 0 ? what : $"{Label} {what}");
    protected internal override void OnCreated() => Note("created");
    protected internal override void OnSwitchedOn() => Note("on");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnLateFrame() => Note("late");
    protected internal override void OnFixedStep() => Note("fixed");
    protected internal override void OnSwitchedOff() => Note("off");
    protected internal override void OnDestroyed() => Note("destroyed");
}
