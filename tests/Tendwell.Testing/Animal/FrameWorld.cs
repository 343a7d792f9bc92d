using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Pets;

/// <summary>
/// The pet care frame on a headless engine: a boot scene with the shell's kept objects and the services root, the
/// remote settings' declared defaults, a stub hub, and a stand-in for each mini-game scene not built yet (a canvas
/// with the frame and the leave dialog, marked <see cref="StandInMark"/>).
/// </summary>
internal sealed class FrameWorld
{
    public const string StandInMark = "StandInMiniGame";
    public const string Board = "AnimalSoundManager";

    /// <param name="standIns">the mini-game scenes to stand in for when not built; all six by default</param>
    public FrameWorld(string firstScene = global::Animal.AnimalScenes.Home, Action<PreferenceStore>? seed = null, IEnumerable<string>? standIns = null)
    {
        Host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "tendwell-petframe-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(Host.DataFolder);
        Engine = GameStart.Engine(Host, strict: true);
        StatManager.Client = Stats = new FixedConfigClient(new(), declaredDefaults: true);
        Engine.Scenes.Register(global::Animal.AnimalScenes.Hub, (_, _) => { });
        foreach (var name in standIns ?? global::Animal.AnimalScenes.MiniGames)
            if (!Engine.Scenes.IsRegistered(name)) Engine.Scenes.Register(name, BuildStandIn);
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
        Play.Advance(1f);
    }

    public HeadlessHost Host { get; }
    public FixedConfigClient Stats { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public string Active => Engine.Scenes.ActiveName;

    public global::Animal.MenuManager Menu => Engine.Find("Canvas")!.GetComponent<global::Animal.MenuManager>()!;
    public global::Animal.SoundManager SoundBoard => Engine.FindIncludingInactive(Board)!.GetComponent<global::Animal.SoundManager>()!;
    public global::Animal.SelectMiniGameManager Select => Engine.FindComponent<global::Animal.SelectMiniGameManager>()!;

    /// <summary>The pets standing in the three slots, by slot.</summary>
    public string[] SlotPets() => global::Animal.AnimalSelectScene.Holders
        .Select(h => Engine.Find(h)!.Children.Single(c => c.GetComponent<Animator>() != null).Name).ToArray();

    /// <summary>The stored (pet, mini-game) of the three slots.</summary>
    public (int Pet, int Game)[] Slots() => Enumerable.Range(0, 3)
        .Select(s => (Engine.Prefs.GetInt(global::Animal.MiniGamePetsData.PetKeys[s], -1), Engine.Prefs.GetInt(global::Animal.MiniGamePetsData.MiniGameKeys[s], -1)))
        .ToArray();

    /// <summary>Taps the slot of a number 1 to 3 on the select screen.</summary>
    public void TapSlot(int slot) => Play.Tap(SlotPath(slot));

    public static string SlotPath(int slot) => "Canvas/Slots/" + global::Animal.AnimalSelectScene.Slots[slot - 1];

    private static void BuildStandIn(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = global::Animal.AnimalFrameKit.MenuCanvas(scene, engine, global::Animal.AnimalArt.SelectBackground);
        canvas.AddChild(StandInMark, ui: true);
        global::Animal.AnimalFrameKit.HomeButton(canvas, engine, menu);
        global::Animal.AnimalFrameKit.Finish(canvas, engine, menu, popUps => global::Animal.AnimalFrameKit.LeaveDialog(popUps, engine, menu));
    }
}
