using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Shell;

/// <summary>
/// A headless engine with the shell's kept objects: "Common_Splash" carries them, the hub scene carries its own
/// tile-sound board, and the ten entry scenes plus a few inner scenes are empty.
/// </summary>
internal sealed class ShellWorld
{
    public static readonly string[] EntryScenes =
    {
        "Hospital_MainScene", "Dentist_MainScene", "Ear_MainScene", "Animal_HomeScene", "Baby_HomeScene",
        "Hand_MainScene", "Tressel_MainScene", "Dressup_Main", "Foot_MainScene", "Cat_MainScene",
    };

    public ShellWorld(string? dataFolder = null)
    {
        Host = new HeadlessHost(dataFolder);
        Engine = GameStart.Engine(Host);
        Engine.Log.ThrowOnError = true;
        foreach (var name in EntryScenes.Concat(new[] { "Ear_CharacterSelect", "Dentist_Level", "ToolDraw", "MultiGame_5games" }))
            Engine.Scenes.Register(name, (_, _) => { });
        Engine.Scenes.Register("Common_Splash", (scene, engine) => ShellObjects.AddKeptObjects(scene, engine));
        Engine.Scenes.Register("MultiGame_10games", (scene, engine) => scene.Add(ShellObjects.BuildHubSoundBoard(engine)));
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public string DataFolder => Host.DataFolder;

    public MusicManager Music => MusicManager.Instance!;
    public ToolboxData Toolbox => ToolboxData.Instance!;

    /// <summary>Starts like the app: the splash with the kept objects, then the hub.</summary>
    public ShellWorld Started()
    {
        Load("Common_Splash");
        Load("MultiGame_10games");
        return this;
    }

    public void Load(string scene)
    {
        Engine.Scenes.Load(scene);
        Step(2);
    }

    public void Step(int frames = 1) { for (var i = 0; i < frames; i++) Engine.Step(1 / 60f); }

    /// <summary>A second engine on the same data folder: the app started again.</summary>
    public ShellWorld Restarted()
    {
        Engine.NotifyQuit();
        return new ShellWorld(DataFolder);
    }

    public void SetRemote(string key, string value) => StatManager.Client = new FixedConfigClient(new() { [key] = value });
}
