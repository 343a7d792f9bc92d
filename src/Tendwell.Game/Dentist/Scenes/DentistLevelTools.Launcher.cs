using Tendwell.Game.Treatment;

namespace Dentist;

public static partial class DentistLevelTools
{
    /// <summary>The mini-game launchers, dressing, light and X-ray tools, after the treatment tools in index order.</summary>
    private static TrayTool[] LauncherTools =>
    [
        new("PotionLauncher", "art/Dentist/Puzzles/potion_bottle_purple.svg", ToolUse.Hold, "art/Dentist/spot_plaque.svg", ["U1", "L4"], 1, 2)
            { Builder = DentistLauncherTools.PotionLauncher },
        new("XRayItem", "art/Dentist/Puzzles/xray_plate.svg", ToolUse.Hold, "art/Dentist/spot_caries.svg", ["U3", "L0"], 1, 1)
            { Builder = DentistLauncherTools.XRay },
        new("DressingBib", "art/Dentist/Puzzles/dressing_bib.svg", ToolUse.Hold, "art/Dentist/spot_gum.svg", [], 1, 1)
            { Builder = DentistLauncherTools.Dressing },
        new("ThroatSpray", "art/Dentist/Tools/throat_spray.svg", ToolUse.Hold, "art/Dentist/spot_gum.svg", [], 1, 1)
            { Builder = DentistLauncherTools.LightGated },
    ];
}
