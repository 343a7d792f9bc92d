using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hand;

public static partial class HandToolBuilder
{
    public const string PlastersPopup = "PlastersPopup", PolishPopup = "PolishPopup";

    /// <summary>Seconds a polish choice dries before the nail counts as done.</summary>
    public const float PolishDrying = 1f;

    public static readonly ToolPopupPanels.PanelArt PopupArt = new(HandLevelArt.Popups + "popup_tray.svg", HandLevelArt.Popups + "choice_frame.svg",
        HandLevelArt.Popups + "video_badge.svg", HandLevelArt.Frame + "button_close.svg");

    private static readonly string[] PlasterLooks = ["plain", "dots", "stars", "hearts", "stripes", "rainbow"];
    private static readonly string[] Polishes = ["pink", "red", "purple", "blue", "gold", "rainbow"];

    /// <summary>The plaster box: dropped on the sewn wound it opens the plaster tray; the chosen plaster covers the wound.</summary>
    public static SceneObject Plasters(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        var hold = LimbToolBuilder.PopupTool(tool);
        hold.needSpriteSetAndAnimationPlay = true;
        foreach (var spot in hold.allTargetItems) LimbToolBuilder.PictureSlot<TargetItem>(spot, "Plaster", 6);
        hold.itemPopup = LimbToolBuilder.Tray<PopupItem>(ctx, PlastersPopup, tool, PopupArt,
            PlasterLooks.Select(p => new ToolPopupPanels.Choice("Plaster", $"{HandLevelArt.Popups}plaster_{p}.svg", Color.White)).ToList());
        return tool;
    }

    /// <summary>The nail polish: dropped on a clean nail it opens the colours; the chosen colour goes on the nail and dries under the small clock.</summary>
    public static SceneObject Polish(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        var hold = LimbToolBuilder.PopupTool(tool);
        hold.needSpriteSetAndAnimationPlay = true;
        hold.needsToShowClockAnimation = true;
        foreach (var spot in hold.allTargetItems) LimbToolBuilder.PictureSlot<TargetItem>(spot, "Polish", 6, second: true);
        hold.itemPopup = LimbToolBuilder.Dries(LimbToolBuilder.Tray<PopupItem>(ctx, PolishPopup, tool, PopupArt, Polishes.Select(c => new ToolPopupPanels.Choice("Polish",
            $"{HandLevelArt.Popups}polish_bottle_{c}.svg", Color.White, Picture2: $"{HandLevelArt.Popups}polish_{c}.svg")).ToList()), PolishDrying);
        return tool;
    }

    public static SceneObject NailKit(ToolContext ctx, TrayTool toolEntry) => HandNailPanels.NailKit(ctx, toolEntry);

    /// <summary>The needle: dropped on the open wound it opens the sewing game, whose win sews that wound.</summary>
    public static SceneObject Needle(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        var hold = Hold(tool);
        SewingWoundSpots.Add(ctx.Engine, hold, toolEntry.SpotArt, HandLevelArt.Injuries + "wound_sewn.svg");
        HandPuzzlePanels.Sewing<ItemGame>(ctx.Canvas, ctx.Engine, hold);
        return tool;
    }

    /// <summary>
    /// The X-ray: dropped on the broken finger it flies onto it, shines its rays there for a while, goes home and
    /// shows the bones in its puzzle, whose win mends the finger.
    /// </summary>
    public static SceneObject XRay(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        var hold = Hold(tool);
        HandPuzzlePanels.BonePuzzle<ItemGame>(ctx.Canvas, ctx.Engine, hold);
        Flies(hold);
        return tool;
    }

    /// <summary>A panel tool that flies onto its spot and works there first: its panel becomes the pop-up the flight opens.</summary>
    public static void Flies(LimbTool hold)
    {
        hold.itemPopup = hold.itemPanel;
        hold.itemPanel = null;
        hold.opensPanel = false;
        hold.opensPopup = hold.goesToAppropriatePositionAndAnimate = hold.itemAnimatedWhenOverItem = true;
    }
}
