using Raylib_cs;
using Tendwell.Engine;

namespace Tendwell.Desktop;

/// <summary>
/// The engine's audio output on Raylib's device. A clip is uploaded once (cached in <see cref="AudioClip.HostData"/>);
/// each voice plays a sound alias, so a clip can overlap itself. Looping voices are re-triggered when they end.
/// Without a device every play returns null.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private sealed class UploadedClip(Sound sound)
    {
        public readonly Sound Sound = sound;
    }

    private sealed class Voice(RaylibAudio owner, Sound alias, bool loop) : IAudioVoice
    {
        public Sound Alias = alias;
        public readonly bool Loop = loop;
        public bool Paused;
        public bool Stopped;

        /// <summary>True until the voice ends or is stopped; a paused voice still counts as playing.</summary>
        public bool IsPlaying => !Stopped && (Paused || Loop || Raylib.IsSoundPlaying(Alias));

        public void Stop()
        {
            if (Stopped) return;
            Stopped = true;
            Raylib.StopSound(Alias);
            owner.Release(this);
        }

        public void Pause()
        {
            if (Stopped || Paused) return;
            Paused = true;
            Raylib.PauseSound(Alias);
        }

        public void Resume()
        {
            if (Stopped || !Paused) return;
            Paused = false;
            Raylib.ResumeSound(Alias);
        }

        public void SetVolume(float volume) { if (!Stopped) Raylib.SetSoundVolume(Alias, Math.Clamp(volume, 0f, 1f)); }
        public void SetPitch(float pitch) { if (!Stopped) Raylib.SetSoundPitch(Alias, Math.Clamp(pitch, 0.05f, 8f)); }
    }

    private const int MaxVoices = 48;
    private readonly List<Voice> _voices = new();
    private readonly List<AudioClip> _uploaded = new();
    private readonly Action<string> _log;
    private bool _hostPaused;

    public RaylibAudio(Action<string> log)
    {
        _log = log;
        try
        {
            Raylib.InitAudioDevice();
            Ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            _log($"audio device failed: {e.Message}");
            Ready = false;
        }
        if (!Ready) _log("no audio device: sound is off");
    }

    public bool Ready { get; private set; }
    public int ActiveVoices => _voices.Count;

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!Ready || clip.Samples.Length == 0 || clip.SampleRate <= 0) return null;
        if (clip.HostData is not UploadedClip up)
        {
            up = new UploadedClip(Upload(clip));
            clip.HostData = up;
            _uploaded.Add(clip);
        }
        if (_voices.Count >= MaxVoices)
        {
            // Drop the oldest one-shot to make room.
            var oldest = _voices.FirstOrDefault(v => !v.Loop) ?? _voices[0];
            oldest.Stop();
        }
        var alias = Raylib.LoadSoundAlias(up.Sound);
        var voice = new Voice(this, alias, loop);
        voice.SetVolume(volume);
        voice.SetPitch(pitch);
        Raylib.PlaySound(alias);
        _voices.Add(voice);
        return voice;
    }

    private static Sound Upload(AudioClip clip)
    {
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, // frames (mono)
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave); // copies the samples
        }
    }

    /// <summary>Once per frame: re-triggers ended loops and releases ended one-shots.</summary>
    public void Update()
    {
        if (_hostPaused) return;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Stopped || v.Paused || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else { v.Stopped = true; Release(v); }
        }
    }

    private void Release(Voice v)
    {
        if (_voices.Remove(v)) Raylib.UnloadSoundAlias(v.Alias);
    }

    /// <summary>Pauses or resumes every voice (the window minimised or restored).</summary>
    public void SetAllPaused(bool paused)
    {
        if (!Ready || _hostPaused == paused) return;
        _hostPaused = paused;
        foreach (var v in _voices)
        {
            if (v.Paused) continue; // paused by the game: leave it so
            if (paused) Raylib.PauseSound(v.Alias); else Raylib.ResumeSound(v.Alias);
        }
    }

    /// <summary>
    /// The engine that played ended: every voice stops and every upload goes (the next engine synthesises clips of
    /// its own, so the old ones would stay uploaded for nothing).
    /// </summary>
    public void ReleaseAll()
    {
        if (!Ready) return;
        foreach (var v in _voices.ToArray()) v.Stop();
        foreach (var clip in _uploaded)
        {
            if (clip.HostData is UploadedClip up) Raylib.UnloadSound(up.Sound);
            clip.HostData = null;
        }
        _uploaded.Clear();
    }

    public void Dispose()
    {
        if (!Ready) return;
        ReleaseAll();
        Raylib.CloseAudioDevice();
        Ready = false;
    }
}
