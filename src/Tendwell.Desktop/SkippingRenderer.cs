using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Desktop;

/// <summary>
/// Passes a frame's drawing on to the window's renderer only while <see cref="Drawing"/> is set, so a scripted play
/// can run faster than the window draws; text is always measured, so layout is the same either way.
/// </summary>
internal sealed class SkippingRenderer(IRenderer inner) : IRenderer
{
    public bool Drawing { get; set; } = true;

    public void BeginFrame(int width, int height, Color clear) { if (Drawing) inner.BeginFrame(width, height, clear); }
    public void DrawSprite(in SpriteDraw draw) { if (Drawing) inner.DrawSprite(in draw); }
    public void DrawText(in TextDraw draw) { if (Drawing) inner.DrawText(in draw); }
    public void PushClip(Rect screenRect) { if (Drawing) inner.PushClip(screenRect); }
    public void PopClip() { if (Drawing) inner.PopClip(); }
    public void EndFrame() { if (Drawing) inner.EndFrame(); }
    public Vector2 MeasureText(string text, float sizePixels) => inner.MeasureText(text, sizePixels);
    public void PreparePicture(string path) => inner.PreparePicture(path);
}
