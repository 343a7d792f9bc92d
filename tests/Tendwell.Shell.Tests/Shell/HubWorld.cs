using System.Globalization;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Shell;

/// <summary>
/// A headless engine with the real hub scene: the remote settings are the declared defaults plus the test's
/// overrides, the tutorial is done unless asked for, and the scenes the hub leads to are stubs that record loading.
/// </summary>
internal sealed class HubWorld
{
    public readonly HeadlessHost Host;
    public readonly GameEngine Engine;
    public readonly PlayDriver Play;
    public readonly List<string> Loaded = new();

    public HubWorld(Dictionary<string, string>? remote = null, bool tutorialDone = true, string? dataFolder = null,
        Action<PreferenceStore>? seed = null)
    {
        Host = new HeadlessHost(dataFolder);
        Engine = GameStart.Engine(Host);
        StatManager.Client = new FixedConfigClient(remote ?? new(), declaredDefaults: true);
        if (tutorialDone) Engine.Prefs.SetInt(TutorialManager.FinishedKey, 1);
        seed?.Invoke(Engine.Prefs);
        foreach (var name in new[] { "Dentist_MainScene", "ToolDraw", HubScene.ToolboxScene })
            Engine.Scenes.Register(name, (scene, _) => { scene.AddRoot("Stub"); Loaded.Add(name); });
        Engine.Scenes.Register("Common_Splash", (scene, engine) => ShellObjects.AddKeptObjects(scene, engine));
        Engine.Scenes.LoadImmediately("Common_Splash");
        Play = new PlayDriver(Engine, Host);
        Play.Frame();
    }

    public HubWorld ShowHub()
    {
        Engine.Scenes.Load(HubScene.Name);
        Play.RunUntilScene(HubScene.Name);
        Play.Frame();
        Play.Frame();
        return this;
    }

    public Hospital.MultiGameV2_UIManager Ui => Engine.FindComponent<Hospital.MultiGameV2_UIManager>()!;
    public SubGameManager Manager => Engine.FindComponent<SubGameManager>()!;
    public bool IsOn(string path) => Engine.Find(path) != null;
    public bool Logged(string text) => Engine.Log.Entries.Any(e => e.Message.Contains(text));
    public List<string> Events => ((FixedConfigClient)StatManager.Client).Logged;
}
