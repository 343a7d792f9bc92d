/*
 * Turns the static catalogue into index-based lists and keeps each player's unlock, new and
 * prompted flags in Prefs under keys built from game and tool numbers. Creation fills the lists
 * first, then unlocks the starting tools and runs the one-time upgrade. Whether a game is open is
 * not stored but counted from its unlocked tools at each call. Scene routing has two halves:
 * getToolDrawOrNextScene stores the destination in nextScene, and SceneAfterDraw reads it back
 * once the draw is over.
 */
using Tendwell.Engine;
using Tendwell.Game;
using TolvaneSDK;

/// <summary>
/// The registry of the ten games and their collectible tools: names, template paths, the unlock and "new" flags,
/// the open-game rule and where a finished level goes.
/// </summary>
public sealed class ToolboxData : KeptSingleton<ToolboxData>
{
    public const int TOOL_TO_UNLOCK_GAME = 3;
    public const string HubScene = "MultiGame_10games";

    /// <summary>
    /// These fields hold the same list objects as gameList, so a change made through one shows in
    /// the other.
    /// </summary>
    public List<string>? game_0_tool_template_name, game_1_tool_template_name, game_2_tool_template_name,
        game_3_tool_template_name, game_4_tool_template_name, game_5_tool_template_name, game_6_tool_template_name,
        game_7_tool_template_name, game_8_tool_template_name, game_9_tool_template_name;

    public List<List<string>>? gameList;
    public List<string>? gameName;

    /// <summary>
    /// Written only when a finished level is sent through "ToolDraw"; until then it is null and
    /// SceneAfterDraw answers with the hub.
    /// </summary>
    public string? nextScene;
    public int dailyRewardGameIndex = -1;
    public int dailyRewardToolIndex = -1;
    public int lastUnlockedGameIndex;
    public bool playGameUnlockAnimation;

    protected override void OnKeptCreated()
    {
        SceneObject.Name = nameof(ToolboxData);
        gameList?.Clear();
        gameList = new List<List<string>>();
        gameName = new List<string>();
        var lists = new List<string>[ToolCatalogue.Games.Length];
        for (var g = 0; g < lists.Length; g++)
        {
            var game = ToolCatalogue.Games[g];
            lists[g] = game.Tools.Select(t => ToolCatalogue.TemplatePath(game, t)).ToList();
            gameList.Add(lists[g]);
            gameName.Add(game.Name);
        }
        (game_0_tool_template_name, game_1_tool_template_name, game_2_tool_template_name, game_3_tool_template_name,
            game_4_tool_template_name) = (lists[0], lists[1], lists[2], lists[3], lists[4]);
        (game_5_tool_template_name, game_6_tool_template_name, game_7_tool_template_name, game_8_tool_template_name,
            game_9_tool_template_name) = (lists[5], lists[6], lists[7], lists[8], lists[9]);
        initData();
    }

    public void initData()
    {
        // Three tools are exactly TOOL_TO_UNLOCK_GAME, so the first game is open from the start.
        for (var t = 0; t < 3; t++) setNewToolUnlocked(0, t);
        handleUpgrade();
    }

    /// <summary>
    /// Unlocking also raises the new flag, which is what hasNewTool and the tab's red dot go by.
    /// </summary>
    public void setNewToolUnlocked(int game, int index)
    {
        Prefs.SetInt(UnlockKey(game, index), 1);
        Prefs.Save();
        setIsNewTool(game, index, true);
    }

    /// <summary>Once per install: players bringing dentist, hospital or ear progress get games 1 to 4 opened.</summary>
    public void handleUpgrade()
    {
        if (Prefs.HasKey("upgradeHandled")) return;
        // The mark is saved before the old progress is examined, so the check happens once even
        // when it finds nothing to carry over.
        Prefs.SetInt("upgradeHandled", 1);
        Prefs.Save();
        if (!isNeedUnlockForUpgrade()) return;
        // Opening tools 0 to 2 brings each of these games to the unlock threshold.
        for (var g = 1; g <= 4; g++)
            for (var t = 0; t < 3; t++) setNewToolUnlocked(g, t);
    }

    /// <summary>
    /// Looks at the dentist, hospital and ear saves in that order and stops at the first one
    /// showing progress. HasKey comes first, so the default strings passed to GetString do not
    /// decide the result.
    /// </summary>
    public static bool isNeedUnlockForUpgrade()
    {
        var engine = GameRuntime.Engine;
        var prefs = engine.Prefs;
        if (prefs.HasKey("levelpassed") && FirstProgress(prefs.GetString("levelpassed", "n,n,n,n,n,n,n"), IsPassedLevel) is { } d)
            return Found(engine, "dentist", d);
        if (prefs.HasKey("Karakteri") && FirstProgress(prefs.GetString("Karakteri", ""), IsUnlockedCharacter) is { } h)
            return Found(engine, "hospital", h);
        if (prefs.HasKey("ear_levelpassed") && FirstProgress(prefs.GetString("ear_levelpassed", "n,n,n,n,n,n,n"), IsPassedLevel) is { } e)
            return Found(engine, "ear", e);
        engine.Log.Info("isNeedUnlockForUpgrade=false");
        return false;
    }

