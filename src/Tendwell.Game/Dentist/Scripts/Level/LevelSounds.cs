using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The level's sounds, through the sound board of the game whose level is running (the dentist's by default).</summary>
public static class LevelSounds
{
    public static ILevelSoundBoard Board => LevelManager.levelManager?.Sounds ?? TraySoundBoard<SoundManager>.Shared;

    public static void Play(string sound) => Board.Play(sound);

    public static void Stop(string sound) => Board.Stop(sound);

    public static bool IsPlaying(string sound) => Board.IsPlaying(sound);

    /// <summary>The board's sound switch is on (1).</summary>
    public static bool SoundOn() => Board.SoundOn;
}
