namespace Tendwell.Engine;

/// <summary>Named sound recipes and the clips made from them; each clip is synthesised once, on first use.</summary>
public sealed class SoundLibrary
{
    private readonly EngineLog _log;
    private readonly Dictionary<string, Func<AudioClip>> _recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _made = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    internal SoundLibrary(EngineLog log) => _log = log;

    /// <summary>Registers (or replaces) a recipe; a clip already made under the name is dropped.</summary>
    public void Register(string name, Func<AudioClip> recipe)
    {
        _recipes[name] = recipe;
        _made.Remove(name);
    }

    public bool Contains(string name) => _recipes.ContainsKey(name) || _made.ContainsKey(name);

    /// <summary>The clip of a registered recipe, made on first use; null (logged once) for an unknown name.</summary>
    public AudioClip? Get(string name)
    {
        if (_made.TryGetValue(name, out var clip)) return clip;
        if (_recipes.TryGetValue(name, out var recipe)) return Make(name, recipe);
        if (_reportedMissing.Add(name)) _log.Warn($"sound '{name}' has no recipe");
        return null;
    }

    /// <summary>The clip under this name, making it with <paramref name="recipe"/> the first time.</summary>
    public AudioClip GetOrMake(string name, Func<AudioClip> recipe) =>
        _made.TryGetValue(name, out var clip) ? clip : Make(name, recipe);

    /// <summary>Makes every registered clip now (at start-up, so that the first play does not stall).</summary>
    public void MakeAll()
    {
        foreach (var (name, recipe) in _recipes.ToArray())
            if (!_made.ContainsKey(name)) Make(name, recipe);
    }

    /// <summary>Clips made so far.</summary>
    public int MadeCount => _made.Count;

    private AudioClip Make(string name, Func<AudioClip> recipe)
    {
        var clip = recipe();
        _made[name] = clip;
        return clip;
    }
}
