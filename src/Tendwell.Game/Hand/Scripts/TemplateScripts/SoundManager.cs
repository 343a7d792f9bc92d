using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Boards;

namespace Hand;

/// <summary>The hand game's sound board: its 26 keys played, faded and queried through static calls on the current board.</summary>
public class SoundManager : LimbKeyedBoard<SoundManager>, IKeyedBoardStatics<SoundManager>
{
    public static int musicOn = 1, soundOn = 1;
    private static SoundManager? instance;

    protected override SceneObject? SceneSoundButton() =>
        GameRuntime.Engine.Find("Canvas")?.GetComponent<MenuManager>() is { } menu && menu.GetType() == typeof(MenuManager) ? menu.soundButton : null;

    static int IKeyedBoardStatics<SoundManager>.MusicOn { get => musicOn; set => musicOn = value; }
    static int IKeyedBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    static SoundManager? IKeyedBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }
}
