using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>Whether anything on screen holds an interstitial back: an open pop-up or panel, a level's end still showing.</summary>
public static class InterstitialHold
{
    public static bool Any(GameEngine engine)
    {
        foreach (var scene in new[] { engine.Scenes.Active, engine.Scenes.Persistent })
        {
            if (scene == null) continue;
            foreach (var root in scene.Roots)
                foreach (var part in root.GetComponentsInChildren<IHoldsInterstitial>())
                    if (part.HoldsInterstitial) return true;
        }
        return false;
    }
}
