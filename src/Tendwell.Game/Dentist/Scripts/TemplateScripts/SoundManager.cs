using Tendwell.Engine;
using Tendwell.Game.Boards;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>
/// The dentist game's keyed sound board: the keyed board's 36 sources and pictures, with its own statics,
/// a stop of "ButtonClick" that cuts the click, and a toggle that always swaps the dentist menu's picture.
/// </summary>
public class SoundManager : MenuIconBoard<SoundManager, MenuManager>, IKeyedBoardStatics<SoundManager>
{
    public static int musicOn = 1, soundOn = 1;
    private static SoundManager? instance;

    protected internal override void Stop(SoundKeys.Key key, AudioSource source)
    {
        if (key.Name != "ButtonClick") { base.Stop(key, source); return; }
        // The click is cut at once; its volume still falls to 0 and comes back to 1.
        FadeOut(source, 0.02f);
        source.Stop();
    }

    static int IKeyedBoardStatics<SoundManager>.MusicOn { get => musicOn; set => musicOn = value; }
    static int IKeyedBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    static SoundManager? IKeyedBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }
}
