using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>
/// The baby game's frame on a headless engine: the shell's kept objects and the services root (the local ad network
/// answering at once when asked for), the remote settings' declared defaults, and a stand-in for each mini-game
/// scene not built (a baby frame marked <see cref="StandInMark"/> that opens the curtain).
/// </summary>
internal sealed class BabyWorld
{
    public const string StandInMark = "StandInMinigame";

    public BabyWorld(string firstScene = global::Baby.BabyScenes.Home, Action<PreferenceStore>? seed = null, bool ads = false, string? dataFolder = null,
        bool realMinigames = false)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tendwell-babyframe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, LocalAdSettings.FileName), """{ "loadDelaySeconds": 0 }""");
        Host = new HeadlessHost(DataFolder);
        Engine = GameStart.Engine(Host, 5, strict: true);
        StatManager.Client = Stats = new FixedConfigClient(new(), declaredDefaults: true);
        // The frame's flow is played through stand-ins, unless a test asks for the mini-games themselves.
        if (!realMinigames)
            foreach (var name in global::Baby.BabyScenes.Minigames) Engine.Scenes.Register(name, BuildStandIn);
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
        if (ads)
        {
            AdsManager.Instance.InitAfterATTrack();
            Play.RunUntil(() => AdsManager.isInitialized() && AdsManager.Instance.IsRewardedAdReady(), 5f, "first ads loaded");
        }
        Engine.Scenes.Load(firstScene);
        Play.Advance(1.5f);
    }

    public string DataFolder { get; }
    public HeadlessHost Host { get; }
    public FixedConfigClient Stats { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public string Active => Engine.Scenes.ActiveName;

    public SceneObject? Curtain => Engine.FindIncludingInactive("Transition/" + global::Baby.BabyScenes.CurtainName);

    public global::Baby.SoundManager Board => Engine.FindIncludingInactive(global::Baby.SoundManager.ObjectName)!.GetComponent<global::Baby.SoundManager>()!;

    public global::Baby.SelectMinigameScene Select => Engine.FindComponent<global::Baby.SelectMinigameScene>()!;

    /// <summary>Moves on until the scene is the active one and its curtain has opened.</summary>
    public void Reach(string scene, float within = 5f)
    {
        Play.RunUntilScene(scene, within);
        Play.RunUntil(() => Curtain is not { ActiveInHierarchy: true }, 3f, "the curtain opens");
        Play.Advance(1.1f);
    }

    /// <summary>Watches the rewarded video to its reward and closes it.</summary>
    public void WatchVideo()
    {
        var earned = AdsManager.Instance.rewardCount;
        Play.WaitFor("LocalAds/Card", 2f);
        Play.Advance(5.3f);
        Play.RunUntil(() => AdsManager.Instance.rewardCount > earned && Engine.Find("LocalAds/Card/Frame/Close") != null, 10f, "the reward");
        Play.Tap("LocalAds/Card/Frame/Close");
        Play.Advance(0.5f);
    }

    /// <summary>Closes an interstitial that shows.</summary>
    public void CloseAd()
    {
        if (Engine.Find("LocalAds/Card/Frame/Close") == null) return;
        Play.Tap("LocalAds/Card/Frame/Close");
        Play.Advance(0.3f);
    }

    private static void BuildStandIn(Scene scene, GameEngine engine)
    {
        var (camera, canvas, menu) = global::Baby.BabyFrameKit.Frame(scene, engine, global::Baby.BabyArt.SelectBackground);
        canvas.AddChild(StandInMark, ui: true);
        camera.SceneObject.AddComponent<StandInMinigame>();
        global::Baby.BabyFrameKit.Finish(canvas, engine, menu);
    }

    /// <summary>A mini-game not built here: it opens the curtain, and its home goes back to the selection.</summary>
    private sealed class StandInMinigame : Component
    {
        protected override void OnStart() => global::Baby.LevelTransition.Instance?.ShowScene();

        public void ButtonHomeClicked() => global::Baby.LevelTransition.Instance?.HideSceneAndLoadNext(global::Baby.BabyScenes.Select);
    }
}
