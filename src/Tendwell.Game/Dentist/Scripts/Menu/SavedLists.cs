using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist game's two saved lists, read tolerantly: the patients' "y"/"n" flags and the tool choices' unlock markers.</summary>
public static class SavedLists
{
    public const string LevelPassedKey = "levelpassed";
    public const string UnlockablesKey = "Dentist_Unlockables";
    public const int PatientCount = 7;
    public const int UnlockableCount = 92;

    public static string LevelPassedDefault => Join(Enumerable.Repeat("n", PatientCount));
    public static string UnlockablesDefault => Join(Enumerable.Repeat("0", UnlockableCount));

    /// <summary>Seven "y"/"n" entries, one per patient; anything but "y" reads as not treated.</summary>
    public static List<string> LevelPassed(string? saved, EngineLog? log = null) => SavedFlagList.LevelPassed(saved, LevelPassedKey, log, PatientCount);

    /// <summary>92 unlock markers of the tool pop-up choices (whole numbers); anything else reads as locked ("0").</summary>
    public static List<string> Unlockables(string? saved, EngineLog? log = null) =>
        SavedFlagList.Normalise(saved, UnlockablesKey, UnlockableCount, "0", e => int.TryParse(e, out _), log);

    public static string Join(IEnumerable<string> entries) => SavedFlagList.Join(entries);
}
