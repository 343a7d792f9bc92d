using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// While the banner shows, the host keeps its strip beside the game area: nothing pressable on any screen may reach
/// into it (a tool or button hanging past the game area's edge would be under the banner).
/// </summary>
internal static class BannerStrip
{
    public static void NothingPressableReachesIntoTheBannersStrip(string scene)
    {
        var world = new ScreenWorld(scene);
        var screen = world.Engine.Screen;
        var height = LocalAdOverlay.BannerStripShare * screen.Height;
        var strip = new Rect(0, -height, screen.Width, height); // the banner's default place, below the game
        var under = Pressables(world.Engine)
            .Where(p => Overlaps(p.Rect, strip) && !KnownScreenDefects.UnderBanner.ContainsKey(p.Path))
            .Select(p => $"{p.Path} {p.Rect}").ToList();
        Assert.True(under.Count == 0, $"under the banner on {scene}: {string.Join("; ", under)}");
    }

    /// <summary>Every switched-on button and press collider of the live scenes, with its screen rectangle.</summary>
    internal static IEnumerable<(string Path, Rect Rect)> Pressables(GameEngine engine)
    {
        engine.Ui.Refresh();
        foreach (var b in engine.FindComponents<Button>())
            if (b.IsActiveAndEnabled && b.Interactable && b.SceneObject.RectTransform is { } rt) yield return (b.SceneObject.Path, Visible(b.SceneObject, rt.ScreenRect));
        if (engine.Rendering.MainCamera is not { } cam) yield break;
        foreach (var c in engine.FindComponents<Collider2D>())
        {
            if (!c.IsActiveAndEnabled || c.SceneObject.RectTransform != null) continue;
            var b = c.Bounds;
            var lo = cam.WorldToScreen(new Vector3(b.X, b.Y, 0));
            var hi = cam.WorldToScreen(new Vector3(b.XMax, b.YMax, 0));
            yield return (c.SceneObject.Path, new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y));
        }
    }

    /// <summary>The part of a UI rectangle left by the clipping views above it (a scrolled list shows only its window).</summary>
    private static Rect Visible(SceneObject o, Rect r)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } && p.RectTransform is { } m) r = r.Intersect(m.ScreenRect);
            if (p.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } s)
                r = r.Intersect(s.Viewport?.ScreenRect ?? p.RectTransform!.ScreenRect);
        }
        return r;
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
