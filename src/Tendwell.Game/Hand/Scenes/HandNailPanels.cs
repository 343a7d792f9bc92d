using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The hand's nail kit: dropped on a dirty nail it opens that nail's panel, in the hand's pictures.</summary>
public static class HandNailPanels
{
    public const int Count = NailPanels.Count;
    public const string Clipper = NailPanels.Clipper, File = NailPanels.File, Nipper = NailPanels.Nipper, Brush = NailPanels.Brush;

    public static readonly NailPanels.NailArt HandArt = new(HandLevelArt.Root, "nail_finger_1.svg");

    /// <summary>The nail kit: dropped on a dirty nail it opens that nail's panel; the panel's tools clean it.</summary>
    public static SceneObject NailKit(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = HandToolBuilder.Plain(ctx, toolEntry);
        var hold = HandToolBuilder.Hold(tool);
        hold.justDragToAppropriatePlace = hold.opensPopup = hold.justOpensPopup = hold.opensAppropriatePanel = true;
        hold.rub = hold.needsWaitTime = hold.itemAnimatedWhenOverItem = hold.thisItemMakesCharacterSad = false;
        hold.popupItems = NailPanels.Panels<HoldItemOverItem, ItemDragScript>(ctx, tool, HandArt);
        return tool;
    }
}
