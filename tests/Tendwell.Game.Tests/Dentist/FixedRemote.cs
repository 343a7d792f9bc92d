/*
 * Lets a test pin chosen remote settings: GetValue looks in the given table first, then in the
 * defaults that StatManagerConstants adds, and ends with an empty string.
 */
using TolvaneSDK;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>Remote settings answered from a fixed table (the declared defaults for the rest); a fetch never answers.</summary>
internal sealed class FixedRemote(Dictionary<string, string> values) : IAnalyticsConfigClient
{
    public void CheckDependencies(Action<DependencyStatus> done) => done(DependencyStatus.Available);
    public void SetAnalyticsCollectionEnabled(bool enabled) { }
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) { }
    public void Fetch(TimeSpan maxCacheAge, Action<FetchOutcome> done) { }
    public void Activate() { }
    private static readonly Dictionary<string, object> Declared = MakeDeclared();

    /// <summary>
    /// Defaults become text in the invariant culture, so a declared 0.5 would read "0.5" even on a
    /// machine that writes decimals with a comma.
    /// </summary>
    public string GetValue(string key) =>
        values.TryGetValue(key, out var v) ? v
        : Declared.TryGetValue(key, out var d) ? Convert.ToString(d, System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";

    private static Dictionary<string, object> MakeDeclared()
    {
        var d = new Dictionary<string, object>();
        StatManagerConstants.AddDefaults(d);
        return d;
    }
    public FetchInfo Info => default;
    public List<string> Logged { get; } = new();
    public void LogEvent(string name) => Logged.Add(name);
    /// <summary>
    /// The parameters are dropped; just the name is kept, in call order.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => Logged.Add(name);
    public void DeliverPending() { }
}
