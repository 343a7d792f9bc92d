using System.Numerics;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// The foot level's tools in tray order, phase by phase, where their spots sit on the foot's two views, and what each
/// looks like, gives off and sounds like while it works. The sole is treated in the first phase, the top of the foot
/// in the second and third. The torch finds the glass and thorns the tweezers pull, the laser heals the bite once the
/// syringe has drawn the poison, the plaster box covers the wound once it is sewn, the polish paints a nail once the
/// nail kit's panel has cleaned it.
/// </summary>
public static class FootLevelTools
{
    private const string Tools = FootLevelArt.Tools, Injuries = FootLevelArt.Injuries;

    public const string TorchTool = "Item0", TweezersTool = "Item1", NeedleTool = "Item5", PlasterTool = "Item6", DryerTool = "Item7",
        LiquidTool = "Item8", SyringeTool = "Item9", LaserTool = "Item10", BandageTool = "Item11", NailKitTool = "Item12", PolishTool = "Item13",
        XRayTool = "RendgenItem";

    /// <summary>A place on the foot canvas (600 × 900, y down) with the mark's turn and scale, and the view it is on.</summary>
    public sealed record Anchor(float X, float Y, float Turn, float Scale, bool Back);

    /// <summary>The injury places of the foot, as the art's anchor tables give them.</summary>
    public static readonly IReadOnlyDictionary<string, Anchor> Anchors = new Dictionary<string, Anchor>
    {
        ["G1"] = new(210, 300, 0, 1, false), ["G2"] = new(390, 320, 0, 1, false), ["G3"] = new(300, 250, 0, 1, false),
        ["T1"] = new(150, 170, 0, 1, false), ["T2"] = new(257, 130, 0, 1, false), ["T3"] = new(336, 140, 0, 1, false), ["T4"] = new(330, 470, 0, 1, false),
        ["C1"] = new(230, 392, 0, 1, false), ["C2"] = new(402, 404, 0, 1, false), ["C3"] = new(316, 770, 0, 1, false),
        ["K1"] = new(272, 520, -8, 1, false), ["K2"] = new(392, 566, 12, 1, false), ["K3"] = new(238, 650, 0, 1, false),
        ["B1"] = new(236, 760, 0, 1, false), ["B2"] = new(410, 716, 0, 1, false), ["B3"] = new(316, 806, 0, 1, false),
        ["W"] = new(346, 672, -10, 1, false),
        ["I1"] = new(450, 184, 0, 1, true), ["I2"] = new(343, 146, 0, 1, true), ["I3"] = new(264, 156, 0, 1, true),
        ["I4"] = new(195, 182, 0, 1, true), ["I5"] = new(138, 222, 0, 1, true),
        ["N1"] = new(450, 168, 0, 1.48f, true), ["N2"] = new(343, 135, 0, 1.05f, true), ["N3"] = new(264, 146, 0, 0.95f, true),
        ["N4"] = new(195, 173, 0, 0.86f, true), ["N5"] = new(138, 214, 0, 0.74f, true),
        ["S1"] = new(240, 430, 0, 1, true), ["S2"] = new(310, 520, 15, 1, true), ["S3"] = new(250, 610, -10, 1, true),
        ["Bite"] = new(385, 400, 0, 1, true), ["Ankle"] = new(300, 690, 0, 1, true), ["X"] = new(343, 150, 0, 1, true),
    };

    /// <summary>A toenail turns about a point 14 px below its picture's centre.</summary>
    private const float NailPivotBelowCentre = 14f;

    /// <summary>A place in the view's units (world units from the foot canvas's centre, y up), at the mark's centre.</summary>
    public static Vector2 ToView(string key)
    {
        var a = Anchors[key];
        var at = new Vector2((a.X - 300) / 100f, (450 - a.Y) / 100f);
        return key[0] == 'N' ? at + new Vector2(0, NailPivotBelowCentre / 100f * a.Scale) : at;
    }

    public static readonly ToolFactory.Look Look = new(Anchors.Keys.ToDictionary(k => k, ToView), 1f, FootLevelArt.DoneMark, FootLevelArt.Marker, SpotRadius: 0.32f);

    /// <summary>A tool's working picture, its sound on a spot, what it gives off there, and whether holding it hurts.</summary>
    public sealed record Working(string Art, string Sound, string Effect, bool Hurts = false);

