using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The cat game's cross-scene state. The first instance is kept for the whole run; a copy brought by a scene loaded
/// again removes itself without touching the state, so the clinic's counters survive a reload.
/// </summary>
public sealed class GlobalVariables : KeptSingleton<GlobalVariables>
{
    public const int AllInjuriesHospital = 8;
    public const int NoGameYet = 1000;

    public static int selectedHospital = AllInjuriesHospital;
    /// <summary>The clinic card the child tapped: its rooms are the ones shown (the injuries are the full range's in any case).</summary>
    public static int shownHospital = AllInjuriesHospital;
    public static string loadingLevelToLoad = "";
    public static string lastLoadedLevel = "";
    public static int lastPlayedGame = NoGameYet;
    public static int patientsDone;
    public static GlobalVariables? globalVariables;

    protected override void OnKeptCreated()
    {
        Engine.Platform.SetMultiTouch(false);
        selectedHospital = AllInjuriesHospital;
        shownHospital = AllInjuriesHospital;
        // A new run starts with no move under way.
        loadingLevelToLoad = "";
        lastLoadedLevel = "";
        lastPlayedGame = NoGameYet;
        patientsDone = 0;
        globalVariables = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(globalVariables, this)) globalVariables = null;
        base.OnDestroyed();
    }

    /// <summary>Switches the engine's debug lines off.</summary>
    public void DisableLog(string msg) => Log.InfoEnabled = false;
}
