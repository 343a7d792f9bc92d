using System.Numerics;

namespace Tendwell.Engine;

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
