using Tendwell.Game.Treatment;

namespace Dentist;

public static partial class DentistLevelTools
{
    /// <summary>Treatment tools whose spot is finished by a mini-game on a panel: the bacteria light and the filling tool.</summary>
    private static TrayTool[] PanelTools =>
    [
        new("Item09", "art/Dentist/Puzzles/tool_light.svg", ToolUse.Hold, "art/Dentist/spot_dirt.svg", ["GU1"], 1, 1) { Builder = DentistToolBuilders.BacteriaLight },
        new("Item10", "art/Dentist/Tools/filling_syringe.svg", ToolUse.Hold, "art/Dentist/spot_caries.svg", ["U1", "L4"], 1, 2) { Builder = DentistToolBuilders.FillingTool },
    ];
}
