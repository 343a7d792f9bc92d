using System.Globalization;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The pet care game's cross-scene state: the pet chosen on the select screen and the unlocked pop-up items. One
/// instance is kept for the whole run; a copy brought by a scene loaded again removes itself.
/// </summary>
public sealed class GlobalVariables : KeptSingleton<GlobalVariables>
{
    public const string UnlockablesKey = "Animal_Unlockables";

    public static int selectedPetIndex;
    public static List<int> unlockables = new();

    protected override void OnKeptCreated()
    {
        unlockables = new List<int>();
        LoadUnlockables();
    }

    /// <summary>Fills <see cref="unlockables"/> from the comma-ended numbers of "Animal_Unlockables".</summary>
    public void LoadUnlockables() => unlockables.AddRange(ParseUnlockables(Prefs, Log));

    /// <summary>
    /// Each comma ends one decimal number; text after the last comma is ignored. A damaged entry ends the list
    /// there (the entries before it are kept) with one log line, never an error.
    /// </summary>
    public static List<int> ParseUnlockables(PreferenceStore prefs, EngineLog log)
    {
        var list = new List<int>();
        if (!prefs.HasKey(UnlockablesKey)) return list;
        var text = prefs.GetString(UnlockablesKey, "");
        var start = 0;
        for (var comma = text.IndexOf(','); comma >= 0; comma = text.IndexOf(',', start))
        {
            var entry = text.AsSpan(start, comma - start).Trim();
            if (!int.TryParse(entry, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            {
                log.Warn($"{UnlockablesKey}: '{entry}' is not a number; the list ends before it");
                break;
            }
            list.Add(n);
            start = comma + 1;
        }
        return list;
    }

    /// <summary>Switches the engine's debug lines off.</summary>
    public void DisableLog() => Log.InfoEnabled = false;
}
