/*
 * Plays the ear tools whose work happens on a mini-game panel, driving them through a PlayDriver.
 * TryUse picks the routine from the components on the tool or its panel and returns true once that
 * routine has run. The X-ray and filling routines repeat open, play, wait for the result and close
 * until no spot is left. The potion is made once and the tool is then used on its spots, while the
 * bacteria panel is played in a single round.
 */
using Ear;
using Tendwell.Game.PanelGames;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>Plays the ear's puzzle tools as a child does: open the panel from the tool, play the game, close it.</summary>
public static class EarPuzzlePlay
{
    /// <summary>Plays a puzzle tool to its end; false when the tool is not a puzzle tool.</summary>
    public static bool TryUse(PlayDriver play, LevelManager level, SceneObject tool)
    {
        // Every routine needs the TreatmentTool, the launcher's too, since it works the spots
        // after the potion is made.
        if (tool.GetComponent<TreatmentTool>() is not { } hold) return false;
        if (tool.GetComponent<PanelLauncher>() is { } launcher) { UsePotionLauncher(play, launcher, hold); return true; }
        if (hold.itemPanel?.GetComponent<BonePuzzle>() is { } bones) { UseXRay(play, hold, bones); return true; }
        if (hold.itemPanel?.GetComponent<GermHunt>() is { } bacteria) { UseBacteriaLight(play, hold, bacteria); return true; }
        // The tracing game may sit on a child that is inactive while the panel is closed, so the
        // search includes inactive objects.
        if (hold.itemPanel?.GetComponentInChildren<StarTracing>(includeInactive: true) is { } filling) { UseFilling(play, hold, filling); return true; }
        return false;
    }

    public static string PathOf(SceneObject o) => LauncherPlay.PathOf(o);

    /// <summary>Drops the tool on its next open spot and waits for its panel.</summary>
    public static void Open(PlayDriver play, TreatmentTool tool, SceneObject panel) => PanelPlay.Open(play, tool, panel);

    public static void Close(PlayDriver play, SceneObject panel) => PanelPlay.Close(play, panel, 0.8f);

    public static void UsePotionLauncher(PlayDriver play, PanelLauncher launcher, TreatmentTool hold)
    {
        // A potion that is already made skips the panel, and the tool goes straight to its spots.
        if (!launcher.miniGameCompleted)
        {
            var panel = launcher.miniGamePanel!;
            var game = panel.GetComponent<PotionGame>()!;
            play.Tap(EarLevelWorld.ToolPath(launcher.SceneObject));
            // An active panel is not enough: the game must also have started before the first
            // bottle is poured.
            play.RunUntil(() => panel.ActiveInHierarchy && game.firstTimeStarted, 2f, "the potion panel opens");
            play.Advance(0.8f);
            MakePotion(play, game);
            play.RunUntil(() => launcher.miniGameCompleted, 4f, "the potion is made");
            Close(play, panel);
        }
        EarToolPlay.UseTreatmentTool(play, hold);
    }

    public static void MakePotion(PlayDriver play, PotionGame game)
    {
        // ToList fixes the kinds before the first pour, so bottles that become used on the way do
        // not disturb the query. Unused bottles of kinds 4 and 3 beside a used 1 give the pours 4,
        // 3.
        foreach (var kind in game.missionItems.Select(i => i.GetComponent<PotionBottle>()!).Where(p => !p.potionUsed).Select(p => p.potionIndex).ToList())
            LauncherPlay.Pour(play, game, kind);
    }

    public static void UseXRay(PlayDriver play, TreatmentTool hold, BonePuzzle puzzle)
    {
        while (!hold.CheckIfAllItemsAreFinished())
        {
            Open(play, hold, puzzle.SceneObject);
            SolveBones(play, puzzle);
            // The panel stays open while the solved puzzle is still completing; the loop then asks
            // the tool again whether a spot is left.
            play.RunUntil(() => !puzzle.Completing, 4f, "the puzzle is booked");
            Close(play, puzzle.SceneObject);
        }
    }

    public static void SolveBones(PlayDriver play, BonePuzzle puzzle)
    {
        for (var k = 0; k < puzzle.boneParts.Length; k++)
        {
            // Piece k belongs to slot k, and pieces already matched are left where they are.
            if (puzzle.boneParts[k].GetComponent<BonePuzzlePiece>()!.boneMatched) continue;
            play.Drag(BonePuzzleWorld.PiecePath(k), BonePuzzleWorld.SlotPath(k), 0.3f);
            play.Advance(0.4f);
        }
    }

    public static void UseBacteriaLight(PlayDriver play, TreatmentTool hold, GermHunt game)
    {
        var panel = game.SceneObject;
        Open(play, hold, panel);
        SquashAll(play, panel);
        play.RunUntil(() => game.Completed, 2f, "every bacterium squashed");
        // No Close call here, because the panel goes inactive without a tap once the game is
        // completed.
        play.RunUntil(() => !panel.ActiveInHierarchy, 3f, $"{panel.Name} closes by itself");
        play.Advance(0.8f);
    }

    public static void SquashAll(PlayDriver play, SceneObject panel)
    {
        var light = $"{PathOf(panel)}/{(global::Dentist.MouthBacteriaPanel.LightBoardName)}/Darkness/{(Germ.LightName)}";
        // Works on a copy of the children, so the loop holds even if squashing removes some.
        foreach (var b in panel.Find("Bacterias")!.Children.ToArray())
        {
            var path = $"{PathOf(panel)}/Bacterias/{b.Name}";
            play.Drag(light, path, 0.2f);
            play.Tap(path);
            play.Advance(0.2f);
        }
    }

    public static void UseFilling(PlayDriver play, TreatmentTool hold, StarTracing game)
    {
        var panel = hold.itemPanel!;
        while (hold.itemsDone.Contains(false))
        {
            // The index is kept from before the panel opens, because the first unfinished spot
            // moves on once this one is booked: [true, false, false] gives 1, and the wait below
            // watches itemsDone[1].
            var spot = hold.itemsDone.IndexOf(false);
            Open(play, hold, panel);
            // The trace follows Star1 to Star6 in number order.
            PanelPlay.Trace(play, Enumerable.Range(1, 6).Select(n => panel.Find("Star" + n)!).ToArray());
            play.RunUntil(() => hold.itemsDone[spot] && game.closeFillingWindowButton!.Interactable, 4f, "the star is traced");
            Close(play, panel);
        }
    }
}
