using System.Text.Json;
using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>
/// The dentist frame on a headless engine: a boot scene with the shell's kept objects and the services root,
/// stub scenes for the hub, the level and the draw scene, and the local ad network answering at once.
/// </summary>
internal sealed class FrameWorld
{
    public static readonly string[] Stubs = { "MultiGame_10games", "Dentist_Level", "Ear_Level", "ToolDraw", "Loading" };

    public FrameWorld(string? dataFolder = null, Action<PreferenceStore>? seed = null) =>
        (Host, Engine, Play) = FrameBoot.Start(dataFolder ?? Path.Combine(Path.GetTempPath(), "tendwell-dentframe-" + Guid.NewGuid().ToString("N")), Stubs, seed);

    /// <summary>A level scene with just the frame's menu: a tool pop-up, a video pop-up and a nail panel.</summary>
    public FrameWorld WithLevelMenu()
    {
        Engine.Scenes.Register("Dentist_Level", (scene, engine) =>
        {
            var (canvas, menu) = DentistFrameKit.MenuCanvas(scene, engine);
            var popUps = FrameKit.MessagePopup<Menu>(canvas, engine, menu);
            menu.colorsPopup = FrameKit.Panel<Menu>(popUps, "ColorsPopup", engine, new System.Numerics.Vector2(500, 400));
            var video = FrameKit.Panel<Menu>(popUps, "WatchVideoDialog", engine, new System.Numerics.Vector2(500, 400));
            var nail = FrameKit.Panel<Menu>(popUps, "NailPanel1", engine, new System.Numerics.Vector2(500, 400));
            menu.disabledObjects = new SceneObject?[] { menu.colorsPopup, video, nail };
            menu.loadingHolder = FrameKit.Curtain(canvas, engine);
        });
        return this;
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }

    public string Scene => Engine.Scenes.ActiveName;
    public MenuManager Menu => Engine.Find("Canvas")!.GetComponent<MenuManager>()!;

    /// <summary>Loads a scene as a player arrives at it and lets its first frames run.</summary>
    public FrameWorld At(string scene)
    {
        Engine.Scenes.Load(scene);
        Play.RunUntilScene(scene, 2f);
        Play.Advance(0.2f);
        return this;
    }

    public void AdsReady() => FrameBoot.AdsReady(Play);

    public void Until(Func<bool> done, string what) => Play.UntilAnswered(done, what);

    public bool Logged(string line) => Engine.Log.Entries.Any(e => e.Message == line);

    public List<string> Events(string name)
    {
        var file = Path.Combine(Host.DataFolder, DesktopAnalyticsClient.AnalyticsFileName);
        if (!File.Exists(file)) return new();
        return File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString() ?? "")
            .Where(n => n == name).ToList();
    }
}
