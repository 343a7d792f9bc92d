using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// A drawn UI element filling its rect. <see cref="RaycastTarget"/> off lets touches pass through it.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;

    public virtual Color Color { get => _color; set => _color = value; }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A selectable (button) tinting this graphic by its state.</summary>
    internal Button? TintSource { get; set; }

    /// <summary>The state tint applied over <see cref="Color"/> when drawing (white when none).</summary>
    public Color StateTint => TintSource is { IsAlive: true } b ? b.CurrentTint : Color.White;

    internal override void EngineSwitchedOn()
    {
        // A button added before its graphic still tints it.
        if (TintSource == null && SceneObject.GetComponent<Button>() is { IsActiveAndEnabled: true } b && b.TargetGraphic == this)
            TintSource = b;
        LayoutChanged();
    }

    internal override void EngineSwitchedOff() => LayoutChanged();

    /// <summary>Preferred size for layout (0 when it has none).</summary>
    internal virtual Vector2 PreferredSize => Vector2.Zero;

    /// <summary>Draws the graphic; <paramref name="tint"/> holds colour, state tint and group alpha combined.</summary>
    internal abstract void Draw(IRenderer renderer, RectTransform rt, in Matrix3x2 world, Color tint);

    /// <summary>Whether a screen point in this graphic's local space hits it.</summary>
    internal virtual bool HitLocal(Vector2 local, Rect rect) => rect.Contains(local);

    /// <summary>Tells the layout its preferred size may have changed.</summary>
    protected void LayoutChanged()
    {
        if (SceneObjectOrNull?.RectTransform is { } rt) rt.MarkLayoutDirty();
    }

    internal static void DrawQuad(IRenderer renderer, Sprite sprite, in Matrix3x2 world, Rect quad, Rect uv, Color tint)
    {
        if (quad.Width <= 0f || quad.Height <= 0f) return;
        var src = sprite.SourceRect;
        var d = new SpriteDraw
        {
            Sprite = sprite,
            Transform = Matrix3x2.CreateScale(quad.Width, quad.Height) * Matrix3x2.CreateTranslation(quad.X, quad.Y) * world,
            Tint = tint,
            Uv = new Rect(src.X + uv.X * src.Width, src.Y + uv.Y * src.Height, uv.Width * src.Width, uv.Height * src.Height),
        };
        renderer.DrawSprite(in d);
    }
}

public enum ImageType { Simple, Sliced, Tiled, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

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

/// <summary>A text in the rect, <see cref="FontSize"/> in canvas units.</summary>
public class Text : Graphic
{
    private string _content = "";
    private float _fontSize = 14f;

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    public string Content { get => _content; set { value ??= ""; if (_content != value) { _content = value; LayoutChanged(); } } }
    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; LayoutChanged(); } } }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Wraps at the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    internal override Vector2 PreferredSize
    {
        get
        {
            if (_content.Length == 0 || SceneObjectOrNull?.Engine is not { } engine) return Vector2.Zero;
            var r = engine.Services.Renderer;
            float w = 0f, h = 0f;
            var start = 0;
            while (true)
            {
                var nl = _content.IndexOf('\n', start);
                var line = nl < 0 ? _content[start..] : _content[start..nl];
                var m = r.MeasureText(line, _fontSize);
                w = MathF.Max(w, m.X);
                h += m.Y;
                if (nl < 0) break;
                start = nl + 1;
            }
            return new Vector2(w, h);
        }
    }

    internal override void Draw(IRenderer renderer, RectTransform rt, in Matrix3x2 world, Color tint)
    {
        if (_content.Length == 0) return;
        var scale = new Vector2(world.M21, world.M22).Length();
        var d = new TextDraw
        {
            Text = _content,
            Box = rt.ScreenRect,
            SizePixels = _fontSize * scale,
            Color = tint,
            Anchor = Alignment,
            Wrap = Wrap,
        };
        renderer.DrawText(in d);
    }
}
