namespace Tendwell.Engine;

/// <summary>The engine's sorting layers by name, in draw order; "Default" is always first.</summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";

    private readonly List<string> _names = new() { DefaultName };
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal) { [DefaultName] = 0 };

    /// <summary>Layer names, back to front.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Appends layers that are not known yet, in the order given; known names keep their place.</summary>
    public void Register(params string[] names)
    {
        foreach (var n in names)
        {
            if (string.IsNullOrEmpty(n) || _index.ContainsKey(n)) continue;
            _index[n] = _names.Count;
            _names.Add(n);
        }
    }

    /// <summary>The draw position of a layer; an unknown or empty name draws as "Default".</summary>
    public int IndexOf(string? name) => name != null && _index.TryGetValue(name, out var i) ? i : 0;

    public bool Contains(string name) => _index.ContainsKey(name);
}
