using Tendwell.Engine;

namespace Dentist;

/// <summary>
/// The dentist game's state that outlives a scene change. All fields are static; the component's only job is the
/// set-up when its object is created and keeping that object across loads. One instance exists: a later copy
/// removes itself without touching the state.
/// </summary>
public sealed class GlobalVariables : KeptSingleton<GlobalVariables>
{
    public const int PatientCount = SavedLists.PatientCount;
    public const int UnlockableCount = SavedLists.UnlockableCount;
    public const string LevelPassedKey = SavedLists.LevelPassedKey;
    public const string UnlockablesKey = SavedLists.UnlockablesKey;

    public static string applicationID = "";
    public static bool quitGame;
    public static bool startInterstitialShown;
    public static int selectedCharacterIndex;
    public static bool unlockNewLevelWhenLastLevelPassed = true;
    public static string[] unlockables = SavedLists.Unlockables(null).ToArray();
    public static bool playLoadingDepart;
    public static bool playCharacterUnlockAnimation;
    public static string[] characterPassed = SavedLists.LevelPassed(null).ToArray();
    public static bool watchingVideoForToolUnlock;
    public static GlobalVariables? globalVariables;
    public static int lastUnlockedCharacterIndex;
    public static bool watchingVideoForPotion;
    public static bool watchingVideoForCharacter;
    public static int videoCharacterIndex;

    protected override void OnKeptCreated()
    {
        unlockNewLevelWhenLastLevelPassed = true;
        playCharacterUnlockAnimation = false;
        Engine.Platform.SetMultiTouch(false);
        playLoadingDepart = false;
        LoadUnlockables();
        applicationID = Engine.Platform.ApplicationId;
        characterPassed = SavedLists.LevelPassed(Prefs.HasKey(LevelPassedKey) ? Prefs.GetString(LevelPassedKey) : null, Log).ToArray();
        selectedCharacterIndex = 0;
        globalVariables = this;
        watchingVideoForPotion = watchingVideoForToolUnlock = quitGame = startInterstitialShown = false;
    }

    private void LoadUnlockables()
    {
        if (!Prefs.HasKey(UnlockablesKey))
        {
            unlockables = SavedLists.Unlockables(null).ToArray();
            Prefs.SetString(UnlockablesKey, string.Join(",", unlockables));
            Prefs.Save();
            return;
        }
        unlockables = SavedLists.Unlockables(Prefs.GetString(UnlockablesKey), Log).ToArray();
    }

    /// <summary>Available to authored events. The engine's log has no off switch (its lines feed the tests), so this does nothing.</summary>
    public void DisableLog(string msg) { }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(globalVariables, this)) globalVariables = null;
    }
}
