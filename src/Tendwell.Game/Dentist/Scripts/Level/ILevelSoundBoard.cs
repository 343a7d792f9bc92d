namespace Dentist;

/// <summary>The keyed calls a level makes on its game's sound board.</summary>
public interface ILevelSoundBoard
{
    void Play(string sound);
    void Stop(string sound);
    bool IsPlaying(string sound);
    bool SoundOn { get; }
}

/// <summary>A game's keyed sound board as the level's board.</summary>
public sealed class LevelSoundBoard<TBoard> : ILevelSoundBoard where TBoard : Hospital.KeyedSoundBoard<TBoard>
{
    public static readonly LevelSoundBoard<TBoard> Shared = new();

    public void Play(string sound) => Hospital.KeyedSoundBoard<TBoard>.PlaySound(sound);
    public void Stop(string sound) => Hospital.KeyedSoundBoard<TBoard>.StopSound(sound);
    public bool IsPlaying(string sound) => Hospital.KeyedSoundBoard<TBoard>.IsSoundPlaying(sound);
    public bool SoundOn => Hospital.KeyedSoundBoard<TBoard>.soundOn == 1;
}
