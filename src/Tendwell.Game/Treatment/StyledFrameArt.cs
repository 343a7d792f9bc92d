/*
 * Turns one art folder into picture paths by joining strings, without checking that a file exists.
 * Shared frame pictures sit in the "Frame/" subfolder, while the numbered patient pictures sit in
 * "Patients/".
 */
namespace Tendwell.Game.Treatment;

/// <summary>Paths of a styled frame's pictures: every game that uses it has the same set in its own art folder.</summary>
public sealed record StyledFrameArt(string Folder)
{
    /// <summary>
    /// No separator is added, so Folder must end with a slash: "art/Game/" gives "art/Game/Frame/".
    /// </summary>
    private string Frame => Folder + "Frame/";
    public string BackgroundMain => Frame + "background_main.svg";
    public string BackgroundSelect => Frame + "background_select.svg";
    public string BackgroundLevel => Frame + "background_level.svg";
    public string Title => Frame + "title.svg";
    public string Card => Frame + "card.svg";
    public string Lock => Frame + "lock.svg";
    public string VideoBadge => Frame + "video_badge.svg";
    public string Panel => Frame + "panel.svg";
    public string Curtain => Frame + "curtain.svg";
    public string ArrowLeft => Frame + "arrow_left.svg";
    public string ArrowRight => Frame + "arrow_right.svg";
    public string ButtonPlay => Frame + "button_play.svg";
    public string ButtonHome => Frame + "button_home.svg";
    public string ButtonHub => Frame + "button_hub.svg";
    public string ButtonOk => Frame + "button_ok.svg";
    public string ButtonClose => Frame + "button_close.svg";
    public string ButtonVideo => Frame + "button_video.svg";
    public string ButtonRate => Frame + "button_rate.svg";
    /// <summary>
    /// StyledFrameKit picks between this and SoundOff by MusicManager.soundOn when it builds the
    /// sound button.
    /// </summary>
    public string SoundOn => Frame + "button_sound_on.svg";
    public string SoundOff => Frame + "button_sound_off.svg";
    public string Sparkle => Frame + "sparkle.svg";
    /// <summary>
    /// The index counts from zero but the files from one: index 0 reads patient_1.svg, index 4
    /// patient_5.svg.
    /// </summary>
    public string Patient(int index) => $"{Folder}Patients/patient_{index + 1}.svg";
    public string CardPicture(int index) => $"{Folder}Patients/card_{index + 1}.svg";
}
