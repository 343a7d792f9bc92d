using System.Collections;
using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>
/// A sound board with one source per sound, switched on and off by muting two groups: the music sources under
/// <see cref="musicObjectsHolder"/> and every other source under <see cref="fxObjectsHolder"/>. It survives scene
/// changes and follows the app-wide switch each time its object is switched on. A game's board states its source
/// fields, its one method per sound, its gameplay music and its button click.
/// </summary>
public abstract class OneSourceBoard<TBoard> : Component where TBoard : OneSourceBoard<TBoard>, IOneSourceBoardStatics<TBoard>
{
    /// <summary>The board's copy of the sound switch, kept by the game's board class.</summary>
    private static int soundOn
    {
        get => TBoard.SoundOn;
        set => TBoard.SoundOn = value;
    }

    /// <summary>The board found last, kept by the game's board class.</summary>
    private static TBoard? instance
    {
        get => TBoard.Cached;
        set => TBoard.Cached = value;
    }

    public SceneObject? musicObjectsHolder;
    public SceneObject? fxObjectsHolder;

    /// <summary>The looping tune <see cref="TurnOnMusic"/> starts.</summary>
    protected abstract AudioSource? GameplayMusic { get; }

    /// <summary>The click <see cref="Play_ButtonClick"/> plays.</summary>
    protected abstract AudioSource? ButtonClickSource { get; }

    /// <summary>Whether <see cref="Play_GameplayMusic"/> starts the music again from its beginning while it plays.</summary>
    protected virtual bool RestartsMusic => false;

    /// <summary>Whether <see cref="Stop_GameplayMusic"/> stops at once, whatever the switch, instead of fading out.</summary>
    protected virtual bool StopsMusicAtOnce => false;

    /// <summary>The cached board when it still exists; else the first one among the active objects; else null. Never creates one.</summary>
    public static TBoard? Instance
    {
        get
        {
            if (!GameRuntime.HasEngine) return null;
            var engine = GameRuntime.Engine;
            if (instance is { IsAlive: true } c && c.SceneObject is { IsAlive: true, Scene.IsLive: true } o && o.Engine == engine)
                return instance;
            instance = engine.FindComponent<TBoard>();
            return instance;
        }
    }

    protected override void OnCreated()
    {
        Engine.Scenes.KeepAcrossLoads(SceneObject);
        soundOn = MusicManager.soundOn;
    }

    protected override void OnSwitchedOn()
    {
        instance = (TBoard)this;
        soundOn = MusicManager.soundOn;
        if (soundOn == 1)
        {
            TurnOnSound();
            TurnOnMusic();
            // The sources come on with the board's object, after it: the music starts once they are on.
            if (GameplayMusic is { IsPlaying: false }) StartSequence(PlayMusicWhenSourcesAreOn());
        }
        else { TurnOffMusic(); TurnOffSound(); }
    }

    private IEnumerator PlayMusicWhenSourcesAreOn()
    {
        yield return null;
        Play_GameplayMusic();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void TurnOnSound() => MuteChildren(fxObjectsHolder, false);
    public void TurnOffSound() => MuteChildren(fxObjectsHolder, true);

    public void TurnOnMusic()
    {
        MuteChildren(musicObjectsHolder, false);
        Play_GameplayMusic();
    }

    /// <summary>Mutes the music; it goes on playing silently.</summary>
    public void TurnOffMusic() => MuteChildren(musicObjectsHolder, true);

    public void Play_ButtonClick()
    {
        if (ButtonClickSource?.Clip != null && soundOn == 1) ButtonClickSource.Play();
    }

    /// <summary>Starts the gameplay music; music already playing is restarted only where the board says so.</summary>
    public void Play_GameplayMusic()
    {
        if (GameplayMusic is { Clip: not null } music && soundOn == 1 && (RestartsMusic || !music.IsPlaying)) music.Play();
    }

    public void Stop_GameplayMusic()
    {
        if (GameplayMusic is not { Clip: not null } music) return;
        if (StopsMusicAtOnce) music.Stop();
        else if (soundOn == 1) StartSequence(FadeOut(music, 0.005f));
    }

    /// <summary>Lowers the volume by <paramref name="time"/> each frame; at silence the source stops and gets its volume back.</summary>
    public IEnumerator FadeOut(AudioSource sound, float time)
    {
        var volume = sound.Volume;
        while (sound.Volume > 0f)
        {
            sound.Volume = MathF.Max(0f, sound.Volume - time);
            yield return null;
        }
        sound.Stop();
        sound.Volume = volume;
    }

    /// <summary>Plays a source from its start, whatever the switch says (a muted source is not heard).</summary>
    protected static void Play(AudioSource? source) => source?.Play();

    protected static void Stop(AudioSource? source) => source?.Stop();

    /// <summary>Plays a source from its start when it has a clip and the switch is on.</summary>
    protected static void PlayWhenOn(AudioSource? source)
    {
        if (source?.Clip != null && soundOn == 1) source.Play();
    }

    /// <summary>Mutes or unmutes every source of the board, music and sounds alike.</summary>
    public void MuteAll(bool mute)
    {
        MuteChildren(musicObjectsHolder, mute);
        MuteChildren(fxObjectsHolder, mute);
    }

    private static void MuteChildren(SceneObject? holder, bool mute)
    {
        if (holder == null) return;
        foreach (var child in holder.Children)
            if (child.GetComponent<AudioSource>() is { } source) source.Mute = mute;
    }
}
