using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Boards;

namespace Ear;

/// <summary>The ear game's keyed sound board: the keyed board's 36 keys, whose toggle always swaps the ear menu's picture.</summary>
public class SoundManager : KeyedSoundBoard<SoundManager>, IKeyedBoardStatics<SoundManager>
{
    public static int musicOn = 1, soundOn = 1;
    private static SoundManager? instance;

    public const string ObjectName = "EarSoundManager";

    protected internal override void ShowSoundPicture(Sprite? picture)
    {
        var menu = GameRuntime.Engine.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu?.soundButton is { Children.Count: > 0 } button && button.Children[0].GetComponent<Image>() is { } image)
            image.Sprite = picture;
    }

    static int IKeyedBoardStatics<SoundManager>.MusicOn { get => musicOn; set => musicOn = value; }
    static int IKeyedBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    static SoundManager? IKeyedBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }
}
