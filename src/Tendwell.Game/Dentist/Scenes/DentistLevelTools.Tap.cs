using Tendwell.Game.Treatment;

namespace Dentist;

public static partial class DentistLevelTools
{
    /// <summary>The tap tools, after the treatment tools in index order: the tooth polisher and the blood pressure pump.</summary>
    private static TrayTool[] TapTools =>
    [
        new("ItemPolisher", "art/Dentist/Tools/polisher.svg", ToolUse.Hold, "art/Dentist/spot_plaque.svg", ["U1", "U4", "L2"], 2, 4)
            { Builder = DentistToolBuilders.Polisher },
        new("ItemPump", "art/Tools/02_Hospital/01_Pressure.svg", ToolUse.Hold, "art/Dentist/spot_marker.svg", ["Cheek"], 1, 1)
            { Builder = DentistToolBuilders.Pump },
    ];
}
