using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// Builds the foot's tools on the kit's builders with the foot's classes: each with its rest and working pictures,
/// what it gives off, its sound, the hint panel and its own done mark; each spot turned and sized as the art's anchor
/// says, in the chosen patient's pictures, with its treated look under it.
/// </summary>
public static partial class FootToolBuilder
{
    public const string PlastersPopup = "PlastersPopup", PolishPopup = "PolishPopup";

    /// <summary>Seconds a polish colour dries on the nail.</summary>
    public const float PolishDrying = 1f;

    private static readonly Vector3 Tip = new(-0.3f, -0.3f, 0);

    public static HoldItemOverItem Hold(SceneObject tool) => tool.GetComponent<HoldItemOverItem>()!;

    /// <summary>Patient number (1 to 6) of the level being built: the treated looks that differ by patient.</summary>
    private static int N => FootPatients.Of(GlobalVariables.selectedCharacterIndex).Index + 1;

    /// <summary>Every tool of the table, by its builder.</summary>
    public static SceneObject Build(ToolContext ctx, TrayTool entry) => entry.Name switch
    {
        FootLevelTools.NeedleTool => Needle(ctx, entry),
        FootLevelTools.PlasterTool => Plasters(ctx, entry),
        FootLevelTools.SyringeTool => Syringe(ctx, entry),
        FootLevelTools.BandageTool => Bandage(ctx, entry),
        FootLevelTools.NailKitTool => NailKit(ctx, entry),
        FootLevelTools.PolishTool => Polish(ctx, entry),
        FootLevelTools.XRayTool => XRay(ctx, entry),
        _ => Plain(ctx, entry),
    };

    public static SceneObject Plain(ToolContext ctx, TrayTool entry)
    {
        var res = ctx.Engine.Resources;
        var tool = ToolFactory.Build<HoldItemOverItem, ItemDragScript>(ctx.Engine, entry, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder, FootLevelTools.Look);
        var hold = Hold(tool);
        var work = FootLevelTools.Work[entry.Name];
        ToolDress.Pictures(ctx.Engine, tool, hold, entry.Art, work.Art, work.Sound);
        ToolEffects.Working(ctx.Engine, tool, hold, work.Effect, Tip);
        ToolEffects.Finished(ctx.Engine, hold, FootLevelArt.Sparkle);
        hold.UseHintPanel(HintPanel(ctx), res.LoadSprite(entry.Art));
        hold.thisItemMakesCharacterSad = work.Hurts;
        hold.itemDoneMark = tool.Find("DoneMark")!.GetComponent<Animator>();
        for (var k = 0; k < hold.allTargetItems.Count; k++)
        {
            var spot = hold.allTargetItems[k];
            var place = entry.Spots[k];
            var a = FootLevelTools.Anchors[place];
            spot.Transform.LocalEulerAngles = new Vector3(0, 0, -a.Turn);
            spot.Transform.LocalScale = new Vector3(a.Scale, a.Scale, 1);
            if (MarkArt(entry.Name, place, k) is { } mark) spot.GetComponent<SpriteRenderer>()!.Sprite = res.LoadSprite(mark);
            if (HealedArt(entry.Name, place, k) is { } healed) SceneKit.Sprite(SceneKit.Child(spot, "Healed", Vector3.Zero), res.LoadSprite(healed), 2);
        }
        return tool;
    }

    /// <summary>The untreated picture of a spot where the table's one picture does not fit every place.</summary>
    private static string? MarkArt(string tool, string place, int k) => tool switch
    {
        FootLevelTools.TorchTool or FootLevelTools.TweezersTool when place[0] == 'T' => FootLevelArt.Injuries + "thorn.svg",
        FootLevelTools.DryerTool => $"{FootLevelArt.Injuries}ice_toe_{FootLevelTools.IceToes[k]}.svg",
        _ => null,
    };

    /// <summary>What a finished spot leaves on the foot, where the tool's spots have a treated look.</summary>
    private static string? HealedArt(string tool, string place, int k) => tool switch
    {
        FootLevelTools.TweezersTool => FootLevelArt.Injuries + "thorn_prick.svg",
        "Item3" => $"{FootLevelArt.Injuries}cut_cream_{k + 1}.svg",
        FootLevelTools.DryerTool => $"{FootLevelArt.Injuries}ice_toe_{FootLevelTools.IceToes[k]}_melted.svg",
        FootLevelTools.LiquidTool => $"{FootLevelArt.Injuries}cut_back_{N}_{k + 1}_clean.svg",
        FootLevelTools.LaserTool => $"{FootLevelArt.Injuries}bite_{N}_healed.svg",
        FootLevelTools.XRayTool => FootLevelArt.Injuries + "toe_splint.svg",
        _ => null,
    };

    /// <summary>"TapToolHint": the hint panel above the tray while a tool is held.</summary>
    public static SceneObject HintPanel(ToolContext ctx) => LimbToolBuilder.HintPanel(ctx, FootLevelArt.Frame, FootLevelArt.Sparkle, FootLevelArt.Check);

    /// <summary>The syringe: dropped on the bite it draws the poison out for a while, under the small clock.</summary>
    public static SceneObject Syringe(ToolContext ctx, TrayTool entry)
    {
        var tool = Plain(ctx, entry);
        Hold(tool).needsToShowClockAnimation = true;
        return tool;
    }

    /// <summary>The bandage: dropped on the sore ankle it wraps it.</summary>
    public static SceneObject Bandage(ToolContext ctx, TrayTool entry) =>
        LimbToolBuilder.Wraps<TargetItem>(ctx.Engine, LimbToolBuilder.Drop(Plain(ctx, entry)), FootLevelArt.Injuries + "bandage_ankle.svg").SceneObject;

    public static readonly NailPanels.NailArt NailArt = new(FootLevelArt.Root, "nail_toe_1.svg");

    /// <summary>The nail kit: dropped on a dirty toenail it opens that nail's panel, whose four tools clip, file, trim and brush it.</summary>
    public static SceneObject NailKit(ToolContext ctx, TrayTool entry)
    {
        var hold = LimbToolBuilder.Drop(Plain(ctx, entry));
        hold.opensPopup = hold.justOpensPopup = hold.opensAppropriatePanel = true;
        hold.popupItems = NailPanels.Panels<HoldItemOverItem, ItemDragScript>(ctx, hold.SceneObject, NailArt);
        return hold.SceneObject;
    }

    /// <summary>The needle: dropped on the open wound it opens the sewing game, whose win sews that wound.</summary>
    public static SceneObject Needle(ToolContext ctx, TrayTool entry)
    {
        var tool = Plain(ctx, entry);
        SewingWoundSpots.Add(ctx.Engine, Hold(tool), entry.SpotArt, FootLevelArt.Injuries + "wound_sewn.svg");
        FootPuzzlePanels.Sewing<ItemGame>(ctx.Canvas, ctx.Engine, Hold(tool));
        return tool;
    }

    /// <summary>The X-ray: dropped on the broken toe it opens the bone puzzle, whose win splints it.</summary>
    public static SceneObject XRay(ToolContext ctx, TrayTool entry)
    {
        var tool = Plain(ctx, entry);
        FootPuzzlePanels.BonePuzzle<ItemGame>(ctx.Canvas, ctx.Engine, Hold(tool));
        return tool;
    }
}
