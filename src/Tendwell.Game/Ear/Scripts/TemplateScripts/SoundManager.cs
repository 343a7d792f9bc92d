using Tendwell.Game.Boards;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear game's keyed sound board: the keyed board's 36 keys, whose toggle always swaps the ear menu's picture.</summary>
public class SoundManager : MenuIconBoard<SoundManager, MenuManager>, IKeyedBoardStatics<SoundManager>
{
    public static int musicOn = 1, soundOn = 1;
    private static SoundManager? instance;

    public const string ObjectName = "EarSoundManager";

    static int IKeyedBoardStatics<SoundManager>.MusicOn { get => musicOn; set => musicOn = value; }
    static int IKeyedBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    static SoundManager? IKeyedBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }
}
