using Tendwell.Engine;

namespace Foot;

/// <summary>
/// The foot game's cross-scene state, without a passed count: its cards keep locks of their own. One exists: a
/// copy brought by a scene loaded again removes itself.
/// </summary>
public sealed class GlobalVariables : KeptSingleton<GlobalVariables>
{
    public const string DecaKey = "foot_Deca";
    public const string DecaDefault = "djak,prvak,uci,skolu";

    public static string applicationID = "";
    public static bool quitGame;
    public static bool startInterstitialShown;
    public static int selectedCharacterIndex;
    public static int[] unlockables = new int[6];
    public static string[] characterPrefs = Array.Empty<string>();
    public static bool playLoadingDepart;
    public static SceneObject? unlockingCharacter;
    public static GlobalVariables? globalVariables;

    /// <summary>False once <see cref="DisableLog"/> was called.</summary>
    public static bool debugLogOn = true;

    protected override void OnKeptCreated()
    {
        Engine.Platform.SetMultiTouch(false);
        unlockables = new int[6];
        playLoadingDepart = false;
        applicationID = Engine.Platform.ApplicationId;
        string deca;
        if (Prefs.HasKey(DecaKey)) deca = Prefs.GetString(DecaKey, DecaDefault);
        else
        {
            deca = DecaDefault;
            Prefs.SetString(DecaKey, deca);
        }
        characterPrefs = deca.Split(',');
        globalVariables = this;
        selectedCharacterIndex = 0;
        quitGame = false;
        startInterstitialShown = false;
    }

    public static void DisableLog(string msg) => debugLogOn = false;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(globalVariables, this)) globalVariables = null;
        base.OnDestroyed();
    }
}
