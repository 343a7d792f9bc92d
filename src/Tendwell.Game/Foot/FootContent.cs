/*
 * Gathers the foot game's sounds, patients and scenes in one static table, which pairs each scene
 * name with the method that builds it; Register applies that table to the given engine.
 */
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>The foot game's sounds, patients, frame scenes, level and start-up scenes.</summary>
public static class FootContent
{
    public static readonly TrayContent Table = new(FootSounds.Sounds.Register, FootLevelPatients.Register,
        (FootMainScene.Name, FootMainScene.Build), (FootCharacterSelectScene.Name, FootCharacterSelectScene.Build),
        (FootLevelScene.Name, FootLevelScene.Build),
        (FootScenes.Loading, FootSplashScenes.BuildLoading), (FootScenes.Splash, FootSplashScenes.BuildSplash));

    public static void Register(GameEngine engine) => Table.Register(engine);
}
