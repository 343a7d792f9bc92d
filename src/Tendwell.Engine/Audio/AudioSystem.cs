namespace Tendwell.Engine;

/// <summary>Keeps the switched-on audio sources, starts their voices on the host and tracks their play time.</summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;
    private readonly List<AudioSource> _sources = new();
    private float _masterVolume = 1f;

    internal AudioSystem(GameEngine engine)
    {
        _engine = engine;
        Clips = new SoundLibrary(engine.Log);
    }

    /// <summary>Synthesised clips by recipe name, each made once.</summary>
    public SoundLibrary Clips { get; }

    /// <summary>Scales every source's volume (the listener's volume).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = MathX.Clamp01(value);
            foreach (var s in _sources) s.ApplyVolume();
        }
    }

    /// <summary>The switched-on sources.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Register(AudioSource s) { if (!_sources.Contains(s)) _sources.Add(s); }
    internal void Unregister(AudioSource s) => _sources.Remove(s);

    /// <summary>Starts a voice on the host; null without a device, or when the host failed (logged).</summary>
    internal IAudioVoice? StartVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        try { return _engine.Services.Audio.Play(clip, volume, pitch, loop); }
        catch (Exception e)
        {
            _engine.Log.Error($"audio: playing '{clip.Name}' failed: {e.Message}");
            return null;
        }
    }

    internal void Step(float dt)
    {
        for (var i = 0; i < _sources.Count; i++) _sources[i].Advance(dt);
    }
}
