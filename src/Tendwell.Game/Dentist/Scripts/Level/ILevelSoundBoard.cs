namespace Dentist;

/// <summary>What the level needs of the dentist sound board: sounds by key, and whether sound is switched on.</summary>
public interface ILevelSoundBoard
{
    bool SoundOn { get; }
    void Play(string sound);
    void Stop(string sound);
    bool IsPlaying(string sound);
}
