using System.Numerics;
using Animal;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Pets;

/// <summary>
/// The skin game on a headless engine as the game leaves it: a boot scene with the shell's kept objects and the
/// services root, stubs for the scenes the test does not play, then "Animal_SkinMinigame" with the chosen pet.
/// </summary>
internal sealed class SkinWorld
{
    public SkinWorld(int pet = 0, Action<PreferenceStore>? seed = null, int seed2 = 5, string scene = SkinMinigameScene.Name,
        Action<Scene, GameEngine>? build = null, int width = 720, int height = 1280)
    {
        Host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "tendwell-petskin-" + Guid.NewGuid().ToString("N")), width, height);
        Directory.CreateDirectory(Host.DataFolder);
        Engine = GameStart.Engine(Host, seed2, strict: true);
        StatManager.Client = new FixedConfigClient(new(), declaredDefaults: true);
        if (build != null) Engine.Scenes.Register(scene, build);
        else if (!Engine.Scenes.IsRegistered(SkinMinigameScene.Name)) Engine.Scenes.Register(SkinMinigameScene.Name, SkinMinigameScene.Build);
        foreach (var stub in new[] { MiniGameManager.SelectScene, "ToolDraw", "Animal_HomeScene", "MultiGame_10games" })
            if (!Engine.Scenes.IsRegistered(stub)) Engine.Scenes.Register(stub, (_, _) => { });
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
        GlobalVariables.selectedPetIndex = pet;
        Engine.Scenes.Load(scene);
        Play.Advance(0.5f);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public MiniGame1Manager Manager => MiniGame1Manager.Instance!;
    public Image Bar => Object("Canvas/Menus/ProgressBarHolder/ProgressBar").GetComponent<Image>()!;
    public MiniGame1Phases Phase => Manager.currentPhase;
    public SceneObject Object(string path) => Play.Object(path);

    /// <summary>How often the log names an interstitial request at this location.</summary>
    public int Interstitials(string unit, string location) =>
        Engine.Log.Entries.Count(e => e.Message == $"ShowInterstitial {unit} {location}");

    /// <summary>
    /// The mosquitoes that can still be hit, once they have flown in: a child aims at the ones wandering about, not
    /// at one still darting in from the side (its first leg is several times faster).
    /// </summary>
    public List<SceneObject> LiveMosquitos() =>
        Object("Canvas/FG/Mosquitos").Children.Where(m => m.GetComponent<MosquitoMove>() is { bMove: true, bUnisten: false, speed: < 0.45f }).ToList();

    /// <summary>Waits for a mosquito in view and taps it once, as a child does; 1 when a tap was made.</summary>
    public int SwatOne(float within = 10f)
    {
        var end = Play.Time + within;
        var net = Manager.canvas!.Find(MiniGame1Manager.SwatterPath)!.GetComponent<MosquitoKillerNet>()!;
        while (true)
        {
            if (Play.Time > end) throw new TimeoutException($"no mosquito to swat within {within} s ({Manager.mosquitosKilled} hit)");
            var target = LiveMosquitos().FirstOrDefault(InView);
            if (target != null && !net.bAnimation) break;
            Play.Frame();
        }
        Play.TapAt(Play.ScreenPoint(LiveMosquitos().First(InView)));
        Play.Advance(0.5f);
        return 1;
    }

    /// <summary>Swats until the mosquito phase is over.</summary>
    public void SwatAll()
    {
        for (var i = 0; i < 40 && Phase == MiniGame1Phases.MosquitoPhase; i++) SwatOne();
    }

    private bool InView(SceneObject o)
    {
        var p = Play.ScreenPoint(o);
        return p.X > 40 && p.X < Engine.Screen.Width - 40 && p.Y > 40 && p.Y < Engine.Screen.Height - 40;
    }

    public Vector2 Screen(string path) => Play.ScreenPoint(Object(path));

    /// <summary>Moves the phases on as their tools would, up to <paramref name="phase"/> (for tests of a later phase).</summary>
    public void SkipTo(MiniGame1Phases phase)
    {
        while (Phase < phase) Manager.NextPhase();
        Play.Advance(1.5f);
    }

    public const string Panel = "Canvas/InGamePanels/SewingWound";

    /// <summary>Opens the sewing panel on a cut as the needle tool does when it arrives there, in any phase (before the cut phase the cut is not shown yet).</summary>
    public void OpenSewing(int cut = 1)
    {
        Object(MiniGame1Manager.NeedlePath.Insert(0, "Canvas/")).GetComponent<HoldItemOverItem>()!.activeSceneObject = Engine.FindIncludingInactive($"Canvas/PetSpots/Cuts/Cut{cut}")!;
        Engine.FindIncludingInactive(Panel)!.SetActive(true);
        Play.Advance(0.4f);
    }

    /// <summary>One finger stroke on the sewing panel through the named stitch colliders, resting a moment on each.</summary>
    public void SewThrough(params string[] colliders)
    {
        Host.PointerPosition = Screen(Panel + "/Area/Wound") + new Vector2(0, -150);
        Play.Frame();
        Host.PointerHeld = true;
        Play.Frame();
        foreach (var c in colliders)
        {
            var to = Screen($"{Panel}/Area/{c}");
            var from = Host.PointerPosition;
            for (var i = 1; i <= 12; i++) { Host.PointerPosition = Vector2.Lerp(from, to, i / 12f); Play.Frame(); }
            Play.Advance(0.3f);
        }
        Host.PointerHeld = false;
        Play.Frame();
    }

    /// <summary>The three stitches of the panel, each first collider then second.</summary>
    public void SewAllStitches() => SewThrough(
        "Stitch1/Collider11", "Stitch1/Collider12", "Stitch2/Collider21", "Stitch2/Collider22", "Stitch3/Collider31", "Stitch3/Collider32");
}
