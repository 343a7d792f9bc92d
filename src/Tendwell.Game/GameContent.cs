using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>Registers every scene and object template of the game with an engine.</summary>
public static class GameContent
{
    /// <summary>The scene the app opens on.</summary>
    public const string FirstScene = TolvaneSDK.TolvaneSplashSceneBuilder.Name;

    public static void Register(GameEngine engine)
    {
        GameRuntime.Attach(engine);
        // The services' statics let go of an engine that ended; the games' do in their entries.
        engine.Ended += () =>
        {
            TolvaneSDK.StatManager.Forget(engine);
            TolvaneSDK.LocalAdNetwork.Forget(engine);
            TolvaneSDK.AdsManagerImpl_Basic.Forget(engine);
        };
        TolvaneSDK.AdsManager.InterstitialHeld = static () => GameRuntime.HasEngine && Frame.InterstitialHold.Any(GameRuntime.Engine);
        engine.Scenes.Register(TolvaneSDK.TolvaneSplashSceneBuilder.Name, TolvaneSDK.TolvaneSplashSceneBuilder.Build);
        engine.Scenes.Register(CommonSplashScene.Name, CommonSplashScene.Build);
        ShellContent.Register(engine, GameRegistry.Games);
        foreach (var game in GameRegistry.Games) game.Register(engine);
        // Kept for the window smoke test and the bench: it exercises every engine part at once.
        engine.Scenes.Register(Showcase.ShowcaseScene.Name, Showcase.ShowcaseScene.Build);
        // The engine's canvas parts in one small scene, for the tests and `--scene CanvasShowcase` only: no road leads here.
        engine.Scenes.Register(Showcase.CanvasShowcaseScene.Name, Showcase.CanvasShowcaseScene.Build);
    }
}
