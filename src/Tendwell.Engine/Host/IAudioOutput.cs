namespace Tendwell.Engine;

/// <summary>The host's audio device; a host without one returns null voices.</summary>
public interface IAudioOutput
{
    IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop);
}
