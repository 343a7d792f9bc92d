using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>The treatment tools' keyed sounds on the pet board; nothing plays while the board is away.</summary>
public sealed class PetToolSounds : ILevelSoundBoard
{
    public static readonly PetToolSounds Board = new();

    private PetToolSounds() { }

    public void Play(string sound) => SoundManager.Instance?.PlaySound(sound);

    public void Stop(string sound) => SoundManager.Instance?.StopSound(sound);

    public bool IsPlaying(string sound) => SoundManager.Instance?.IsPlaying(sound) == true;

    public bool SoundOn => SoundManager.soundOn == 1;
}
