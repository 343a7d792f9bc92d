using System.Numerics;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HandGame;

/// <summary>What the frame tests need of the hand and the foot game: one row per game.</summary>
internal sealed record HandFrameGame(string Name, TrayGame Game, Func<Scene, GameEngine, (SceneObject Canvas, HubButtonMenuManager Menu)> Canvas,
    Func<SceneObject, string, SceneObject> Screen, Action<SceneObject, GameEngine, HubButtonMenuManager, SceneObject, IReadOnlyList<string?>, Action<SceneObject>?> Finish,
    string Background)
{
    public static readonly HandFrameGame Hand = new("Hand", global::Hand.HandGame.Value, (s, e) => global::Hand.HandFrameKit.MenuCanvas(s, e, global::Hand.HandFrameArt.Hand.BackgroundLevel),
        global::Hand.HandFrameKit.Screen, (c, e, m, s, slots, p) => global::Hand.HandFrameKit.Finish(c, e, m, s, slots, p), global::Hand.HandFrameArt.Hand.BackgroundLevel);

    public static readonly HandFrameGame Foot = new("Foot", global::Foot.FootGame.Value,
        (s, e) => { var (c, m) = global::Foot.FootFrameKit.MenuCanvas(s, e, global::Foot.FootFrameKit.Art.BackgroundLevel); return (c, m); },
        global::Foot.FootFrameKit.Screen, (c, e, m, s, slots, p) => global::Foot.FootFrameKit.Finish(c, e, (global::Foot.MenuManager)m, s, slots, p),
        global::Foot.FootFrameKit.Art.BackgroundLevel);

    public static HandFrameGame Of(string name) => name == Foot.Name ? Foot : Hand;

    public static TheoryData<string> Both => new() { Hand.Name, Foot.Name };

    public override string ToString() => Name;
}

/// <summary>
/// The hand or foot frame on a headless engine: the shell's kept objects and the services root, the remote settings
/// from a fixed table, stub scenes for the hub and the draw, and a level with only the frame (a plasters tray and a
/// nail panel) in place of the real one.
/// </summary>
internal sealed class FrameWorld
{
    public const string Carousel = global::Hand.HandCharacterSelectScene.Carousel;
    public static readonly string[] Stubs = { "MultiGame_10games", "ToolDraw" };

    public FrameWorld(HandFrameGame? game = null, Action<PreferenceStore>? seed = null, Dictionary<string, string>? remote = null, string? dataFolder = null)
    {
        Game = game ?? HandFrameGame.Hand;
        // A level of an earlier test's engine is no level of this one.
        global::Hand.LevelManager.levelManager = null;
        global::Foot.LevelManager.levelManager = null;
        var config = new FixedConfigClient(remote ?? new(), declaredDefaults: true);
        Config = config;
        (Host, Engine, Play) = FrameBoot.Start(dataFolder ?? Path.Combine(Path.GetTempPath(), "tendwell-handframe-" + Guid.NewGuid().ToString("N")), Stubs, seed,
            engine =>
            {
                StatManager.Client = config;
                engine.Scenes.Register(Game.Game.LevelScene, LevelMenu);
            });
    }

    /// <summary>A level with just the frame: the plasters tray, a nail panel and the next-patient button.</summary>
    private void LevelMenu(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = Game.Canvas(scene, engine);
        var screen = Game.Screen(canvas, "LevelMenu");
        FrameKit.Button(screen, "NextPatientButton", engine, "art/Hand/Frame/button_next_patient.svg", new Vector2(0, -400), 160, menu,
            nameof(global::Hand.MenuManager.NextPatientPressed));
        Game.Finish(canvas, engine, menu, screen, [FrameKit.MessageName], popUps =>
        {
            foreach (var name in new[] { global::Hand.MenuManager.PlastersPopup, "NailPanel1" })
                global::Hand.HandFrameKit.Panel(popUps, name, engine, new Vector2(600, 400)).SetActive(false);
        });
    }

    public HandFrameGame Game { get; }
    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public FixedConfigClient Config { get; }

    public string Scene => Engine.Scenes.ActiveName;
    public HubButtonMenuManager Menu => Engine.Find("Canvas")!.GetComponent<HubButtonMenuManager>()!;

    /// <summary>The hand's own menu, for what only the hand has.</summary>
    public global::Hand.MenuManager HandMenu => (global::Hand.MenuManager)Menu;

    /// <summary>Loads a scene as a player arrives at it and lets its first frames run.</summary>
    public FrameWorld At(string scene, float settle = 0.2f)
    {
        Engine.Scenes.Load(scene);
        Play.RunUntilScene(scene, 2f);
        Play.Advance(settle);
        return this;
    }

    public SceneObject PopUp(string name) => Engine.FindIncludingInactive("Canvas/PopUps/" + name)!;

    public void AdsReady() => FrameBoot.AdsReady(Play);

    public void Until(Func<bool> done, string what) => Play.UntilAnswered(done, what);

    public int Events(string name) => Config.Logged.Count(n => n == name);

    public bool Logged(string line) => Engine.Log.Entries.Any(e => e.Message == line);

    public static string Card(int patient) => $"{Carousel}/Patient{patient + 1}";

    /// <summary>The saved preferences as a fresh start of the app reads them.</summary>
    public PreferenceStore Saved => new HeadlessHost(Host.DataFolder).CreateEngine().Prefs;
}
