using System.Globalization;
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>
/// The desktop stand-in of the analytics and remote-configuration service. Defaults are installed as given; a fetch
/// reads overrides from <see cref="RemoteConfigSource"/> (a file path or an http/https address) or, when that is
/// unset, from remote-config.json in the data folder, where no file means nothing to override. A broken source is
/// a failed fetch with one warning, and the values in force stay. Events are appended to analytics.jsonl.
/// All state changes happen on the main loop; only reading the source (capped at 1 MB) runs elsewhere, except in
/// <see cref="Lockstep"/>, where the main loop reads it too, so that the answer's frame never depends on a thread.
/// The values our settings service serves ship with the game (<see cref="ServedSettingsResource"/>) and stand over
/// the declared defaults; an override file stands over both.
/// </summary>
public sealed class DesktopAnalyticsClient : IAnalyticsConfigClient
{
    public const string RemoteConfigFileName = "remote-config.json";
    public const string AnalyticsFileName = "analytics.jsonl";
    /// <summary>Past this size the event log moves to one previous file (<c>analytics.jsonl.1</c>) and starts afresh.</summary>
    public const long AnalyticsMaxBytes = 1 << 20;
    /// <summary>The game's copy of what the settings service serves, under the assets.</summary>
    public const string ServedSettingsResource = "Resources/served-settings.json";

    private readonly string _dataFolder;
    private readonly EngineLog _log;
    private readonly IClock _clock;
    private readonly MainThreadQueue _mainThread = new();
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string>? _active;
    private bool _writeFailing;
    private readonly Dictionary<string, string> _served = new();

    public DesktopAnalyticsClient(string dataFolder, EngineLog log, IClock clock, string? remoteConfigSource = null, string? servedSettings = null)
    {
        _dataFolder = dataFolder;
        _log = log;
        _clock = clock;
        RemoteConfigSource = remoteConfigSource;
        if (servedSettings == null) return;
        if (RemoteConfigReader.TryParse(servedSettings, out var served, out var error)) _served = served;
        else _log.Warn($"remote config: {ServedSettingsResource} {error}; the declared defaults stay");
    }

    /// <summary>The app's client: the engine's data folder and log, with the served values the game ships.</summary>
    public static DesktopAnalyticsClient For(GameEngine engine, string? remoteConfigSource = null, bool lockstep = false) =>
        new(engine.Platform.DataFolder, engine.Log, engine.Clock, remoteConfigSource, engine.Resources.Assets.ReadText(ServedSettingsResource))
        {
            Lockstep = lockstep,
        };

    /// <summary>A client over the declared defaults alone, for worlds that test the settings' own rules.</summary>
    public static DesktopAnalyticsClient DeclaredDefaults(GameEngine engine) => new(engine.Platform.DataFolder, engine.Log, engine.Clock);

    /// <summary>Where fetches read overrides: a file path or an http/https address; null for the data folder's file.</summary>
    public string? RemoteConfigSource { get; set; }

    /// <summary>Why the last fetch failed, as its warning said; null after a success.</summary>
    public string? LastFetchError { get; private set; }

    /// <summary>How long a whole download may take before the fetch fails.</summary>
    public TimeSpan DownloadTimeout { get; set; } = TimeSpan.FromSeconds(5);

    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>Fetches read their source on the calling thread (a scripted run's frames must not wait on a thread).</summary>
    public bool Lockstep { get; init; }

    public FetchInfo Info { get; private set; } = new(LastFetchStatus.NoFetchYet, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public string AnalyticsFile => Path.Combine(_dataFolder, AnalyticsFileName);

    public void CheckDependencies(Action<DependencyStatus> done) => _mainThread.Post(() => done(DependencyStatus.Available));

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        var texts = new Dictionary<string, string>();
        foreach (var (key, value) in defaults) texts[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        foreach (var (key, value) in _served) texts[key] = value;
        _defaults = texts;
    }

    public void Fetch(TimeSpan maxCacheAge, Action<FetchOutcome> done)
    {
        // Nothing is cached on the desktop, so every fetch reads its source afresh, away from the main loop.
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        var source = RemoteConfigSource;
        if (source != null && RemoteConfigFetch.IsAddress(source))
        {
            var label = RemoteConfigFetch.Label(source);
            var uri = RemoteConfigFetch.ParseAddress(source, out var refused);
            if (uri == null) { _mainThread.Post(() => Finish(label, null, refused, done)); return; }
            var timeout = DownloadTimeout;
            async Task Download()
            {
                var (text, error) = await RemoteConfigFetch.DownloadAsync(uri, timeout).ConfigureAwait(false);
                _mainThread.Post(() => Finish(label, text, error, done));
            }
            if (Lockstep) Download().GetAwaiter().GetResult();
            else _ = Task.Run(Download);
            return;
        }
        var file = source ?? Path.Combine(_dataFolder, RemoteConfigFileName);
        var fileLabel = source == null ? RemoteConfigFileName : file;
        void Read()
        {
            var (text, error) = RemoteConfigFetch.ReadFile(file, mustExist: source != null);
            _mainThread.Post(() => Finish(fileLabel, text, error, done));
        }
        if (Lockstep) Read();
        else _ = Task.Run(Read);
    }

    private void Finish(string label, string? text, string? error, Action<FetchOutcome> done)
    {
        var values = new Dictionary<string, string>();
        if (error == null && text != null && !RemoteConfigReader.TryParse(text, out values, out var parseError)) error = parseError;
        if (error != null)
        {
            LastFetchError = error;
            _log.Warn($"remote config: {label} {error}; the current values stay");
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            done(FetchOutcome.Faulted);
            return;
        }
        LastFetchError = null;
        _fetched = values;
        Info = Info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = _clock.UtcNow };
        done(FetchOutcome.Completed);
    }

    public void Activate()
    {
        if (_fetched != null) _active = _fetched;
    }

    public string GetValue(string key)
    {
        if (_active != null && _active.TryGetValue(key, out var fetched)) return fetched;
        if (_defaults.TryGetValue(key, out var installed)) return installed;
        return _served.TryGetValue(key, out var served) ? served : "";
    }

    public void LogEvent(string name) => LogEvent(name, Array.Empty<EventParameter>());

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (!CollectionEnabled) return;
        try
        {
            AnalyticsEventLog.Append(AnalyticsFile, AnalyticsEventLog.Line(name, parameters, _clock.UtcNow), _log.Warn);
            if (_writeFailing) _log.Info($"analytics: {AnalyticsFileName} is written again");
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once: every event after it would fail the same way.
            if (!_writeFailing) _log.Warn($"analytics: event '{name}' could not be written ({e.Message}); further failures go unsaid until a write works again");
            _writeFailing = true;
        }
    }

    public void DeliverPending() => _mainThread.RunPending();
}
