namespace Tendwell.Engine;

/// <summary>A sound being played by the host.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }
    void Stop();
    void Pause();
    void Resume();
    void SetVolume(float volume);
    void SetPitch(float pitch);
}
