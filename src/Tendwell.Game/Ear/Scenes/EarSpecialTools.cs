using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>Builders of the ear's special tools: the tap tool, the sticker sheet with its selector pop-up, the locked tool and the X-ray's choices.</summary>
public static class EarSpecialTools
{
    public const int PowderTaps = 2;
    public const string StickersPopupName = "EarStickersPopup";
    private const string StickerArt = "art/Dentist/Puzzles/";
    public static readonly string[] Stickers = [StickerArt + "sticker_star.svg", StickerArt + "sticker_heart.svg", StickerArt + "sticker_smile.svg"];
    public static readonly string[] XrayChoices = ["art/Ear/Puzzles/bone_hammer.svg", "art/Ear/Puzzles/bone_anvil.svg", "art/Ear/Puzzles/bone_stirrup.svg"];
    public static readonly string[] XrayChoiceNames = ["Hammer", "Anvil", "Stirrup"];

    /// <summary>How long the X-ray looks at the chosen bone before it is done.</summary>
    public const float XrayLookTime = 1f;

    /// <summary>A powder puff dabbed a few times on each of its drawn spots on the ear.</summary>
    public static SceneObject PowderPuff(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = TapToolBuilder.Build<TapingItem, ItemDragScript>(ctx, toolEntry, PowderTaps, "ButtonClick", EarLevelTools.Look);
        // The dabs tickle: the patient calms down when the puff is put back.
        tool.GetComponent<TapingItem>()!.thisItemMakesCharacterSad = true;
        return tool;
    }

    /// <summary>A sticker sheet: a short tap opens its pop-up of stickers, a drag puts the chosen one on the ear's sticker places.</summary>
    public static SceneObject StickerSheet(ToolContext ctx, TrayTool toolEntry)
    {
        var res = ctx.Engine.Resources;
        var tool = ctx.Tray.AddChild(toolEntry.Name);
        tool.Transform.LocalScale = new Vector3(ToolFactory.ToolScale, ToolFactory.ToolScale, 1);
        SceneKit.Sprite(tool, res.LoadSprite(toolEntry.Art), 10);
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        tool.AddComponent<Animator>(a => a.Controller = TrayAnimations.Tool(toolEntry.Name));
        var shown = SceneKit.Child(tool, "StickerHolder", new Vector3(0.3f, 0.3f, 0));
        shown.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
        var holder = SceneKit.Sprite(shown, res.LoadSprite(Stickers[0]), 11);
        var sticker = tool.AddComponent<StickerTool>(s => { s.isStickerTool = true; s.stickerImageHolder = holder; s.places = StickerPlaces(ctx); });
        var popup = StickersPopup(ctx, tool);
        tool.AddComponent<ItemDragScript>(d =>
        {
            d.draggingSpeed = 20f;
            d.scaleWhenGrabbed = true;
            d.scaleVector = new Vector3(ToolFactory.ToolScale * 1.15f, ToolFactory.ToolScale * 1.15f, 1);
            d.selectorType = true;
            d.selectorPopup = popup;
        });
        _ = sticker;
        return tool;
    }