    public static readonly IReadOnlyDictionary<string, Working> Work = new Dictionary<string, Working>
    {
        [TorchTool] = new(Tools + "torch_work.svg", "PowderSound", FootLevelArt.Sparkle),
        [TweezersTool] = new(Tools + "tweezers_work.svg", "GlassSound", FootLevelArt.Sparkle, Hurts: true),
        ["Item2"] = new(Tools + "pumice_work.svg", "PolishingSound", ToolEffects.Air, Hurts: true),
        ["Item3"] = new(Tools + "cream_work.svg", "CremeSound", ToolEffects.Foam),
        ["Item4"] = new(Tools + "scrub_brush_work.svg", "BlueDirtSound", ToolEffects.Foam),
        [NeedleTool] = new(Tools + "needle_work.svg", "WoundStichedSound", FootLevelArt.Sparkle),
        [PlasterTool] = new(Tools + "plaster_box_work.svg", "PopupArrive", FootLevelArt.Sparkle),
        [DryerTool] = new(Tools + "dryer_work.svg", "IceMelting", ToolEffects.Air),
        [LiquidTool] = new(Tools + "liquid_work.svg", "SpraySound", ToolEffects.Water),
        [SyringeTool] = new(Tools + "syringe_work.svg", "LiquidSuck", FootLevelArt.Sparkle, Hurts: true),
        [LaserTool] = new(Tools + "laser_work.svg", "LaserSound", FootLevelArt.Sparkle),
        [BandageTool] = new(Tools + "bandage_work.svg", "BandageSound", FootLevelArt.Sparkle),
        [NailKitTool] = new(Tools + "nail_kit_work.svg", "PopupDepart", FootLevelArt.Sparkle),
        [PolishTool] = new(Tools + "polish_work.svg", "FillingSound", FootLevelArt.Sparkle),
        [XRayTool] = new(Tools + "xray_work.svg", "RendgenSound", FootLevelArt.Sparkle),
    };

    private static readonly string[] Pricks = ["G1", "G2", "G3", "T1", "T2", "T3", "T4"], Toes = ["I1", "I2", "I3", "I4", "I5"],
        Nails = ["N1", "N2", "N3", "N4", "N5"];

    /// <summary>The ice picture of each toe, in the order of the toes' places.</summary>
    public static readonly string[] IceToes = ["big", "second", "third", "fourth", "little"];

    public static readonly TrayTool[] All =
    [
        new(TorchTool, Tools + "torch.svg", ToolUse.Hold, Injuries + "glass_1.svg", Pricks, 2, 5, Fade: false, ProgressTime: 0.6f),
        new(TweezersTool, Tools + "tweezers.svg", ToolUse.Hold, Injuries + "glass_1.svg", Pricks, 2, 5),
        new("Item2", Tools + "pumice.svg", ToolUse.Rub, Injuries + "callus_1.svg", ["C1", "C2", "C3"], 2, 4),
        new("Item3", Tools + "cream.svg", ToolUse.Rub, Injuries + "cut_front_1_1.svg", ["K1", "K2", "K3"], 2, 4),
        new("Item4", Tools + "scrub_brush.svg", ToolUse.Rub, Injuries + "black_hole.svg", ["B1", "B2", "B3"], 2, 4),
        new(NeedleTool, Tools + "needle.svg", ToolUse.Hold, Injuries + "wound_open.svg", ["W"], 1, 1, Fade: false),
        new(PlasterTool, Tools + "plaster_box.svg", ToolUse.Hold, Injuries + "wound_sewn.svg", ["W"], 1, 1, Fade: false),
        new(DryerTool, Tools + "dryer.svg", ToolUse.Hold, Injuries + "ice_toe_big.svg", Toes, 2, 5),
        new(LiquidTool, Tools + "liquid.svg", ToolUse.Hold, Injuries + "cut_back_1_1.svg", ["S1", "S2", "S3"], 2, 4),
        new(SyringeTool, Tools + "syringe.svg", ToolUse.TimedDrop, Injuries + "bite_1.svg", ["Bite"], 1, 1),
        new(LaserTool, Tools + "laser.svg", ToolUse.Hold, Injuries + "bite_1.svg", ["Bite"], 1, 1),
        new(BandageTool, Tools + "bandage.svg", ToolUse.Hold, Injuries + "sprain.svg", ["Ankle"], 1, 1, Fade: false),
        new(NailKitTool, Tools + "nail_kit.svg", ToolUse.Hold, Injuries + "nail_dirty.svg", Nails, 1, 3, Fade: false),
        new(PolishTool, Tools + "polish.svg", ToolUse.Hold, Injuries + "nail_clean.svg", Nails, 1, 3, Fade: false),
        new(XRayTool, Tools + "xray.svg", ToolUse.Hold, Injuries + "broken_toe.svg", ["X"], 1, 1, Fade: false),
    ];

    /// <summary>The tools of each phase, in tray order: the sole first, then the top of the foot twice.</summary>
    public static readonly int[] PerPhase = [7, 4, 4];

    /// <summary>
    /// Tray x of the slots of a phase of m tools, before the phase's offset; a full sole tray sits closer, its end tools
    /// and their checks inside the tray's frame.
    /// </summary>
    public static float SlotX(int m, int slot) => m == 7 ? -270 + 90 * slot : TreatmentLevel.X0[m] + TreatmentLevel.DX[m] * slot;

    /// <summary>Tools of a crowded tray are drawn a little smaller so seven fit side by side.</summary>
    public static float SlotScale(int m) => m > 5 ? 0.72f : 1f;

    public static int IndexOf(string name) => Array.FindIndex(All, t => t.Name == name);

    public static int PhaseOf(int toolIndex)
    {
        for (int p = 0, end = 0; p < PerPhase.Length; p++) if (toolIndex < (end += PerPhase[p])) return p;
        return PerPhase.Length - 1;
    }

    /// <summary>Whether a tool's spots are on the top of the foot.</summary>
    public static bool OnBack(TrayTool tool) => tool.Spots.Length > 0 && Anchors[tool.Spots[0]].Back;
}
