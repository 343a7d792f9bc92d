using System.Numerics;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// The hand level's tools in the level file's index order, the places of their spots on the hand's two views, and
/// what each looks like, gives off and sounds like while it works. The magnifier looks at a thorn before the
/// tweezers may pull it, the plaster box covers the wound once it is sewn, the polish paints a nail once the nail kit
/// has cleaned it.
/// </summary>
public static partial class HandLevelTools
{
    private const string Tools = HandLevelArt.Tools, Injuries = HandLevelArt.Injuries;

    public const string XRayTool = "RendgenItem", NeedleTool = "Item8", PlasterTool = "Item9", NailKitTool = "Item10", MagnifierTool = "Item11",
        TweezersTool = "Item4", PolishTool = "Item12", IcePackTool = "Item6", BandageTool = "Item7";

    /// <summary>A place on the hand canvas (600 × 860, y down) with the mark's turn and scale, and the view it is on.</summary>
    public sealed record Anchor(float X, float Y, float Turn, float Scale, bool Back);

    /// <summary>The injury places of the hand, as the art's anchor tables give them.</summary>
    public static readonly IReadOnlyDictionary<string, Anchor> Anchors = new Dictionary<string, Anchor>
    {
        ["T1"] = new(107, 467, 0, 1, false), ["T2"] = new(181, 207, 0, 1, false), ["T3"] = new(269, 145, 0, 1, false),
        ["T4"] = new(351, 170, 0, 1, false), ["T5"] = new(434, 262, 0, 1, false),
        ["B1"] = new(189, 316, -5, 1, false), ["B2"] = new(270, 277, -1, 1, false), ["B3"] = new(347, 293, 2, 1, false), ["B4"] = new(423, 355, 8, 1, false),
        ["C1"] = new(194, 384, 0, 1, false), ["C2"] = new(270, 374, 0, 1, false), ["C3"] = new(346, 378, 0, 1, false), ["C4"] = new(414, 398, 0, 1, false),
        ["K1"] = new(214, 500, -10, 1, false), ["K2"] = new(402, 650, 20, 1, false), ["K3"] = new(232, 690, 0, 1, false),
        ["W"] = new(318, 572, -12, 1, false),
        ["I1"] = new(471, 523, 28, 1.07f, true), ["I2"] = new(415, 273, 5, 0.93f, true), ["I3"] = new(331, 223, 1, 0.97f, true),
        ["I4"] = new(251, 244, -2, 0.95f, true), ["I5"] = new(172, 319, -8, 0.82f, true),
        ["N1"] = new(501, 467, 28, 1.16f, true), ["N2"] = new(421, 201, 5, 1f, true), ["N3"] = new(332, 131, 1, 1.05f, true),
        ["N4"] = new(248, 159, -2, 1.03f, true), ["N5"] = new(163, 260, -8, 0.89f, true),
        ["S1"] = new(250, 520, 0, 1, true), ["S2"] = new(350, 650, 15, 1, true), ["S3"] = new(240, 700, -10, 1, true),
        ["Bite"] = new(395, 520, 0, 1, true), ["Wrist"] = new(300, 800, 0, 1, true), ["X"] = new(330, 271, 1, 1, true),
    };

    /// <summary>The nail picture turns about a point 14 px below its centre.</summary>
    private const float NailPivotBelowCentre = 14f;

    /// <summary>A place in the hand view's units (world units from the hand canvas's centre, y up), at the mark's centre.</summary>
    public static Vector2 ToView(string key)
    {
        var a = Anchors[key];
        var at = new Vector2((a.X - 300) / 100f, (430 - a.Y) / 100f);
        if (key[0] != 'N') return at;
        var turn = -a.Turn * MathF.PI / 180f;
        var up = NailPivotBelowCentre / 100f * a.Scale;
        return at + new Vector2(-MathF.Sin(turn) * up, MathF.Cos(turn) * up);
    }

    public static readonly ToolFactory.Look Look = new(Anchors.Keys.ToDictionary(k => k, ToView), 1f, HandLevelArt.DoneMark, HandLevelArt.Marker, SpotRadius: 0.32f);

    /// <summary>A tool's picture while it works, its sound on a spot, and what it gives off there.</summary>
    public sealed record Working(string Art, string Sound, string Effect);