    // Saved lists are read tolerantly: entries are trimmed, and an empty or odd entry is not taken for progress.
    private static bool IsPassedLevel(string entry) => entry.Equals("y", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// An entry counts when it is made of letters only and is not "nein" in any casing; an empty
    /// entry or one such as "3" does not.
    /// </summary>
    private static bool IsUnlockedCharacter(string entry) =>
        entry.Length > 0 && entry.All(char.IsLetter) && !entry.Equals("nein", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The search starts at entry 1, so the first entry never counts as progress: "y,n,y" gives (2,
    /// "y"), while "y" alone or "y,n" gives null.
    /// </summary>
    private static (int Index, string Entry)? FirstProgress(string list, Func<string, bool> isProgress)
    {
        var entries = list.Split(',');
        for (var i = 1; i < entries.Length; i++)
        {
            var entry = entries[i].Trim();
            if (isProgress(entry)) return (i, entry);
        }
        return null;
    }

    private static bool Found(GameEngine engine, string game, (int Index, string Entry) at)
    {
        engine.Log.Info($"{game} unlocked level: {at.Index}, character={at.Entry} isNeedUnlockForUpgrade=true");
        return true;
    }

    public bool isToolUnlocked(int game, int index) => Prefs.GetInt(UnlockKey(game, index), 0) != 0;

    public void setIsNewTool(int game, int index, bool isNew)
    {
        Prefs.SetInt(NewKey(game, index), isNew ? 1 : 0);
        Prefs.Save();
    }

    public bool isNewTool(int game, int index) => Prefs.GetInt(NewKey(game, index), 0) != 0;

    public bool hasNewTool(int game)
    {
        for (var t = 0; t < getToolCount(game); t++) if (isNewTool(game, t)) return true;
        return false;
    }

    /// <summary>
    /// Only flags already saved are lowered, which spares a write and a save for tools that never
    /// had one.
    /// </summary>
    public void clearNewTool(int game)
    {
        for (var t = 0; t < getToolCount(game); t++)
            if (Prefs.HasKey(NewKey(game, t))) setIsNewTool(game, t, false);
    }

    public bool hasNewToolAllGame()
    {
        for (var g = 0; g < getGameCount(); g++) if (hasNewTool(g)) return true;
        return false;
    }

    /// <summary>
    /// Any game number outside 1 to 9 falls back to the first game, so -1 and 12 both read list 0.
    /// A tool number out of range gives an empty string. getGameName and getToolCount treat a bad
    /// game number differently, answering with an empty string and 0.
    /// </summary>
    public string getToolTemplateName(int gameIndex, int toolIndex)
    {
        if (gameList == null) return "";
        var list = gameIndex >= 1 && gameIndex <= 9 ? gameList[gameIndex] : gameList[0];
        return toolIndex >= 0 && toolIndex < list.Count ? list[toolIndex] : "";
    }

    public string getGameName(int gameIndex) =>
        gameName != null && gameIndex >= 0 && gameIndex < gameName.Count ? gameName[gameIndex] : "";

    public int getGameCount() => gameList?.Count ?? 0;

    public int getToolCount(int gameIndex) =>
        gameList != null && gameIndex >= 0 && gameIndex < gameList.Count ? gameList[gameIndex].Count : 0;

    /// <summary>
    /// Any three unlocked tools open the game, whichever they are. An unknown game number has a
    /// tool count of 0 and so reads as locked.
    /// </summary>
    public bool isGameUnlocked(int gameIndex)
    {
        var unlocked = 0;
        for (var t = 0; t < getToolCount(gameIndex); t++) if (isToolUnlocked(gameIndex, t)) unlocked++;
        return unlocked >= TOOL_TO_UNLOCK_GAME;
    }

    public bool isNewGamePrompted(int gameIndex) => Prefs.GetInt(PromptedKey(gameIndex), 0) == 1;

    public void setNewGamePrompted(int gameIndex)
    {
        Prefs.SetInt(PromptedKey(gameIndex), 1);
        Prefs.Save();
    }

    /// <summary>Where a game goes after a finished level: through "ToolDraw" when the remote setting asks for it.</summary>
    public string getToolDrawOrNextScene(string? nextScene)
    {
        // A caller without a scene goes home rather than to a scene with no name.
        var scene = string.IsNullOrWhiteSpace(nextScene) ? HubScene : nextScene;
        // Only the value 2 leads through the draw; with any other value the stored nextScene is
        // left as it was.
        if (StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_GAME_MULTIGAME_SCENE) != 2) return scene;
        // The parameter hides the field of the same name, so "this." is needed for the scene to
        // reach SceneAfterDraw.
        this.nextScene = scene;
        return "ToolDraw";
    }

    /// <summary>The scene the draw scene goes on to: the stored one, or the hub when none is stored.</summary>
    public string SceneAfterDraw => string.IsNullOrWhiteSpace(nextScene) ? HubScene : nextScene;

    /// <summary>
    /// These key formats are the save format: UnlockKey(3, 7) is "tools_unlocked_3_7", and changing
    /// the text would lose what players have already saved.
    /// </summary>
    public static string UnlockKey(int game, int tool) => "tools_unlocked_" + Dec(game) + "_" + Dec(tool);
    public static string NewKey(int game, int tool) => "new_tool_" + Dec(game) + "_" + Dec(tool);
    public static string PromptedKey(int game) => "new_game_prompted_" + Dec(game);

    /// <summary>
    /// The invariant culture keeps the keys identical whatever language the device is set to.
    /// </summary>
    private static string Dec(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
