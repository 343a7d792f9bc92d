using System.Collections;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Boards;

namespace Baby;

/// <summary>
/// The baby care game's sound board: one source per sound, plays (at once or after a delay) only while the sound
/// is on, and the sounds to stop at the next scene change. Its object is the shell's kept "BabySoundManager",
/// switched on with "Baby_HomeScene" and off on the hub scenes; the hub's daily reward plays its coin and click.
/// </summary>
public sealed class SoundManager : OneSourceBoard<SoundManager>, IOneSourceBoardStatics<SoundManager>
{
    public const string ObjectName = "BabySoundManager";

    /// <summary>The board's copy of the sound switch.</summary>
    public static int soundOn = 1;

    private static SoundManager? instance;

    static int IOneSourceBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    static SoundManager? IOneSourceBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }

    public AudioSource? gameplayMusic, ButtonClick, ButtonClick2, PopUpShow, PopUpHide, ActionCompleted, MinigameCompleted, Coins;
    public AudioSource? MoquitoSmack, CreamTube, DropInWater, Bubble, Shower, BathtubPlug, Towel, NoseClean, Teeth, Blender;
    public AudioSource? BabyChew, Liquid, Cereal, BabyCry, Blanket, LightSwitch, CradleSwing, Chimes, ShowItem, RattleToy, MixingFood;

    /// <summary>The baby's voices; no code plays them.</summary>
    public AudioSource[] Baby = [];

    /// <summary>Sounds to stop at the next scene change.</summary>
    public List<AudioSource> listStopSoundOnExit = new();

    protected override AudioSource? GameplayMusic => gameplayMusic;
    protected override AudioSource? ButtonClickSource => ButtonClick;

    /// <summary>The source of a sound by its field name; null for a name the board does not know.</summary>
    public AudioSource? SourceOf(string sound) => BabySoundList.ByName.TryGetValue(sound, out var get) ? get(this) : null;

    public void MuteAllSounds() => SetMute(true);

    public void UnmuteAllSounds() => SetMute(false);

    public void Play_Music() => Play_GameplayMusic();

    /// <summary>Fades the music out by 0.1 a frame; it gets its volume back once stopped.</summary>
    public void Stop_Music()
    {
        if (!IsActiveAndEnabled) return;
        if (gameplayMusic is { Clip: not null } music && soundOn == 1) StartSequence(FadeOut(music, 0.1f));
    }

    public new void Play_ButtonClick()
    {
        if (ButtonClick?.Clip != null && Audible) ButtonClick.Play();
    }

    public void Play_PopUpShow(float time) => PlayLater(PopUpShow, time, restart: true);

    public void Play_PopUpHide(float time) => PlayLater(PopUpHide, time, restart: true);

    /// <summary>Plays the source unless it is already playing.</summary>
    public void Play_Sound(AudioSource? source)
    {
        if (source != null && Audible && !source.IsPlaying) source.Play();
    }

    /// <summary>After <paramref name="time"/> seconds, plays the source unless it is playing or the sound went off meanwhile.</summary>
    public void Play_Sound(AudioSource? source, float time)
    {
        if (source != null && Audible) StartSequence(Later(source, time, restart: false));
    }

    public void StopAndPlay_Sound(AudioSource? source)
    {
        if (source == null) return;
        if (source.IsPlaying) source.Stop();
        if (Audible) source.Play();
    }

    public void StopAndPlay_Sound(AudioSource? source, float time)
    {
        if (source != null && Audible) StartSequence(Later(source, time, restart: true));
    }

    public void Stop_Sound(AudioSource? source)
    {
        if (source is { IsPlaying: true }) source.Stop();
    }

    /// <summary>Stops every sound listed for the scene change and empties the list.</summary>
    public void StopActiveSoundsOnExitAndClearList()
    {
        foreach (var source in listStopSoundOnExit)
            if (source.IsAlive) Stop_Sound(source);
        listStopSoundOnExit.Clear();
    }

    private void PlayLater(AudioSource? source, float time, bool restart)
    {
        if (source?.Clip != null && Audible) StartSequence(Later(source, time, restart));
    }

    private IEnumerator Later(AudioSource source, float time, bool restart)
    {
        yield return Wait.Seconds(time);
        if (!source.IsAlive || !Audible) yield break;
        if (restart) source.Stop();
        else if (source.IsPlaying) yield break;
        source.Play();
    }

    // The app-wide switch holds as well, so a copy taken before the last toggle never plays with sound off.
    private static bool Audible => soundOn == 1 && MusicManager.soundOn == 1;

    private void SetMute(bool mute)
    {
        foreach (var holder in SceneObject.Children)
        {
            if (holder.GetComponent<AudioSource>() is { } direct) direct.Mute = mute;
            foreach (var child in holder.Children)
                if (child.GetComponent<AudioSource>() is { } source) source.Mute = mute;
        }
    }
}
