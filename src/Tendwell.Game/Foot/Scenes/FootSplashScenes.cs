using Tendwell.Engine;

namespace Foot;

/// <summary>The foot game's loading intro and splash, off the hub's road.</summary>
public static class FootSplashScenes
{
    public static void BuildLoading(Scene scene, GameEngine engine) => Hand.HandSplashScenes.BuildLoading<IntroLoading>(scene, engine, FootFrameKit.Look);

    public static void BuildSplash(Scene scene, GameEngine engine) => Hand.HandSplashScenes.BuildSplash<SplashScene>(scene, engine, FootFrameKit.Look);
}
