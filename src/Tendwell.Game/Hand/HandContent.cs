/*
 * Gathers the hand game's sounds, patients and scene builders into one static table, which
 * Register hands to the engine's content as a whole.
 */
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The hand game's sounds, patients, frame scenes, level and start-up scenes.</summary>
public static class HandContent
{
    /// <summary>
    /// Scene builders are passed here as delegates, not called.
    /// </summary>
    public static readonly TrayContent Table = new(HandSounds.Hand.Register, HandLevelPatients.Register,
        (HandMainScene.Name, HandMainScene.Build), (HandCharacterSelectScene.Name, HandCharacterSelectScene.Build),
        (HandLevelScene.Name, HandLevelScene.Build),
        (HandScenes.Loading, HandSplashScenes.BuildLoading), (HandScenes.Splash, HandSplashScenes.BuildSplash));

    public static void Register(GameEngine engine) => Table.Register(engine);
}
