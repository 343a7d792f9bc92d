namespace Dentist;

public static partial class DentistLevelTools
{
    /// <summary>The sticker and colour tools, pop-up choice tools, the clamp and video-locked tools, after the treatment tools in index order.</summary>
    private static Tool[] PopupTools => [];
}
