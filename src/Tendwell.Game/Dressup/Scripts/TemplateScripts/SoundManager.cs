using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Dressup;

/// <summary>
/// The dress-up game's sound board: one source and one method per sound, each silent while sound is off. Its
/// object is the shell's kept "DressupSoundManager", switched on with "Dressup_Main". Unlike the pet care board its
/// music starts again from the beginning on every play and stops at once.
/// </summary>
public sealed class SoundManager : OneSourceBoard<SoundManager>, IOneSourceBoardStatics<SoundManager>
{
    public const string ObjectName = "DressupSoundManager";

    /// <summary>The board's copy of the sound switch.</summary>
    public static int soundOn = 1;

    /// <summary>The board found last.</summary>
    private static SoundManager? instance;

    static int IOneSourceBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    static SoundManager? IOneSourceBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }

    public AudioSource? buttonClick, gameplayMusic, changeCloath, photoShutter, categorySelection, specialOffer, successful;

    protected override AudioSource? GameplayMusic => gameplayMusic;
    protected override AudioSource? ButtonClickSource => buttonClick;
    protected override bool RestartsMusic => true;
    protected override bool StopsMusicAtOnce => true;

    public void Play_CategorySelection() => PlayWhenOn(categorySelection);
    public void Play_ChangeCloath() => PlayWhenOn(changeCloath);
    public void Play_Successful() => PlayWhenOn(successful);
    public void Play_PhotoShutter() => PlayWhenOn(photoShutter);
    public void Play_SpecialOffer() => PlayWhenOn(specialOffer);
    public void MuteAllSounds() => MuteAll(true);
    public void UnmuteAllSounds() => MuteAll(false);
}
