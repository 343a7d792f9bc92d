using Tendwell.Engine;

namespace Hand;

/// <summary>
/// The hand game's cross-scene state. One exists: a copy brought by a scene loaded again removes itself, so the
/// chosen patient and the curtain flag survive reloads.
/// </summary>
public sealed class GlobalVariables : KeptSingleton<GlobalVariables>
{
    public const string LevelPassedKey = "hand_levelpassed";

    public static string applicationID = "";
    public static bool quitGame;
    public static bool startInterstitialShown;
    public static int selectedCharacterIndex;
    public static int[] unlockables = new int[6];
    public static int characterPassed;
    public static bool playLoadingDepart;
    public static GlobalVariables? globalVariables;

    /// <summary>False once <see cref="DisableLog"/> was called.</summary>
    public static bool debugLogOn = true;

    protected override void OnKeptCreated()
    {
        Engine.Platform.SetMultiTouch(false);
        unlockables = new int[6];
        characterPassed = ReadPassed(Engine);
        playLoadingDepart = false;
        applicationID = Engine.Platform.ApplicationId;
        globalVariables = this;
        selectedCharacterIndex = 0;
        quitGame = false;
        startInterstitialShown = false;
    }

    /// <summary>The saved passed count; a negative (damaged) value reads as none passed.</summary>
    public static int ReadPassed(GameEngine engine)
    {
        var passed = engine.Prefs.GetInt(LevelPassedKey, 0);
        if (passed >= 0) return passed;
        engine.Log.Warn($"{LevelPassedKey} was {passed}; reading it as 0");
        return 0;
    }

    /// <summary>Stores the passed count at once: a patient passed must not be lost to a closed app.</summary>
    public static void SavePassed(PreferenceStore prefs)
    {
        prefs.SetInt(LevelPassedKey, characterPassed);
        prefs.Save();
    }

    public static void DisableLog(string msg) => debugLogOn = false;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(globalVariables, this)) globalVariables = null;
        base.OnDestroyed();
    }
}
