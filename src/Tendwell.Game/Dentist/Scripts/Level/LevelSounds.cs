namespace Dentist;

/// <summary>The level's sounds, through the dentist sound board's static calls.</summary>
public static class LevelSounds
{
    public static void Play(string sound) => SoundManager.PlaySound(sound);

    public static void Stop(string sound) => SoundManager.StopSound(sound);

    public static bool IsPlaying(string sound) => SoundManager.IsSoundPlaying(sound);

    /// <summary>The board's sound switch is on (1).</summary>
    public static bool SoundOn() => SoundManager.soundOn == 1;
}
