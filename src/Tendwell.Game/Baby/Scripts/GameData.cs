using Tendwell.Game;

namespace Baby;

/// <summary>The baby care game's saved state in statics; the game itself completes what it keeps here.</summary>
public static class GameData
{
    public const string LockDefault = "0,0,0,0,0,0,0,0";

    public static List<string> unlockedItems = new();
    public static List<string> babyLocks = new();
    public static Queue<int> miniGameQueue = new();
    public static int feedingVariant = 1;

    /// <summary>Loads the saved state: unlocked catalogue items, the baby lock list, the mini-game queue, the feeding variant.</summary>
    public static void Init()
    {
        var engine = GameRuntime.Engine;
        var prefs = engine.Prefs;
        unlockedItems = prefs.GetString("Data1", "").Split(';', StringSplitOptions.RemoveEmptyEntries).ToList();
        babyLocks = SavedWordList.Normalised(prefs.GetString("lockedbabay", LockDefault), LockDefault);
        miniGameQueue = new Queue<int>();
        feedingVariant = engine.Random.Range(0, 9) < 5 ? 2 : 1;
    }
}
