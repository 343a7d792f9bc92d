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
