using Tendwell.Engine;

namespace Baby;

/// <summary>The intro's hook: loads the baby splash at once.</summary>
public sealed class IntroLoading : Component
{
    public void LoadSpashScreen() => Scenes.Load(BabyScenes.Splash);
}
