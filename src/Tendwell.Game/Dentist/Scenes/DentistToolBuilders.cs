using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's own tool builders: the kit's builders with the dentist's classes, look, art and places.</summary>
public static class DentistToolBuilders
{
    /// <summary>The dentist's look for tap tools: the mouth's places and the pump's place on the cheek, in the patient's unzoomed space.</summary>
    private static readonly ToolFactory.Look TapLook = DentistLevelTools.Look with
    {
        SpotPlaces = new Dictionary<string, Vector2>(DentistLevelTools.Look.SpotPlaces) { ["Cheek"] = new(0.75f, -0.15f) },
    };

    /// <summary>The tooth polisher: tapped three times on each of its drawn teeth.</summary>
    public static SceneObject Polisher(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = TapTool(ctx, toolEntry, TapToolBuilder.PolisherTaps, "ButtonClick");
        tool.GetComponent<TapingItem>()!.thisItemMakesCharacterSad = true;
        return tool;
    }

    /// <summary>The blood pressure pump: pumped on the patient's cheek while its read-out changes.</summary>
    public static SceneObject Pump(ToolContext ctx, TrayTool toolEntry) =>
        TapToolBuilder.Pump<TapingItem, ItemDragScript, BloodPressureGenerator>(ctx, toolEntry, TapLook, new Vector2(-115, -185), new Vector2(1f, 1f), "art/Dentist/panel.svg");

    private static SceneObject TapTool(ToolContext ctx, TrayTool toolEntry, int taps, string sound) =>
        TapToolBuilder.Build<TapingItem, ItemDragScript>(ctx, toolEntry, taps, sound, TapLook);

    public const string SideToolsHolderName = "SideToolsHolder", AirBlowerName = "AirBlowerTool", AirBlowerPlaceName = "AirBlowerPlace";
    private const float SideToolsHolderScale = 0.01f;

    /// <summary>
    /// The level's side tools beside the tray: child 0 the air blower (it dries the open mouth), child 1 the
    /// water-removal tool, which the level points at the water in the mouth when the mouth opens.
    /// </summary>
    public static SceneObject SideTools(ToolContext ctx)
    {
        var holder = SceneKit.Child(ctx.ItemsHolder, SideToolsHolderName, new Vector3(0, 0.5f, 0));
        holder.Transform.LocalScale = new Vector3(SideToolsHolderScale, SideToolsHolderScale, 1);
        var blower = Tool(ctx, holder, AirBlowerName, "art/Tools/03_Animal/05_Dryer.svg", new Vector3(-280, -330, 0), "BlanketSound");
        var place = AirBlowerPlace(ctx);
        var side = blower.GetComponent<SideTool>()!;
        side.target = place;
        side.playTargetAnimation = true;
        side.puffs = ToolEffects.Puffs(ctx.Engine, blower, new Vector3(0.6f, 0.1f, 0));
        Tool(ctx, holder, SideTool.WaterRemovalToolName, "art/Tools/01_Dentist/08_WaterRemoval.svg", new Vector3(280, -330, 0), "LiquidSuck");
        return holder;
    }

    private static SceneObject Tool(ToolContext ctx, SceneObject holder, string name, string art, Vector3 at, string sound) =>
        SideToolBuilder.Tool<SideTool, ItemDragScript>(ctx, holder, name, art, at, sound);

    /// <summary>Where the air blower works: the open mouth, with a puff that swells while it blows.</summary>
    private static SceneObject AirBlowerPlace(ToolContext ctx) =>
        SideToolBuilder.BlowPlace(ctx, ctx.CharacterHolder, AirBlowerPlaceName, new Vector3(0, -0.45f, 0), new Vector2(1.6f, 0.8f));

    private const string Art = PuzzlePanelFrame.Art;
    private const string PopupArt = "art/Dentist/Popups/";

    // Unlock list entries of the locked choices; the list has 92.
    private const int ColorLock1 = 10, ColorLock2 = 11, StickerLock = 12, BracesLock = 13;

    public static SceneObject ColorTool(ToolContext ctx, TrayTool toolEntry)
    {
        static ToolPopupPanels.Choice Choice(string hex, int lockIndex = -1) => new("Color", null, Color.FromHex(hex), lockIndex);
        return PopupToolBuilder.ColorTool<StickerTool, ItemDragScript, PopupItem>(ctx, toolEntry, DentistPopupPlaces.Teeth(ctx),
            [Choice("#ef5350"), Choice("#ffca28"), Choice("#66bb6a"), Choice("#4fc3f7"), Choice("#ba68c8", ColorLock1), Choice("#f48fb1", ColorLock2)]);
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
        var popup = ToolPopupPanels.ChoicePanel<PopupItem>(ctx, "StickersPopup", tool,
            [Choice("sticker_star.svg"), Choice("sticker_heart.svg"), Choice("sticker_smile.svg"), Choice("sticker_flower.svg", StickerLock)]);
        PopupToolBuilder.OpensAsSelector(tool, popup);
        if (PopupToolBuilder.Menu(ctx) is { } menu) menu.stickersPopup = popup;
        return tool;
    }

