namespace TolvaneSDK;

/// <summary>
/// The analytics and remote-configuration service as the services layer uses it. Completions never run on another
/// thread: they are delivered from <see cref="DeliverPending"/>, which the main loop calls every frame.
/// </summary>
public interface IAnalyticsConfigClient
{
    /// <summary>Checks whether the service can be used; <paramref name="done"/> gets the result on the main loop.</summary>
    void CheckDependencies(Action<DependencyStatus> done);

    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Installs the values read until fetched ones are active; values are texts or integers.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches remote values (not yet active); <paramref name="done"/> gets the outcome on the main loop.</summary>
    void Fetch(TimeSpan maxCacheAge, Action<FetchOutcome> done);

    /// <summary>Makes the last fetched values the active ones.</summary>
    void Activate();

    /// <summary>The active fetched value, else the installed default, else the empty text.</summary>
    string GetValue(string key);

    /// <summary>What the last fetch did.</summary>
    FetchInfo Info { get; }

    /// <summary>Why the last fetch failed, when the client has already logged it; null when it gave no reason.</summary>
    string? LastFetchError => null;

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);

    /// <summary>Runs the completions that have arrived; call it on the main thread only.</summary>
    void DeliverPending();
}
