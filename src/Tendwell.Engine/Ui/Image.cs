using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// A sprite stretched over the rect (a white quad without one). Filled images show a part:
/// horizontal (origin 0 left, 1 right), vertical (0 bottom, 1 top), radial as a best effort
/// (360: origin 0 bottom, 1 right, 2 top, 3 left, by quarters; 180 and 90 as a linear fill).
/// Sliced and tiled draw as simple.
/// </summary>
public class Image : Graphic, IPaintable
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; LayoutChanged(); } }
    }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public float FillAmount { get => _fillAmount; set => _fillAmount = MathX.Clamp01(value); }
    public bool PreserveAspect { get; set; }

    internal override Vector2 PreferredSize => _sprite?.Size ?? Vector2.Zero;

    /// <summary>The rect the sprite is drawn in, after keeping its aspect when asked.</summary>
    internal Rect DrawRect(RectTransform rt)
    {
        var r = rt.Rect;
        if (!PreserveAspect || _sprite == null || _sprite.Size.X <= 0f || _sprite.Size.Y <= 0f || r.Height <= 0f) return r;
        var spriteRatio = _sprite.Size.X / _sprite.Size.Y;
        var rectRatio = r.Width / r.Height;
        var pivot = rt.Pivot;
        if (spriteRatio > rectRatio)
        {
            var h = r.Width / spriteRatio;
            return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
        }
        var w = r.Height * spriteRatio;
        return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
    }

    internal override void Draw(IRenderer renderer, RectTransform rt, in Matrix3x2 world, Color tint)
    {
        var sprite = _sprite ?? Sprite.White;
        var r = DrawRect(rt);
        if (Type != ImageType.Filled || _fillAmount >= 1f)
        {
            DrawQuad(renderer, sprite, world, r, new Rect(0, 0, 1, 1), tint);
            return;
        }
        var f = _fillAmount;
        if (f <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Radial90:
                DrawPart(renderer, sprite, world, r, FillOrigin % 2 == 1 ? new Rect(1 - f, 0, f, 1) : new Rect(0, 0, f, 1), tint);
                break;
            case FillMethod.Vertical:
                DrawPart(renderer, sprite, world, r, FillOrigin % 2 == 1 ? new Rect(0, 1 - f, 1, f) : new Rect(0, 0, 1, f), tint);
                break;
            case FillMethod.Radial180:
                // Origins bottom/top fill across, left/right fill upward.
                DrawPart(renderer, sprite, world, r, (FillOrigin % 2 == 0) == FillClockwise ? new Rect(0, 0, f, 1) : new Rect(1 - f, 0, f, 1), tint);
                break;
            default:
                DrawRadial360(renderer, sprite, world, r, f, tint);
                break;
        }
    }

    private static void DrawPart(IRenderer renderer, Sprite sprite, in Matrix3x2 world, Rect r, Rect part, Color tint) =>
        DrawQuad(renderer, sprite, world,
            new Rect(r.X + part.X * r.Width, r.Y + part.Y * r.Height, part.Width * r.Width, part.Height * r.Height), part, tint);

    private void DrawRadial360(IRenderer renderer, Sprite sprite, in Matrix3x2 world, Rect r, float f, Color tint)
    {
        // Start direction in degrees (maths convention): bottom 270, right 0, top 90, left 180.
        var start = (FillOrigin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        var dir = FillClockwise ? -1f : 1f;
        var quarters = f * 4f;
        for (var k = 0; k < 4 && quarters > 0f; k++)
        {
            var p = MathF.Min(1f, quarters);
            quarters -= 1f;
            var a0 = start + dir * 90f * k;       // ray the sweep starts this quarter from
            var mid = (a0 + dir * 45f) * MathX.Deg2Rad;
            var right = MathF.Cos(mid) > 0f;
            var up = MathF.Sin(mid) > 0f;
            var qx = right ? 0.5f : 0f;
            var qy = up ? 0.5f : 0f;
            Rect part;
            var startVertical = MathF.Abs(MathF.Cos(a0 * MathX.Deg2Rad)) < 0.5f;
            if (startVertical)
            {
                // Grows sideways from the centre line.
                var w = 0.5f * p;
                part = new Rect(right ? 0.5f : 0.5f - w, qy, w, 0.5f);
            }
            else
            {
                var h = 0.5f * p;
                part = new Rect(qx, up ? 0.5f : 0.5f - h, 0.5f, h);
            }
            DrawPart(renderer, sprite, world, r, part, tint);
        }
    }
}
