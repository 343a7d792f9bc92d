using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// Reads a saved comma-separated list of flags tolerantly: a short list is filled up, a long one cut to size, and a
/// damaged entry takes the default, so a broken store never leaves a patient or tool without its flag.
/// </summary>
public static class SavedFlagList
{
    /// <summary>A game's per-patient "y"/"n" list under its own key; anything but "y" reads as not treated.</summary>
    public static List<string> LevelPassed(string? saved, string key, EngineLog? log, int count) =>
        Normalise(saved, key, count, "n", e => e is "y" or "n", log);

    public static string Join(IEnumerable<string> entries) => string.Join(",", entries);

    public static List<string> Normalise(string? saved, string key, int count, string fallback, Func<string, bool> valid, EngineLog? log)
    {
        var entries = (saved ?? "").Split(',').Select(e => e.Trim().ToLowerInvariant()).ToList();
        if (saved == null) entries.Clear();
        var damaged = entries.Count != count || entries.Any(e => !valid(e));
        var list = new List<string>(count);
        for (var i = 0; i < count; i++) list.Add(i < entries.Count && valid(entries[i]) ? entries[i] : fallback);
        if (damaged && saved != null)
            log?.Warn($"saved list \"{key}\" had {entries.Count} entries or unreadable ones; read as {count} with \"{fallback}\" for the rest");
        return list;
    }
}
