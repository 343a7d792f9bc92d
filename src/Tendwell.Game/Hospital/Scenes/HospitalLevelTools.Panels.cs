using Tendwell.Game.Treatment;

namespace Hospital;

public static partial class HospitalLevelTools
{
    public const string XRayTool = "XRayItem", PotionTool = "PotionLauncher";

    /// <summary>The tools whose spot a panel game finishes, after the tray tools in index order.</summary>
    private static TrayTool[] PanelTools =>
    [
        new(XRayTool, Tools + "xray.svg", ToolUse.Hold, Wounds + "broken_arm.svg", ["AL", "AR"], 1, 1) { Builder = HospitalToolBuilder.XRay },
        new(PotionTool, Tools + "potion_flask.svg", ToolUse.Hold, Wounds + "germ.svg", ["C", "B"], 1, 2) { Builder = HospitalToolBuilder.Potion },
    ];
}
