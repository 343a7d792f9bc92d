using System.Numerics;

namespace Tendwell.Desktop;

/// <summary>Pure letterbox math: a 9:16 viewport centred in any window, and the mouse mapped into it.</summary>
public static class Letterbox
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>
    /// The largest rectangle that fits the window, centred, holding a 9:16 game area and, when
    /// <paramref name="stripShare"/> is above 0, a strip of that share of the game's height below it (or above it);
    /// bars fill the rest.
    /// </summary>
    public static Viewport Compute(int windowWidth, int windowHeight, float stripShare = 0f, bool stripAbove = false)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Viewport(0, 0, Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        var share = float.IsFinite(stripShare) ? Math.Clamp(stripShare, 0f, 1f) : 0f;
        double tall = AspectHeight * (1.0 + share);
        int w, h;
        if (windowWidth * tall > windowHeight * (double)AspectWidth)
        {
            h = windowHeight;
            w = (int)Math.Round(h * AspectWidth / tall);
        }
        else
        {
            w = windowWidth;
            h = (int)Math.Round(w * tall / AspectWidth);
        }
        w = Math.Clamp(w, 1, windowWidth);
        h = Math.Clamp(h, 1, windowHeight);
        var strip = share > 0f ? Math.Clamp(h - (int)Math.Round(w * (double)AspectHeight / AspectWidth), 0, h - 1) : 0;
        return new Viewport((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, stripAbove ? 0 : strip, stripAbove ? strip : 0);
    }

    /// <summary>
    /// A window position (pixels, origin top-left) in game-area pixels with origin bottom-left.
    /// Positions outside the game area (the strip, the bars) map outside 0..size.
    /// </summary>
    public static Vector2 WindowToViewport(Vector2 window, Viewport viewport) =>
        new(window.X - viewport.X, viewport.Y + viewport.Height - viewport.Below - window.Y);

    /// <summary>The window size that fits a monitor: about 90 % of its height, 9:16.</summary>
    public static (int Width, int Height) InitialWindowSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (540, 960);
        var h = (int)(monitorHeight * 0.9);
        var w = (int)Math.Round(h * (double)AspectWidth / AspectHeight);
        if (w > monitorWidth * 0.9)
        {
            w = (int)(monitorWidth * 0.9);
            h = (int)Math.Round(w * (double)AspectHeight / AspectWidth);
        }
        return (Math.Max(w, 90), Math.Max(h, 160));
    }
}
