using Raylib_cs;

namespace Tendwell.Desktop;

/// <summary>
/// A TTF size's glyph atlas made premultiplied on the CPU and uploaded once, as two bytes a texel (gray and alpha,
/// sampled as gray, gray, gray, alpha): white glyphs premultiplied are gray = alpha, so the sprites' blend draws them
/// as before. Reading the texture back to premultiply it as RGBA held three copies of a large size's atlas at once
/// (about 25 MB for a moment, the largest of a session's spikes) and kept it at twice the size; the glyphs' own
/// images, only for drawing into images, are let go.
/// </summary>
internal static unsafe class FontAtlas
{
    /// <summary>Texels between glyphs, as raylib's own TTF loading leaves.</summary>
    public const int Padding = 4;

    /// <summary>The font at that pixel size, its texture premultiplied; null when the file or its glyphs cannot be loaded.</summary>
    public static Font? LoadPremultiplied(string path, int size, int[] codepoints)
    {
        if (Build(path, size, codepoints, out var atlas) is not { } font) return null;
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (MemoryTrace.On) MemoryTrace.Note($"font {size} loaded, {font.Texture.Width}x{font.Texture.Height}");
        if (font.Texture.Id != 0) return font;
        Free(font);
        return null;
    }

    /// <summary>
    /// The glyphs and their places (no texture yet) and the premultiplied atlas image, which the caller unloads;
    /// null when the file or its glyphs cannot be loaded. Needs no window.
    /// </summary>
    internal static Font? Build(string path, int size, int[] codepoints, out Image atlas)
    {
        atlas = default;
        var dataSize = 0;
        var data = Raylib.LoadFileData(path, ref dataSize);
        if (data == null) return null;
        GlyphInfo* glyphs = null;
        if (dataSize > 0)
            fixed (int* cps = codepoints)
                glyphs = Raylib.LoadFontData(data, dataSize, size, cps, codepoints.Length, FontType.Default);
        Raylib.UnloadFileData(data);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Recs = recs, Glyphs = glyphs };
        if (atlas.Data != null && recs != null)
        {
            Premultiply(ref atlas);
            return font;
        }
        Raylib.UnloadImage(atlas);
        atlas = default;
        Free(font);
        return null;
    }

    /// <summary>Frees what <see cref="Build"/> made for a font, without its texture.</summary>
    internal static void Free(Font font)
    {
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }

    /// <summary>Premultiplies an atlas in place: gray and alpha pairs directly, anything else as RGBA.</summary>
    private static void Premultiply(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref atlas);
            return;
        }
        var texels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (var i = 0; i + 1 < texels.Length; i += 2)
            texels[i] = (byte)((texels[i] * texels[i + 1] + 127) / 255);
    }
}
