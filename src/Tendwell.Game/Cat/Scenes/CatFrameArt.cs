/*
 * Builds the resource paths of the cat scenes' pictures from two folder prefixes, so that a moved
 * folder is changed in one place. CatFrameKit passes these paths to the engine's LoadSprite;
 * nothing here loads a picture or checks that it exists.
 */
namespace Cat;

/// <summary>The cat game's frame pictures.</summary>
public static class CatFrameArt
{
    private const string Frame = "art/Cat/Frame/";
    private const string Rooms = "art/Cat/Rooms/";

    public const string ButtonPlay = Frame + "button_play.svg";
    public const string ButtonHome = Frame + "button_home.svg";
    public const string ButtonBack = Frame + "button_back.svg";
    public const string ButtonOk = Frame + "button_ok.svg";
    public const string ButtonSound = Frame + "button_sound_on.svg";
    public const string SoundOffMark = Frame + "sound_off_mark.svg";
    public const string ButtonMiniGames = Frame + "button_minigames.svg";
    public const string ArrowLeft = Frame + "arrow_left.svg";
    public const string ArrowRight = Frame + "arrow_right.svg";
    /// <summary>
    /// Has to stay a compile-time constant, because CatFrameKit.Panel uses it as the default value
    /// of a parameter.
    /// </summary>
    public const string PopupMessage = Frame + "popup_message.svg";
    public const string Curtain = Frame + "curtain.svg";
    public const string Title = Frame + "title.svg";
    public const string LoadingBarFrame = Frame + "loading_bar_frame.svg";
    public const string ProgressBarFill = Frame + "progress_bar_fill.svg";

    /// <summary>
    /// The number goes into the file name unchecked: 2 gives "art/Cat/Frame/hospital_card_2.svg".
    /// </summary>
    public static string HospitalCard(int n) => Frame + $"hospital_card_{n}.svg";
    public static string Tile(string name) => Frame + $"tile_{name}.svg";

    public const string MainBackground = Rooms + "main_background.svg";
    public const string HospitalSelectBackground = Rooms + "hospital_select_background.svg";
    public const string LoadingBackground = Rooms + "loading_background.svg";
    public const string MiniGameSelectBackground = Rooms + "minigame_select_background.svg";
}
