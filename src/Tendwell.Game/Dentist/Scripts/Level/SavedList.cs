using Tendwell.Engine;

namespace Dentist;

/// <summary>Comma-separated lists in the preference store, read back to a fixed length.</summary>
public static class SavedList
{
    public static string[] Filled(int count, string value) => Enumerable.Repeat(value, count).ToArray();

    /// <summary>
    /// The stored list padded or cut to <paramref name="count"/>; entries that are not <paramref name="allowedOther"/>,
    /// <paramref name="fallback"/> or (when <paramref name="allowedOther"/> is null) a whole number become the fallback.
    /// A repaired list is logged once and kept in memory only, so nothing saved is lost until its writer saves.
    /// </summary>
    public static string[] Read(PreferenceStore prefs, EngineLog log, string key, int count, string fallback, string? allowedOther)
    {
        var stored = prefs.GetString(key, string.Join(",", Filled(count, fallback)));
        var parts = stored.Split(',');
        var result = new string[count];
        var repaired = parts.Length != count;
        for (var i = 0; i < count; i++)
        {
            var entry = i < parts.Length ? parts[i].Trim() : fallback;
            if (!IsValid(entry, fallback, allowedOther)) { entry = fallback; repaired = true; }
            result[i] = entry;
        }
        if (repaired) log.Warn($"saved list '{key}' had {parts.Length} entries or damaged ones; read as {count} entries");
        return result;
    }

    private static bool IsValid(string entry, string fallback, string? allowedOther) =>
        entry == fallback || (allowedOther != null ? entry == allowedOther : int.TryParse(entry, out _));
}
