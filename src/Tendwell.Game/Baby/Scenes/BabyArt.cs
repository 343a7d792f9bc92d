/*
 * Gathers the baby game's picture paths as constants, so scene code never spells out a file name.
 * Paths are joined from Root or Frame when the code is compiled, and nothing here checks that a
 * file exists. MinigameIcon is the one path worked out at run time, and it clamps its number: -1
 * gives the icon of game 0 and 9 that of game 7.
 */
namespace Baby;

/// <summary>The baby game's frame pictures (assets/art/Baby/).</summary>
public static class BabyArt
{
    /// <summary>
    /// Root and Frame both end in a slash, so a file name is appended directly: Title becomes
    /// "art/Baby/Frame/title.svg".
    /// </summary>
    private const string Root = "art/Baby/";
    public const string Frame = Root + "Frame/";
    /// <summary>
    /// A colour in hex text, not a path, so it cannot be loaded as a sprite.
    /// </summary>
    public const string Sky = "#ffe6ef";

    public const string HomeBackground = Frame + "bg_home.svg";
    public const string SelectBackground = Frame + "bg_select.svg";
    public const string Title = Frame + "title.svg";
    public const string Window = Frame + "window.svg";
    public const string Mobile = Frame + "mobile.svg";
    public const string SlotMat = Frame + "slot_mat.svg";
    public const string Curtain = Frame + "curtain.svg";
    public const string Panel = Frame + "panel.svg";
    public const string Lock = Frame + "lock.svg";
    public const string NewMark = Frame + "new_mark.svg";
    public const string BarBack = Frame + "bar_back.svg";
    public const string BarFill = Frame + "bar_fill.svg";
    public const string ProgressBack = Frame + "progress_back.svg";
    public const string ProgressFill = Frame + "progress_fill.svg";
    public const string ProgressHeart = Frame + "progress_heart.svg";

    public const string ButtonPlay = Frame + "button_play_big.svg";
    public const string ButtonHome = Frame + "button_home.svg";
    public const string ButtonSoundOn = Frame + "button_sound_on.svg";
    public const string ButtonSoundOff = Frame + "button_sound_off.svg";
    public const string ButtonClose = Frame + "button_close.svg";
    public const string ButtonOk = Frame + "button_ok.svg";
    public const string ButtonVideo = Frame + "button_video.svg";
    public const string ButtonQuick = Frame + "button_quick.svg";
    public const string ButtonRate = Frame + "button_rate.svg";
    public const string ButtonGift = Frame + "button_gift.svg";
    /// <summary>
    /// Uses button_play.svg, while ButtonPlay uses button_play_big.svg; the two are easily swapped.
    /// </summary>
    public const string ButtonNext = Frame + "button_play.svg";

    /// <summary>
    /// The reward pictures start from Root, because their folder lies beside Frame and not inside
    /// it.
    /// </summary>
    public const string Coin = Root + "Reward/coin.svg";
    public const string DayTile = Root + "Reward/day_tile.svg";
    public const string DayDone = Root + "Reward/day_done.svg";
    public const string RewardPanel = Root + "Reward/panel.svg";

    /// <summary>The icon of mini-game 0 to 7.</summary>
    public static string MinigameIcon(int number) => Root + "Icons/minigame_" + Math.Clamp(number, 0, 7) + ".svg";
}
