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
    private readonly record struct Key(string Text, float Size, float Width, float Height, TextAnchor Anchor, bool Wrap, int Font);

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
    private readonly Stack<Run> _free = new();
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

    /// <param name="fontId">Tells the fonts apart (the size bucket).</param>
    /// <param name="place">Where glyph i of the font lies; a texture of 0 leaves the glyph out.</param>
    public Run Get(in TextDraw draw, Font font, int fontId, float lineHeight, long frame, Func<int, Place> place)
    {
        var key = new Key(draw.Text, draw.SizePixels, draw.Box.Width, draw.Box.Height, draw.Anchor, draw.Wrap, fontId);
        if (_runs.TryGetValue(key, out var run)) { run.LastUsedFrame = frame; return run; }
        run = _free.Count > 0 ? _free.Pop() : new Run();
        Layout(run, draw, font, lineHeight, place);
        run.LastUsedFrame = frame;
        _runs[key] = run;
        return run;
    }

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

    private void Layout(Run run, in TextDraw draw, Font font, float lineHeight, Func<int, Place> place)
    {
        var size = draw.SizePixels;
        var scale = size / font.BaseSize;
        _font = font; _text = draw.Text; _scale = scale;
        TextLayout.LineRanges(draw.Text, draw.Wrap ? draw.Box.Width : float.PositiveInfinity, _measureRange, _lines);
        _text = "";
        var lineH = size * lineHeight;
        var total = _lines.Count * lineH;
        var box = draw.Box;
        // Top of the block above the box's bottom, y up.
        float top = draw.Anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => box.Height,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => box.Height / 2 + total / 2,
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
            var text = draw.Text.AsSpan(start, length);
            var w = ScaledWidth(font, text, scale);
            float x = draw.Anchor switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0,
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (box.Width - w) / 2,
                _ => box.Width - w,
            };
            var line = run.LineCount++;
            run.Lines[line] = (x, top - li * lineH - (lineH - size) / 2);
            var offset = 0f;
            foreach (var rune in text.EnumerateRunes())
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
                        Line = line,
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
