using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>The foot game's loading intro and splash, off the hub's road.</summary>
public static class FootSplashScenes
{
    public static void BuildLoading(Scene scene, GameEngine engine) => StyledSplashScenes.BuildLoading<IntroLoading>(scene, engine, FootFrameKit.Look);

    public static void BuildSplash(Scene scene, GameEngine engine) => StyledSplashScenes.BuildSplash<SplashScene>(scene, engine, FootFrameKit.Look);
}
