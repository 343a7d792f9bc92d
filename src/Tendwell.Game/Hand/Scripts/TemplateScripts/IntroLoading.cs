using Tendwell.Engine;

namespace Hand;

/// <summary>
/// Opens the hand game's splash. The desktop window keeps the size and mode the player gave it, so no resolution
/// is asked for here.
/// </summary>
public class IntroLoading : Component
{
    public void LoadSpashScreen() => Scenes.Load(HandScenes.Splash);
}
