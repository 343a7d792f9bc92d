using Tendwell.Engine;

namespace Ear;

/// <summary>
/// The ear game's state that outlives a scene change: the selected patient and the treated flags. All fields are
/// static; one instance is kept, a later copy removes itself without touching the state.
/// </summary>
public sealed class GlobalVariables : KeptSingleton<GlobalVariables>
{
    public const int BANNER_ID = 1, NEXT_SCENE = 2, PHOTO_TAKEN = 3, APP_EXIT = 5, VIDEO_REWARD = 6, PATIENT_FINISHED = 7, HOME = 8;
    public const string LEVEL_PREFEB = "ear_levelpassed";
    public const string TOOL_PREFEB = "ear_Tool";
    public const int PatientCount = 7;

    public static int selectedCharacterIndex;
    public static string[] characterPassed = Tendwell.Game.Treatment.SavedFlagList.LevelPassed(null, LEVEL_PREFEB, null, PatientCount).ToArray();
    public static string applicationID = "";
    public static bool quitGame, startInterstitialShown, playLoadingDepart, playCharacterUnlockAnimation;
    public static GlobalVariables? globalVariables;

    protected override void OnKeptCreated()
    {
        playCharacterUnlockAnimation = false;
        Engine.Platform.SetMultiTouch(false);
        playLoadingDepart = false;
        applicationID = Engine.Platform.ApplicationId;
        characterPassed = Tendwell.Game.Treatment.SavedFlagList.LevelPassed(Prefs.HasKey(LEVEL_PREFEB) ? Prefs.GetString(LEVEL_PREFEB) : null, LEVEL_PREFEB, Log, PatientCount).ToArray();
        globalVariables = this;
        selectedCharacterIndex = 0;
        quitGame = startInterstitialShown = false;
    }

    /// <summary>Saves the treated flags at once (a child may close the app right after a patient).</summary>
    public static void SaveCharacterPassed(PreferenceStore prefs)
    {
        prefs.SetString(LEVEL_PREFEB, string.Join(",", characterPassed));
        prefs.Save();
    }

    /// <summary>Bound in the scene. The engine's log has no off switch (its lines feed the tests), so this does nothing.</summary>
    public void DisableLog(string msg) { }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(globalVariables, this)) globalVariables = null;
    }
}
