using System.Numerics;

namespace Tendwell.Engine;

/// <summary>One textured quad. Corners are in screen pixels, origin bottom-left.</summary>
public struct SpriteDraw
{
    public Sprite Sprite;
    /// <summary>Maps the unit square (0,0)-(1,1) of the sprite's rectangle to screen pixels.</summary>
    public Matrix3x2 Transform;
    public Color Tint;
    /// <summary>The part of the sprite shown, in 0..1 of its rectangle (fills and sheets already applied).</summary>
    public Rect Uv;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text drawn inside a box (screen pixels, origin bottom-left).</summary>
public struct TextDraw
{
    public string Text;
    public Rect Box;
    public float SizePixels;
    public Color Color;
    public TextAnchor Anchor;
    public bool Wrap;
}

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
}
