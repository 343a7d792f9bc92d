using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The hand game's loading intro and splash, off the hub's road.</summary>
public static class HandSplashScenes
{
    public static void BuildLoading(Scene scene, GameEngine engine) => StyledSplashScenes.BuildLoading<IntroLoading>(scene, engine, HandFrameKit.Look);

    public static void BuildSplash(Scene scene, GameEngine engine) => StyledSplashScenes.BuildSplash<SplashScene>(scene, engine, HandFrameKit.Look);
}
