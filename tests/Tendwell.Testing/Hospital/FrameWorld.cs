using System.Numerics;
using Hospital;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HospitalFrame;

/// <summary>
/// The hospital frame on a headless engine: a boot scene with the shell's kept objects and the services root, the
/// remote settings from a fixed table over the declared defaults, stub scenes for the hub, the draw and (unless
/// the real one is asked for) the level, and the local ad network answering at once.
/// </summary>
internal sealed class FrameWorld
{
    public const string Carousel = HospitalCharacterSelectScene.Carousel;
    public static readonly string[] Stubs = { "MultiGame_10games", "ToolDraw", "Loading" };

    public FrameWorld(Action<PreferenceStore>? seed = null, Dictionary<string, string>? remote = null, bool realLevel = false)
    {
        Host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "tendwell-hosframe-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(Host.DataFolder);
        File.WriteAllText(Path.Combine(Host.DataFolder, LocalAdSettings.FileName), """{ "loadDelaySeconds": 0 }""");
        Engine = Host.CreateEngine(clock: new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)));
        Engine.Log.ThrowOnError = true;
        Engine.Dispatcher.StrictNames = true;
        GameContent.Register(Engine);
        Config = new FixedConfigClient(remote ?? new(), declaredDefaults: true);
        StatManager.Client = Config;
        foreach (var stub in Stubs) Engine.Scenes.Register(stub, (_, _) => { });
        if (!realLevel || !Engine.Scenes.IsRegistered(HospitalScenes.Level)) Engine.Scenes.Register(HospitalScenes.Level, LevelMenu);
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
    }

    /// <summary>
    /// A level with just the hospital frame: a plasters tray and the potion panel the video note opens over, the
    /// next-patient button, and the save-picture dialog with its camera button.
    /// </summary>
    public static void LevelMenu(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = HospitalFrameKit.MenuCanvas(scene, engine, HospitalFrameArt.BackgroundLevel);
        var screen = HospitalFrameKit.Screen(canvas, "LevelMenu");
        HospitalFrameKit.TopButtons(screen, engine, menu);
        FrameKit.Button(screen, "NextPatientButton", engine, "art/Hospital/Frame/button_next_patient.svg", new Vector2(0, -400), 160, menu,
            nameof(MenuManager.NextPatientPressed));
        HospitalFrameKit.Finish(canvas, engine, menu, screen, [FrameKit.MessageName, MenuManager.VideoNotAvailable, "PlastersPopup"], popUps =>
        {
            menu.plastersPopup = HospitalFrameKit.Panel(popUps, "PlastersPopup", engine, new Vector2(600, 400));
            menu.magicPotionPanel = HospitalFrameKit.Panel(popUps, "MagicPotionPanel", engine, new Vector2(600, 800));
            menu.magicPotionPanel.SetActive(false);
            HospitalSavePicture.Add(scene, popUps, engine, menu, screen, new Vector2(-100, 120), new Vector2(1, 0));
        });
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public FixedConfigClient Config { get; }

    public string Scene => Engine.Scenes.ActiveName;
    public MenuManager Menu => Engine.Find("Canvas")!.GetComponent<MenuManager>()!;
    public global::Hospital.LevelSelectManager Select => global::Hospital.LevelSelectManager.lsm!;

    /// <summary>Loads a scene as a player arrives at it and lets its first frames run.</summary>
    public FrameWorld At(string scene, float settle = 0.2f)
    {
        Engine.Scenes.Load(scene);
        Play.RunUntilScene(scene, 2f);
        Play.Advance(settle);
        return this;
    }

    /// <summary>Starts the ad layer and waits (in real time, the network has its own thread) for its first ads.</summary>
    public void AdsReady()
    {
        AdsManager.Instance.InitAfterATTrack();
        Until(() => AdsManager.isInitialized() && AdsManager.Instance.IsRewardedAdReady(), "first ads loaded");
    }

    public void Until(Func<bool> done, string what)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!done())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException(what + " did not happen");
            Play.Frame();
            Thread.Sleep(1);
        }
    }

    public bool Logged(string line) => Engine.Log.Entries.Any(e => e.Message == line);

    public int Events(string name) => Config.Logged.Count(n => n == name);

    public static string Card(int patient) => $"{Carousel}/Patient{patient + 1}";

    /// <summary>Whether a card shows its lock, and its video badge.</summary>
    public (bool Lock, bool Badge) LockOf(int patient) =>
        (Engine.FindIncludingInactive(Card(patient) + "/LockImage")!.ActiveSelf, Engine.FindIncludingInactive(Card(patient) + "/videoads")!.ActiveSelf);

    public string SavedLocks => new HeadlessHost(Host.DataFolder).CreateEngine().Prefs.GetString(PatientLocks.Key, "");
}
