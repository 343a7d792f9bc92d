/*
 * Builds the relative paths under which the pet care pictures are found; it loads nothing, and
 * callers pass the results to the engine's sprite loader. Fixed pictures are constants, while pet
 * parts and shared faces are put together on request from a pet index or a name. `MiniGameIcons`
 * keeps the same order as `AnimalScenes.MiniGames`, so one index serves both.
 */
namespace Animal;

/// <summary>Paths of the pet care pictures.</summary>
public static class AnimalArt
{
    /// <summary>
    /// Ends in a slash, as do `Frame` and `Pets`, because file names are appended directly:
    /// `Face("brows_sad")` gives "art/Animal/Pets/brows_sad.svg".
    /// </summary>
    public const string Root = "art/Animal/";
    public const string Frame = Root + "Frame/";
    public const string Pets = Root + "Pets/";

    /// <summary>
    /// The home scene places its title text and rating stars by coordinates measured on `Title` and
    /// `RatePanel`, so redrawing either means checking those offsets.
    /// </summary>
    public const string HomeBackground = Frame + "background_home.svg";
    public const string SelectBackground = Frame + "background_select.svg";
    public const string Title = Frame + "title.svg";
    public const string Curtain = Frame + "curtain.svg";
    public const string PetSlot = Frame + "pet_slot.svg";
    public const string IconBadge = Frame + "icon_badge.svg";
    public const string Panel = Frame + "panel.svg";
    public const string RatePanel = Frame + "rate_panel.svg";
    public const string RateStar = Frame + "rate_star.svg";
    public const string RateStarBg = Frame + "rate_star_bg.svg";
    public const string SoundOffMark = Frame + "sound_off_mark.svg";

    /// <summary>
    /// Some pictures serve several dialogs: `ButtonOk` is also the leave dialog's yes, and
    /// `ButtonNo` appears there and in the rating pop-up.
    /// </summary>
    public const string ButtonPlay = Frame + "button_play.svg";
    public const string ButtonHome = Frame + "button_home.svg";
    public const string ButtonQuick = Frame + "button_quick.svg";
    public const string ButtonSoundOn = Frame + "button_sound_on.svg";
    public const string ButtonNext = Frame + "button_next.svg";
    public const string ButtonPetSelect = Frame + "button_pet_select.svg";
    public const string ButtonClose = Frame + "button_close.svg";
    public const string ButtonOk = Frame + "button_ok.svg";
    public const string ButtonNo = Frame + "button_no.svg";
    public const string ButtonRate = Frame + "button_rate.svg";

    /// <summary>By mini-game index: skin, mouth, bath, paw, feeding, check-up.</summary>
    public static readonly string[] MiniGameIcons =
    {
        Frame + "icon_skin.svg", Frame + "icon_mouth.svg", Frame + "icon_bath.svg",
        Frame + "icon_paw.svg", Frame + "icon_feeding.svg", Frame + "icon_checkup.svg",
    };

    /// <summary>A pet's own part ("body", "head", "pupil", ...) by pet index.</summary>
    public static string PetPart(int pet, string part) => Pets + PetTemplates.Prefixes[pet] + "_" + part + ".svg";

    /// <summary>A face picture the four pets share ("mouth_closed", "brows_sad", ...).</summary>
    public static string Face(string name) => Pets + name + ".svg";
}
