using Tendwell.Engine;

namespace Foot;

/// <summary>Opens the foot game's splash; the desktop window keeps the size the player gave it.</summary>
public class IntroLoading : Component
{
    public void LoadSpashScreen() => Scenes.Load(FootScenes.Splash);
}
