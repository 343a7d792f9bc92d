using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>
/// The dentist level on a headless engine with the services root and the local ad network (answering at once), on a
/// data folder that a second world can share: a restart of the game on the same saved data.
/// </summary>
internal sealed class PopupWorld
{
    private readonly Dictionary<string, string?> _files = new();

    public PopupWorld(string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tendwell-popup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, LocalAdSettings.FileName), """{ "loadDelaySeconds": 0 }""");
        Host = new HeadlessHost(DataFolder);
        var assets = new Overlay(new DirectoryAssetSource(DirectoryAssetSource.Locate()), _files);
        Engine = GameStart.Engine(Host, 7, assets: assets, strict: true);
        if (!Engine.Scenes.IsRegistered(DentistLevelWorld.CharacterSelect)) Engine.Scenes.Register(DentistLevelWorld.CharacterSelect, (_, _) => { });
        Engine.Scenes.Register("Boot", (scene, engine) =>
        {
            ShellObjects.AddKeptObjects(scene, engine);
            var root = scene.AddRoot("TolvaneSDK");
            var sdk = root.AddComponent<TolvaneSDK.TolvaneSDK>();
            sdk.statManager = root.AddComponent<StatManager>();
            sdk.adsManager = root.AddComponent<AdsManager>();
            scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>();
        });
        Play = new PlayDriver(Engine, Host);
    }

    public string DataFolder { get; }
    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public LevelManager Level => LevelManager.levelManager!;

    /// <summary>Every patient's level is the same: these tools (by name) in phases of these sizes.</summary>
    public PopupWorld WithLevel(int[] phaseSizes, params string[] tools)
    {
        var indices = string.Join(",", tools.Select(DentistLevelTools.IndexOf));
        _files["Resources/Dentist_Levelsv3.xml"] = DentistLevelWorld.LevelFile(string.Join(",", phaseSizes), indices, phaseSizes.Length);
        return this;
    }

    /// <summary>Boots the services (with ads when asked), then opens the level for the first patient with the mouth open.</summary>
    public PopupWorld Start(bool ads = true)
    {
        Engine.Scenes.LoadImmediately("Boot");
        Play.Advance(0.1f);
        if (ads)
        {
            AdsManager.Instance.InitAfterATTrack();
            Until(() => AdsManager.isInitialized() && AdsManager.Instance.IsRewardedAdReady(), "first ads loaded");
        }
        GlobalVariables.selectedCharacterIndex = 0;
        Engine.Scenes.Load(DentistLevelScene.Name);
        Play.Advance(0.1f);
        DentistLevelWorld.OpenMouth(Play, Level);
        return this;
    }

    public SceneObject Tool(string name) => Level.allItems[DentistLevelTools.IndexOf(name)];

    public string ToolPath(string name) => DentistLevelWorld.ToolPath(Tool(name));

    /// <summary>Watches the rewarded card to its reward and closes it.</summary>
    public void WatchVideo()
    {
        var earned = AdsManager.Instance.rewardCount;
        Play.WaitFor("LocalAds/Card", 2f);
        Play.Advance(5.3f);
        Until(() => AdsManager.Instance.rewardCount > earned && Engine.Find("LocalAds/Card/Frame/Close") != null, "the reward");
        Play.Tap("LocalAds/Card/Frame/Close");
        Play.Advance(0.5f);
    }

    /// <summary>Closes the rewarded card before its countdown ends.</summary>
    public void SkipVideo()
    {
        Play.WaitFor("LocalAds/Card", 2f);
        Play.Advance(1f);
        Play.Tap("LocalAds/Card/Frame/Close");
        Play.Advance(0.5f);
    }

    /// <summary>Plays frames until the condition holds, for at most 10 s of game time.</summary>
    public void Until(Func<bool> done, string what) => Play.RunUntil(done, 10f, what);

    private sealed class Overlay(IAssetSource inner, Dictionary<string, string?> files) : IAssetSource
    {
        public string? ReadText(string relativePath) => files.TryGetValue(relativePath, out var t) ? t : inner.ReadText(relativePath);
        public bool Exists(string relativePath) => files.TryGetValue(relativePath, out var t) ? t != null : inner.Exists(relativePath);
        public IEnumerable<string> List(string relativeFolder) => inner.List(relativeFolder);
    }
}
