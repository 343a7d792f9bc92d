namespace Tendwell.Engine;

/// <summary>
/// The per-engine table of named layers: indices 0..31, "Default" is 0. Scenes register the names they use
/// (registering a name again returns the index it already has). A layer mask has bit <c>1 &lt;&lt; index</c> set
/// for each layer it takes; ~0 takes all.
/// </summary>
public sealed class LayerTable
{
    public const int Count = 32;
    public const int DefaultLayer = 0;
    public const int AllLayers = ~0;

    private readonly string?[] _names = new string?[Count];
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);

    internal LayerTable() => Register("Default", DefaultLayer);

    /// <summary>Registers a name at the first free index (from 1); returns its index, the old one if already known.</summary>
    public int Register(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_byName.TryGetValue(name, out var known)) return known;
        for (var i = 1; i < Count; i++)
            if (_names[i] == null) return Register(name, i);
        throw new InvalidOperationException($"no free layer for '{name}': all {Count} are named");
    }

    /// <summary>Registers a name at a given index. Re-registering the same pair is allowed; a clash throws.</summary>
    public int Register(string name, int index)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, "layers are 0..31");
        if (_byName.TryGetValue(name, out var known))
        {
            if (known == index) return index;
            throw new InvalidOperationException($"layer '{name}' is already {known}, cannot also be {index}");
        }
        if (_names[index] != null) throw new InvalidOperationException($"layer {index} is already '{_names[index]}'");
        _names[index] = name;
        _byName[name] = index;
        return index;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public int NameToLayer(string name) => _byName.TryGetValue(name, out var i) ? i : -1;

    /// <summary>The name at an index, or "" when none is registered.</summary>
    public string LayerToName(int index) => (uint)index < Count ? _names[index] ?? "" : "";

    /// <summary>Index of a registered name; throws for an unknown one.</summary>
    public int this[string name] => _byName.TryGetValue(name, out var i) ? i : throw new KeyNotFoundException($"unknown layer '{name}'");

    /// <summary>The mask of the named layers; an unknown name throws (a silent 0 would hide a typo).</summary>
    public int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names) mask |= 1 << this[n];
        return mask;
    }

    public static int MaskOf(int layer) => (uint)layer < Count ? 1 << layer : 0;

    /// <summary>Whether an object on <paramref name="layer"/> passes <paramref name="mask"/>.</summary>
    public static bool InMask(int layer, int mask) => (MaskOf(layer) & mask) != 0;

    public IEnumerable<(int index, string name)> Named()
    {
        for (var i = 0; i < Count; i++) if (_names[i] is { } n) yield return (i, n);
    }
}
