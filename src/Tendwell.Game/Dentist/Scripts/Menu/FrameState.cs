using Tendwell.Engine;

namespace Dentist;

/// <summary>
/// The cross-scene state the menus and the patient selection share, under the names of the game's global state.
/// A seam: the frame reads and writes only these, so that they can forward to the game's kept state object.
/// </summary>
public static class FrameState
{
    public static bool playLoadingDepart;
    public static bool playCharacterUnlockAnimation;
    public static bool unlockNewLevelWhenLastLevelPassed = true;
    public static int selectedCharacterIndex;
    public static int lastUnlockedCharacterIndex;
    public static string applicationID = "";
    private static List<string>? _characterPassed;
    private static GameEngine? _loadedFor;

    /// <summary>The patients' "y"/"n" list, always seven entries.</summary>
    public static List<string> characterPassed
    {
        get => _characterPassed ??= SavedLists.LevelPassed(null);
        set => _characterPassed = SavedLists.LevelPassed(SavedLists.Join(value));
    }

    /// <summary>Reads the saved list and the app id once per engine (a new engine is a new run).</summary>
    public static void EnsureLoaded(GameEngine engine)
    {
        if (ReferenceEquals(_loadedFor, engine)) return;
        _loadedFor = engine;
        var saved = engine.Prefs.HasKey(SavedLists.LevelPassedKey) ? engine.Prefs.GetString(SavedLists.LevelPassedKey, "") : null;
        _characterPassed = SavedLists.LevelPassed(saved, engine.Log);
        applicationID = engine.Platform.ApplicationId;
        playLoadingDepart = false;
        playCharacterUnlockAnimation = false;
        unlockNewLevelWhenLastLevelPassed = true;
        selectedCharacterIndex = 0;
        lastUnlockedCharacterIndex = 0;
    }

    /// <summary>Stores the list and saves at once: a treated patient must stay treated if the app is closed next.</summary>
    public static void SaveCharacterPassed(GameEngine engine)
    {
        engine.Prefs.SetString(SavedLists.LevelPassedKey, SavedLists.Join(characterPassed));
        engine.Prefs.Save();
    }
}
