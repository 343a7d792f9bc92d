using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>Plays a tap tool the way a child does: onto each spot it has left, then taps until the spot is done.</summary>
public static class TapPlay
{
    public static bool TryUse(PlayDriver play, TreatmentLevel level, SceneObject tool)
    {
        if (tool.GetComponent<TapTool>() is not { } tap) return false;
        for (var attempt = 0; attempt < tap.targetItems.Count * 2 && !tap.CheckIfAllItemsAreFinished(); attempt++)
        {
            var spot = tap.targetItems[tap.itemsDone.IndexOf(false)];
            BringToSpot(play, tap, spot);
            if (!tap.readyForTapping) continue;
            TapUntilDone(play, tap, spot);
            if (level.LevelDone) break;
            WaitHome(play, tool);
        }
        return tap.CheckIfAllItemsAreFinished();
    }

    public static void BringToSpot(PlayDriver play, TapTool tap, SceneObject spot)
    {
        play.Drag(tap.SceneObject.Path, spot.Path, 0.1f);
        play.RunUntil(() => tap.readyForTapping, 0.5f, $"{tap.Name} settles on {spot.Name}");
    }

    public static void TapUntilDone(PlayDriver play, TapTool tap, SceneObject spot)
    {
        // Every tap counts: the spot it settled on (one passed on the way is taken first) is done after exactly the taps it still needs.
        if (tap.readyForTapping && tap.activeSceneObject is { } settled) spot = settled;
        var i = tap.targetItems.IndexOf(spot);
        for (var n = tap.tapsOnItem; n < tap.tapsNeeded; n++)
        {
            play.Tap(tap.SceneObject.Path);
            play.Advance(0.75f);
        }
        Assert.True(tap.itemsDone[i], $"{tap.Name} finished {spot.Name} after {tap.tapsNeeded} taps");
    }

    public static void WaitHome(PlayDriver play, SceneObject tool)
    {
        var drag = tool.GetComponent<ToolDrag>()!;
        play.RunUntil(() => !drag.returningToStartPosition, 3f, $"{tool.Name} glides home");
        play.Advance(0.2f);
    }
}
