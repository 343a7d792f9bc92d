using Tendwell.Engine;

namespace Cat;

/// <summary>The mini-game selection's tiles: each opens its arcade scene at once.</summary>
public sealed class PlayMiniGame : Component
{
    public void ActivateMiniGame(string sceneName) => Scenes.Load(sceneName);
}
