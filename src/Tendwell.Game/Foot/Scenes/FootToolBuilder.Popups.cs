using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Foot;

public static partial class FootToolBuilder
{
    public static readonly ToolPopupPanels.PanelArt PopupArt = new(FootLevelArt.Popups + "popup_tray.svg", FootLevelArt.Popups + "choice_frame.svg",
        FootLevelArt.Popups + "video_badge.svg", FootLevelArt.Frame + "button_close.svg");

    private static readonly string[] PlasterLooks = ["plain", "dots", "stars", "hearts", "stripes", "rainbow"];
    private static readonly string[] Polishes = ["pink", "red", "purple", "blue", "gold", "rainbow"];

    /// <summary>The last choices of each tray wait for a rewarded video.</summary>
    private static int LockOf(int k, int count) => k >= count - 2 ? k : -1;

    /// <summary>A tool whose drop opens its pop-up: the choice finishes the spot, so closing without one leaves it to do.</summary>
    private static LimbTool PopupTool(SceneObject tool)
    {
        var hold = LimbToolBuilder.PopupTool(tool);
        hold.needSpriteSetAndAnimationPlay = true;
        return hold;
    }

    /// <summary>The plaster box: dropped on the sewn wound it opens the plasters; the chosen plaster covers the wound.</summary>
    public static SceneObject Plasters(ToolContext ctx, TrayTool entry)
    {
        var hold = PopupTool(Plain(ctx, entry));
        foreach (var spot in hold.allTargetItems) LimbToolBuilder.PictureSlot<TargetItem>(spot, "Plaster", 6);
        hold.itemPopup = LimbToolBuilder.Tray<PopupItem>(ctx, PlastersPopup, hold.SceneObject, PopupArt, PlasterLooks.Select((p, k) =>
            new ToolPopupPanels.Choice("Plaster", $"{FootLevelArt.Popups}plaster_{p}.svg", Color.White, LockOf(k, PlasterLooks.Length))).ToList());
        return hold.SceneObject;
    }

    /// <summary>The nail polish: dropped on a nail it opens the colours; the chosen colour goes on the nail and dries under the small clock.</summary>
    public static SceneObject Polish(ToolContext ctx, TrayTool entry)
    {
        var hold = PopupTool(Plain(ctx, entry));
        hold.needsToShowClockAnimation = true;
        foreach (var spot in hold.allTargetItems) LimbToolBuilder.PictureSlot<TargetItem>(spot, "Polish", 6, second: true);
        hold.itemPopup = LimbToolBuilder.Dries(LimbToolBuilder.Tray<PopupItem>(ctx, PolishPopup, hold.SceneObject, PopupArt,
            Polishes.Select((c, k) => new ToolPopupPanels.Choice("Polish", $"{FootLevelArt.Popups}polish_bottle_{c}.svg", Color.White,
                LockOf(k, Polishes.Length), $"{FootLevelArt.Popups}polish_{c}.svg")).ToList()), PolishDrying);
        return hold.SceneObject;
    }
}
