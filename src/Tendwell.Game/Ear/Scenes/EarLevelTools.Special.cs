using Dentist;
using Tendwell.Game.Treatment;

namespace Ear;

public static partial class EarLevelTools
{
    public const string TapTool = "ItemEarPowder", StickerTool = "ItemEarSticker", VideoTool = "ItemEarSpray";

    /// <summary>The special ear tools: a powder puff dabbed on several spots, a sticker sheet and a spray behind a lock.</summary>
    private static TrayTool[] SpecialTools =>
    [
        new(TapTool, "art/Ear/Level/tool_powder.svg", ToolUse.Hold, "art/Ear/Level/spot_dirt.svg", ["T0", "R0", "L0", "M0", "R1"], 2, 3)
            { Builder = EarSpecialTools.PowderPuff },
        new(StickerTool, "art/Dentist/Puzzles/tool_sticker_sheet.svg", ToolUse.Hold, "", [], 0, 0) { Builder = EarSpecialTools.StickerSheet },
        new(VideoTool, "art/Ear/Level/tool_spray.svg", ToolUse.Hold, "art/Ear/Level/spot_bacteria.svg", ["T1", "R1", "L1"], 1, 2)
            { Builder = EarSpecialTools.VideoLocked },
    ];
}
