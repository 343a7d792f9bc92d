namespace Tendwell.Engine;

/// <summary>
/// Plays a clip from its object: volume, pitch, loop and mute are forwarded to the host's voice while it plays.
/// Playing is tracked by the clip's length (Length / |Pitch|), so it ends on time even without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShot> _oneShots = new();
    private IAudioVoice? _voice;
    private bool _voiceLoops;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _playing;
    private bool _paused;
    private float _delay;
    private float _time;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    /// <summary>Plays the clip each time the source is switched on.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public float Volume
    {
        get => _volume;
        set { _volume = MathX.Clamp01(value); ApplyVolume(); }
    }

    /// <summary>Speed and pitch factor; 2 plays an octave higher in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; _voice?.SetPitch(MathF.Abs(value)); foreach (var s in _oneShots) s.Voice?.SetPitch(MathF.Abs(value)); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    /// <summary>True from Play (a delayed play included) until stopped or the clip has ended; false while paused.</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Seconds played into the clip.</summary>
    public new float Time => _time;

    /// <summary>Plays the clip from its start.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the clip from its start after <paramref name="seconds"/> (unscaled).</summary>
    public void PlayDelayed(float seconds)
    {
        if (!CanPlay("Play")) return;
        StopMain();
        if (Clip == null) return;
        _playing = true;
        _paused = false;
        _time = 0f;
        _delay = MathF.Max(0f, seconds);
        if (_delay == 0f) StartVoice();
    }

    /// <summary>Plays a clip once over whatever plays now; it does not change <see cref="IsPlaying"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay("PlayOneShot")) return;
        var voice = Engine.Audio.StartVoice(clip, EffectiveVolume * volumeScale, MathF.Abs(_pitch), false);
        _oneShots.Add(new OneShot(voice, clip.Length, volumeScale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var s in _oneShots) s.Voice?.Stop();
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        _voice?.Pause();
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        _voice?.Resume();
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled && IsOn) return true;
        SceneObjectOrNull?.Engine?.Log.Warn($"{SceneObjectOrNull?.Path}: {what} on a switched-off audio source is ignored");
        return false;
    }

    private float EffectiveVolume => _mute ? 0f : _volume * (SceneObjectOrNull?.Engine?.Audio.MasterVolume ?? 1f);

    internal void ApplyVolume()
    {
        var v = EffectiveVolume;
        _voice?.SetVolume(v);
        foreach (var s in _oneShots) s.Voice?.SetVolume(v * s.VolumeScale);
    }

    private void StartVoice()
    {
        _voiceLoops = Loop;
        _voice = Engine.Audio.StartVoice(Clip!, EffectiveVolume, MathF.Abs(_pitch), Loop);
    }

    private void StopMain()
    {
        _voice?.Stop();
        _voice = null;
        _playing = false;
        _paused = false;
        _delay = 0f;
        _time = 0f;
    }

    /// <summary>Moves the headless play position on by unscaled seconds.</summary>
    internal void Advance(float dt)
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var s = _oneShots[i];
            s.Remaining -= dt * MathF.Abs(_pitch);
            if (s.Remaining <= 0f) { s.Voice?.Stop(); _oneShots.RemoveAt(i); }
            else _oneShots[i] = s;
        }
        if (!_playing || _paused) return;
        if (_delay > 0f)
        {
            _delay -= dt;
            if (_delay > 0f) return;
            dt = -_delay;
            _delay = 0f;
            StartVoice();
        }
        var clip = Clip;
        if (clip == null || clip.Length <= 0f) { StopMain(); return; }
        _time += dt * MathF.Abs(_pitch);
        if (_time < clip.Length) return;
        if (!Loop) { StopMain(); return; }
        _time %= clip.Length;
        // Looping was switched on after a one-off voice started: that voice has ended, start a looping one.
        if (!_voiceLoops) { _voice?.Stop(); StartVoice(); }
    }

    internal override void EngineSwitchedOn()
    {
        Engine.Audio.Register(this);
        if (PlayOnAwake && Clip != null) Play();
    }

    internal override void EngineSwitchedOff()
    {
        Stop();
        Engine.Audio.Unregister(this);
    }

    private record struct OneShot(IAudioVoice? Voice, float Remaining, float VolumeScale);
}
