/*
 * Holds a string with its font size and hands it to the renderer, which does the measuring and
 * drawing. Changes to either value call LayoutChanged, PreferredSize reports the unwrapped size,
 * and Draw turns the rect and font size into screen pixels.
 */
using System.Numerics;

namespace Tendwell.Engine;

/// <summary>A text in the rect, <see cref="FontSize"/> in canvas units.</summary>
public class Text : Graphic
{
    private string _content = "";
    private float _fontSize = 14f;

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>
    /// Null is stored as an empty string, and setting an equal string triggers no layout.
    /// </summary>
    public string Content { get => _content; set { value ??= ""; if (_content != value) { _content = value; LayoutChanged(); } } }
    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; LayoutChanged(); } } }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Wraps at the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    internal override Vector2 PreferredSize
    {
        get
        {
            // Measuring needs the engine's renderer, so a text outside an engine reports zero.
            if (_content.Length == 0 || SceneObjectOrNull?.Engine is not { } engine) return Vector2.Zero;
            var r = engine.Services.Renderer;
            float w = 0f, h = 0f;
            var start = 0;
            // Width is the widest line and height the sum. A trailing newline adds an empty last
            // line: "a\n" measures "a" and "".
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

    /// <summary>
    /// Encloses all four transformed corners, so a rotated rect yields a larger upright box.
    /// </summary>
    private static Rect ScreenBox(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    internal override void Draw(IRenderer renderer, RectTransform rt, in Matrix3x2 world, Color tint)
    {
        if (_content.Length == 0) return;
        // Length of the transformed unit Y vector, which rotation leaves unchanged: at scale 2,
        // size 14 draws at 28 pixels.
        var scale = new Vector2(world.M21, world.M22).Length();
        var d = new TextDraw
        {
            Text = _content,
            Box = ScreenBox(rt.Rect, world),
            SizePixels = _fontSize * scale,
            Color = tint,
            Anchor = Alignment,
            Wrap = Wrap,
        };
        renderer.DrawText(in d);
    }
}
