/*
 * Builds a glyph atlas from a real font file at a small and a large size and checks its pixel
 * format, texels and glyph rectangles, then checks that a missing file gives neither font nor
 * pixels. Build hands back a font and an image that are released separately, here in a finally
 * block so that a failed assertion still frees the native memory.
 */
using Raylib_cs;
using Tendwell.Engine;

namespace Tendwell.Desktop.Tests;

public unsafe class FontAtlasTests
{
    private static readonly string FontPath = Path.Combine(DirectoryAssetSource.Locate(), "fonts", "Quicksand-Bold.ttf");

    [Theory]
    [InlineData(16)]
    [InlineData(80)]
    public void A_size_is_one_premultiplied_gray_alpha_atlas_and_no_glyph_copies(int size)
    {
        // 26 + 26 + 1 = 53 characters, the last one é from outside ASCII; the glyph count below
        // must match.
        int[] codepoints = [.. Enumerable.Range('A', 26), .. Enumerable.Range('a', 26), 0xE9];
        var font = FontAtlas.Build(FontPath, size, codepoints, out var atlas) ?? throw new Xunit.Sdk.XunitException("no font");
        try
        {
            // Two bytes a texel: the RGBA copy doubled a large size's atlas.
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Format);
            var texels = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
            int covered = 0, edge = 0;
            for (var i = 0; i < texels.Length; i += 2)
            {
                // White glyphs premultiplied, which the sprites' blend draws as straight white glyphs.
                if (texels[i] != texels[i + 1]) Assert.Fail($"texel {i / 2}: gray {texels[i]} with alpha {texels[i + 1]}");
                if (texels[i + 1] == 255) covered++;
                else if (texels[i + 1] > 0) edge++;
            }
            // An empty atlas would pass the loop, since 0 equals 0, so both fully and partly
            // covered texels must turn up.
            Assert.True(covered > 0 && edge > 0, $"{covered} covered and {edge} anti-aliased texels");
            Assert.Equal(codepoints.Length, font.GlyphCount);
            Assert.Equal(size, font.BaseSize);
            for (var i = 0; i < font.GlyphCount; i++)
            {
                Assert.True(font.Glyphs[i].Image.Data == null, $"glyph {i} keeps its own image");
                var r = font.Recs[i];
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= atlas.Width && r.Y + r.Height <= atlas.Height, $"glyph {i} lies outside the atlas");
            }
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            FontAtlas.Free(font);
        }
    }

    [Fact]
    public void A_missing_font_file_gives_no_font()
    {
        Assert.Null(FontAtlas.Build(Path.Combine(Path.GetTempPath(), "no-such-font.ttf"), 32, [65], out var atlas));
        // The out image is set even on failure, with no data to unload.
        Assert.True(atlas.Data == null);
    }
}
