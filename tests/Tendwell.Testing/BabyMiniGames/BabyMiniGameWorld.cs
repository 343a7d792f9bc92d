using System.Numerics;
using Baby;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>
/// A baby mini-game on a headless engine as the selection screen leaves it: a boot scene with the shell's kept
/// objects and the services root, the game state built and slot 0 chosen, then the mini-game scene itself, opened
/// and its touch blocker lifted.
/// </summary>
internal sealed class BabyMiniGameWorld
{
    public BabyMiniGameWorld(string scene, int seed = 7, Action<PreferenceStore>? prefs = null, bool board = true)
    {
        Host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "tendwell-babymini-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(Host.DataFolder);
        Engine = GameStart.Engine(Host, seed, strict: true);
        StatManager.Client = new FixedConfigClient(new(), declaredDefaults: true);
        Engine.Scenes.Register("Boot", (s, engine) =>
        {
            ShellObjects.AddKeptObjects(s, engine);
            var root = s.AddRoot("TolvaneSDK");
            var sdk = root.AddComponent<TolvaneSDK.TolvaneSDK>();
            sdk.statManager = root.AddComponent<StatManager>();
            sdk.adsManager = root.AddComponent<AdsManager>();
        });
        prefs?.Invoke(Engine.Prefs);
        Engine.Scenes.LoadImmediately("Boot");
        Play = new PlayDriver(Engine, Host);
        Play.Advance(0.1f);
        // The baby's board is switched on as the game is entered from the hub; a test may leave it off.
        if (board) Engine.FindIncludingInactive(Baby.SoundManager.ObjectName)?.SetActive(true);
        GameData.Init();
        GameData.SelectMinigame(0);
        Engine.Scenes.Load(scene);
        Play.Advance(2.4f);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }

    public SceneObject Object(string path) => Play.Object(path);
    public bool Showing(string path) => Engine.Find(path) is { ActiveInHierarchy: true };

    /// <summary>The fill the child sees on the progress bar.</summary>
    public float Bar => Object("Canvas/" + BabyStage.BarPath + "/Fill").GetComponent<Image>()!.FillAmount;

    /// <summary>The screen point of a canvas point (canvas units from the centre).</summary>
    public Vector2 Screen(Vector2 canvasPoint) =>
        Engine.Spaces.CanvasToScreen(Engine.Find("Canvas")!.GetComponent<Canvas>()!, canvasPoint);

    /// <summary>Lets the bar, the sounds and the sequences of the last step play out.</summary>
    public void Settle(float seconds = 1.5f) => Play.Advance(seconds);
}
