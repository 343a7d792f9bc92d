using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The ear level's tools in the level file's index order and the places of their spots on the close-up ear.
/// "Item10" (tweezers) must finish a splinter before "Item11" (plaster) covers the wound under it; "Item2" (the ear
/// light) zooms in; "Item14" (X-ray) opens a pop-up; "Item15" (needle) opens the sewing panel on a wound and "Item16"
/// (headphones) the hearing test at the ear canal.
/// </summary>
public static partial class EarLevelTools
{
    public const string Prerequisite = "Item10", Dependent = HoldItemOverItem.SharedSpotsTool;
    public const string PopupTool = HoldItemOverItem.StaysOnDropTool, PanelTool = "Item15", HearingTool = "Item16";
    public const string PopupName = "XrayPopup", PanelName = "SewingPanel";

    /// <summary>The plaster: the tool's picture, and what a wound it covered shows.</summary>
    public const string PlasterArt = "art/Ear/Level/tool_plaster.svg";

    /// <summary>Places on the ear picture, in its own units from its centre: canal C, upper shell T0/T1, rim R0/R1, middle M0, lobe L0/L1.</summary>
    public static readonly IReadOnlyDictionary<string, Vector2> SpotPlaces = new Dictionary<string, Vector2>
    {
        ["C"] = new(-0.35f, -0.1f), ["T0"] = new(0.25f, 1.2f), ["T1"] = new(-0.6f, 0.95f), ["R0"] = new(1.05f, 0.35f),
        ["R1"] = new(0.65f, -0.75f), ["M0"] = new(0.55f, 0.55f), ["L0"] = new(-0.55f, -1.45f), ["L1"] = new(0.0f, -1.15f),
    };

    public static readonly ToolFactory.Look Look =
        new(SpotPlaces, 0.62f, "art/Ear/Frame/check_mark.svg", "art/Ear/Level/spot_ring.svg", SpotRadius: 0.45f);

    public static readonly TrayTool[] All =
    [
        new("Item1", "art/Tools/04_Ear/01_EarShower.svg", ToolUse.Rub, "art/Ear/Level/spot_dirt.svg", ["T0", "R0", "L0", "M0"], 2, 3),
        new("Item2", "art/Tools/04_Ear/05_EarLight.svg", ToolUse.TimedDrop, "art/Ear/Level/spot_bacteria.svg", ["C"], 1, 1),
        new("Item3", "art/Tools/04_Ear/07_CottonStick.svg", ToolUse.Rub, "art/Ear/Level/spot_wax.svg", ["C", "T1", "L1"], 1, 2),
        new("Item4", "art/Tools/04_Ear/02_EarLaser.svg", ToolUse.Hold, "art/Ear/Level/spot_bacteria.svg", ["T0", "R1", "L0", "M0"], 2, 3),
        new("Item5", "art/Ear/Level/tool_drops.svg", ToolUse.TimedDrop, "art/Ear/Level/spot_wax.svg", ["C"], 1, 1),
        new(Prerequisite, "art/Ear/Level/tool_tweezers.svg", ToolUse.Hold, "art/Ear/Level/spot_splinter.svg", ["T1", "R0", "L1", "M0"], 2, 3),
        new(Dependent, PlasterArt, ToolUse.Hold, "art/Ear/Level/spot_wound.svg", ["T1", "R0", "L1", "M0"], 2, 2, Fade: false, ProgressTime: 0.8f),
        new("Item6", "art/Tools/04_Ear/03_Earscope.svg", ToolUse.Hold, "art/Ear/Level/spot_dirt.svg", ["R1", "L0", "T0"], 1, 2),
        new("Item7", "art/Tools/04_Ear/04_EarClamps.svg", ToolUse.Hold, "art/Ear/Level/spot_splinter.svg", ["R0", "L1"], 1, 2),
        new(PopupTool, "art/Tools/04_Ear/06_EarXray.svg", ToolUse.Hold, "art/Ear/Level/spot_bacteria.svg", ["C"], 1, 1),
        new(PanelTool, "art/Ear/Level/tool_needle.svg", ToolUse.Hold, "art/Ear/Level/spot_wound.svg", ["R1", "T0"], 1, 2),
        .. SpecialTools,
        new(HearingTool, "art/Tools/04_Ear/08_EarHeadphone.svg", ToolUse.Hold, "art/Ear/Level/spot_sound.svg", ["C"], 1, 1),
        .. PuzzleTools,
        .. ModesATools,
        .. ModesBTools,
    ];

    /// <summary>The index of a tool by its object name, for level files and tests.</summary>
    public static int IndexOf(string name) => Array.FindIndex(All, t => t.Name == name);
}
