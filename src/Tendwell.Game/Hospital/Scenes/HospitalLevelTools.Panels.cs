using Tendwell.Game.Treatment;

namespace Hospital;

public static partial class HospitalLevelTools
{
    /// <summary>The tools whose spot a panel game finishes, after the tray tools in index order.</summary>
    private static TrayTool[] PanelTools => [];
}
