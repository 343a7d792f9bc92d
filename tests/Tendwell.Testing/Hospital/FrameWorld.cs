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
        var config = new FixedConfigClient(remote ?? new(), declaredDefaults: true);
        Config = config;
        (Host, Engine, Play) = FrameBoot.Start(Path.Combine(Path.GetTempPath(), "tendwell-hosframe-" + Guid.NewGuid().ToString("N")), Stubs, seed,
            engine =>
            {
                StatManager.Client = config;
                if (!realLevel || !engine.Scenes.IsRegistered(HospitalScenes.Level)) engine.Scenes.Register(HospitalScenes.Level, LevelMenu);
            });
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

    public void AdsReady() => FrameBoot.AdsReady(Play);

    public void Until(Func<bool> done, string what) => Play.UntilAnswered(done, what);

    public bool Logged(string line) => Engine.Log.Entries.Any(e => e.Message == line);

    public int Events(string name) => Config.Logged.Count(n => n == name);

    public static string Card(int patient) => $"{Carousel}/Patient{patient + 1}";

    /// <summary>Whether a card shows its lock, and its video badge.</summary>
    public (bool Lock, bool Badge) LockOf(int patient) =>
        (Engine.FindIncludingInactive(Card(patient) + "/LockImage")!.ActiveSelf, Engine.FindIncludingInactive(Card(patient) + "/videoads")!.ActiveSelf);

    public string SavedLocks => new HeadlessHost(Host.DataFolder).CreateEngine().Prefs.GetString(PatientLocks.Key, "");
}
