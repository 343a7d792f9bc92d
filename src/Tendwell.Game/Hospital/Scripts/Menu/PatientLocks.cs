using Tendwell.Engine;

namespace Hospital;

/// <summary>
/// The hospital patients' lock words as saved in "Karakteri": "nein" is locked, any other word open, and each
/// patient opens with a word of its own.
/// </summary>
public static class PatientLocks
{
    public const string Key = "Karakteri";
    public const string Locked = "nein";
    public const string First = "ja";
    public const int Count = HospitalPatients.Count;

    private static readonly string[] Words = { First, "sugi", "bugi", "botko", "smotko", "tatko", "ratko", "bulatko", "bekrim" };

    /// <summary>The word that opens a patient (the first patient's word for an index outside the nine).</summary>
    public static string UnlockWord(int index) => index > 0 && index < Words.Length ? Words[index] : First;

    public static bool IsOpen(IReadOnlyList<string> locks, int index) => index >= 0 && index < locks.Count && locks[index] != Locked;

    /// <summary>
    /// The saved text read tolerantly: nine trimmed entries (an empty or missing one locked, extra ones dropped),
    /// the first patient always open.
    /// </summary>
    public static List<string> Normalise(string? saved, EngineLog? log)
    {
        var entries = saved == null ? new List<string>() : saved.Split(',').Select(e => e.Trim()).ToList();
        var list = Enumerable.Range(0, Count).Select(i => i < entries.Count && entries[i].Length > 0 ? entries[i] : Locked).ToList();
        list[0] = First;
        if (saved != null && !list.SequenceEqual(entries))
            log?.Warn($"saved list \"{Key}\" was \"{saved}\"; read as \"{string.Join(",", list)}\"");
        return list;
    }

    /// <summary>The newest open patient: the one before the first locked one, the last when none is locked.</summary>
    public static int LastUnlocked(IReadOnlyList<string> locks)
    {
        for (var i = 0; i < locks.Count; i++)
            if (locks[i] == Locked) return Math.Max(0, i - 1);
        return Math.Max(0, locks.Count - 1);
    }

    /// <summary>Writes the list and saves at once: an opened patient must stay open if the app is closed next.</summary>
    public static void Save(PreferenceStore prefs, IReadOnlyList<string> locks)
    {
        prefs.SetString(Key, string.Join(",", locks));
        prefs.Save();
    }
}
