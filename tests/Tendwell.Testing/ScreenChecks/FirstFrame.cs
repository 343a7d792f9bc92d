using Tendwell.Engine;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// A screen's first frame shows only what the screen is: nothing is drawn on it that is gone two frames later and
/// stays gone (a pop-up or panel built open and closed by its own start flashes up as the screen opens).
/// </summary>
internal static class FirstFrame
{
    public static void NothingFlashesUpOnAScreensFirstFrame(string scene)
    {
        // A scene comes in at the end of a frame and is drawn in it, before its objects start: as a tap on a tile loads it.
        var world = new ScreenWorld(scene, settle: 0.2f);
        world.Engine.Scenes.Load(scene);
        world.Play.Frame();
        var flashes = Drawn(world.Engine).ToHashSet();
        world.Play.Frame();
        for (var i = 0; i < 60; i++)
        {
            world.Play.Frame();
            flashes.ExceptWith(Drawn(world.Engine));
        }
        var left = flashes.Where(o => o.IsAlive && !KnownScreenDefects.FirstFrameFlashes.Keys.Any(k => o.Path.EndsWith(k, StringComparison.Ordinal)))
            .Select(o => o.Path).Order(StringComparer.Ordinal).ToList();
        Assert.True(left.Count == 0, $"{scene}: drawn on the first frame only: {string.Join(", ", left)}");
    }

    /// <summary>The objects whose picture or text is drawn now.</summary>
    private static IEnumerable<SceneObject> Drawn(GameEngine engine)
    {
        foreach (var r in engine.FindComponents<SpriteRenderer>())
            if (r.IsActiveAndEnabled && r.Sprite != null && r.Color.A > 0.05f && Sized(r.SceneObject)) yield return r.SceneObject;
        foreach (var g in engine.FindComponents<Graphic>())
            if (g.IsActiveAndEnabled && g.Color.A > 0.05f && Alpha(g.SceneObject) > 0.05f && Sized(g.SceneObject)) yield return g.SceneObject;
    }

    /// <summary>Not shrunk to nothing (a pop-up closed by its animator keeps its objects on, at no size).</summary>
    private static bool Sized(SceneObject o) => Math.Abs(o.Transform.LossyScale.X) > 0.01f && Math.Abs(o.Transform.LossyScale.Y) > 0.01f;

    private static float Alpha(SceneObject o)
    {
        var a = 1f;
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<CanvasGroup>() is { } g) a *= g.Alpha;
        return a;
    }
}
