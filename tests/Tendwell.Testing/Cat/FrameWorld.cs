using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.CatFrame;

/// <summary>
/// The cat frame on a headless engine: a boot scene with the shell's kept objects and the services root, the remote
/// settings' declared defaults, a stub hub, and a stub clinic while the real one is not registered.
/// </summary>
internal sealed class FrameWorld
{
    public const string StubLevelMark = "StubClinic";

    public FrameWorld(string firstScene = Cat.CatScenes.Main, Action<PreferenceStore>? seed = null)
    {
        Host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "tendwell-catframe-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(Host.DataFolder);
        Engine = Host.CreateEngine(clock: new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)));
        Engine.Log.ThrowOnError = true;
        Engine.Dispatcher.StrictNames = true;
        GameContent.Register(Engine);
        StatManager.Client = new FixedConfigClient(new(), declaredDefaults: true);
        Engine.Scenes.Register(Cat.CatScenes.Hub, (_, _) => { });
        if (!Engine.Scenes.IsRegistered(Cat.CatScenes.Level))
            Engine.Scenes.Register(Cat.CatScenes.Level, (scene, engine) =>
            {
                var (canvas, menu) = Cat.CatFrameKit.MenuCanvas(scene, engine, Cat.CatFrameArt.LoadingBackground);
                canvas.AddChild(StubLevelMark, ui: true);
                Cat.CatFrameKit.Finish(canvas, engine, menu, null);
            });
        Engine.Scenes.Register("Boot", (scene, engine) =>
        {
            ShellObjects.AddKeptObjects(scene, engine);
            var root = scene.AddRoot("TolvaneSDK");
            var sdk = root.AddComponent<TolvaneSDK.TolvaneSDK>();
            sdk.statManager = root.AddComponent<StatManager>();
            sdk.adsManager = root.AddComponent<AdsManager>();
        });
        seed?.Invoke(Engine.Prefs);
        Engine.Scenes.LoadImmediately("Boot");
        Play = new PlayDriver(Engine, Host);
        Play.Advance(0.1f);
        Engine.Scenes.Load(firstScene);
        Play.Advance(0.5f);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public string Active => Engine.Scenes.ActiveName;

    public Cat.MenuManager Menu => Engine.Find("Canvas")!.GetComponent<Cat.MenuManager>()!;
    public Cat.SoundManager Board => Engine.FindIncludingInactive("CatSoundManager")!.GetComponent<Cat.SoundManager>()!;
    public AudioSource Source(string name) => Engine.FindIncludingInactive("CatSoundManager")!.Descendants().First(o => o.Name == name).GetComponent<AudioSource>()!;

    /// <summary>The "sound is off" mark over the scene's sound button.</summary>
    public bool OffMarkShown => Engine.Find("SoundOnOff")!.GetComponent<Image>()!.Enabled;

    public string CurtainState => Cat.CatCurtain.Find(Engine)!.GetCurrentState(0).Name;
}
