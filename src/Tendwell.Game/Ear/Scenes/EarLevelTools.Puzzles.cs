using Tendwell.Game.Treatment;


namespace Ear;

public static partial class EarLevelTools
{
    public const string BonePuzzleTool = "BonePuzzleItem", PotionTool = "PotionLauncher", BacteriaTool = "BacteriaLight", FillingTool = "StarFillingItem";

    /// <summary>The tools whose spot is finished by a puzzle game on a panel: the X-ray puzzle, the potion, the bacteria and the star tracing.</summary>
    private static TrayTool[] PuzzleTools =>
    [
        new(BonePuzzleTool, "art/Dentist/Puzzles/xray_plate.svg", ToolUse.Hold, "art/Ear/Level/spot_bacteria.svg", ["M0", "T1"], 1, 1)
            { Builder = EarPuzzleTools.XRay },
        new(PotionTool, "art/Ear/Level/tool_potion.svg", ToolUse.Hold, "art/Ear/Level/spot_wax.svg", ["C", "L1"], 1, 3)
            { Builder = EarPuzzleTools.PotionLauncher },
        new(BacteriaTool, "art/Dentist/Puzzles/tool_light.svg", ToolUse.Hold, "art/Ear/Level/spot_bacteria.svg", ["C"], 1, 1)
            { Builder = EarPuzzleTools.BacteriaLight },
        new(FillingTool, "art/Ear/Level/tool_star_pen.svg", ToolUse.Hold, "art/Ear/Level/spot_wound.svg", ["R0", "L0"], 1, 3)
            { Builder = EarPuzzleTools.Filling },
    ];
}
