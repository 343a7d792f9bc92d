using System.Text.Json;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

/// <summary>
/// The services world with the ad facade beside the analytics manager, the local ad network loading at once,
/// and a button under the ads to see whether touches get through.
/// </summary>
internal sealed class AdsWorld
{
    public AdsWorld(string? remoteConfig = null, bool startUp = true, string? adsSettings = null)
    {
        Host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "tendwell-ads-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, LocalAdSettings.FileName), adsSettings ?? """{ "loadDelaySeconds": 0 }""");
        if (remoteConfig != null) File.WriteAllText(Path.Combine(DataFolder, DesktopAnalyticsClient.RemoteConfigFileName), remoteConfig);
        Clock = new ManualClock(ServicesWorld.Start);
        Engine = Host.CreateEngine(clock: Clock);
        GameContent.Register(Engine);
        Engine.Scenes.Register("S", (scene, _) =>
        {
            var root = scene.AddRoot("Services");
            root.AddComponent<StatManager>();
            root.AddComponent<AdsManager>();
            var under = new SceneObject("UnderButton", ui: true);
            under.AddComponent<Canvas>();
            under.AddComponent<GraphicRaycaster>();
            var button = under.AddChild("Button");
            button.RectTransform!.StretchToParent();
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(() => UnderPresses++);
            scene.Add(under);
        });
        Engine.Scenes.LoadImmediately("S");
        Driver = new PlayDriver(Engine, Host);
        Driver.Frame();
        Ads = AdsManager.Instance;
        MainThreadId = Environment.CurrentManagedThreadId;
        if (startUp)
        {
            Engine.FindComponent<StatManager>()!.MyStart();
            Until(() => Engine.Prefs.GetInt("sessionCount") > 0, "start-up");
        }
    }

    public HeadlessHost Host { get; }
    public string DataFolder => Host.DataFolder;
    public GameEngine Engine { get; }
    public ManualClock Clock { get; }
    public PlayDriver Driver { get; }
    public AdsManager Ads { get; }
    public int MainThreadId { get; }
    public int UnderPresses { get; private set; }
    public AdsManagerImpl_Basic Basic => (AdsManagerImpl_Basic)Ads.adManagerImpl!;
    public LocalAdOverlay Overlay => Engine.FindComponent<LocalAdOverlay>()!;

    /// <summary>Plays frames until the condition holds, giving the network's thread real time to answer.</summary>
    public void Until(Func<bool> done, string what)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        while (!done())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException(what + " did not happen");
            Driver.Frame();
            Thread.Sleep(1);
        }
    }

    /// <summary>Plays a few frames with pauses, so that anything the network's thread sends has arrived.</summary>
    public void Settle(int frames = 10)
    {
        for (var i = 0; i < frames; i++) { LocalAdNetwork.Current.WaitForCallbacks(TimeSpan.FromSeconds(2)); Driver.Frame(); }
    }

    /// <summary>Initialises the ad layer and waits until the real implementation has its first ads.</summary>
    public AdsManagerImpl_Basic InitLoaded()
    {
        Ads.InitAfterATTrack();
        Until(() => AdsManager.isInitialized() && Ads.IsRewardedAdReady() && Basic.IsInterstitialReady(), "first ads loaded");
        return Basic;
    }

    public List<JsonElement> RawEvents(string name)
    {
        var file = Path.Combine(DataFolder, DesktopAnalyticsClient.AnalyticsFileName);
        if (!File.Exists(file)) return new();
        return File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .Where(e => e.GetProperty("name").GetString() == name).ToList();
    }

    public List<string> Events(string name) => RawEvents(name).Select(e => name).ToList();

    /// <summary>The item parameter (the placement name) of each event of that name.</summary>
    public List<string> EventItems(string name) => RawEvents(name)
        .Select(e => e.GetProperty("parameters").TryGetProperty("item_id", out var v) ? v.GetString() ?? "" : "")
        .ToList();

    public bool Logged(string line) => Engine.Log.Entries.Any(e => e.Message == line);
}
