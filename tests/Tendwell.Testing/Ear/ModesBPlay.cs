/*
 * Chooses a way of playing from the tool's components and settings, then drives it with taps,
 * drags and waits on the play driver. TryUse returns false for a tool it does not handle, which
 * lets the caller try another player. Clock and camera tools are worked spot by spot until
 * itemsDone holds no false, while painting makes one pass over a single stud.
 */
using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>Plays the ear's clock tool, travelling camera and paint pen the way a child does.</summary>
public static class ModesBPlay
{
    public static bool TryUse(PlayDriver play, LevelManager level, SceneObject tool)
    {
        // A sticker tool, with isStickerTool true, falls past this test and is left for another
        // player.
        if (tool.GetComponent<DecoratingTool>() is { isStickerTool: false } paint) return UsePaint(play, tool, paint, 0);
        if (tool.GetComponent<HoldItemOverItem>() is not { } hold) return false;
        // Tested before the clock, so a tool set up for both is played as a camera.
        if (hold is { goesToAppropriatePositionAndAnimate: true, itemPopup: { } panel }) { UseCamera(play, hold, panel); return true; }
        if (hold.needsToShowClockAnimation) { UseClockTool(play, level, hold); return true; }
        return false;
    }

    /// <summary>Drops the tool on each open spot and waits out the clock that shows before the tool counts.</summary>
    public static void UseClockTool(PlayDriver play, LevelManager level, HoldItemOverItem hold)
    {
        var clock = level.clockAnimationHolder!;
        while (hold.itemsDone.Contains(false))
        {
            // Flags and targets share an index: with itemsDone true, false, false, IndexOf gives 1
            // and targetItems[1] is next.
            var spot = hold.targetItems[hold.itemsDone.IndexOf(false)];
            play.Drag(EarLevelWorld.ToolPath(hold.SceneObject), EarLevelWorld.SpotPath(spot), 0.1f);
            // Waiting for the clock to appear comes first, because a hidden clock would satisfy
            // the next wait at once.
            play.RunUntil(() => clock.ActiveSelf, hold.waitTime + 2f, "the clock shows");
            play.RunUntil(() => !clock.ActiveSelf, 5f, "the clock is done");
            play.Advance(0.8f);
        }
    }

    /// <summary>Drops the camera on its spot; once it has filmed, its panel's two sub-tools clean the picture, then the panel is closed.</summary>
    public static void UseCamera(PlayDriver play, HoldItemOverItem hold, SceneObject panel)
    {
        while (hold.itemsDone.Contains(false))
        {
            var spot = hold.targetItems[hold.itemsDone.IndexOf(false)];
            play.Drag(EarLevelWorld.ToolPath(hold.SceneObject), EarLevelWorld.SpotPath(spot), 0.1f);
            play.RunUntil(() => panel.ActiveInHierarchy, 4f, "the camera's panel opens");
            play.Advance(1.3f);
            foreach (var sub in panel.Find("SubTools")!.Children.ToArray())
            {
                var h = sub.GetComponent<TreatmentTool>()!;
                // The panel opens once per camera spot, so sub-tools finished on an earlier pass
                // are skipped.
                if (h.CheckIfAllItemsAreFinished()) continue;
                string path = EarPuzzlePlay.PathOf(sub), spotPath = EarPuzzlePlay.PathOf(h.targetItems[0]);
                // The hold outlasts progressTime: at 2 seconds, a rub lasts 2.6 and a drag 2.5.
                if (h.rub) play.Rub(path, spotPath, h.progressTime + 0.6f);
                else play.Drag(path, spotPath, h.progressTime + 0.5f);
                play.Advance(0.5f);
            }
            play.Tap($"Canvas/{panel.Name}/CloseButton");
            play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the camera's panel closes");
            play.Advance(0.5f);
        }
    }

    /// <summary>Opens the pen's colours with a short tap, picks one, and paints the first stud.</summary>
    public static bool UsePaint(PlayDriver play, SceneObject tool, DecoratingTool paint, int colour)
    {
        var popup = tool.GetComponent<ItemDragScript>()!.selectorPopup;
        // Gives up before any tap when there is no pop-up or no living stud.
        if (popup == null || paint.places.FirstOrDefault(p => p.IsAlive) is not { } stud) return false;
        play.Tap(EarLevelWorld.ToolPath(tool));
        play.RunUntil(() => popup.ActiveInHierarchy, 1f, "the colours open");
        play.Advance(0.4f);
        play.Tap(Colours(popup).ElementAt(colour).SceneObject.Path);
        play.RunUntil(() => !popup.ActiveInHierarchy, 1f, "the colours close");
        play.Advance(0.3f);
        play.Drag(EarLevelWorld.ToolPath(tool), EarLevelWorld.SpotPath(stud), 0.2f);
        play.Advance(1f);
        return true;
    }

    /// <summary>
    /// Choices sit one level below their slots; children without a PopupChoice drop out, and a
    /// missing "Choices" object yields an empty sequence.
    /// </summary>
    public static IEnumerable<PopupChoice> Colours(SceneObject popup) =>
        (popup.Find("Choices")?.Children ?? []).SelectMany(slot => slot.Children).Select(c => c.GetComponent<PopupChoice>())
            .OfType<PopupChoice>();
}
