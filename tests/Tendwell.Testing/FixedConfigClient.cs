using System.Globalization;
using TolvaneSDK;

namespace Tendwell.Game.Tests;

/// <summary>
/// Remote settings answered from a fixed table, optionally over the declared defaults; a fetch never answers,
/// and the events sent are kept for the test to read.
/// </summary>
internal sealed class FixedConfigClient : IAnalyticsConfigClient
{
    private readonly Dictionary<string, string> _values = new();

    public FixedConfigClient(Dictionary<string, string> values, bool declaredDefaults = false)
    {
        if (declaredDefaults)
        {
            var defaults = new Dictionary<string, object>();
            StatManagerConstants.AddDefaults(defaults);
            foreach (var (k, v) in defaults) _values[k] = Convert.ToString(v, CultureInfo.InvariantCulture) ?? "";
        }
        foreach (var (k, v) in values) _values[k] = v;
    }

    public List<string> Logged { get; } = new();

    public void CheckDependencies(Action<DependencyStatus> done) => done(DependencyStatus.Available);
    public void SetAnalyticsCollectionEnabled(bool enabled) { }
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) { }
    public void Fetch(TimeSpan maxCacheAge, Action<FetchOutcome> done) { }
    public void Activate() { }
    public string GetValue(string key) => _values.TryGetValue(key, out var v) ? v : "";
    public FetchInfo Info => default;
    public void LogEvent(string name) => Logged.Add(name);
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => Logged.Add(name);
    public void DeliverPending() { }
}
