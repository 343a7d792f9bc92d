using Tendwell.Engine;

namespace Dentist;

/// <summary>Plays the level's sounds on the scene's sound board, when one is there.</summary>
public static class LevelSounds
{
    private static ILevelSoundBoard? Board(GameEngine engine) => engine.FindComponent<ILevelSoundBoard>();

    public static void Play(GameEngine engine, string sound) => Board(engine)?.Play(sound);

    public static void Stop(GameEngine engine, string sound) => Board(engine)?.Stop(sound);

    public static bool IsPlaying(GameEngine engine, string sound) => Board(engine)?.IsPlaying(sound) ?? false;

    public static bool SoundOn(GameEngine engine) => Board(engine)?.SoundOn ?? false;
}
