using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// What the panel games of a tray tool with several spots share around their own rules: giving the tray back when a
/// panel closes, booking the spot a tool opened the panel on, and counting the tool once, with its last spot, through
/// the level's one counting routine.
/// </summary>
public static class PanelGameTail
{
    /// <summary>
    /// A panel closed, finished or not and however it was closed: the button bar comes back in place of the tool's
    /// hint panel and every tray tool can be dragged again.
    /// </summary>
    public static void GiveTrayBack(TreatmentTool? tool, TreatmentLevel? level)
    {
        if (tool is { IsAlive: true })
        {
            tool.buttonsHolder?.SetActive(true);
            ShowHintPanel(tool, false);
        }
        if (level is { IsAlive: true }) level.GiveDraggingBack();
    }

    /// <summary>The tool's hint panel on while a game books its win, or off again (a tool of another kit has none).</summary>
    public static void ShowHintPanel(TreatmentTool? tool, bool on)
    {
        if (tool is HintPanelTool { tutorialObjectHolder: { IsAlive: true } hint }) hint.SetActive(on);
    }

    /// <summary>The index of the spot the tool opened its panel on, or -1.</summary>
    public static int SpotIndex(TreatmentTool? tool, SceneObject? spot) =>
        tool == null || spot == null ? -1 : tool.targetItems.IndexOf(spot);

    /// <summary>
    /// Marks spot <paramref name="index"/> done. With the tool's last spot its done mark (and check icon) plays once and,
    /// when <paramref name="countTool"/>, the tool counts for the phase (once, however often its game is won).
    /// True when the tool is finished.
    /// </summary>
    public static bool BookSpot(TreatmentTool tool, int index, bool countTool, TreatmentLevel? level, EngineLog log)
    {
        if (index < 0 || index >= tool.itemsDone.Count) { log.Warn($"{tool.Name} has no open spot {index} for its panel game; nothing marked"); return tool.CheckIfAllItemsAreFinished(); }
        var wasDone = tool.itemsDone[index];
        tool.itemsDone[index] = true;
        if (!tool.CheckIfAllItemsAreFinished()) return false;
        if (!wasDone) tool.PlayDoneMark();
        if (countTool && level is { IsAlive: true } && level.CountTask(tool) && level.CheckIfPhaseIsFinished()) level.PlaySuccessParticle();
        return true;
    }

    /// <summary>
    /// The panel's mini-game end: its celebration always, its count only when the tool is done, so a tool with
    /// several spots counts once, with its last.
    /// </summary>
    public static void FinishItemGame(PanelGameEnd? game, bool toolDone)
    {
        if (game == null) return;
        var partOfPhase = game.partOfPhase;
        game.partOfPhase &= toolDone;
        try { game.GameFinished(); }
        finally { game.partOfPhase = partOfPhase; }
    }

    /// <summary>The panel's parts go with the tool when the level does not use it.</summary>
    public static void DestroysWith(TreatmentTool tool, params SceneObject[] parts)
    {
        var d = tool.GetComponent<DestroysWithTool>() ?? tool.SceneObject.AddComponent<DestroysWithTool>();
        d.parts.AddRange(parts.Where(p => !d.parts.Contains(p)));
    }

    /// <summary>True when <paramref name="index"/> is the tool's only spot still open: its booking will finish the tool.</summary>
    public static bool IsLastOpenSpot(TreatmentTool tool, int index) =>
        index >= 0 && index < tool.itemsDone.Count && tool.itemsDone.Where((done, i) => i != index).All(d => d);
}
