using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Dentist;

namespace Tendwell.Game.Treatment;

/// <summary>Builders of the tools that work through pop-ups: colouring and sticker tools, braces, the rotten-tooth clamp, a video-locked tool.</summary>
public static class PopupToolBuilder
{
    private const string Art = "art/Dentist/Puzzles/";
    private const string PopupArt = "art/Dentist/Popups/";

    // Unlock list entries of the locked choices; the list has 92.
    private const int ColorLock1 = 10, ColorLock2 = 11, StickerLock = 12, BracesLock = 13;

    public static SceneObject ColorTool(ToolContext ctx, TrayTool toolEntry)
    {
        static ToolPopupPanels.Choice Choice(string hex, int lockIndex = -1) => new("Color", null, Color.FromHex(hex), lockIndex);
        return ColorTool<StickerTool, ItemDragScript, PopupItem>(ctx, toolEntry, DentistPopupPlaces.Teeth(ctx),
            [Choice("#ef5350"), Choice("#ffca28"), Choice("#66bb6a"), Choice("#4fc3f7"), Choice("#ba68c8", ColorLock1), Choice("#f48fb1", ColorLock2)]);
    }

    /// <summary>A colouring tool of a game's own classes: its pop-up's colours paint the given places tagged "Tooth".</summary>
    public static SceneObject ColorTool<TSticker, TDrag, TItem>(ToolContext ctx, TrayTool toolEntry, List<SceneObject> places,
        IReadOnlyList<ToolPopupPanels.Choice> colours)
        where TSticker : StickerTool, new() where TDrag : ItemDragScript, new() where TItem : PopupItem, new()
    {
        var tool = TrayTool<TDrag>(ctx, toolEntry);
        var tip = SceneKit.Child(tool, "ColorHolder", new Vector3(-0.32f, -0.3f, 0));
        tip.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1);
        var tint = SceneKit.Sprite(tip, ctx.Engine.Resources.LoadSprite(Art + "popup_color_swatch.svg"), 11);
        tool.AddComponent<TSticker>(s => { s.stickerImageHolder = tint; s.places = places; });
        var popup = ToolPopupPanels.ChoicePanel<TItem>(ctx, "ColorsPopup", tool, colours);
        OpensAsSelector(tool, popup);
        if (Menu(ctx) is { } menu) menu.colorsPopup = popup;
        return tool;
    }

    public static SceneObject StickerSheet(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = TrayTool(ctx, toolEntry);
        var shown = SceneKit.Child(tool, "StickerHolder", new Vector3(0.3f, 0.3f, 0));
        shown.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
        var first = Art + "sticker_star.svg";
        var holder = SceneKit.Sprite(shown, ctx.Engine.Resources.LoadSprite(first), 11);
        tool.AddComponent<StickerTool>(s => { s.isStickerTool = true; s.stickerImageHolder = holder; s.places = DentistPopupPlaces.StickerPlaces(ctx); });
        static ToolPopupPanels.Choice Choice(string name, int lockIndex = -1) => new("Sticker", Art + name, Color.White, lockIndex);
        var popup = ToolPopupPanels.ChoicePanel(ctx, "StickersPopup", tool,
            [Choice("sticker_star.svg"), Choice("sticker_heart.svg"), Choice("sticker_smile.svg"), Choice("sticker_flower.svg", StickerLock)]);
        OpensAsSelector(tool, popup);
        if (Menu(ctx) is { } menu) menu.stickersPopup = popup;
        return tool;
    }

    /// <summary>A treatment tool dropped on a row of teeth; its pop-up choice gives the braces it puts on that row.</summary>
    public static SceneObject Braces(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = DentistLevelTools.TreatmentTool(ctx, toolEntry with { Spots = [] });
        var rows = new List<SceneObject> { DentistPopupPlaces.BracesRow(ctx, "TeethUpperRowHolder", "U"), DentistPopupPlaces.BracesRow(ctx, "TeethLowerRowHolder", "L") };
        static ToolPopupPanels.Choice Choice(string colour, int lockIndex = -1) => new("Braces", PopupArt + $"braces_{colour}.svg", Color.White, lockIndex, PopupArt + $"braces_{colour}.svg");
        var popup = ToolPopupPanels.ChoicePanel(ctx, "BracesPopup", tool, [Choice("silver"), Choice("blue"), Choice("pink", BracesLock)]);
        var hold = tool.GetComponent<HoldItemOverItem>()!;
        hold.allTargetItems = rows;
        hold.allIndicatorImagesObjectHolders = rows.Select(r => r.Find("Marker")!).ToList();
        hold.allFadeoutImages = new();
        hold.fadeout = hold.scale = false;
        hold.itemAnimatedWhenOverItem = false;
        hold.justDragToAppropriatePlace = true;
        hold.opensPopup = true;
        hold.itemPopup = popup;
        hold.needSpriteSetAndAnimationPlay = true;
        return tool;
    }

    /// <summary>
    /// The rotten-tooth clamp: dropped on a rotten tooth it opens that tooth's pop-up of replacements. The level
    /// points it at the two rotten teeth when the mouth opens; an unused clamp takes them away with it.
    /// </summary>
    public static SceneObject Clamp(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = DentistLevelTools.TreatmentTool(ctx, toolEntry with { Spots = [] });
        var teeth = new List<SceneObject> { DentistPopupPlaces.RottenTooth(ctx, "RottenTooth1", "L1"), DentistPopupPlaces.RottenTooth(ctx, "RottenTooth2", "L4") };
        var hold = tool.GetComponent<HoldItemOverItem>()!;
        hold.allTargetItems = teeth;
        hold.allIndicatorImagesObjectHolders = teeth.Select(t => t.Children[1]).ToList();
        hold.targetItemsCountMin = hold.targetItemsCountMax = 2;
        hold.allFadeoutImages = new();
        hold.fadeout = hold.scale = false;
        hold.itemAnimatedWhenOverItem = false;
        hold.thisItemMakesCharacterSad = true;
        hold.justDragToAppropriatePlace = true;
        // The pick in the pop-up finishes a tooth, not the drop: closing the pop-up unpicked leaves it to do.
        hold.justOpensPopup = true;
        hold.opensPopup = hold.opensAppropriatePanel = true;
        string[] choices = [PopupArt + "tooth_white.svg", PopupArt + "tooth_gold.svg", PopupArt + "tooth_sparkle.svg"];
        var first = ToolPopupPanels.ToothPanel(ctx, ToothPopup.FirstPopupName, hold, choices);
        var second = ToolPopupPanels.ToothPanel(ctx, ToothPopup.SecondPopupName, hold, choices);
        tool.AddComponent<ClampPopups>(c => { c.clamp = hold; c.firstPopup = first; c.secondPopup = second; });
        return tool;
    }

    /// <summary>A treatment tool behind a rewarded video; its saved key is "Tool" + its level-file index.</summary>
    public static SceneObject VideoLocked(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = DentistLevelTools.TreatmentTool(ctx, toolEntry);
        var badge = SceneKit.Child(tool, "VideoLock", new Vector3(0.3f, -0.3f, 0));
        badge.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        SceneKit.Sprite(badge, ctx.Engine.Resources.LoadSprite(Art + "video_lock.svg"), 12);
        tool.AddComponent<VideoItem>(v => { v.toolIndex = DentistLevelTools.IndexOf(toolEntry.Name); v.videoItemLockedImage = badge; });
        return tool;
    }

    private static void OpensAsSelector(SceneObject tool, SceneObject popup)
    {
        var drag = tool.GetComponent<ItemDragScript>()!;
        drag.selectorType = true;
        drag.selectorPopup = popup;
    }

    private static MenuManager? Menu(ToolContext ctx) => ctx.Canvas.GetComponent<MenuManager>();

    /// <summary>A tray tool without a treatment behaviour of its own: picture, trigger, body, animations and dragging.</summary>
    private static SceneObject TrayTool(ToolContext ctx, TrayTool toolEntry) => TrayTool<ItemDragScript>(ctx, toolEntry);

    private static SceneObject TrayTool<TDrag>(ToolContext ctx, TrayTool toolEntry) where TDrag : ItemDragScript, new()
    {
        var tool = ctx.Tray.AddChild(toolEntry.Name);
        tool.Transform.LocalScale = new Vector3(ToolFactory.ToolScale, ToolFactory.ToolScale, 1);
        SceneKit.Sprite(tool, ctx.Engine.Resources.LoadSprite(toolEntry.Art), 10);
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        tool.AddComponent<Animator>(a => a.Controller = TrayAnimations.Tool(toolEntry.Name));
        tool.AddComponent<TDrag>(d =>
        {
            d.draggingSpeed = 20f;
            d.scaleWhenGrabbed = true;
            d.scaleVector = new Vector3(ToolFactory.ToolScale * 1.15f, ToolFactory.ToolScale * 1.15f, 1);
        });
        return tool;
    }
}