    /// <summary>Three empty places tagged "Sticker" on the ear's rim and lobe.</summary>
    private static List<SceneObject> StickerPlaces(ToolContext ctx)
    {
        var places = new List<SceneObject>();
        foreach (var at in new[] { "T0", "R0", "L1" })
        {
            var place = SceneKit.Child(ctx.Injuries, $"StickerPlace{at}", new Vector3(EarLevelTools.SpotPlaces[at], 0));
            place.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1);
            place.Tag = DecoratingTool.StickerTag;
            SceneKit.Sprite(place, ctx.Engine.Resources.LoadSprite(Stickers[0]), 6).Sprite = null;
            place.AddComponent<CircleCollider2D>(c => { c.Radius = 1f; c.IsTrigger = true; });
            places.Add(place);
        }
        return places;
    }

    /// <summary>The sticker pop-up: a button per sticker, each a <see cref="ColorStickerSelector"/>; the close button ends the choice.</summary>
    private static SceneObject StickersPopup(ToolContext ctx, SceneObject tool)
    {
        var res = ctx.Engine.Resources;
        var (panel, body) = Panel(ctx, StickersPopupName);
        for (var k = 0; k < Stickers.Length; k++)
        {
            var sprite = res.LoadSprite(Stickers[k]);
            var choice = SceneKit.Place(body.AddChild($"Sticker{k + 1}", ui: true), SlotAt(k, Stickers.Length), new Vector2(140, 140));
            choice.AddComponent<Image>(i => i.Sprite = res.LoadSprite(StickerArt + "popup_choice_frame.svg"));
            SceneKit.Picture(choice, "Picture", sprite, Vector2.Zero, new Vector2(100, 100)).PreserveAspect = true;
            var selector = choice.AddComponent<ColorStickerSelector>(s => { s.isSticker = true; s.stickerSprite = sprite; s.tool = tool; });
            choice.AddComponent<Button>().OnClick.Bind(selector, nameof(ColorStickerSelector.SetStickerOrColor));
        }
        return panel;
    }

    /// <summary>A spray behind a lock; its saved key is "ear_Tool" + its level-file index.</summary>
    public static SceneObject VideoLocked(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = ToolFactory.Build<HoldItemOverItem, ItemDragScript>(ctx.Engine, toolEntry, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder, EarLevelTools.Look);
        var badge = SceneKit.Child(tool, "VideoLock", new Vector3(0.3f, -0.3f, 0));
        badge.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        SceneKit.Sprite(badge, ctx.Engine.Resources.LoadSprite("art/Ear/Frame/lock.svg"), 12);
        tool.AddComponent<VideoItem>(v => { v.toolIndex = EarLevelTools.IndexOf(toolEntry.Name); v.videoItemLockedImage = badge; });
        return tool;
    }

    /// <summary>
    /// The X-ray's pop-up: which little ear bone to look at. The pick finishes the spot the X-ray was dropped on
    /// after a short look; closing the pop-up without a pick leaves the spot to do.
    /// </summary>
    public static SceneObject XrayPopup(ToolContext ctx, HoldItemOverItem xray)
    {
        var res = ctx.Engine.Resources;
        var (panel, body) = Panel(ctx, EarLevelTools.PopupName);
        for (var k = 0; k < XrayChoices.Length; k++)
        {
            var sprite = res.LoadSprite(XrayChoices[k]);
            var choice = SceneKit.Place(body.AddChild(XrayChoiceNames[k], ui: true), SlotAt(k, XrayChoices.Length), new Vector2(150, 150));
            choice.AddComponent<Image>(i => i.Sprite = res.LoadSprite(StickerArt + "popup_choice_frame.svg"));
            SceneKit.Picture(choice, "Picture", sprite, Vector2.Zero, new Vector2(110, 110)).PreserveAspect = true;
            var item = choice.AddComponent<PopupItem>(p =>
            {
                p.itemForThisPopup = xray.SceneObject;
                p.popupItemSprite = sprite;
                p.needsWaitTime = true;
                p.timeWait = XrayLookTime;
                p.popup = panel;
            });
            choice.AddComponent<Button>().OnClick.Bind(item, nameof(PopupChoice.PopupItemClicked));
        }
        xray.opensPopup = true;
        xray.justOpensPopup = true;
        xray.itemPopup = panel;
        return panel;
    }

    private static Vector2 SlotAt(int k, int count) => new((k - (count - 1) / 2f) * 170f, -20f);

    /// <summary>An ear pop-up frame, switched off, with its close button; its choices go on the body.</summary>
    private static (SceneObject Panel, SceneObject Body) Panel(ToolContext ctx, string name)
    {
        var engine = ctx.Engine;
        var panel = FrameKit.Panel<Menu>(ctx.Canvas, name, engine, new Vector2(620, 420));
        var body = panel.Find("AnimationHolder/Body")!;
        body.GetComponent<Image>()!.Sprite = engine.Resources.LoadSprite("art/Ear/Frame/panel.svg");
        if (ctx.Canvas.GetComponent<MenuManager>() is { } menu)
            FrameKit.Button(body, "CloseButton", engine, "art/Ear/Frame/button_close.svg", new Vector2(270, 170), 110, menu,
                nameof(MenuManager.ClosePopUpMenu), panel);
        panel.SetActive(false);
        return (panel, body);
    }
}
