using Tendwell.Game.Treatment;

namespace Dentist;

public static partial class DentistLevelTools
{
    /// <summary>
    /// Treatment tools of the other ways of working: a timed use under the level's clock, a prerequisite pair (the
    /// drops numb a spot before the laser may work it), and a camera that travels onto its spot and opens a panel of sub-tools.
    /// </summary>
    private static TrayTool[] ModeTools =>
    [
        new("Item11", "art/Tools/02_Hospital/04_Bottle.svg", ToolUse.TimedDrop, "art/Dentist/spot_plaque.svg", ["L1", "U3"], 1, 2) { Builder = DentistToolBuilders.ClockTool },
        new("Item12", "art/Dentist/Tools/gum_drops.svg", ToolUse.TimedDrop, "art/Dentist/spot_gum.svg", ["U0", "L5", "U4"], 1, 3) { Builder = DentistToolBuilders.Numbing },
        new("Item13", "art/Dentist/Tools/dental_laser.svg", ToolUse.Hold, "art/Dentist/spot_caries.svg", ["U0", "L5", "U4"], 1, 3) { Builder = DentistToolBuilders.AfterNumbing },
        new("Item14", "art/Dentist/Tools/mouth_camera.svg", ToolUse.Hold, "art/Dentist/spot_dirt.svg", ["L2", "U2"], 1, 1) { Builder = DentistToolBuilders.TravellingCamera },
    ];
}
