using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The hand game's sounds, frame scenes and start-up scenes; the level joins once it plays.</summary>
public static class HandContent
{
    public static readonly TrayContent Table = new(HandSounds.Hand.Register, _ => { },
        (HandMainScene.Name, HandMainScene.Build), (HandCharacterSelectScene.Name, HandCharacterSelectScene.Build),
        (HandScenes.Loading, HandSplashScenes.BuildLoading), (HandScenes.Splash, HandSplashScenes.BuildSplash));

    public static void Register(GameEngine engine) => Table.Register(engine);
}
