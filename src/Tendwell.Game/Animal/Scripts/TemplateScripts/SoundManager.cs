using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Animal;

/// <summary>
/// The pet care game's sound board: one source per sound, the click and the gameplay music, and plays, stops and
/// tests by the sound's name. Its object is the shell's kept "AnimalSoundManager", switched on with
/// "Animal_HomeScene" and off on the hub scenes. Unlike the cat board, a fade gives the music its volume back
/// however it ends, so music never comes back quieter after a cut-short fade.
/// </summary>
public sealed class SoundManager : OneSourceBoard<SoundManager>, IOneSourceBoardStatics<SoundManager>
{
    /// <summary>The board's copy of the sound switch.</summary>
    public static int soundOn = 1;

    /// <summary>The board found last.</summary>
    private static SoundManager? instance;

    static int IOneSourceBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    static SoundManager? IOneSourceBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }

    public AudioSource? buttonClick, gameplayMusic, menuMusic, Liquid, Cereal;
    public AudioSource? BlueDirtSound, BreathingMask, ToothBrush, ClockSound, GrickalicaSound, hairDryerSound, MixingFood;
    public AudioSource? MosquitoCream, MosquitoSmack, NailFilling, NailPolish, NoseClean, Ouch, PetChew, PowderSound;
    public AudioSource? RendgenSound, ShowerSound, SmallParticleSound, SoapSound, Spray, StetoscopeSound, SuccessBigSound;
    public AudioSource? SuccessSmallSound, SyrupSound, ThermometerSound, ToothPliers, TowelSound, bathtubPlugSound;
    public AudioSource? WoundStitchedSound, ZanokticaSound;

    /// <summary>Not read; kept as the board declares them.</summary>
    public static bool forceTurnOff, isInstance;

    // The volume each fading source had when its fade began.
    private readonly Dictionary<AudioSource, float> _fading = new();

    protected override AudioSource? GameplayMusic => gameplayMusic;
    protected override AudioSource? ButtonClickSource => buttonClick;

    /// <summary>The source a sound name plays; null for a name the board does not know.</summary>
    public AudioSource? SourceOf(string sound) => AnimalSoundList.ByName.TryGetValue(sound, out var get) ? get(this) : null;

    public new void Stop_GameplayMusic()
    {
        // A board switched off plays nothing, so it has nothing to fade.
        if (!IsActiveAndEnabled) return;
        if (gameplayMusic is { Clip: not null } music && soundOn == 1) StartSequence(FadeOut(music, 0.005f));
    }

    public void Play_Sound(AudioSource? aso)
    {
        Log.Info("Play_Sound " + (aso == null ? "(none)" : aso.SceneObject.Name));
        if (aso != null && soundOn == 1 && !aso.IsPlaying) aso.Play();
    }

    public void Stop_Sound(AudioSource? aso) => aso?.Stop();

    public void PlaySound(string sound)
    {
        Log.Info("PlaySound " + sound);
        if (soundOn != 1) return;
        if (SourceOf(sound) is { } source) source.Play();
        else Log.Info("No sound named " + sound);
    }

    public void StopSound(string sound) => SourceOf(sound)?.Stop();

    public bool IsPlaying(string sound) => SourceOf(sound)?.IsPlaying == true;

    /// <summary>Lowers the volume by <paramref name="time"/> each frame; at silence the source stops and gets its volume back.</summary>
    public new IEnumerator FadeOut(AudioSource sound, float time)
    {
        // A second fade of the same source joins the first, so the volume remembered is the real one.
        if (!_fading.TryAdd(sound, sound.Volume)) yield break;
        while (sound.Volume > 0f)
        {
            sound.Volume = MathF.Max(0f, sound.Volume - time);
            yield return null;
        }
        sound.Stop();
        RestoreVolume(sound);
    }

    public void MuteAllSounds() => SetMute(true);

    public void UnmuteAllSounds() => SetMute(false);

    public void MuteUnmute()
    {
        soundOn = AppSoundSwitch.Toggle(Engine);
        if (soundOn != 0) UnmuteAllSounds();
        else MuteAllSounds();
    }

    // The board's sequences end when it goes off: a fade cut short there must not leave the music quiet.
    protected override void OnSwitchedOff()
    {
        foreach (var source in _fading.Keys.ToList()) RestoreVolume(source);
    }

    private void RestoreVolume(AudioSource source)
    {
        if (_fading.Remove(source, out var volume) && source.IsAlive) source.Volume = volume;
    }

    private void SetMute(bool mute)
    {
        if (GetComponent<AudioSource>() is { } own) own.Mute = mute;
        foreach (var holder in SceneObject.Children)
        {
            if (holder.GetComponent<AudioSource>() is { } direct) direct.Mute = mute;
            foreach (var child in holder.Children)
                if (child.GetComponent<AudioSource>() is { } source) source.Mute = mute;
        }
    }
}
