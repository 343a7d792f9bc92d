using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// Builds the hospital's tools on the kit's builders with the hospital's classes and look, and gives every tool its
/// working picture, what it gives off while it works, its sound on the spot and the level's hint panel.
/// </summary>
public static partial class HospitalToolBuilder
{
    public const string IdleName = ToolDress.IdleName, ActiveName = ToolDress.ActiveName;

    /// <summary>A hold tool: the kit's treatment tool with the hospital's classes, dressed for work.</summary>
    public static SceneObject Plain(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = ToolFactory.Build<HoldItemOverItem, ItemDragScript>(ctx.Engine, toolEntry, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder, HospitalLevelTools.Look);
        Dress(ctx, tool, toolEntry);
        return tool;
    }

    private static HoldItemOverItem Hold(SceneObject tool) => tool.GetComponent<HoldItemOverItem>()!;

    /// <summary>The tool's rest and working pictures, its effects, its sound and its hint, on a built hold tool.</summary>
    public static void Dress(ToolContext ctx, SceneObject tool, TrayTool toolEntry)
    {
        var hold = Hold(tool);
        var work = HospitalLevelTools.Work[toolEntry.Name];
        ToolDress.Pictures(ctx.Engine, tool, hold, toolEntry.Art, work.Art, work.Sound);
        HospitalToolEffects.Working(ctx.Engine, tool, hold);
        HospitalToolEffects.Finished(ctx.Engine, hold);
        hold.UseHintPanel(HintPanel(ctx), ctx.Engine.Resources.LoadSprite(toolEntry.Art));
    }

    /// <summary>"TapToolHint": the one hint panel of the level, the held tool's picture and its check icon (the tap tools find it by name).</summary>
    public static SceneObject HintPanel(ToolContext ctx) => ToolDress.HintPanel(ctx, new Vector2(0, 260), new Vector2(300, 110),
        HospitalLevelArt.Frame + "hint_panel.svg", HospitalLevelArt.Sparkle, HospitalLevelArt.DoneMark);

    public static SceneObject ClockTool(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        Hold(tool).needsToShowClockAnimation = true;
        return tool;
    }

    public static SceneObject Prerequisite(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        Hold(tool).itemDependsOnThisItem = true;
        return tool;
    }

    /// <summary>Works the tweezers' spots, each once the splinter there is out; built after the tweezers. It shrinks its spots without fading them.</summary>
    public static SceneObject Dependent(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        var hold = Hold(tool);
        var first = ctx.Tray.Find(HospitalLevelTools.Prerequisite)!.GetComponent<HoldItemOverItem>()!;
        hold.itemNeedsToBeDoneBeforeThisOne = true;
        hold.itemThatNeedToBeDone = first;
        first.itemThatDependsOnThisItem = hold;
        // The wound shows once the splinter over it is out.
        foreach (var spot in hold.allTargetItems) spot.GetComponent<SpriteRenderer>()!.SortingOrder = 2;
        return tool;
    }

    public static SceneObject Stethoscope(ToolContext ctx, TrayTool toolEntry) => Tap(ctx, toolEntry, TapToolBuilder.PolisherTaps,
        TapToolBuilder.Build<TapingItem, ItemDragScript>(ctx, toolEntry, TapToolBuilder.PolisherTaps, HospitalLevelTools.Work[toolEntry.Name].Sound, HospitalLevelTools.Look));

    /// <summary>The pressure cuff: pumped on each drawn arm while its read-out beside the patient runs.</summary>
    public static SceneObject Pump(ToolContext ctx, TrayTool toolEntry) => Tap(ctx, toolEntry, TapToolBuilder.PumpTaps,
        TapToolBuilder.Pump<TapingItem, ItemDragScript, BloodPressureGenerator>(ctx, toolEntry, HospitalLevelTools.Look,
            new Vector2(-110, -300), new Vector2(1f, 1f), HospitalLevelArt.Frame + "panel.svg"));

    /// <summary>A tap tool with the hospital's pictures: its working picture on the spot, its done mark.</summary>
    private static SceneObject Tap(ToolContext ctx, TrayTool toolEntry, int taps, SceneObject tool)
    {
        var res = ctx.Engine.Resources;
        var tap = tool.GetComponent<TapingItem>()!;
        tap.tapsNeeded = taps;
        tool.Children[1].GetComponent<SpriteRenderer>()!.Sprite = res.LoadSprite(HospitalLevelTools.Work[toolEntry.Name].Art);
        tool.Children[1].Transform.LocalScale = Vector3.One;
        tool.Find("DoneMark")!.GetComponent<SpriteRenderer>()!.Sprite = res.LoadSprite(HospitalLevelArt.DoneMark);
        tool.Find("TapHint")!.GetComponent<SpriteRenderer>()!.Sprite = res.LoadSprite("art/Hospital/Wounds/tap_hint.svg");
        tap.thisItemMakesCharacterSad = true;
        return tool;
    }

    public static SceneObject Dressing(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = DressingLightToolBuilder.Dressing<HoldItemOverItem, ItemDragScript, DressingItem>(ctx, toolEntry, HospitalLevelTools.Look, [],
            new Vector3(HospitalLevelTools.SpotPlaces["C"], 0));
        Dress(ctx, tool, toolEntry);
        // The folded clothes the dressing tool shows; the level puts the patient's own on it.
        var clothes = SceneKit.Child(tool, "Clothes", new Vector3(0.25f, 0.25f, 0));
        clothes.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        SceneKit.Sprite(clothes, ctx.Engine.Resources.LoadSprite(HospitalPatients.Of(0).Dressing), 12);
        return tool;
    }

    public static SceneObject LightGated(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = DressingLightToolBuilder.LightGated<HoldItemOverItem, ItemDragScript, ThroatObject, BlacknesDragScript>(ctx, toolEntry,
            HospitalLevelTools.Look, new Vector3(HospitalLevelTools.SpotPlaces["M"], 0), new Vector3(1.9f, HospitalLevelTools.SpotPlaces["M"].Y, -1f), 0.3f);
        Dress(ctx, tool, toolEntry);
        return tool;
    }

    /// <summary>The camera glides onto its spot by itself, takes a picture and opens a panel where two small tools clean what it found.</summary>
    public static SceneObject TravellingCamera(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        return ModeToolBuilder.TravellingCamera<HoldItemOverItem, ItemDragScript>(ctx, tool, SubToolsLook);
    }

    // The clinic's own sponge and disinfectant spray clean what the camera found.
    public static readonly ModeToolBuilder.SubToolsLook SubToolsLook = new(HospitalLevelArt.Frame + "panel.svg", "art/Hospital/Panels/suture_skin.svg",
        "art/Hospital/Wounds/dirt.svg", "art/Hospital/Wounds/hint_marker.svg", HospitalLevelArt.DoneMark,
        "art/Hospital/Tools/sponge.svg", "art/Hospital/Tools/spray.svg");
}
