/*
 * Gathers the frame's picture paths in one place, as constants for the fixed pictures and a method
 * for the numbered patient pictures, ready to be passed to the sprite loader.
 */
namespace Tendwell.Game.Treatment;

/// <summary>Paths of the tray frame's own pictures (drawn for the dentist, the kit's default look).</summary>
public static class FrameArt
{
    /// <summary>
    /// Every constant below is built on this folder, so moving the pictures means changing only
    /// this line. They must stay const because FrameKit uses some as default parameter values.
    /// </summary>
    private const string Frame = "art/Dentist/Frame/";
    public const string Background = Frame + "background.svg";
    public const string Title = Frame + "title.svg";
    public const string ButtonPlay = Frame + "button_play.svg";
    public const string ButtonHome = Frame + "button_home.svg";
    public const string ButtonRate = Frame + "button_rate.svg";
    public const string ButtonRound = Frame + "button_round.svg";
    public const string ButtonRoundOff = Frame + "button_round_off.svg";
    public const string SoundOn = Frame + "sound_on.svg";
    public const string SoundOff = Frame + "sound_off.svg";
    public const string ArrowLeft = Frame + "arrow_left.svg";
    public const string ArrowRight = Frame + "arrow_right.svg";
    public const string Curtain = Frame + "curtain.svg";
    public const string CardBack = Frame + "card.svg";
    public const string Lock = Frame + "lock.svg";
    public const string VideoFlap = Frame + "video_flap.svg";
    public const string Panel = Frame + "panel.svg";
    public const string ButtonOk = Frame + "button_ok.svg";
    public const string ButtonClose = Frame + "button_close.svg";
    public const string Star = Frame + "star.svg";
    public const string StarEmpty = Frame + "star_empty.svg";
    public const string Tooth = Frame + "tooth.svg";

    /// <summary>
    /// Takes a zero-based index while the file names count from one: index 0 gives patient_1.svg.
    /// The patients have their own folder, outside the Frame prefix.
    /// </summary>
    public static string Patient(int index) => $"art/Dentist/Patients/patient_{index + 1}.svg";
}
