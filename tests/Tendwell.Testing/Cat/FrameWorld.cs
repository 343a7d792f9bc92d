/*
 * Builds a playable cat game in one constructor call: the engine comes first, then the scene
 * registrations, then the boot scene, and last the scene under test. Tests move time on through
 * Play and read the outcome through the properties. The lookups search the engine again at each
 * access, so they follow scene changes but need their object to be present at that moment.
 */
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

    public FrameWorld(string firstScene = global::Cat.CatScenes.Main, Action<PreferenceStore>? seed = null)
    {
        // A new GUID in the folder name keeps the saved data of one world apart from that of
        // another.
        Host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "tendwell-catframe-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(Host.DataFolder);
        Engine = GameStart.Engine(Host, strict: true);
        StatManager.Client = new FixedConfigClient(new(), declaredDefaults: true);
        Engine.Scenes.Register(global::Cat.CatScenes.Hub, (_, _) => { });
        // A level scene the game has registered itself takes precedence; a test can tell the stub
        // by an object named StubLevelMark.
        if (!Engine.Scenes.IsRegistered(global::Cat.CatScenes.Level))
            Engine.Scenes.Register(global::Cat.CatScenes.Level, (scene, engine) =>
            {
                var (canvas, menu) = global::Cat.CatFrameKit.MenuCanvas(scene, engine, global::Cat.CatFrameArt.LoadingBackground);
                canvas.AddChild(StubLevelMark, ui: true);
                global::Cat.CatFrameKit.Finish(canvas, engine, menu, null);
            });
        Engine.Scenes.Register("Boot", (scene, engine) =>
        {
            ShellObjects.AddKeptObjects(scene, engine);
            var root = scene.AddRoot("TolvaneSDK");
            var sdk = root.AddComponent<TolvaneSDK.TolvaneSDK>();
            sdk.statManager = root.AddComponent<StatManager>();
            sdk.adsManager = root.AddComponent<AdsManager>();
        });
        // Seeding must come before Boot loads, so that the objects created there already find the
        // seeded preferences.
        seed?.Invoke(Engine.Prefs);
        Engine.Scenes.LoadImmediately("Boot");
        Play = new PlayDriver(Engine, Host);
        Play.Advance(0.1f);
        // Boot has had 0.1 s of frames by now; the requested scene gets another 0.5 s before the
        // constructor returns.
        Engine.Scenes.Load(firstScene);
        Play.Advance(0.5f);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public string Active => Engine.Scenes.ActiveName;

    public global::Cat.MenuManager Menu => Engine.Find("Canvas")!.GetComponent<global::Cat.MenuManager>()!;
    public global::Cat.SoundManager Board => Engine.FindIncludingInactive("CatSoundManager")!.GetComponent<global::Cat.SoundManager>()!;
    /// <summary>
    /// Takes the first descendant with this name; First throws when none matches.
    /// </summary>
    public AudioSource Source(string name) => Engine.FindIncludingInactive("CatSoundManager")!.Descendants().First(o => o.Name == name).GetComponent<AudioSource>()!;

    /// <summary>The "sound is off" mark over the scene's sound button.</summary>
    public bool OffMarkShown => Engine.Find("SoundOnOff")!.GetComponent<Image>()!.Enabled;

    public string CurtainState => Cat.CatCurtain.Find(Engine)!.GetCurrentState(0).Name;
}
