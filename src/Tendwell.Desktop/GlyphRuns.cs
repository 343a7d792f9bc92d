using System.Text;
using Raylib_cs;
using Tendwell.Engine;

namespace Tendwell.Desktop;

/// <summary>
/// Texts laid out once into glyph quads and drawn from that layout while they are drawn unchanged (same words, size,
/// box size, alignment): a frame of unchanged texts measures nothing, marshals no string and allocates nothing.
/// Where a glyph's pixels lie (a page the pictures share) is asked once per glyph as a text is laid out.
/// Positions follow the renderer's text placement to the pixel.
/// </summary>
internal sealed unsafe class GlyphRuns
{
    private readonly record struct Key(string Text, float Width, float Height, TextAnchor Anchor, bool Wrap, int Font);

    /// <summary>Where a glyph's padded rectangle lies: its texture, and its corners there (0..1, rows top first).</summary>
    public readonly record struct Place(uint Texture, float U0, float V0, float U1, float V1);

    /// <summary>One glyph: target pixels (y down) from its line's origin, and its place on its texture (0..1).</summary>
    public struct Quad
    {
        public int Line;
        public uint Texture;
        public float X0, Y0, X1, Y1, U0, V0, U1, V1;
    }

    /// <summary>A laid-out text: its lines' origins from the box's bottom-left (x right, y up) and its glyphs.</summary>
    public sealed class Run
    {
        public (float X, float TopUp)[] Lines = new (float, float)[4];
        public int LineCount;
        public Quad[] Quads = new Quad[32];
        public int QuadCount;
        public long LastUsedFrame;
    }

    private readonly Dictionary<Key, Run> _runs = new();
    private readonly Stack<Run> _free = new(64);
    private readonly List<(int Start, int Length)> _lines = new();
    private Font _font;
    private string _text = "";
    private float _scale;
    private readonly Func<int, int, float> _measureRange;

    public GlyphRuns() => _measureRange = (start, length) => ScaledWidth(_font, _text.AsSpan(start, length), _scale);

    public int Count => _runs.Count;

    /// <summary>The width raylib's measure gives for the text at that size (no spacing).</summary>
    public static float Width(Font font, ReadOnlySpan<char> text, float size) => ScaledWidth(font, text, size / font.BaseSize);

    private static float ScaledWidth(Font font, ReadOnlySpan<char> text, float scale)
    {
        var w = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var i = Raylib.GetGlyphIndex(font, rune.Value);
            var adv = font.Glyphs[i].AdvanceX;
            w += adv != 0 ? adv : font.Recs[i].Width + font.Glyphs[i].OffsetX;
        }
        return w * scale;
    }

    /// <param name="fontSize">The font's size bucket, which tells the fonts apart and is the text size its layouts are
    /// made at: a text drawn at another size is that layout scaled by <paramref name="scale"/>, so a text that grows or
    /// shrinks is laid out once.</param>
    /// <param name="place">Where glyph i of the font lies; a texture of 0 leaves the glyph out.</param>
    public Run Get(in TextDraw draw, Font font, int fontSize, float lineHeight, long frame, Func<int, Place> place, out float scale)
    {
        scale = draw.SizePixels / fontSize;
        // The box at the layout's size, to a 64th of a pixel: a box scaled with its text gives the same key every frame.
        float width = Snap(draw.Box.Width / scale), height = Snap(draw.Box.Height / scale);
        var key = new Key(draw.Text, width, height, draw.Anchor, draw.Wrap, fontSize);
        if (_runs.TryGetValue(key, out var run)) { run.LastUsedFrame = frame; return run; }
        run = _free.Count > 0 ? _free.Pop() : new Run();
        Layout(run, draw.Text, fontSize, width, height, draw.Anchor, draw.Wrap, font, lineHeight, place);
        run.LastUsedFrame = frame;
        _runs[key] = run;
        return run;
    }

    private static float Snap(float v) => float.IsFinite(v) ? MathF.Round(v * 64f) / 64f : v;

    /// <summary>Lets go of the texts not drawn since <paramref name="keepSince"/>; their runs are reused.</summary>
    public void Evict(long keepSince)
    {
        foreach (var (key, run) in _runs)
        {
            if (run.LastUsedFrame >= keepSince) continue;
            _runs.Remove(key);
            _free.Push(run);
        }
    }

    /// <summary>Lets go of every layout (the glyphs moved): each text is laid out again when next drawn.</summary>
    public void Invalidate() => Evict(long.MaxValue);

    public void Clear()
    {
        _runs.Clear();
        _free.Clear();
    }

    private void Layout(Run run, string text, float size, float boxWidth, float boxHeight, TextAnchor anchor, bool wrap, Font font, float lineHeight, Func<int, Place> place)
    {
        var scale = size / font.BaseSize;
        _font = font; _text = text; _scale = scale;
        TextLayout.LineRanges(text, wrap ? boxWidth : float.PositiveInfinity, _measureRange, _lines);
        _text = "";
        var lineH = size * lineHeight;
        var total = _lines.Count * lineH;
        // Top of the block above the box's bottom, y up.
        float top = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => boxHeight,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => boxHeight / 2 + total / 2,
            _ => total,
        };
        if (run.Lines.Length < _lines.Count) run.Lines = new (float, float)[Math.Max(_lines.Count, run.Lines.Length * 2)];
        run.LineCount = 0;
        run.QuadCount = 0;
        float pad = font.GlyphPadding;
        for (var li = 0; li < _lines.Count; li++)
        {
            var (start, length) = _lines[li];
            if (length == 0) continue;
            var line = text.AsSpan(start, length);
            var w = ScaledWidth(font, line, scale);
            float x = anchor switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0,
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (boxWidth - w) / 2,
                _ => boxWidth - w,
            };
            var index = run.LineCount++;
            run.Lines[index] = (x, top - li * lineH - (lineH - size) / 2);
            var offset = 0f;
            foreach (var rune in line.EnumerateRunes())
            {
                var i = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[i];
                var rec = font.Recs[i];
                if (rune.Value != ' ' && rune.Value != '\t' && place(i) is { Texture: not 0 } at)
                {
                    if (run.QuadCount == run.Quads.Length) Array.Resize(ref run.Quads, run.Quads.Length * 2);
                    float sw = rec.Width + 2 * pad, sh = rec.Height + 2 * pad;
                    var x0 = offset + glyph.OffsetX * scale - pad * scale;
                    var y0 = glyph.OffsetY * scale - pad * scale;
                    run.Quads[run.QuadCount++] = new Quad
                    {
                        Line = index,
                        Texture = at.Texture,
                        X0 = x0, Y0 = y0, X1 = x0 + sw * scale, Y1 = y0 + sh * scale,
                        U0 = at.U0, V0 = at.V0, U1 = at.U1, V1 = at.V1,
                    };
                }
                offset += (glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width) * scale;
            }
        }
    }
}
