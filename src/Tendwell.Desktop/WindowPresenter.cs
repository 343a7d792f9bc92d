using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Tendwell.Desktop;

/// <summary>
/// Shows the renderer's finished frame in the window, between BeginDrawing and EndDrawing. A copy of the whole frame
/// costs a software renderer as much as drawing it, so when the window's back buffer keeps its pixels from one frame
/// to the next (probed once at start: a software renderer's does, a flip chain's does not), only the part of the
/// frame that changed is copied, and the whole frame now and then and after any change of size.
/// </summary>
public sealed class WindowPresenter
{
    public static readonly RColor Backdrop = new(24, 20, 32, 255);

    /// <summary>At most this many frames between copies of the whole frame, whatever the back buffer keeps.</summary>
    public const int WholeEvery = 120;

    private int _windowW, _windowH, _sinceWhole;
    private Viewport _viewport;
    private bool _shown;

    /// <summary>Whether the window's back buffer keeps what the last frame drew (so only changes need copying).</summary>
    public bool KeepsBackBuffer { get; private set; }

    /// <summary>Every this many frames (0: never) the window's pixels are compared with the frame they should show.</summary>
    public int CheckEvery { get; set; }
    private long _frames;

    /// <summary>
    /// Draws three frames to find whether the back buffer keeps its pixels: two of slightly different backdrops, then
    /// reads what the third starts with. Call once, right after the window opens.
    /// </summary>
    public void Probe()
    {
        var first = new RColor(Backdrop.R, Backdrop.G, (byte)(Backdrop.B + 6), (byte)255);
        var second = new RColor(Backdrop.R, (byte)(Backdrop.G + 6), Backdrop.B, (byte)255);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(first);
        Raylib.EndDrawing();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(second);
        Raylib.EndDrawing();
        Raylib.BeginDrawing();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            KeepsBackBuffer = image.Width > 0 && image.Height > 0 && Same(Raylib.GetImageColor(image, 0, 0), second)
                              && Same(Raylib.GetImageColor(image, image.Width - 1, image.Height - 1), second);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        Raylib.ClearBackground(Backdrop);
        Raylib.EndDrawing();
    }

    private static bool Same(RColor a, RColor b) => a.R == b.R && a.G == b.G && a.B == b.B;

    /// <summary>Shows the renderer's frame in <paramref name="vp"/> (the backdrop alone before its first frame).</summary>
    public void Show(RaylibRenderer renderer, Viewport vp)
    {
        _frames++;
        if (!renderer.HasFrame)
        {
            Raylib.ClearBackground(Backdrop);
            _shown = false;
            return;
        }
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var changed = renderer.TakeChanged();
        var tex = renderer.Target.Texture;
        var oneToOne = tex.Width == vp.Width && tex.Height == vp.Height;
        var whole = !KeepsBackBuffer || !_shown || !oneToOne || w != _windowW || h != _windowH || vp != _viewport || ++_sinceWhole >= WholeEvery;
        if (whole)
        {
            Raylib.ClearBackground(Backdrop);
            Copy(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(vp.X, vp.Y, vp.Width, vp.Height));
            (_windowW, _windowH, _viewport, _shown, _sinceWhole) = (w, h, vp, true, 0);
        }
        else if (!changed.IsEmpty)
        {
            // Render textures are stored bottom row first: the changed rows, counted from the bottom, flipped.
            Copy(tex, new Rectangle(changed.X0, tex.Height - changed.Y1, changed.Width, -changed.Height),
                new Rectangle(vp.X + changed.X0, vp.Y + changed.Y0, changed.Width, changed.Height));
        }
        if (CheckEvery > 0 && oneToOne && _frames % CheckEvery == 0) Check(renderer, vp);
    }

    /// <summary>An opaque copy, without blending (the frame is opaque).</summary>
    private static void Copy(Texture2D tex, Rectangle source, Rectangle dest)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, RColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Says, as an error line, where the window shows other pixels than the frame.</summary>
    private void Check(RaylibRenderer renderer, Viewport vp)
    {
        if (renderer.Capture() is not { } frame) return;
        var screen = Raylib.LoadImageFromScreen();
        try
        {
            // A window scaled for a high-density screen reads back at another size: nothing to compare pixel for pixel.
            if (screen.Width != Raylib.GetRenderWidth() || screen.Height != Raylib.GetRenderHeight()) return;
            if (screen.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref screen, PixelFormat.UncompressedR8G8B8A8);
            var differ = 0;
            unsafe
            {
                var px = new ReadOnlySpan<byte>(screen.Data, screen.Width * screen.Height * 4);
                int ox = vp.X, oy = vp.Y;
                for (var y = 0; y < frame.Height; y++)
                for (var x = 0; x < frame.Width; x++)
                {
                    int sx = ox + x, sy = oy + y;
                    if (sx < 0 || sy < 0 || sx >= screen.Width || sy >= screen.Height) continue;
                    int s = (sy * screen.Width + sx) * 4, f = (y * frame.Width + x) * 4;
                    if (px[s] != frame.Rgba[f] || px[s + 1] != frame.Rgba[f + 1] || px[s + 2] != frame.Rgba[f + 2]) differ++;
                }
            }
            if (differ > 0) Console.Error.WriteLine($"[error] the window shows {differ} pixels other than its frame ({_frames} frames shown)");
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }
}
