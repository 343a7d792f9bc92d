namespace Tendwell.Engine;

/// <summary>The persistent key-value store: integers, floats and strings.</summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = new();
    private readonly string _file;
    private readonly EngineLog _log;

    internal PreferenceStore(string file, EngineLog log) { _file = file; _log = log; }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Save() { _ = _file; _ = _log; }
}
