using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>
/// The static calls of a keyed sound board, one set per board type: play, stop, query and toggle by key on the
/// board's current instance, each following the app-wide sound switch.
/// </summary>
public abstract class KeyedSoundBoard<TBoard> : KeyedSoundBoard where TBoard : KeyedSoundBoard<TBoard>, IKeyedBoardStatics<TBoard>
{
    // The switch copies and the cached board are the game's board class's own statics.
    private static int musicOn { get => TBoard.MusicOn; set => TBoard.MusicOn = value; }
    private static int soundOn { get => TBoard.SoundOn; set => TBoard.SoundOn = value; }
    private static TBoard? instance { get => TBoard.Cached; set => TBoard.Cached = value; }

    /// <summary>
    /// The board the static calls act on: the cached board while it is switched on, else an active board of this
    /// type found in the scenes (then cached), else the cached board even while off, else null.
    /// </summary>
    public static TBoard? Instance
    {
        get
        {
            if (!GameRuntime.HasEngine) return null;
            var engine = GameRuntime.Engine;
            if (!IsLive(instance, engine)) instance = null;
            if (instance is { IsActiveAndEnabled: true }) return instance;
            var active = engine.FindComponent<TBoard>();
            if (active != null) instance = active;
            return instance;
        }
    }

    public static void PlaySound(string soundName)
    {
        if (!SoundOn) return;
        var board = Instance;
        if (board?.FindKey(soundName) is not { } key || key.Source(board) is not { } source || !source.IsActiveAndEnabled) return;
        board.CancelFade(source);
        // A mute left from a toggle made elsewhere (the hub's button) must not silence a sound that is on.
        source.Mute = false;
        source.Play();
    }

    public static void StopSound(string soundName)
    {
        if (!SoundOn) return;
        var board = Instance;
        if (board?.FindKey(soundName) is not { } key || key.Source(board) is not { } source || !source.IsActiveAndEnabled) return;
        board.Stop(key, source);
    }

    public static bool IsSoundPlaying(string soundName)
    {
        if (!SoundOn) return false;
        var board = Instance;
        return board?.FindKey(soundName) is { Answers: true } key && key.Source(board) is { IsPlaying: true };
    }

    public static void ToggleSound()
    {
        var music = MusicManager.Instance;
        if (music == null) return;
        soundOn = music.ToggleSound();
        musicOn = MusicManager.musicOn;
        var board = Instance;
        if (soundOn == 1)
        {
            board?.MuteChildren(false);
            PlaySound("Music");
            board?.ShowSoundPicture(board.musicOnSprite);
        }
        else if (soundOn == 0)
        {
            board?.MuteChildren(true);
            board?.ShowSoundPicture(board.musicOffSprite);
        }
    }

    /// <summary>
    /// The copies follow the app-wide switch at every keyed call: the switch may have been flipped by another
    /// game's button or the hub's after this board copied it.
    /// </summary>
    private static bool SoundOn
    {
        get
        {
            musicOn = MusicManager.musicOn;
            soundOn = MusicManager.soundOn;
            return soundOn == 1;
        }
    }

    private protected override void CopySwitch()
    {
        musicOn = MusicManager.musicOn;
        soundOn = MusicManager.soundOn;
    }

    private protected override bool BoardSoundOn => soundOn == 1;
    private protected override void PlayKey(string key) => PlaySound(key);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private static bool IsLive(TBoard? c, GameEngine engine) =>
        c is { IsAlive: true } && c.SceneObject is { IsAlive: true, Scene: { IsLive: true } scene } && scene.Engine == engine;
}
