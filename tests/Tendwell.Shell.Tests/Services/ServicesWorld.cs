/*
 * Builds a headless engine on a manual clock, loads a scene whose one root carries a StatManager,
 * and steps a frame so that tests begin with a running scene. Tests drive it with Step, StartUp or
 * RunUntil, then read what happened from the preferences, the engine log and the analytics file in
 * the data folder. The remote config file is written before the scene loads, so the manager can
 * find it from its first frame.
 */
using System.Text.Json;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

/// <summary>A headless engine with one scene holding an analytics manager, and readers for what it wrote.</summary>
internal sealed class ServicesWorld
{
    public static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    public ServicesWorld(string? remoteConfig = null, string? dataFolder = null)
    {
        Host = new HeadlessHost(dataFolder);
        Clock = new ManualClock(Start);
        Engine = Host.CreateEngine(new DirectoryAssetSource(Path.GetTempPath()), Clock);
        GameContent.Register(Engine);
        if (remoteConfig != null) File.WriteAllText(Path.Combine(DataFolder, DesktopAnalyticsClient.RemoteConfigFileName), remoteConfig);
        Engine.Scenes.Register("S", (scene, _) => scene.AddRoot("Services").AddComponent<StatManager>());
        Engine.Scenes.LoadImmediately("S");
        Stats = Engine.FindComponent<StatManager>()!;
        Engine.Step(1 / 60f);
    }

    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public GameEngine Engine { get; }
    public StatManager Stats { get; }
    public string DataFolder => Host.DataFolder;
    public PreferenceStore Prefs => Engine.Prefs;

    public void Step(int frames = 1) { for (var i = 0; i < frames; i++) Engine.Step(1 / 60f); }

    /// <summary>Runs one whole start-up (dependency check, defaults, fetch) to its end.</summary>
    public void StartUp()
    {
        // The end of a start-up is seen by the session count growing, so the old count is read
        // before MyStart runs; read afterwards, it could already include the increment being
        // waited for.
        var sessions = Prefs.GetInt("sessionCount");
        Stats.MyStart();
        RunUntil(() => Prefs.GetInt("sessionCount") > sessions, TimeSpan.FromSeconds(8));
    }

    public void RunUntil(Func<bool> done, TimeSpan within)
    {
        // The limit is wall-clock time, not the manual clock, and the short sleep after each frame
        // lets work on other threads get on.
        var end = DateTime.UtcNow + within;
        while (!done())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("start-up did not finish");
            Step();
            Thread.Sleep(1);
        }
    }

    public List<JsonElement> Events()
    {
        var file = Path.Combine(DataFolder, DesktopAnalyticsClient.AnalyticsFileName);
        if (!File.Exists(file)) return new();
        // Each line is a JSON document of its own; Clone detaches the element from the document
        // that parsed it.
        return File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    public List<string> EventNames() => Events().Select(e => e.GetProperty("name").GetString()!).ToList();

    public List<string> EventNames(string prefix) => EventNames().Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public List<LogEntry> Warnings() => Engine.Log.Entries.Where(e => e.Level == LogLevel.Warning).ToList();
}
