using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Boards;

namespace Foot;

/// <summary>The foot game's sound board: the limb keys but "error", which it ignores like any unknown key.</summary>
public class SoundManager : LimbKeyedBoard<SoundManager>, IKeyedBoardStatics<SoundManager>
{
    public static int musicOn = 1, soundOn = 1;
    private static SoundManager? instance;

    public const string ObjectName = "FootSoundManager";

    public static bool HasKey(string name) => name != "error";

    protected internal override SoundKeys.Key? FindKey(string? name) => name != null && HasKey(name) ? base.FindKey(name) : null;

    protected override SceneObject? SceneSoundButton() => GameRuntime.Engine.Find("Canvas")?.GetComponent<MenuManager>()?.soundButton;

    /// <summary>Fills the kept board object with the foot's sources and sound pictures.</summary>
    public static void Fill(SceneObject obj, GameEngine engine) =>
        LimbSoundBoard.Fill<SoundManager>(obj, engine, FootSounds.Sounds, HasKey, FootFrameKit.Art.SoundOn, FootFrameKit.Art.SoundOff);

    static int IKeyedBoardStatics<SoundManager>.MusicOn { get => musicOn; set => musicOn = value; }
    static int IKeyedBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    static SoundManager? IKeyedBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }
}
