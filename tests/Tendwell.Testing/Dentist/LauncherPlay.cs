using Dentist;
using Tendwell.Game.PanelGames;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>
/// Plays the launcher group's tools the way a child does: the potion launcher (make the potion, then treat), the
/// X-ray tool (drop it, mend the tooth), the dressing tool (its two tools first, then the bib) and the light-gated
/// tool (bring the light over the throat, then treat).
/// </summary>
public static class LauncherPlay
{
    /// <summary>The child drags a bottle of the kind onto the blender and waits for the pour to be judged.</summary>
    public static void Pour(PlayDriver play, PotionGame game, int kind)
    {
        play.Drag(BottlePath(game, kind), PathOf(game.blender!), 0.2f);
        play.RunUntil(() => !game.pouringSequenceStarted, 4f, $"the pour of kind {kind} is judged");
        play.Advance(0.8f);
    }

    public static bool TryUse(PlayDriver play, TreatmentLevel level, SceneObject tool)
    {
        if (tool.GetComponent<TreatmentTool>() is not { } hold) return false;
        if (tool.GetComponent<PanelLauncher>() is { } launcher) return UsePotionLauncher(play, launcher, hold);
        if (hold.itemPanel?.GetComponent<BonePuzzle>() is { } puzzle) return UseXRay(play, hold, puzzle);
        if (tool.GetComponent<DressingTool>() is { } dressing) return UseDressing(play, level, dressing, hold);
        if (tool.GetComponent<LightOverlayPhase>() is { overlay: { } overlay }) return UseLightGated(play, hold, overlay);
        return false;
    }

    public static string BottlePath(PotionGame game, int kind) => PathOf(game.potionObjects[kind]);

    public static string PathOf(SceneObject o) => o.Parent == null ? o.Name : $"{PathOf(o.Parent)}/{o.Name}";

    public static bool UsePotionLauncher(PlayDriver play, PanelLauncher launcher, TreatmentTool hold)
    {
        if (!launcher.miniGameCompleted)
        {
            var panel = launcher.miniGamePanel!;
            var game = panel.GetComponent<PotionGame>()!;
            play.Tap(DentistLevelWorld.ToolPath(launcher.SceneObject));
            play.RunUntil(() => panel.ActiveInHierarchy && game.firstTimeStarted, 2f, "the potion panel opens");
            play.Advance(0.8f);
            foreach (var kind in game.missionItems.Select(i => i.GetComponent<PotionBottle>()!).Where(p => !p.potionUsed).Select(p => p.potionIndex).ToList())
                Pour(play, game, kind);
            play.RunUntil(() => launcher.miniGameCompleted, 4f, "the potion is made");
            play.Tap($"{PathOf(panel)}/CloseButton");
            play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the potion panel closes");
            play.Advance(0.8f);
        }
        DentistLevelWorld.UseTool(play, hold);
        return hold.CheckIfAllItemsAreFinished();
    }

    public static bool UseXRay(PlayDriver play, TreatmentTool hold, BonePuzzle puzzle)
    {
        if (hold.CheckIfAllItemsAreFinished()) return true;
        var panel = puzzle.SceneObject;
        play.Drag(DentistLevelWorld.ToolPath(hold.SceneObject), PathOf(hold.targetItems[hold.itemsDone.IndexOf(false)]), 0.1f);
        play.RunUntil(() => panel.ActiveInHierarchy, 1f, "the bone puzzle opens");
        play.Advance(0.5f);
        for (var k = 0; k < puzzle.boneParts.Length; k++)
        {
            if (puzzle.boneParts[k].GetComponent<BonePuzzlePiece>()!.boneMatched) continue;
            play.Drag(BonePuzzleWorld.PiecePath(k), BonePuzzleWorld.SlotPath(k), 0.3f);
            play.Advance(0.4f);
        }
        play.RunUntil(() => !puzzle.Completing && hold.CheckIfAllItemsAreFinished(), 4f, "the tooth is mended");
        play.Tap($"{PathOf(panel)}/CloseButton");
        play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the bone puzzle closes");
        play.Advance(0.8f);
        return hold.CheckIfAllItemsAreFinished();
    }

    /// <summary>
    /// The child first finishes the treatment tools the bib waits for that are on screen, then dresses the patient. Other kinds of
    /// prerequisite (tap tools) must have been used already: false while they are not.
    /// </summary>
    public static bool UseDressing(PlayDriver play, TreatmentLevel level, DressingTool dressing, TreatmentTool hold)
    {
        foreach (var pre in dressing.lastTwoItems.Where(t => t.IsAlive && ToolPhase.Of(level, t) <= level.currentPhase))
            if (pre.GetComponent<TreatmentTool>() is { } h && !h.CheckIfAllItemsAreFinished() && !TryUse(play, level, pre))
                DentistLevelWorld.UseTool(play, h);
        if (!dressing.CheckIfLastTwoItemsAreFinished()) return false;
        DentistLevelWorld.UseTool(play, hold);
        return hold.CheckIfAllItemsAreFinished() && dressing.alreadyDressed;
    }

    public static bool UseLightGated(PlayDriver play, TreatmentTool hold, SceneObject overlay)
    {
        if (hold.CheckIfAllItemsAreFinished()) return true;
        play.RunUntil(() => overlay.ActiveInHierarchy, 1f, "the light overlay is over the mouth");
        var spot = hold.targetItems[hold.itemsDone.IndexOf(false)];
        play.Drag(PathOf(overlay), PathOf(spot), 0.3f);
        play.Advance(0.2f);
        play.Drag(DentistLevelWorld.ToolPath(hold.SceneObject), PathOf(spot), hold.progressTime + 0.5f);
        play.Advance(0.5f);
        return hold.CheckIfAllItemsAreFinished();
    }
}
