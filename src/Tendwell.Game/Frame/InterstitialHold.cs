using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>Whether anything on screen holds an interstitial back: an open pop-up or panel, a level's end still showing.</summary>
public static class InterstitialHold
{
    // Asked every frame while an ad waits: walks the trees by index, so the asking allocates nothing.
    public static bool Any(GameEngine engine) => Holds(engine.Scenes.Active) || Holds(engine.Scenes.Persistent);

    private static bool Holds(Scene? scene)
    {
        if (scene == null) return false;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (Holds(roots[i])) return true;
        return false;
    }

    private static bool Holds(SceneObject o)
    {
        if (!o.ActiveInHierarchy && o.Scene is { IsLive: true }) return false;
        var parts = o.Components;
        for (var i = 0; i < parts.Count; i++)
            if (parts[i] is IHoldsInterstitial h && parts[i].IsAlive && h.HoldsInterstitial) return true;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (Holds(children[i])) return true;
        return false;
    }
}
