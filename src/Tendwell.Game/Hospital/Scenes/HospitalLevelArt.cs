/*
 * Holds the level's picture paths, built on three folder prefixes, and bundles those of the tool
 * pop-ups into one PanelArt.
 */
namespace Hospital;

/// <summary>The hospital level's own pictures beside the art helper's frame, tools and wounds.</summary>
public static class HospitalLevelArt
{
    public const string Frame = "art/Hospital/Frame/", Level = "art/Hospital/Level/", Popups = "art/Hospital/Popups/";
    public const string DoneMark = Level + "done_mark.svg", Star = Level + "success_star.svg", Sparkle = Level + "work_sparkle.svg";
    /// <summary>
    /// Indexed by phase from zero; the level scene reads one entry for each phase up to
    /// LevelManager.MaxPhases, so the array must not be shorter.
    /// </summary>
    public static readonly string[] PhaseTrays = [Frame + "tray_phase_1.svg", Frame + "tray_phase_2.svg", Frame + "tray_phase_3.svg", Frame + "tray_phase_4.svg"];

    public static readonly Tendwell.Game.Treatment.ToolPopupPanels.PanelArt PopupArt =
        new(Popups + "popup_tray.svg", Popups + "choice_frame.svg", Popups + "video_badge.svg", Frame + "button_close.svg");
}
