/*
 * Builds a headless engine, fixes its clock and makes it ready to open the hub. The constructor
 * registers the game content, installs the config client, writes the preferences, and then loads
 * Common_Splash and runs a frame. ShowHub carries on from there and returns the same world, so
 * calls can be chained. StatManager.Client is static, so the world built last supplies the
 * settings, and Events reads from whichever client is installed at that moment.
 */
using System.Globalization;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Shell;

/// <summary>
/// A headless engine with the real hub scene: the remote settings are the declared defaults plus the test's
/// overrides, the tutorial is done unless asked for, and the scenes the hub leads to are stubs that record loading.
/// </summary>
internal sealed class HubWorld
{
    public readonly HeadlessHost Host;
    public readonly GameEngine Engine;
    public readonly PlayDriver Play;
    public readonly List<string> Loaded = new();

    public HubWorld(Dictionary<string, string>? remote = null, bool tutorialDone = true, string? dataFolder = null,
        Action<PreferenceStore>? seed = null)
    {
        Host = new HeadlessHost(dataFolder);
        // A manual clock with a fixed local start keeps results that depend on the time the same
        // on each run.
        Engine = Host.CreateEngine(clock: new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)));
        GameContent.Register(Engine);
        StatManager.Client = new Settings(remote ?? new());
        if (tutorialDone) Engine.Prefs.SetInt(TutorialManager.FinishedKey, 1);
        // The seed runs after the tutorial key is written, so a test can overwrite that key too.
        seed?.Invoke(Engine.Prefs);
        foreach (var name in new[] { "Dentist_MainScene", "ToolDraw", HubScene.ToolboxScene })
            Engine.Scenes.Register(name, (scene, _) => { scene.AddRoot("Stub"); Loaded.Add(name); });
        Engine.Scenes.Register("Common_Splash", (scene, engine) => ShellObjects.AddKeptObjects(scene, engine));
        Engine.Scenes.LoadImmediately("Common_Splash");
        Play = new PlayDriver(Engine, Host);
        Play.Frame();
    }

    public HubWorld ShowHub()
    {
        Engine.Scenes.Load(HubScene.Name);
        Play.RunUntilScene(HubScene.Name);
        Play.Frame();
        Play.Frame();
        return this;
    }

    public Hospital.MultiGameV2_UIManager Ui => Engine.FindComponent<Hospital.MultiGameV2_UIManager>()!;
    public SubGameManager Manager => Engine.FindComponent<SubGameManager>()!;
    public bool IsOn(string path) => Engine.Find(path) != null;
    public bool Logged(string text) => Engine.Log.Entries.Any(e => e.Message.Contains(text));

    /// <summary>The declared defaults with the test's values over them.</summary>
    private sealed class Settings : IAnalyticsConfigClient
    {
        private readonly Dictionary<string, string> _values = new();

        public Settings(Dictionary<string, string> overrides)
        {
            var defaults = new Dictionary<string, object>();
            StatManagerConstants.AddDefaults(defaults);
            // The invariant culture keeps a default such as 0.5 from turning into "0,5" on some
            // machines; a null default becomes an empty string.
            foreach (var (k, v) in defaults) _values[k] = Convert.ToString(v, CultureInfo.InvariantCulture) ?? "";
            // Overrides go in second so that they win, and a key with no declared default is added
            // as well.
            foreach (var (k, v) in overrides) _values[k] = v;
        }

        public void CheckDependencies(Action<DependencyStatus> done) => done(DependencyStatus.Available);
        public void SetAnalyticsCollectionEnabled(bool enabled) { }
        public void SetDefaults(IReadOnlyDictionary<string, object> defaults) { }
        /// <summary>
        /// The callback is not called, so a fetch never completes here; the values are in place
        /// from construction.
        /// </summary>
        public void Fetch(TimeSpan maxCacheAge, Action<FetchOutcome> done) { }
        public void Activate() { }
        public string GetValue(string key) => _values.TryGetValue(key, out var v) ? v : "";
        public FetchInfo Info => default;
        public void LogEvent(string name) => Events.Add(name);
        /// <summary>
        /// The parameters are dropped, so tests can check an event's name and count but not its
        /// details.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => Events.Add(name);
        public void DeliverPending() { }
        public readonly List<string> Events = new();
    }

    public List<string> Events => ((Settings)StatManager.Client).Events;
}
