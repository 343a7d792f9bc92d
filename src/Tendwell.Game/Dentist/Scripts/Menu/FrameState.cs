using Tendwell.Engine;

namespace Dentist;

/// <summary>
/// The cross-scene state the menus and the patient selection share. The scalars are the game's kept state
/// (<see cref="GlobalVariables"/>); the patients' list is held here as a list and mirrored there when saved.
/// </summary>
public static class FrameState
{
    public static bool playLoadingDepart { get => GlobalVariables.playLoadingDepart; set => GlobalVariables.playLoadingDepart = value; }
    public static bool playCharacterUnlockAnimation { get => GlobalVariables.playCharacterUnlockAnimation; set => GlobalVariables.playCharacterUnlockAnimation = value; }
    public static bool unlockNewLevelWhenLastLevelPassed { get => GlobalVariables.unlockNewLevelWhenLastLevelPassed; set => GlobalVariables.unlockNewLevelWhenLastLevelPassed = value; }
    public static int selectedCharacterIndex { get => GlobalVariables.selectedCharacterIndex; set => GlobalVariables.selectedCharacterIndex = value; }
    public static int lastUnlockedCharacterIndex { get => GlobalVariables.lastUnlockedCharacterIndex; set => GlobalVariables.lastUnlockedCharacterIndex = value; }
    public static string applicationID { get => GlobalVariables.applicationID; set => GlobalVariables.applicationID = value; }
    private static List<string>? _characterPassed;
    private static GameEngine? _loadedFor;

    /// <summary>The patients' "y"/"n" list, always seven entries.</summary>
    public static List<string> characterPassed
    {
        get => _characterPassed ??= SavedLists.LevelPassed(null);
        set => _characterPassed = SavedLists.LevelPassed(SavedLists.Join(value));
    }

    /// <summary>The engine ended: the next one reads the saved list again.</summary>
    public static void Forget() => _loadedFor = null;

    /// <summary>Reads the saved list and the app id once per engine (a new engine is a new run).</summary>
    public static void EnsureLoaded(GameEngine engine)
    {
        if (ReferenceEquals(_loadedFor, engine)) return;
        _loadedFor = engine;
        var saved = engine.Prefs.HasKey(SavedLists.LevelPassedKey) ? engine.Prefs.GetString(SavedLists.LevelPassedKey, "") : null;
        _characterPassed = SavedLists.LevelPassed(saved, engine.Log);
        GlobalVariables.characterPassed = _characterPassed.ToArray();
        if (GlobalVariables.globalVariables is { IsAlive: true } kept && kept.SceneObject.Engine == engine) return;
        // Started without the kept state object (a test, or a scene opened directly): its start values.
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
        GlobalVariables.characterPassed = characterPassed.ToArray();
        engine.Prefs.SetString(SavedLists.LevelPassedKey, SavedLists.Join(characterPassed));
        engine.Prefs.Save();
    }
}
