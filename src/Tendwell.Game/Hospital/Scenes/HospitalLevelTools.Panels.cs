using Tendwell.Game.Treatment;

namespace Hospital;

public static partial class HospitalLevelTools
{
    public const string XRayTool = "XRayItem", PotionTool = "PotionLauncher", SutureTool = "NeedleItem", BacteriaTool = "BacteriaItem";

    /// <summary>The needle's spot once sewn: the healed look it leaves on the patient.</summary>
    public const string SewnWoundArt = Wounds + "wound_sewn.svg";

    /// <summary>The tools whose spot a panel game finishes, after the tray tools in index order.</summary>
    private static TrayTool[] PanelTools =>
    [
        new(XRayTool, Tools + "xray.svg", ToolUse.Hold, Wounds + "broken_arm.svg", ["AL", "AR"], 1, 1) { Builder = HospitalToolBuilder.XRay },
        new(PotionTool, Tools + "potion_flask.svg", ToolUse.Hold, Wounds + "germ.svg", ["C", "B"], 1, 2) { Builder = HospitalToolBuilder.Potion },
        new(SutureTool, Tools + "needle.svg", ToolUse.Hold, Wounds + "wound_open.svg", ["AL", "AR", "KL", "KR"], 1, 2) { Builder = HospitalToolBuilder.Suture },
        new(BacteriaTool, Tools + "tongue_depressor.svg", ToolUse.Hold, Wounds + "germ.svg", ["M"], 1, 1) { Builder = HospitalToolBuilder.MouthBacteria },
    ];
}
