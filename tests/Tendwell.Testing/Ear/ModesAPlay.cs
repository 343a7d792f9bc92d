using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>Plays the ear's pump, ear muffs and light-gated drops the way a child does.</summary>
public static class ModesAPlay
{
    public static bool TryUse(PlayDriver play, LevelManager level, SceneObject tool)
    {
        if (tool.GetComponent<PressureReadout>() != null) return TapPlay.TryUse(play, level, tool);
        if (tool.GetComponent<HoldItemOverItem>() is not { } hold) return false;
        if (tool.GetComponent<DressingTool>() is { } dressing) return UseMuffs(play, level, dressing, hold);
        if (tool.GetComponent<LightOverlayPhase>() is { overlay: { } overlay }) return UseLightGated(play, hold, overlay);
        return false;
    }

    /// <summary>The tools the muffs wait for that are on screen first, then the muffs over the ear.</summary>
    public static bool UseMuffs(PlayDriver play, LevelManager level, DressingTool dressing, HoldItemOverItem hold)
    {
        foreach (var pre in dressing.lastTwoItems.Where(t => t.IsAlive && ToolPhase.Of(level, t) <= level.currentPhase))
            if (!Finished(pre)) EarToolPlay.Use(play, level, pre);
        if (!dressing.CheckIfLastTwoItemsAreFinished()) return false;
        EarToolPlay.UseTreatmentTool(play, hold);
        return hold.CheckIfAllItemsAreFinished() && dressing.alreadyDressed;
    }

    private static bool Finished(SceneObject tool) =>
        tool.GetComponent<TreatmentTool>()?.CheckIfAllItemsAreFinished()
        ?? tool.GetComponent<TapTool>()?.CheckIfAllItemsAreFinished() ?? true;

    /// <summary>The light is brought over the canal, then the drops onto the spot it shows.</summary>
    public static bool UseLightGated(PlayDriver play, HoldItemOverItem hold, SceneObject overlay)
    {
        if (hold.CheckIfAllItemsAreFinished()) return true;
        play.RunUntil(() => overlay.ActiveInHierarchy, 1f, "the light is beside the ear");
        var spot = hold.targetItems[hold.itemsDone.IndexOf(false)];
        play.Drag(LauncherPlay.PathOf(overlay), LauncherPlay.PathOf(spot), 0.3f);
        play.Advance(0.2f);
        play.Drag(EarLevelWorld.ToolPath(hold.SceneObject), LauncherPlay.PathOf(spot), hold.progressTime + 0.5f);
        play.Advance(0.5f);
        return hold.CheckIfAllItemsAreFinished();
    }
}
