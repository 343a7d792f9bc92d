using System.Numerics;

namespace Tendwell.Engine;

/// <summary>A picture drawn with an explicit UV rect (a white quad without one).</summary>
public class RawImage : Graphic, IPaintable
{
    private Sprite? _texture;

    public Sprite? Texture { get => _texture; set { if (_texture != value) { _texture = value; LayoutChanged(); } } }

    /// <summary>Same as <see cref="Texture"/>, for animations and effects.</summary>
    public Sprite? Sprite { get => Texture; set => Texture = value; }

    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override Vector2 PreferredSize => _texture?.Size ?? Vector2.Zero;

    internal override void Draw(IRenderer renderer, RectTransform rt, in Matrix3x2 world, Color tint) =>
        DrawQuad(renderer, _texture ?? Sprite.White, world, rt.Rect, UvRect, tint);
}
