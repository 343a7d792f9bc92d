using Tendwell.Engine;

namespace Animal;

/// <summary>The legacy intro's way on to the splash.</summary>
public sealed class IntroLoading : Component
{
    public const string SplashName = "Splash";

    public void LoadSpashScreen() => Scenes.Load(SplashName);
}
