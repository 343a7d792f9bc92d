using Tendwell.Game.Treatment;


namespace Ear;

public static partial class EarLevelTools
{
    public const string ClockTool = "ItemEarSoak", CameraTool = "ItemEarCamera", ColorTool = "ItemEarPaint";

    /// <summary>
    /// Drops that soak in while the level's clock shows, a camera that glides into the canal and opens its panel of
    /// two small cleaners, and a paint pen whose colours paint the ear's studs.
    /// </summary>
    private static TrayTool[] ModesBTools =>
    [
        new(ClockTool, "art/Ear/Level/tool_dropper.svg", ToolUse.TimedDrop, "art/Ear/Level/spot_wax.svg", ["C"], 1, 1)
            { Builder = EarModeTools.ClockTool },
        new(CameraTool, "art/Tools/07_Hand/05_Camera.svg", ToolUse.Hold, "art/Ear/Level/spot_dirt.svg", ["C"], 1, 1)
            { Builder = EarModeTools.TravellingCamera },
        new(ColorTool, "art/Tools/07_Hand/04_NailPolish.svg", ToolUse.Hold, "", [], 0, 0) { Builder = EarModeTools.ColorTool },
    ];
}
