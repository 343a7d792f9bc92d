/*
 * Plays the pop-up tools by sending taps and drags through a PlayDriver and reading progress from
 * the live scene objects. TryUse checks the tool's components in a fixed order and hands it to the
 * first handler that fits; false means that no kind fits or that the handler could not finish. The
 * sticker handler picks a choice first and then drags the tool to its place, while the clamp and
 * picture handlers drop the tool on a spot and answer the pop-up this opens. Each waits until the
 * pop-up is inactive before it goes on.
 */
using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>Plays the pop-up tools as a child does: colouring and sticker tools, picture-choice tools, the clamp, video-locked tools.</summary>
public static class PopupPlay
{
    private const string Mouth = "CharacterHolder/Injuries/";

    /// <summary>
    /// True when the tool is one of these kinds and has been used to its end. A tool still locked behind a video is
    /// unlocked by watching the video when one is ready, then used; with no video it is left locked (its phase does
    /// not wait for it) and counts as handled.
    /// </summary>
    public static bool TryUse(PlayDriver play, TreatmentLevel level, SceneObject tool)
    {
        // The lock is tested before the kinds below, so a locked tool of any kind ends here and
        // never reaches their handlers.
        if (tool.GetComponent<VideoLockedTool>() is { IsLocked: true })
        {
            if (!AdsManager.Instance.IsRewardedAdReady()) return true;
            play.Tap(DentistLevelWorld.ToolPath(tool));
            WatchVideo(play);
            if (tool.GetComponent<TreatmentTool>() is { } unlocked) DentistLevelWorld.UseTool(play, unlocked);
            return true;
        }
        if (tool.GetComponent<DecoratingTool>() is { } sticker) return UseSticker(play, tool, sticker);
        if (tool.GetComponent<ClampPopups>() != null) return UseClamp(play, level, tool);
        if (tool.GetComponent<TreatmentTool>() is { opensPopup: true, itemPopup: { } popup } hold && Choices(popup).Any())
            return UsePictureTool(play, hold, popup);
        return false;
    }

    private static bool UseSticker(PlayDriver play, SceneObject tool, DecoratingTool sticker)
    {
        var drag = tool.GetComponent<ToolDrag>()!;
        // Only the first living place is decorated; with no pop-up or no place left the tool is
        // reported as not used.
        if (drag.selectorPopup is not { } popup || sticker.places.FirstOrDefault(p => p.IsAlive) is not { } place) return false;
        play.Tap(DentistLevelWorld.ToolPath(tool));
        play.WaitFor(PathOf(popup), 1f);
        play.Tap(PathOf(FirstOpenChoice(popup)));
        play.RunUntil(() => !popup.ActiveInHierarchy, 1f, "the pop-up closes");
        play.Drag(DentistLevelWorld.ToolPath(tool), Mouth + place.Name, 0.2f);
        play.Advance(1f);
        return true;
    }

    private static bool UseClamp(PlayDriver play, TreatmentLevel level, SceneObject tool)
    {
        var clamp = tool.GetComponent<TreatmentTool>()!;
        // Loops over a copy, so a change to targetItems during the treatment cannot break the
        // enumeration.
        foreach (var tooth in clamp.targetItems.ToList())
        {
            // Any name other than RottenTooth1 counts as the second tooth, both here and for the
            // pop-up's name.
            var set = tooth.Name == "RottenTooth1" ? level.toothOneSet : level.toothTwoSet;
            if (set) continue;
            play.Drag(DentistLevelWorld.ToolPath(tool), Mouth + tooth.Name, 0.1f);
            var popup = play.WaitFor("Canvas/" + (tooth.Name == "RottenTooth1" ? ToothChoice.FirstPopupName : ToothChoice.SecondPopupName), 1f);
            play.Advance(0.1f);
            play.Tap(PathOf(popup.Find("Choices")!.Children[0]));
            play.RunUntil(() => !popup.ActiveInHierarchy, 1f, "the tooth pop-up closes");
            play.Advance(0.3f);
        }
        return level.toothOneSet && level.toothTwoSet;
    }

    private static bool UsePictureTool(PlayDriver play, TreatmentTool hold, SceneObject popup)
    {
        // Allows two attempts per spot, so 3 spots give at most 6 drags and a tool that never
        // finishes cannot loop forever.
        for (var attempt = 0; attempt < hold.targetItems.Count * 2 && !hold.CheckIfAllItemsAreFinished(); attempt++)
        {
            // itemsDone runs parallel to targetItems: [true, false, false] picks spot 1, and a
            // missed spot is picked again next time.
            var spot = hold.targetItems[hold.itemsDone.IndexOf(false)];
            play.Drag(DentistLevelWorld.ToolPath(hold.SceneObject), Mouth + spot.Name, 0.1f);
            play.WaitFor(PathOf(popup), 1f);
            play.Tap(PathOf(FirstOpenChoice(popup)));
            play.RunUntil(() => !popup.ActiveInHierarchy, 1f, "the pop-up closes");
            play.Advance(1f);
        }
        return hold.CheckIfAllItemsAreFinished();
    }

    /// <summary>
    /// Choices lie two levels down, inside slots; a missing holder gives an empty sequence, and
    /// OfType drops children without the component.
    /// </summary>
    private static IEnumerable<PopupChoice> Choices(SceneObject popup) =>
        (popup.Find("Choices")?.Children ?? []).SelectMany(slot => slot.Children).Select(c => c.GetComponent<PopupChoice>()).OfType<PopupChoice>();

    /// <summary>
    /// Throws when every choice is locked.
    /// </summary>
    private static SceneObject FirstOpenChoice(SceneObject popup) => Choices(popup).First(c => !c.locked).SceneObject;

    private static string PathOf(SceneObject o) => o.Path;

    private static void WatchVideo(PlayDriver play)
    {
        // Read before the card plays, so that only a reward earned from here on ends the wait
        // below.
        var earned = AdsManager.Instance.rewardCount;
        play.WaitFor("LocalAds/Card", 2f);
        play.Advance(5.3f);
        play.RunUntil(() => AdsManager.Instance.rewardCount > earned && play.Engine.Find("LocalAds/Card/Frame/Close") != null, 10f,
            "the reward reaches the game");
        play.Tap("LocalAds/Card/Frame/Close");
        play.Advance(0.5f);
    }
}
