using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// The baby care game's state for the app's run: which mini-game sits in each of the three slots, the five that
/// wait, the baby look per slot, the slot chosen last and whether its mini-game was finished, the lock words, the
/// feeding variant and the unlocked catalogue items. The rotation is built once per run (a new engine is a new run)
/// and never rebuilt; every <see cref="Init"/> re-reads the two saved keys.
/// </summary>
public static class GameData
{
    public const string LocksKey = "lockedbabay";
    public const string UnlockedItemsKey = "Data1";
    public const string LockDefault = "0,0,0,0,0,0,0,0";
    public const int MinigameCount = 8;
    public const int SlotCount = 3;

    public static int selectedMinigameIndex = -1;
    public static int selectedMinigame = -1;
    public static bool bCompletedMinigame;
    public static int[]? activeMinigames;
    public static Queue<int> minigamesQueye = new(5);
    public static int mgFeedingBabyVariant = 1;
    public static string[] lockstr = LockDefault.Split(',');
    public static int[] babiesMG = { 0, 1, 2, 3 };
    public static string UnlockedItems = "";

    // The run this state belongs to: a new engine starts from the initial values, as a new process would.
    private static GameEngine? _run;

    /// <summary>Whether this run has loaded the state and built its rotation.</summary>
    public static bool IsLoaded => GameRuntime.HasEngine && ReferenceEquals(_run, GameRuntime.Engine) && activeMinigames != null;

    /// <summary>Loads the saved unlocks and locks, builds the rotation once, and draws the feeding variant again.</summary>
    public static void Init()
    {
        var engine = GameRuntime.Engine;
        if (!ReferenceEquals(_run, engine)) StartRun(engine);
        GetUnlocekedItems();
        lockstr = ReadLocks(engine.Prefs.GetString(LocksKey, LockDefault), engine.Log);
        SetMinigamesQueye();
        mgFeedingBabyVariant = engine.Random.Range(0, 9) < 5 ? 2 : 1;
    }

    /// <summary>Clears the <c>Locked</c> flag of every catalogue item named in "Data1".</summary>
    public static void GetUnlocekedItems()
    {
        _ = new MenuItems();
        UnlockedItems = GameRuntime.Engine.Prefs.GetString(UnlockedItemsKey, "");
        foreach (var entry in UnlockedItems.Split(';', StringSplitOptions.RemoveEmptyEntries))
            if (MenuItems.mitd.TryGetValue("M0" + entry.Trim(), out var item)) item.Locked = false;
    }

    /// <summary>
    /// Eight lock words from any saved text: missing words are "0", words past the eighth are dropped and a word
    /// other than "0" or "1" counts as "0" (one log line), so no mini-game number ever lacks its word.
    /// </summary>
    public static string[] ReadLocks(string saved, EngineLog? log = null)
    {
        var words = saved.Split(',');
        var locks = new string[MinigameCount];
        for (var i = 0; i < MinigameCount; i++)
        {
            var word = i < words.Length ? words[i].Trim() : "0";
            if (word is not ("0" or "1"))
            {
                log?.Warn($"{LocksKey}: word {i} '{word}' is not 0 or 1; read as 0");
                word = "0";
            }
            locks[i] = word;
        }
        if (words.Length != MinigameCount) log?.Warn($"{LocksKey}: {words.Length} words instead of {MinigameCount}; read as {string.Join(",", locks)}");
        return locks;
    }

    /// <summary>Builds the slots, the queue and the looks once per run; locked games go to the odd places of the order.</summary>
    public static void SetMinigamesQueye()
    {
        if (activeMinigames != null) return;
        var random = GameRuntime.Engine.Random;
        var open = new List<int>();
        var locked = new List<int>();
        for (var i = 0; i < MinigameCount; i++) (IsBabyLocked(i) ? locked : open).Add(i);
        Shuffle(open, random);
        if (locked.Count > 1) Shuffle(locked, random);

        var order = new int[MinigameCount];
        int o = 0, l = 0;
        for (var p = 0; p < MinigameCount; p++)
        {
            // Locked games take the odd places while they last; when one list runs out (more than four locks) the
            // other fills in, so the order is always whole.
            var wantLocked = p % 2 == 1 && l < locked.Count;
            if (!wantLocked && o >= open.Count) wantLocked = true;
            order[p] = wantLocked ? locked[l++] : open[o++];
        }
        activeMinigames = order[..SlotCount];
        minigamesQueye = new Queue<int>(5);
        for (var p = SlotCount; p < MinigameCount; p++) minigamesQueye.Enqueue(order[p]);
        var looks = babiesMG.ToList();
        Shuffle(looks, random);
        babiesMG = looks.ToArray();
    }

