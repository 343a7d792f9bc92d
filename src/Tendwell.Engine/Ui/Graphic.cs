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
