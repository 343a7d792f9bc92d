using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>Plays the ear's special tools the way a child does: tap tools, the sticker sheet, pop-up choice tools and locked tools.</summary>
public static class EarSpecialPlay
{
    /// <summary>
    /// True when the tool is one of these kinds and has been used to its end. A tool still locked is left alone: the
    /// ear offers no video, and its phase does not wait for it.
    /// </summary>
    public static bool TryUse(PlayDriver play, LevelManager level, SceneObject tool)
    {
        if (tool.GetComponent<VideoLockedTool>() is { IsLocked: true }) return true;
        if (tool.GetComponent<TapTool>() != null) return TapPlay.TryUse(play, level, tool);
        if (tool.GetComponent<DecoratingTool>() is { } sticker) return UseSticker(play, tool, sticker);
        if (tool.GetComponent<HoldItemOverItem>() is { opensPopup: true, itemPopup: { } popup } hold && Choices(popup).Any())
            return UsePopupTool(play, hold, popup);
        return false;
    }

    public static void UseSticker(PlayDriver play, SceneObject tool, SceneObject choice, SceneObject place)
    {
        var popup = tool.GetComponent<ItemDragScript>()!.selectorPopup!;
        play.Tap(EarLevelWorld.ToolPath(tool));
        play.RunUntil(() => popup.ActiveInHierarchy, 1f, "the sticker pop-up opens");
        play.Advance(0.4f);
        play.Tap(choice.Path);
        play.Tap(popup.Find("AnimationHolder/Body/CloseButton")!.Path);
        play.RunUntil(() => !popup.ActiveInHierarchy, 2f, "the sticker pop-up closes");
        play.Advance(0.3f);
        play.Drag(EarLevelWorld.ToolPath(tool), place.Path, 0.2f);
        play.Advance(1f);
    }

    private static bool UseSticker(PlayDriver play, SceneObject tool, DecoratingTool sticker)
    {
        var popup = tool.GetComponent<ItemDragScript>()!.selectorPopup;
        if (popup == null || sticker.places.FirstOrDefault(p => p.IsAlive) is not { } place) return false;
        var choice = popup.Find("AnimationHolder/Body")!.Children.First(c => c.GetComponent<ColorStickerSelector>() != null);
        UseSticker(play, tool, choice, place);
        return true;
    }

    /// <summary>Drops the tool on each unfinished spot and picks the first choice of its pop-up.</summary>
    public static bool UsePopupTool(PlayDriver play, HoldItemOverItem hold, SceneObject popup)
    {
        for (var attempt = 0; attempt < hold.targetItems.Count * 2 && !hold.CheckIfAllItemsAreFinished(); attempt++)
        {
            var spot = hold.targetItems[hold.itemsDone.IndexOf(false)];
            play.Drag(EarLevelWorld.ToolPath(hold.SceneObject), EarLevelWorld.SpotPath(spot), 0.1f);
            play.RunUntil(() => popup.ActiveInHierarchy, 2f, "the tool's pop-up opens");
            play.Advance(0.4f);
            play.Tap(Choices(popup).First().SceneObject.Path);
            play.RunUntil(() => !popup.ActiveInHierarchy, 2f, "the pop-up closes");
            play.Advance(EarSpecialTools.XrayLookTime + 1f);
        }
        return hold.CheckIfAllItemsAreFinished();
    }

    public static IEnumerable<PopupChoice> Choices(SceneObject popup) =>
        (popup.Find("AnimationHolder/Body")?.Children ?? []).Select(c => c.GetComponent<PopupChoice>()).OfType<PopupChoice>();
}
