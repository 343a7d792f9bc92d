using Tendwell.Game.Treatment;

namespace Dentist;

public static partial class DentistLevelTools
{
    /// <summary>The sticker and colour tools, pop-up choice tools, the clamp and video-locked tools, after the treatment tools in index order.</summary>
    private static TrayTool[] PopupTools =>
    [
        new("ItemColor", "art/Dentist/Puzzles/tool_color_brush.svg", ToolUse.Hold, "", [], 0, 0) { Builder = DentistToolBuilders.ColorTool },
        new("ItemSticker", "art/Dentist/Puzzles/tool_sticker_sheet.svg", ToolUse.Hold, "", [], 0, 0) { Builder = DentistToolBuilders.StickerSheet },
        new("ItemBraces", "art/Dentist/Popups/tool_braces.svg", ToolUse.Hold, "", [], 1, 3) { Builder = DentistToolBuilders.Braces },
        new("ItemPaste", "art/Dentist/Tools/toothpaste.svg", ToolUse.Rub, "art/Dentist/spot_plaque.svg", ["U2", "L3"], 1, 3) { Builder = DentistToolBuilders.VideoLocked },
    ];
}
