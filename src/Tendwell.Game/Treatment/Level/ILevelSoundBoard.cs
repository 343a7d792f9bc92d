namespace Tendwell.Game.Treatment;

/// <summary>The keyed calls a level makes on its game's sound board.</summary>
public interface ILevelSoundBoard
{
    void Play(string sound);
    void Stop(string sound);
    bool IsPlaying(string sound);
    bool SoundOn { get; }
}