    /// <summary>A treatment tool dropped on a row of teeth; its pop-up choice gives the braces it puts on that row.</summary>
    public static SceneObject Braces(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = DentistLevelTools.TreatmentTool(ctx, toolEntry with { Spots = [] });
        var rows = new List<SceneObject> { DentistPopupPlaces.BracesRow(ctx, "TeethUpperRowHolder", "U"), DentistPopupPlaces.BracesRow(ctx, "TeethLowerRowHolder", "L") };
        static ToolPopupPanels.Choice Choice(string colour, int lockIndex = -1) => new("Braces", PopupArt + $"braces_{colour}.svg", Color.White, lockIndex, PopupArt + $"braces_{colour}.svg");
        var popup = ToolPopupPanels.ChoicePanel<PopupItem>(ctx, "BracesPopup", tool, [Choice("silver"), Choice("blue"), Choice("pink", BracesLock)]);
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
        var first = ToolPopupPanels.ToothPanel<ToothPopup>(ctx, ToothPopup.FirstPopupName, hold, choices);
        var second = ToolPopupPanels.ToothPanel<ToothPopup>(ctx, ToothPopup.SecondPopupName, hold, choices);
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

    /// <summary>A tray tool without a treatment behaviour of its own: picture, trigger, body, animations and dragging.</summary>
    private static SceneObject TrayTool(ToolContext ctx, TrayTool toolEntry) => PopupToolBuilder.TrayTool<ItemDragScript>(ctx, toolEntry);

    private static HoldItemOverItem Treatment(ToolContext ctx, TrayTool toolEntry, out SceneObject tool)
    {
        tool = DentistLevelTools.TreatmentTool(ctx, toolEntry);
        return tool.GetComponent<HoldItemOverItem>()!;
    }

    public static SceneObject ClockTool(ToolContext ctx, TrayTool toolEntry)
    {
        Treatment(ctx, toolEntry, out var tool).needsToShowClockAnimation = true;
        return tool;
    }

    public static SceneObject Numbing(ToolContext ctx, TrayTool toolEntry)
    {
        Treatment(ctx, toolEntry, out var tool).itemDependsOnThisItem = true;
        return tool;
    }

    /// <summary>Works the numbing drops' spots, each only once the drops have finished it; built after the drops.</summary>
    public static SceneObject AfterNumbing(ToolContext ctx, TrayTool toolEntry)
    {
        var hold = Treatment(ctx, toolEntry, out var tool);
        var first = ctx.Tray.Find("Item12")!.GetComponent<HoldItemOverItem>()!;
        hold.itemNeedsToBeDoneBeforeThisOne = true;
        hold.itemThatNeedToBeDone = first;
        first.itemThatDependsOnThisItem = hold;
        return tool;
    }

    public static readonly ModeToolBuilder.SubToolsLook DentistSubTools = new("art/Dentist/panel.svg", PuzzlePanelFrame.Art + "filling_tooth.svg",
        "art/Dentist/spot_dirt.svg", "art/Dentist/spot_marker.svg", PuzzlePanelFrame.Art + "check_mark.svg",
        "art/Tools/01_Dentist/04_ToothBrush.svg", "art/Tools/01_Dentist/02_MouthSpray.svg");

    /// <summary>The camera glides onto its spot by itself, films, and opens a panel where two small tools clean the tooth it found.</summary>
    public static SceneObject TravellingCamera(ToolContext ctx, TrayTool toolEntry)
    {
        Treatment(ctx, toolEntry, out var tool);
        return ModeToolBuilder.TravellingCamera<HoldItemOverItem, ItemDragScript>(ctx, tool, DentistSubTools);
    }

    public static SceneObject BacteriaLight(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = DentistLevelTools.TreatmentTool(ctx, toolEntry);
        MouthBacteriaPanel.AttachTo(MouthBacteriaPanel.Build(ctx.Canvas, ctx.Engine), tool.GetComponent<HoldItemOverItem>()!);
        return tool;
    }

    public static SceneObject FillingTool(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = DentistLevelTools.TreatmentTool(ctx, toolEntry);
        PanelToolBuilder.AttachFilling(tool, ToothFillingPanel.Build(ctx.Canvas, ctx.Engine));
        return tool;
    }
}
