/*
 * Checks the SVG art and the code that turns it into pixels. The pictures found under the asset
 * folder become theory cases, and each must parse, have a size and yield a raster that is neither
 * nearly empty nor a single colour. Other tests compare the reusable rasteriser with one-off
 * rasters, and pin down premultiplied alpha, the refusal of unreadable input and the rounding of
 * raster sizes. With a preview folder set in the environment, the art check also writes its
 * rasters out as PNG files.
 */
using Tendwell.Engine;

namespace Tendwell.Desktop.Tests;

public class ArtTests
{
    private static string AssetsRoot => DirectoryAssetSource.Locate();

    private static List<string> SvgPaths() =>
        new DirectoryAssetSource(AssetsRoot).List("art").Where(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)).ToList();

    public static TheoryData<string> SvgFiles()
    {
        var data = new TheoryData<string>();
        foreach (var f in SvgPaths()) data.Add(f);
        return data;
    }

    [Fact]
    public void There_is_art_to_check()
    {
        var files = SvgPaths();
        // Names pictures that must be listed, since art missing from the listing would otherwise
        // just mean fewer theory cases.
        foreach (var name in new[] { "background", "toothbrush", "tooth", "germ", "button-play", "star" })
            Assert.Contains($"art/Showcase/{name}.svg", files);
    }

    [Theory]
    [MemberData(nameof(SvgFiles))]
    public void Every_svg_rasterises_to_a_picture_with_more_than_one_colour(string relativePath)
    {
        var text = File.ReadAllText(Path.Combine(AssetsRoot, relativePath));
        using var pic = SvgPicture.Parse(text, out var error);
        Assert.True(pic != null, $"{relativePath}: {error}");
        Assert.True(pic!.UnitWidth > 0 && pic.UnitHeight > 0, $"{relativePath} has no size");

        // Brings the longer side down to 512 pixels and never enlarges: 1024 × 256 becomes 512 ×
        // 128. Rounding up keeps a very thin side at one pixel or more.
        var scale = MathF.Min(1f, 512f / MathF.Max(pic.UnitWidth, pic.UnitHeight));
        var raster = pic.Rasterize((int)MathF.Ceiling(pic.UnitWidth * scale), (int)MathF.Ceiling(pic.UnitHeight * scale));
        Assert.Equal(raster.Width * raster.Height * 4, raster.Rgba.Length);

        var opaque = 0;
        var colours = new HashSet<int>();
        for (var i = 0; i < raster.Rgba.Length; i += 4)
        {
            if (raster.Rgba[i + 3] > 0) opaque++;
            // Packs the four bytes of a pixel into one number to compare colours. The set stops
            // growing at 64, as the check needs no more than two; a transparent pixel counts as a
            // colour too.
            if (colours.Count < 64) colours.Add(BitConverter.ToInt32(raster.Rgba, i));
        }
        // At least about 5% of the pixels must be visible: for 512 × 512 that is more than 13107.
        Assert.True(opaque > raster.Width * raster.Height / 20, $"{relativePath} is (nearly) empty: {opaque} visible pixels");
        Assert.True(colours.Count > 1, $"{relativePath} is a single colour");

        if (Environment.GetEnvironmentVariable("TENDWELL_PREVIEW_DIR") is { Length: > 0 } dir)
        {
            // The PNG is written with straight alpha, while the raster's colours are already
            // scaled by it.
            var straight = Unpremultiply(raster.Rgba);
            PngWriter.Save(Path.Combine(dir, relativePath.Replace('/', '_') + ".png"), raster.Width, raster.Height, straight);
        }
    }

    [Fact]
    public void The_kept_canvas_gives_each_picture_the_pixels_of_its_own_raster_and_allocates_nothing()
    {
        // A large picture first, then smaller ones and other shapes: nothing of a raster before may show in the next.
        var cases = new (string Path, int W, int H)[]
        {
            ("art/Showcase/background.svg", 384, 384),
            ("art/Showcase/tooth.svg", 37, 53),
            ("art/Showcase/star.svg", 200, 64),
            ("art/Showcase/germ.svg", 1, 1),
            ("art/Showcase/toothbrush.svg", 64, 384),
            ("art/Showcase/button-play.svg", 96, 96),
        };
        using var rasterizer = new PictureRasterizer(384);
        var pictures = cases.Select(c => SvgPicture.Parse(File.ReadAllText(Path.Combine(AssetsRoot, c.Path)), out _)!).ToArray();
        try
        {
            for (var i = 0; i < cases.Length; i++)
            {
                var (path, w, h) = cases[i];
                var own = pictures[i].Rasterize(w, h).Rgba;
                var kept = rasterizer.Draw(pictures[i], w, h).ToArray();
                Assert.True(own.AsSpan().SequenceEqual(kept), $"{path} at {w} × {h} differs from its own raster");
            }
            // The fewest bytes of three tries: a busy test process can add a few KB to a thread's count that it never
            // allocated, and an allocation of the rasteriser's own shows in every try.
            var fewest = long.MaxValue;
            for (var attempt = 0; attempt < 3; attempt++)
            {
                // Counts the bytes of the current thread alone, so tests running on other threads
                // do not disturb it.
                var before = GC.GetAllocatedBytesForCurrentThread();
                // Sizes one smaller than those drawn above, such as 383 for 384, with 1 becoming
                // 2, so the first try meets sizes this rasteriser has not drawn for these
                // pictures.
                for (var i = 0; i < cases.Length; i++) rasterizer.Draw(pictures[i], cases[i].W > 1 ? cases[i].W - 1 : 2, cases[i].H > 1 ? cases[i].H - 1 : 2);
                fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.Equal(0, fewest);
            // 385 is one past the side length the rasteriser was made for, and must be refused
            // rather than make it grow.
            Assert.Throws<ArgumentOutOfRangeException>(() => rasterizer.Draw(pictures[0], 385, 10));
        }
        finally
        {
            foreach (var p in pictures) p.Dispose();
        }
    }

    [Fact]
    public void Rasters_are_premultiplied()
    {
        const string svg = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#ff0000' fill-opacity='0.5'/></svg>";
        using var pic = SvgPicture.Parse(svg, out _);
        var r = pic!.Rasterize(4, 4);
        // Half opacity gives about 0.5 × 255 = 128 in alpha and, once scaled, in red as well;
        // unscaled red would be 255.
        Assert.InRange(r.Rgba[3], 120, 135);
        Assert.InRange(r.Rgba[0], 120, 135); // red scaled by alpha
    }

    /// <summary>
    /// The last case is valid XML but has neither size nor content, so being well formed is not
    /// enough. A refusal means no picture plus an error text, not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not xml at all")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'></svg>")]
    public void Unreadable_svgs_are_refused(string text)
    {
        using var pic = SvgPicture.Parse(text, out var error);
        Assert.Null(pic);
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// Sizes round up to a multiple of 16 and stay between 16 and 2048: 100 / 16 = 6.25 goes up to
    /// 7 × 16 = 112. Not-a-number falls to the smallest bucket.
    /// </summary>
    [Theory]
    [InlineData(0f, 16)]
    [InlineData(1f, 16)]
    [InlineData(16f, 16)]
    [InlineData(16.1f, 32)]
    [InlineData(100f, 112)]
    [InlineData(2040f, 2048)]
    [InlineData(5000f, 2048)]
    [InlineData(float.NaN, 16)]
    public void Raster_sizes_are_bucketed(float pixels, int bucket) => Assert.Equal(bucket, RasterBuckets.Bucket(pixels));

    private static byte[] Unpremultiply(byte[] rgba)
    {
        // Works on a copy, so the caller's raster keeps its premultiplied bytes.
        var o = (byte[])rgba.Clone();
        for (var i = 0; i < o.Length; i += 4)
        {
            var a = o[i + 3];
            // Alpha 0 would divide by zero and has no colour to restore; at 255 the colour is
            // already right.
            if (a == 0 || a == 255) continue;
            // Undoes the scaling by alpha: red 64 at alpha 128 gives 64 × 255 / 128 = 127. The cap
            // keeps a colour byte larger than its alpha from wrapping round in the cast.
            for (var c = 0; c < 3; c++) o[i + c] = (byte)Math.Min(255, o[i + c] * 255 / a);
        }
        return o;
    }
}
