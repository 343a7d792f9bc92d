/*
 * Names the pictures of the hospital's menus, pop-ups and curtain as constant paths, nearly all
 * under one folder prefix, so scene code never spells a file name itself when it uses them.
 */
namespace Hospital;

/// <summary>Paths of the hospital frame's pictures.</summary>
public static class HospitalFrameArt
{
    /// <summary>
    /// Ends with a slash because file names are appended directly: Frame + "card.svg" gives
    /// "art/Hospital/Frame/card.svg".
    /// </summary>
    private const string Frame = "art/Hospital/Frame/";
    public const string BackgroundMain = Frame + "background_main.svg";
    public const string BackgroundSelect = Frame + "background_select.svg";
    public const string BackgroundLevel = Frame + "background_level.svg";
    public const string Title = Frame + "title.svg";
    public const string Card = Frame + "card.svg";
    public const string Lock = Frame + "lock.svg";
    public const string Panel = Frame + "panel.svg";
    public const string Curtain = Frame + "curtain.svg";
    public const string ButtonPlay = Frame + "button_play.svg";
    public const string ButtonHome = Frame + "button_home.svg";
    public const string ButtonOk = Frame + "button_ok.svg";
    public const string ButtonClose = Frame + "button_close.svg";
    public const string ButtonRate = Frame + "button_rate.svg";
    public const string ButtonSave = Frame + "button_save.svg";
    public const string ButtonCamera = Frame + "button_camera.svg";
    public const string ArrowLeft = Frame + "arrow_left.svg";
    public const string ArrowRight = Frame + "arrow_right.svg";
    public const string SaveDialog = Frame + "save_dialog.svg";
    public const string PictureMask = Frame + "picture_mask.svg";
    /// <summary>
    /// HospitalLevelArt builds this same path for its pop-up trays, so moving the picture means
    /// changing both.
    /// </summary>
    public const string VideoBadge = "art/Hospital/Popups/video_badge.svg";
    /// <summary>
    /// Borrowed from the tool pictures; HospitalFrameKit.Look passes it on for the curtain.
    /// </summary>
    public const string Emblem = "art/Hospital/Tools/stethoscope.svg";
}
