using System.Numerics;

namespace Tendwell.Engine;

/// <summary>The host's drawing surface. The engine draws back to front in one pass per frame.</summary>
public interface IRenderer
{
    void BeginFrame(int width, int height, Color clear);
    void DrawSprite(in SpriteDraw draw);
    void DrawText(in TextDraw draw);
    /// <summary>Limits drawing to a rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect screenRect);
    void PopClip();
    void EndFrame();
    /// <summary>Size of a single line of text in pixels.</summary>
    Vector2 MeasureText(string text, float sizePixels);
    /// <summary>
    /// A picture the scene being built may draw (a sprite loaded for it): a renderer can read it now, while the scene
    /// loads, rather than in the frame that first shows it.
    /// </summary>
    void PreparePicture(string path) { }
}
