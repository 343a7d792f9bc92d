namespace Tendwell.Desktop;

/// <summary>A glyph's pixels as the pages hold pictures: premultiplied white RGBA, in a transparent border.</summary>
public static class GlyphPixels
{
    /// <summary>Bytes of a glyph of that size with its border.</summary>
    public static int Size(int width, int height, int pad) => (width + 2 * pad) * (height + 2 * pad) * 4;

    /// <summary>
    /// Writes the glyph, <paramref name="pad"/> pixels in from every edge of <paramref name="rgba"/>, the border
    /// transparent: the rectangle a text quad samples, as the font's own atlas has it around each glyph.
    /// </summary>
    /// <param name="pixels">The glyph image, rows top first, <paramref name="bytesPerPixel"/> a pixel, its coverage the byte at <paramref name="alphaAt"/>.</param>
    public static void Padded(ReadOnlySpan<byte> pixels, int width, int height, int bytesPerPixel, int alphaAt, int pad, Span<byte> rgba)
    {
        var w = width + 2 * pad;
        rgba[..Size(width, height, pad)].Clear();
        for (var y = 0; y < height; y++)
        {
            var src = pixels.Slice(y * width * bytesPerPixel, width * bytesPerPixel);
            var dst = rgba.Slice(((y + pad) * w + pad) * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                var a = src[x * bytesPerPixel + alphaAt];
                dst[x * 4] = dst[x * 4 + 1] = dst[x * 4 + 2] = dst[x * 4 + 3] = a;
            }
        }
    }
}
