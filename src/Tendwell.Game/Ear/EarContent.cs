using Tendwell.Engine;

namespace Ear;

/// <summary>Registers the ear game's frame scenes and sounds.</summary>
public static class EarContent
{
    public static void Register(GameEngine engine)
    {
        EarSounds.Register(engine.Audio.Clips);
        engine.Scenes.Register(EarMainScene.Name, EarMainScene.Build);
        engine.Scenes.Register(EarCharacterSelectScene.Name, EarCharacterSelectScene.Build);
        engine.Scenes.Register(EarSplashScene.Name, EarSplashScene.Build);
    }
}
