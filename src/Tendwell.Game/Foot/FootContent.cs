using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>The foot game's sounds, frame scenes and start-up scenes; the level joins once it plays.</summary>
public static class FootContent
{
    public static readonly TrayContent Table = new(FootSounds.Sounds.Register, _ => { },
        (FootMainScene.Name, FootMainScene.Build), (FootCharacterSelectScene.Name, FootCharacterSelectScene.Build),
        (FootScenes.Loading, FootSplashScenes.BuildLoading), (FootScenes.Splash, FootSplashScenes.BuildSplash));

    public static void Register(GameEngine engine) => Table.Register(engine);
}
