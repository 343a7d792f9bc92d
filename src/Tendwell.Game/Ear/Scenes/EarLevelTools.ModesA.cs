using Tendwell.Game.Treatment;


namespace Ear;

public static partial class EarLevelTools
{
    public const string PumpTool = "ItemEarPump", MuffsTool = "ItemEarMuffs", DeepDropsTool = "ItemEarDeepDrops";

    /// <summary>
    /// A blood pressure pump pumped on the ear's lobe, the ear muffs that wait for the shower and the cotton stick,
    /// and drops for a spot deep in the canal that only the dragged light shows.
    /// </summary>
    private static TrayTool[] ModesATools =>
    [
        new(PumpTool, "art/Tools/02_Hospital/01_Pressure.svg", ToolUse.Hold, "art/Ear/Level/spot_sound.svg", [EarModesATools.PumpPlace], 1, 1)
            { Builder = EarModesATools.Pump },
        new(MuffsTool, EarPatients.ClothesArt, ToolUse.Hold, "art/Ear/Level/spot_ring.svg", [], 1, 1) { Builder = EarModesATools.Muffs },
        new(DeepDropsTool, "art/Ear/Level/tool_dropper.svg", ToolUse.Hold, "art/Ear/Level/spot_wax.svg", [], 1, 1, ProgressTime: 0.8f)
            { Builder = EarModesATools.DeepDrops },
    ];
}
