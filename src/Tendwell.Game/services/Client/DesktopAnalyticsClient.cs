using System.Globalization;
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>
/// The desktop stand-in of the analytics and remote-configuration service. Defaults are installed as given; a fetch
/// reads overrides from <see cref="RemoteConfigSource"/> (a file path or an http/https address) or, when that is
/// unset, from remote-config.json in the data folder, where no file means nothing to override. A broken source is
/// a failed fetch with one warning, and the values in force stay. Events are appended to analytics.jsonl.
/// All state changes happen on the main loop; only the download runs elsewhere.
/// </summary>
public sealed class DesktopAnalyticsClient : IAnalyticsConfigClient
{
    public const string RemoteConfigFileName = "remote-config.json";
    public const string AnalyticsFileName = "analytics.jsonl";

    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly string _dataFolder;
    private readonly EngineLog _log;
    private readonly IClock _clock;
    private readonly MainThreadQueue _mainThread = new();
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string>? _active;

    public DesktopAnalyticsClient(string dataFolder, EngineLog log, IClock clock, string? remoteConfigSource = null)
    {
        _dataFolder = dataFolder;
        _log = log;
        _clock = clock;
        RemoteConfigSource = remoteConfigSource;
    }

    /// <summary>A client writing into the engine's data folder and log.</summary>
    public static DesktopAnalyticsClient For(GameEngine engine, string? remoteConfigSource = null) =>
        new(engine.Platform.DataFolder, engine.Log, engine.Clock, remoteConfigSource);

    /// <summary>Where fetches read overrides: a file path or an http/https address; null for the data folder's file.</summary>
    public string? RemoteConfigSource { get; set; }

    /// <summary>How long a download may take before the fetch fails.</summary>
    public TimeSpan DownloadTimeout { get; set; } = TimeSpan.FromSeconds(5);

    public bool CollectionEnabled { get; private set; } = true;

    public FetchInfo Info { get; private set; } = new(LastFetchStatus.NoFetchYet, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public string AnalyticsFile => Path.Combine(_dataFolder, AnalyticsFileName);

    public void CheckDependencies(Action<DependencyStatus> done) => _mainThread.Post(() => done(DependencyStatus.Available));

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        var texts = new Dictionary<string, string>();
        foreach (var (key, value) in defaults) texts[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        _defaults = texts;
    }

    public void Fetch(TimeSpan maxCacheAge, Action<FetchOutcome> done)
    {
        // Nothing is cached on the desktop, so every fetch reads its source afresh.
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        var source = RemoteConfigSource;
        if (source != null && Uri.TryCreate(source, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            _ = DownloadAsync(uri, done);
            return;
        }
        var file = source ?? Path.Combine(_dataFolder, RemoteConfigFileName);
        string? text = null, error = null;
        if (!File.Exists(file))
        {
            if (source != null) error = "was not found";
        }
        else
        {
            try { text = File.ReadAllText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { error = $"could not be read ({e.Message})"; }
        }
        var label = source == null ? RemoteConfigFileName : file;
        _mainThread.Post(() => Finish(label, text, error, done));
    }

    private async Task DownloadAsync(Uri uri, Action<FetchOutcome> done)
    {
        // Name the address without its query or user part: those may carry credentials.
        var label = $"{uri.Scheme}://{uri.Host}{uri.AbsolutePath}";
        string? text = null, error = null;
        try
        {
            using var timeout = new CancellationTokenSource(DownloadTimeout);
            text = await Http.GetStringAsync(uri, timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) { error = $"did not answer within {DownloadTimeout.TotalSeconds:0.#} s"; }
        catch (Exception e) { error = $"could not be fetched ({e.Message})"; }
        _mainThread.Post(() => Finish(label, text, error, done));
    }

    private void Finish(string label, string? text, string? error, Action<FetchOutcome> done)
    {
        var values = new Dictionary<string, string>();
        if (error == null && text != null && !RemoteConfigReader.TryParse(text, out values, out var parseError)) error = parseError;
        if (error != null)
        {
            _log.Warn($"remote config: {label} {error}; the current values stay");
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            done(FetchOutcome.Faulted);
            return;
        }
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
        return _defaults.TryGetValue(key, out var installed) ? installed : "";
    }

    public void LogEvent(string name) => LogEvent(name, Array.Empty<EventParameter>());

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (!CollectionEnabled) return;
        try
        {
            AnalyticsEventLog.Append(AnalyticsFile, AnalyticsEventLog.Line(name, parameters, _clock.UtcNow));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"analytics: event '{name}' could not be written ({e.Message})");
        }
    }

    public void DeliverPending() => _mainThread.RunPending();
}