    public static readonly IReadOnlyDictionary<string, Working> Work = new Dictionary<string, Working>
    {
        ["Item0"] = new(Tools + "dryer_work.svg", "IceMelting", ToolEffects.Air),
        ["Item1"] = new(Tools + "spray_work.svg", "SpraySound", ToolEffects.Water),
        ["Item2"] = new(Tools + "cream_work.svg", "CremeSound", ToolEffects.Foam),
        ["Item3"] = new(Tools + "callus_file_work.svg", "PolishingSound", HandLevelArt.Sparkle),
        [TweezersTool] = new(Tools + "tweezers_work.svg", "GlassSound", HandLevelArt.Sparkle),
        ["Item5"] = new(Tools + "cotton_work.svg", "LiquidSuck", ToolEffects.Water),
        [IcePackTool] = new(Tools + "ice_pack_work.svg", "PowderSound", ToolEffects.Air),
        [BandageTool] = new(Tools + "bandage_work.svg", "BandageSound", HandLevelArt.Sparkle),
        [NeedleTool] = new(Tools + "needle_work.svg", "WoundStichedSound", HandLevelArt.Sparkle),
        [PlasterTool] = new(Tools + "plaster_box_work.svg", "PopupArrive", HandLevelArt.Sparkle),
        [NailKitTool] = new(Tools + "nail_kit_work.svg", "PopupDepart", HandLevelArt.Sparkle),
        [MagnifierTool] = new(Tools + "magnifier_work.svg", "LaserSound", HandLevelArt.Sparkle),
        [PolishTool] = new(Tools + "polish_work.svg", "FillingSound", HandLevelArt.Sparkle),
        [XRayTool] = new(Tools + "xray_work.svg", "RendgenSound", HandLevelArt.Sparkle),
    };

    private static readonly string[] Thorns = ["T1", "T2", "T3", "T4", "T5"], Nails = ["N1", "N2", "N3", "N4", "N5"];

    public static readonly TrayTool[] All =
    [
        new("Item0", Tools + "dryer.svg", ToolUse.Hold, Injuries + "ice_finger.svg", ["I1", "I2", "I3", "I4", "I5"], 2, 4),
        new("Item1", Tools + "spray.svg", ToolUse.Hold, Injuries + "cut_back_1_1.svg", ["S1", "S2", "S3"], 2, 4),
        new("Item2", Tools + "cream.svg", ToolUse.Rub, Injuries + "cut_front_1_1.svg", ["K1", "K2", "K3"], 2, 4),
        new("Item3", Tools + "callus_file.svg", ToolUse.Rub, Injuries + "callus_1.svg", ["C1", "C2", "C3", "C4"], 2, 4),
        new(TweezersTool, Tools + "tweezers.svg", ToolUse.Hold, Injuries + "thorn.svg", Thorns, 2, 4) { Builder = HandToolBuilder.Tweezers },
        new("Item5", Tools + "cotton.svg", ToolUse.Rub, Injuries + "black_hole.svg", ["B1", "B2", "B3", "B4"], 2, 4),
        new(IcePackTool, Tools + "ice_pack.svg", ToolUse.TimedDrop, Injuries + "bite_1.svg", ["Bite"], 1, 1) { Builder = HandToolBuilder.ClockTool },
        new(BandageTool, Tools + "bandage.svg", ToolUse.Hold, Injuries + "sprain.svg", ["Wrist"], 1, 1, Fade: false) { Builder = HandToolBuilder.Bandage },
        new(NeedleTool, Tools + "needle.svg", ToolUse.Hold, Injuries + "wound_open.svg", ["W"], 1, 1, Fade: false) { Builder = HandToolBuilder.Needle },
        new(PlasterTool, Tools + "plaster_box.svg", ToolUse.Hold, Injuries + "wound_sewn.svg", ["W"], 1, 1, Fade: false) { Builder = HandToolBuilder.Plasters },
        new(NailKitTool, Tools + "nail_kit.svg", ToolUse.Hold, Injuries + "nail_dirty.svg", Nails, 1, 3, Fade: false) { Builder = HandToolBuilder.NailKit },
        new(MagnifierTool, Tools + "magnifier.svg", ToolUse.Hold, Injuries + "thorn.svg", Thorns, 2, 4, Fade: false, ProgressTime: 0.6f),
        new(PolishTool, Tools + "polish.svg", ToolUse.Hold, Injuries + "nail_clean.svg", Nails, 1, 3, Fade: false) { Builder = HandToolBuilder.Polish },
        new(XRayTool, Tools + "xray.svg", ToolUse.Hold, Injuries + "broken_finger.svg", ["X"], 1, 1, Fade: false) { Builder = HandToolBuilder.XRay },
    ];

    /// <summary>The treated look left under a mark, where there is one that does not depend on the patient.</summary>
    public static readonly IReadOnlyDictionary<string, string> Healed = new Dictionary<string, string>
    {
        ["Item0"] = Injuries + "ice_finger_melted.svg", [TweezersTool] = Injuries + "thorn_prick.svg", [XRayTool] = Injuries + "finger_splint.svg",
    };

    /// <summary>The index of a tool by its object name, for level files and tests.</summary>
    public static int IndexOf(string name) => Array.FindIndex(All, t => t.Name == name);

    /// <summary>Whether a tool's spots are on the back of the hand.</summary>
    public static bool OnBack(TrayTool tool) => tool.Spots.Length > 0 && Anchors[tool.Spots[0]].Back;
}
