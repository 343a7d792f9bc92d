using Tendwell.Engine;

namespace Hospital;

/// <summary>The hospital game's cross-scene state; when created it loads and defaults the game's saved lists.</summary>
public sealed class GlobalVariables : KeptSingleton<GlobalVariables>
{
    public const string CharacterLocksDefault = "ja,nein,nein,nein,nein,nein,nein,nein,nein";
    public const string GameLocksDefault = "ja,nein,nein,nein,nein,nein,nein,nein,nein,nein";
    public const string UnlockablesDefault = "0,0,0,0,0,0,0,0,0,0,0,0";

    public static string applicationID = "";
    public static bool quitGame;
    public static bool startInterstitialShown;
    public static int selectedCharacterIndex;
    public static int selectedGameIndex;
    public static int lastUnlockedCharacterIndex;
    public static int lastUnlockedGameIndex;
    public static bool unlockNewLevelWhenLastLevelPassed;
    public static List<string> unlockables = new();
    public static bool playLoadingDepart;
    public static bool playCharacterUnlockAnimation;
    public static bool playGameUnlockAnimation;
    public static List<string> characterLocks = new();
    public static List<string> gameLocks = new();
    public static bool watchingVideoForPotion;
    public static GlobalVariables? globalVariables;

    /// <summary>False once <see cref="DisableLog"/> was called: the hospital game's debug lines are then left out.</summary>
    public static bool debugLogOn = true;

    protected override void OnKeptCreated()
    {
        unlockNewLevelWhenLastLevelPassed = true;
        playCharacterUnlockAnimation = false;
        Engine.Platform.SetMultiTouch(false);
        playLoadingDepart = false;

        if (Prefs.HasKey("Hospital_Unlockables"))
            unlockables = Normalised(Prefs.GetString("Hospital_Unlockables", UnlockablesDefault), UnlockablesDefault);
        else
        {
            unlockables = UnlockablesDefault.Split(',').ToList();
            Prefs.SetString("Hospital_Unlockables", UnlockablesDefault);
        }

        applicationID = Engine.Platform.ApplicationId;
        LoadCharacterLocks();
        gameLocks = LoadLocks("GameLocks", GameLocksDefault, ref lastUnlockedGameIndex);

        selectedCharacterIndex = 0;
        watchingVideoForPotion = false;
        quitGame = false;
        startInterstitialShown = false;
        globalVariables = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(globalVariables, this)) globalVariables = null;
        base.OnDestroyed();
    }

    /// <summary>Switches the hospital game's debug lines off for the rest of the run.</summary>
    public void DisableLog(string message) => debugLogOn = false;

    /// <summary>
    /// The patients' words, nine of them with the first open whatever the store holds, and the newest open patient
    /// read from them. A damaged text is logged and kept in the store until the next unlock rewrites it.
    /// </summary>
    private void LoadCharacterLocks()
    {
        if (!Prefs.HasKey(PatientLocks.Key)) Prefs.SetString(PatientLocks.Key, CharacterLocksDefault);
        characterLocks = PatientLocks.Normalise(Prefs.GetString(PatientLocks.Key, CharacterLocksDefault), Log);
        lastUnlockedCharacterIndex = PatientLocks.LastUnlocked(characterLocks);
    }

    /// <summary>
    /// After a treatment: the patient just treated, when it is the newest open one, opens the next (its own word),
    /// the list is saved, and the selection plays the unlock. Treating an older patient opens nothing.
    /// </summary>
    public static bool OpenNextPatient(PreferenceStore prefs)
    {
        if (selectedCharacterIndex != lastUnlockedCharacterIndex) return false;
        var next = selectedCharacterIndex + 1;
        if (next <= 0 || next >= characterLocks.Count) return false;
        characterLocks[next] = PatientLocks.UnlockWord(next);
        lastUnlockedCharacterIndex = next;
        PatientLocks.Save(prefs, characterLocks);
        playCharacterUnlockAnimation = true;
        return true;
    }

    private List<string> LoadLocks(string key, string defaultText, ref int lastUnlocked)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetString(key, defaultText);
            lastUnlocked = 0;
            return defaultText.Split(',').ToList();
        }
        var locks = Normalised(Prefs.GetString(key, defaultText), defaultText);
        var firstLocked = locks.IndexOf("nein");
        if (firstLocked >= 0)
        {
            lastUnlocked = firstLocked - 1;
            if (debugLogOn) Log.Info(firstLocked.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return locks;
    }

    /// <summary>The hospital's saved lists are read as every saved word list is.</summary>
    public static List<string> Normalised(string saved, string defaultText) => SavedWordList.Normalised(saved, defaultText);
}
