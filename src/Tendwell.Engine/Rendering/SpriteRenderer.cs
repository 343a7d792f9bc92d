using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// Draws a sprite in the world: <see cref="Sprite.Size"/> canvas units (100 per world unit) around its pivot,
/// placed by the object's world matrix and seen through the main camera.
/// </summary>
public sealed class SpriteRenderer : WorldDrawable, IPaintable
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Mirrors the picture around its pivot.</summary>
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Maps the unit square of the sprite's rectangle to world space (x, y).</summary>
    public Matrix3x2 LocalToWorld2D => UnitToLocal(Sprite ?? Sprite.White, FlipX, FlipY) * WorldView.Flatten(Transform.WorldMatrix);

    /// <summary>The world rectangle the drawn sprite covers (axis-aligned around a rotated sprite).</summary>
    public Rect Bounds
    {
        get
        {
            var m = LocalToWorld2D;
            var a = Vector2.Transform(Vector2.Zero, m); var b = Vector2.Transform(Vector2.UnitX, m);
            var c = Vector2.Transform(Vector2.UnitY, m); var d = Vector2.Transform(Vector2.One, m);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>The unit square to the sprite's local rectangle in world units, flips applied around the pivot.</summary>
    internal static Matrix3x2 UnitToLocal(Sprite sprite, bool flipX, bool flipY)
    {
        var w = sprite.Size.X / 100f * (flipX ? -1f : 1f);
        var h = sprite.Size.Y / 100f * (flipY ? -1f : 1f);
        return new Matrix3x2(w, 0, 0, h, -sprite.Pivot.X * w, -sprite.Pivot.Y * h);
    }

    internal override int Draw(IRenderer renderer, in WorldView view)
    {
        var sprite = Sprite;
        if (sprite == null) return 0;
        var m = UnitToLocal(sprite, FlipX, FlipY) * WorldView.Flatten(Transform.WorldMatrix) * view.WorldToScreen;
        if (!view.IsVisible(m)) return 0;
        var d = new SpriteDraw { Sprite = sprite, Transform = m, Tint = Color, Uv = sprite.SourceRect };
        renderer.DrawSprite(in d);
        return 1;
    }
}