    /// <summary>Chooses a slot: clears the completion flag and returns the slot's mini-game number.</summary>
    public static int SelectMinigame(int _index)
    {
        bCompletedMinigame = false;
        selectedMinigameIndex = _index;
        selectedMinigame = activeMinigames![_index];
        return selectedMinigame;
    }

    /// <summary>The baby look of the chosen slot.</summary>
    public static int GetSelectedBaby() => babiesMG[Math.Clamp(selectedMinigameIndex, 0, SlotCount - 1)];

    /// <summary>Swaps the chosen slot's look with the spare one.</summary>
    public static void ChangeBaby()
    {
        if (selectedMinigameIndex is < 0 or >= SlotCount) return;
        (babiesMG[selectedMinigameIndex], babiesMG[3]) = (babiesMG[3], babiesMG[selectedMinigameIndex]);
    }

    /// <summary>After a finished mini-game its slot takes the queue's front, and the finished one waits at the back.</summary>
    public static bool TestFinishedAndChangeMinigamesQueye()
    {
        if (!bCompletedMinigame || selectedMinigameIndex < 0 || activeMinigames == null || minigamesQueye.Count == 0) return false;
        var finished = activeMinigames[selectedMinigameIndex];
        activeMinigames[selectedMinigameIndex] = minigamesQueye.Dequeue();
        minigamesQueye.Enqueue(finished);
        return true;
    }

    /// <summary>Opens mini-game <paramref name="index"/> and saves the lock words.</summary>
    public static void UnlockBaby(int index)
    {
        if (index is < 0 or >= MinigameCount) return;
        lockstr[index] = "0";
        var prefs = GameRuntime.Engine.Prefs;
        prefs.SetString(LocksKey, string.Join(",", lockstr));
        prefs.Save();
    }

    public static bool IsBabyLocked(int index) => index >= 0 && index < lockstr.Length && lockstr[index] == "1";

    /// <summary>Adds an item (its id less "M0") to the saved unlocks, once.</summary>
    public static void SaveUnlocekedItemsToPP(string itemName)
    {
        if (UnlockedItems.Split(';').Contains(itemName)) return;
        UnlockedItems += itemName + ";";
        var prefs = GameRuntime.Engine.Prefs;
        prefs.SetString(UnlockedItemsKey, UnlockedItems);
        prefs.Save();
    }

    /// <summary>Lets go of the ended engine and of what the game's statics hold of its scenes.</summary>
    public static void Forget()
    {
        _run = null;
        CleaningTool.itemBeingDragged = null;
        TopMenuItem.SelectedRecord = null;
        TopMenuItem.SelectedRecordSprite = null;
    }

    private static void StartRun(GameEngine engine)
    {
        _run = engine;
        selectedMinigameIndex = -1;
        selectedMinigame = -1;
        bCompletedMinigame = false;
        activeMinigames = null;
        minigamesQueye = new Queue<int>(5);
        mgFeedingBabyVariant = 1;
        lockstr = LockDefault.Split(',');
        babiesMG = new[] { 0, 1, 2, 3 };
        UnlockedItems = "";
        MenuItems.mitd.Clear();
    }

    // 100 swaps of two uniformly drawn places (a place may be drawn twice).
    private static void Shuffle(List<int> list, GameRandom random)
    {
        if (list.Count == 0) return;
        for (var i = 0; i < 100; i++)
        {
            var a = random.Range(0, list.Count);
            var b = random.Range(0, list.Count);
            (list[a], list[b]) = (list[b], list[a]);
        }
    }
}
