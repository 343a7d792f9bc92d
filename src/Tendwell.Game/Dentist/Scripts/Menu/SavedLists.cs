using Tendwell.Engine;

namespace Dentist;

/// <summary>
/// Reads the dentist game's two saved lists tolerantly: a short list is filled up, a long one cut to size, and a
/// damaged entry takes the default, so a broken store never leaves a patient or tool without its flag.
/// </summary>
public static class SavedLists
{
    public const string LevelPassedKey = "levelpassed";
    public const string UnlockablesKey = "Dentist_Unlockables";
    public const int PatientCount = 7;
    public const int UnlockableCount = 92;

    public static string LevelPassedDefault => Join(Enumerable.Repeat("n", PatientCount));
    public static string UnlockablesDefault => Join(Enumerable.Repeat("0", UnlockableCount));

    /// <summary>Seven "y"/"n" entries, one per patient; anything but "y" reads as not treated.</summary>
    public static List<string> LevelPassed(string? saved, EngineLog? log = null) => LevelPassed(saved, LevelPassedKey, log);

    /// <summary>A game's per-patient "y"/"n" list under its own key (the other treatment games keep one each).</summary>
    public static List<string> LevelPassed(string? saved, string key, EngineLog? log, int count = PatientCount) =>
        Normalise(saved, key, count, "n", e => e is "y" or "n", log);

    /// <summary>92 unlock markers of the tool pop-up choices (whole numbers); anything else reads as locked ("0").</summary>
    public static List<string> Unlockables(string? saved, EngineLog? log = null) =>
        Normalise(saved, UnlockablesKey, UnlockableCount, "0", e => int.TryParse(e, out _), log);

    public static string Join(IEnumerable<string> entries) => string.Join(",", entries);

    private static List<string> Normalise(string? saved, string key, int count, string fallback, Func<string, bool> valid, EngineLog? log)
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
