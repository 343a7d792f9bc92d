using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Bench;

/// <summary>
/// Passes every draw on to the window's renderer and, while <see cref="Recording"/>, keeps the corners of the sprite
/// quads it would draw (target pixels, y down), so the bare loop can draw the very same geometry.
/// </summary>
public sealed class RecordingRenderer(IRenderer inner) : IRenderer
{
    private readonly List<Vector2> _corners = new(4096);
    private readonly List<bool> _pictures = new(1024);

    public bool Recording { get; set; }
    /// <summary>Four corners a quad (top-left, bottom-left, bottom-right, top-right) of the last recorded frame.</summary>
    public IReadOnlyList<Vector2> Corners => _corners;
    /// <summary>Whether each quad of <see cref="Corners"/> shows a picture (else it is a plain colour).</summary>
    public IReadOnlyList<bool> Pictures => _pictures;
    public int TextsDrawn { get; private set; }
    private float _height;

    public void BeginFrame(int width, int height, Color clear)
    {
        _height = Math.Max(1, height);
        if (Recording) { _corners.Clear(); _pictures.Clear(); TextsDrawn = 0; }
        inner.BeginFrame(width, height, clear);
    }

    public void DrawSprite(in SpriteDraw draw)
    {
        if (Recording && draw.Tint.A > 0f)
        {
            var m = draw.Transform;
            var p00 = Vector2.Transform(new Vector2(0, 0), m);
            var p10 = Vector2.Transform(new Vector2(1, 0), m);
            var p01 = Vector2.Transform(new Vector2(0, 1), m);
            var p11 = Vector2.Transform(new Vector2(1, 1), m);
            // The renderer skips what is too small to see.
            if (Vector2.Distance(p00, p10) >= 0.01f && Vector2.Distance(p00, p01) >= 0.01f)
            {
                _corners.Add(new(p01.X, _height - p01.Y));
                _corners.Add(new(p00.X, _height - p00.Y));
                _corners.Add(new(p10.X, _height - p10.Y));
                _corners.Add(new(p11.X, _height - p11.Y));
                _pictures.Add(draw.Sprite?.Path != null);
            }
        }
        inner.DrawSprite(draw);
    }

    public void DrawText(in TextDraw draw)
    {
        if (Recording) TextsDrawn++;
        inner.DrawText(draw);
    }

    public void PushClip(Rect screenRect) => inner.PushClip(screenRect);
    public void PopClip() => inner.PopClip();
    public void EndFrame() => inner.EndFrame();
    public Vector2 MeasureText(string text, float sizePixels) => inner.MeasureText(text, sizePixels);
    public void PreparePicture(string path) => inner.PreparePicture(path);
}
