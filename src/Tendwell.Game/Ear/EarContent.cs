/*
 * Bundles the ear game's sound and patient registration with its four scenes, each name paired
 * with its builder, in one shared table that Register applies to an engine.
 */
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear game's sounds, patients, frame scenes and treatment level.</summary>
public static class EarContent
{
    public static readonly TrayContent Table = new(EarSounds.Register, EarPatients.Register,
        (EarMainScene.Name, EarMainScene.Build), (EarCharacterSelectScene.Name, EarCharacterSelectScene.Build),
        (EarSplashScene.Name, EarSplashScene.Build), (EarLevelScene.Name, EarLevelScene.Build));

    public static void Register(GameEngine engine) => Table.Register(engine);
}
