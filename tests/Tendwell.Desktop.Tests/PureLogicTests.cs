/*
 * Checks the desktop code that can run without opening a window: letterbox geometry and mouse
 * mapping, link filtering, command-line parsing, the data folder, line breaking, shelf packing and
 * glyph pixels. Most tests are tables of inputs with results worked out by hand, and the classes
 * share no state. Where a table would not reach far enough, a test checks properties instead, such
 * as fit, centring or the absence of overlap.
 */
using System.Numerics;

namespace Tendwell.Desktop.Tests;

/// <summary>
/// Two coordinate systems meet here: window positions run down from the top left, viewport
/// positions run up from the bottom left of the game area.
/// </summary>
public class LetterboxTests
{
    /// <summary>
    /// For 1920 by 1080 the height limits: 1080 × 9/16 = 607.5 becomes 608, and the 1312 left over
    /// gives bars of 656. For 720 by 2000 the width limits: the height is 1280 and the bars are
    /// 360.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]     // exactly 9:16
    [InlineData(1920, 1080, 656, 0, 608, 1080)]  // landscape: bars left and right
    [InlineData(720, 2000, 0, 360, 720, 1280)]   // very tall: bars above and below
    [InlineData(1000, 1280, 140, 0, 720, 1280)]  // a bit wide
    [InlineData(972, 1728, 0, 0, 972, 1728)]     // 90 % of a 1080x1920 monitor
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void Viewport_is_the_largest_centred_9_16_rectangle(int ww, int wh, int x, int y, int w, int h) =>
        Assert.Equal(new Viewport(x, y, w, h), Letterbox.Compute(ww, wh));

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(333, 1000)]
    [InlineData(1081, 1920)]
    public void Viewport_fits_inside_the_window_and_keeps_the_shape(int ww, int wh)
    {
        var v = Letterbox.Compute(ww, wh);
        Assert.True(v.X >= 0 && v.Y >= 0 && v.X + v.Width <= ww && v.Y + v.Height <= wh);
        // Whole pixels cannot hold the shape exactly: 608/1080 is 0.563, not 0.5625.
        Assert.InRange(v.Width / (double)v.Height, 9 / 16.0 - 0.01, 9 / 16.0 + 0.01);
        // One side must fill the window; otherwise any small centred rectangle would pass.
        Assert.True(v.Width == ww || v.Height == wh);
        // An odd remainder cannot be halved, so the two bars may differ by one pixel: a 1080 wide
        // viewport in 1081 leaves 0 and 1.
        Assert.InRange(v.X - (ww - v.X - v.Width), -1, 1);
        Assert.InRange(v.Y - (wh - v.Y - v.Height), -1, 1);
    }

    /// <summary>
    /// The share is taken of the game's height, not the window's. In 720 by 1280 the game gets
    /// about 1280 / 1.078 = 1187 pixels, so its width is about 668, the strip takes 92, and (720 -
    /// 668) / 2 = 26 is left at each side.
    /// </summary>
    [Theory]
    // share 100/1280: a 9:16 game area with the banner's strip below it (or above it)
    [InlineData(720, 1380, false, 0, 0, 720, 1380, 100, 0)]   // exactly game plus strip
    [InlineData(720, 1280, false, 26, 0, 668, 1280, 92, 0)]   // a 9:16 window: the game narrows to leave the strip
    [InlineData(720, 1280, true, 26, 0, 668, 1280, 0, 92)]
    [InlineData(1920, 1080, false, 678, 0, 563, 1080, 79, 0)]
    public void The_strip_is_kept_beside_a_9_16_game_area(int ww, int wh, bool above, int x, int y, int w, int h, int below, int over)
    {
        var v = Letterbox.Compute(ww, wh, 100f / 1280f, above);
        Assert.Equal(new Viewport(x, y, w, h, below, over), v);
        // Height includes the strip while GameHeight leaves it out: 668 / (1280 - 92) is 0.562,
        // whereas 668 / 1280 would miss the range.
        Assert.InRange(v.Width / (double)v.GameHeight, 9 / 16.0 - 0.01, 9 / 16.0 + 0.01);
    }

    [Fact]
    public void The_mouse_maps_to_the_game_area_and_the_strip_below_it_is_negative()
    {
        // The strip is the lowest 100 of 1380 pixels, so the game's bottom edge is at window y
        // 1280, and y 1330 maps to 1280 - 1330 = -50.
        var vp = new Viewport(0, 0, 720, 1380, Below: 100);
        Assert.Equal(new Vector2(10, 0), Letterbox.WindowToViewport(new Vector2(10, 1280), vp));   // bottom of the game area
        Assert.Equal(new Vector2(10, 1280), Letterbox.WindowToViewport(new Vector2(10, 0), vp));   // its top
        Assert.Equal(new Vector2(10, -50), Letterbox.WindowToViewport(new Vector2(10, 1330), vp)); // on the banner
    }

    /// <summary>
    /// Neither side may become 0, even for a window without size, so the shape can still be divided
    /// out.
    /// </summary>
    [Fact]
    public void Zero_window_gives_a_one_pixel_viewport() => Assert.Equal(new Viewport(0, 0, 1, 1), Letterbox.Compute(0, 0));

    /// <summary>
    /// x loses the left bar and y is flipped: (960, 540) gives 960 - 656 = 304 and 1080 - 540 =
    /// 540. Positions in a bar are not clamped, so callers see a negative x there.
    /// </summary>
    [Theory]
    // viewport at (656,0) 608x1080 in a 1920x1080 window
    [InlineData(656, 1080, 0, 0)]       // window bottom-left of the viewport → origin
    [InlineData(656, 0, 0, 1080)]       // top-left of the viewport
    [InlineData(1264, 0, 608, 1080)]    // top-right
    [InlineData(960, 540, 304, 540)]    // centre
    [InlineData(100, 540, -556, 540)]   // in the left bar: outside the viewport
    public void Mouse_maps_to_viewport_pixels_with_origin_bottom_left(float mx, float my, float vx, float vy)
    {
        var vp = Letterbox.Compute(1920, 1080);
        Assert.Equal(new Vector2(vx, vy), Letterbox.WindowToViewport(new Vector2(mx, my), vp));
    }

    /// <summary>
    /// 1080 × 0.9 = 972 high, and 972 × 9/16 = 546.75 becomes 547 wide. On 800 by 3000 the width
    /// limits instead: 800 × 0.9 = 720, hence 1280 high. A monitor reported as 0 by 0 gets the
    /// fixed size 540 by 960.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 547, 972)]
    [InlineData(1080, 1920, 972, 1728)]
    [InlineData(0, 0, 540, 960)]
    [InlineData(800, 3000, 720, 1280)]
    public void Initial_window_is_90_percent_of_the_monitor_height(int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), Letterbox.InitialWindowSize(mw, mh));
}

public class UrlFilterTests
{
    /// <summary>
    /// A link needs the http or https scheme in any case, then two slashes and a host. Spaces, line
    /// breaks, double quotes and backticks are refused wherever they stand, and null or blank text
    /// gives false rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.com", true)]
    [InlineData("http://example.com/path?q=1&r=2#frag", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("https://example.com/a;b", true)]          // a shell metacharacter is harmless: one argv entry, no shell
    [InlineData("https://example.com/$(reboot)", true)]     // likewise passed literally
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:a@b.c", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("/relative/path", false)]
    [InlineData("example.com", false)]
    [InlineData("//example.com", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    [InlineData("https://exa mple.com", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\nrm -rf /", false)]
    [InlineData("https://example.com/\"; rm -rf ~", false)]
    [InlineData("https://example.com/`id`", false)]
    [InlineData("-https://example.com", false)]
    [InlineData("--help", false)]
    [InlineData("http:example.com", false)]
    [InlineData("https://", false)]
    public void Only_absolute_web_links_open(string? url, bool openable) => Assert.Equal(openable, UrlFilter.IsOpenable(url));

    [Fact]
    public void Refused_links_never_start_a_process()
    {
        var started = new List<string>();
        // The delegate stands where a process would be started: it records the link and returns
        // null, so the test opens no browser.
        var platform = new DesktopPlatform(Directory.CreateTempSubdirectory("tw-url-").FullName, null!,
            url => { started.Add(url); return null; }) { Log = _ => { } };
        platform.OpenUrl("file:///etc/passwd");
        platform.OpenUrl("javascript:alert(1)");
        platform.OpenUrl("https://example.com/ok");
        // The whole list is compared, so a platform that opened nothing would fail as well.
        Assert.Equal(new[] { "https://example.com/ok" }, started);
    }
}

public class CommandLineTests
{
    [Fact]
    public void No_arguments_are_fine()
    {
        // Success is a non-null result with a null error; a refusal is the reverse, as the bad
        // arguments below show.
        var c = CommandLine.Parse(Array.Empty<string>(), out var error);
        Assert.NotNull(c);
        Assert.Null(error);
        Assert.Null(c!.Scene);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var c = CommandLine.Parse(new[] { "--scene", "Hub", "--screenshot", "/tmp/a.png", "--quit-after", "2.5", "--data-dir", "/tmp/d",
            "--tap", "1:Canvas/OpenMouthButton", "--tap", "2.5:A:B" }, out _);
        // Only the first colon separates time from path, so 2.5:A:B keeps A:B whole.
        Assert.Equal([(1f, "Canvas/OpenMouthButton"), (2.5f, "A:B")], c!.Taps);
        // Equality covers the remaining options at once; Taps is borrowed from c because its
        // contents were compared just before.
        Assert.Equal(new CommandLine { Scene = "Hub", Screenshot = "/tmp/a.png", QuitAfterSeconds = 2.5f, DataDir = "/tmp/d", Taps = c.Taps }, c);
    }

    [Fact]
    public void A_road_script_and_its_pictures_folder_are_read()
    {
        var c = CommandLine.Parse(["--play", "roads/ear.play", "--shots", "shots/ear"], out var error);
        Assert.Equal(new CommandLine { Play = "roads/ear.play", Shots = "shots/ear" }, c);
        Assert.Null(error);
    }

    [Fact]
    public void Several_road_scripts_play_in_turn()
    {
        // The first script goes to Play and the later ones to ThenPlay in the order given; a
        // repeated name is kept and plays again.
        var c = CommandLine.Parse(["--play", "a.play", "--play", "b.play", "--play", "a.play"], out var error);
        Assert.Null(error);
        Assert.Equal("a.play", c!.Play);
        Assert.Equal(["b.play", "a.play"], c.ThenPlay);
    }

    /// <summary>
    /// Covers unknown names, missing values, malformed or negative times, and options that exclude
    /// each other. An option's name is not taken as a value either: --data-dir followed by --scene
    /// is refused, not read as a folder.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("extra")]
    [InlineData("--scene")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--data-dir", "--scene")]
    [InlineData("--tap", "Canvas/Button")]
    [InlineData("--tap", "soon:Canvas/Button")]
    [InlineData("--tap", "1:")]
    [InlineData("--tap", ":Canvas/Button")]
    [InlineData("--play")]
    [InlineData("--shots", "shots")] // pictures of steps need a script
    [InlineData("--play", "a.play", "--quit-after", "3")] // a script runs to its end
    [InlineData("--play", "a.play", "--tap", "1:Canvas/Button")]
    [InlineData("--play", "a.play", "--screenshot", "a.png")]
    [InlineData("--play", "a.play", "--play", "b.play", "--shots", "shots")] // one folder of pictures, one script
    public void Bad_arguments_are_refused(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Data_folder_prefers_the_override_then_xdg()
    {
        Assert.Equal(Path.GetFullPath("/tmp/x"), DataFolders.Resolve("/tmp/x"));
        // Variables belong to the whole process, so the test reads this one without changing it,
        // and a run covers whichever branch its environment selects. A relative path counts as
        // unset and leads to the folder under the user's profile.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var expected = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, "tendwell")
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "tendwell");
        Assert.Equal(expected, DataFolders.Resolve(null));
    }
}

public class TextLayoutTests
{
    /// <summary>
    /// Ten units a character turns widths into character counts: 75 holds seven, so "one two" at 70
    /// fits and a further word does not.
    /// </summary>
    private static float Measure(string s) => s.Length * 10f;

    [Fact]
    public void Lines_break_at_newlines() =>
        Assert.Equal(new[] { "ab", "cd" }, TextLayout.Lines("ab\ncd", float.PositiveInfinity, Measure));

    [Fact]
    public void Lines_wrap_at_spaces_to_the_width() =>
        Assert.Equal(new[] { "one two", "three" }, TextLayout.Lines("one two three", 75, Measure));

    /// <summary>
    /// A word is not split even when it is wider than the line: 100 units against 30 here.
    /// </summary>
    [Fact]
    public void A_long_word_stays_whole() =>
        Assert.Equal(new[] { "abcdefghij" }, TextLayout.Lines("abcdefghij", 30, Measure));

    // Lines are ranges of the text: breaks, runs of spaces and spaces at the ends land where whole strings did.
    [Theory]
    [InlineData("a\r\nb", 1000f, "a|b")]
    [InlineData("a\rb", 1000f, "a\rb")]
    [InlineData("one  two", 35f, "one|two")]
    [InlineData("one  two", 45f, "one |two")]
    [InlineData(" one two ", 35f, "one|two|")]
    [InlineData("one two\n\nthree four", 75f, "one two||three|four")]
    [InlineData("", 10f, "")]
    public void Lines_are_ranges_of_the_text(string text, float width, string expected)
    {
        // Spaces at a break stay only while they fit: at 45, "one " measures 40 and keeps one of
        // its two spaces, while at 35 only "one" fits. An empty line, or an empty text, still
        // counts as a line.
        Assert.Equal(expected, string.Join("|", TextLayout.Lines(text, width, Measure)));
        var ranges = new List<(int Start, int Length)>();
        // This form measures by start and length and fills the caller's list with ranges; cut out
        // of the text, they must give the same lines as above.
        TextLayout.LineRanges(text, width, (start, length) => length * 10f, ranges);
        Assert.Equal(expected, string.Join("|", ranges.Select(r => text.Substring(r.Start, r.Length))));
    }

    /// <summary>
    /// Sizes go up to the next bucket, 20 to 24, while 48 is a bucket already; 16 and 160 bound the
    /// result at either end.
    /// </summary>
    [Theory]
    [InlineData(1f, 16)]
    [InlineData(20f, 24)]
    [InlineData(48f, 48)]
    [InlineData(500f, 160)]
    public void Fonts_are_loaded_per_size_bucket(float size, int bucket) => Assert.Equal(bucket, RaylibRenderer.FontBucket(size));
}

public class ShelfPackerTests
{
    [Fact]
    public void Pictures_never_overlap_keep_their_gap_and_stay_on_the_page()
    {
        var packer = new ShelfPacker(256, 2);
        // The fixed seed repeats the same sizes, so a failure can be reproduced.
        var random = new Random(3);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 200; i++)
        {
            int w = random.Next(1, 80), h = random.Next(1, 80);
            // Null means no room for this size; a smaller picture later may still fit, so the loop
            // goes on.
            if (packer.Insert(w, h) is not { } at) continue;
            Assert.InRange(at.X + w, 1, 256);
            Assert.InRange(at.Y + h, 1, 256);
            foreach (var p in placed)
                Assert.False(at.X < p.X + p.W + 2 && p.X < at.X + w + 2 && at.Y < p.Y + p.H + 2 && p.Y < at.Y + h + 2, $"{(at.X, at.Y, w, h)} touches {p}");
            placed.Add((at.X, at.Y, w, h));
        }
        // Without this, a packer that refused everything would pass.
        Assert.True(placed.Count > 10);
    }

    /// <summary>
    /// Empty pictures are refused, and so is a width of 255, as 255 + 2 = 257 exceeds the page's
    /// 256.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(255, 10)] // no room for its gap
    public void Pictures_that_cannot_fit_are_refused(int w, int h) => Assert.Null(new ShelfPacker(256, 2).Insert(w, h));

    [Fact]
    public void A_full_page_says_so()
    {
        var packer = new ShelfPacker(64, 2);
        var count = 0;
        while (packer.Insert(30, 30) != null) count++;
        // Each picture takes 30 + 2 = 32, so a page of 64 holds two rows of two.
        Assert.Equal(4, count);
    }
}

public class GlyphPixelsTests
{
    // A 2 × 1 glyph of coverage 10 and 200, in grey-alpha (coverage the second byte), grey and RGBA pixels.
    [Theory]
    [InlineData(2, 1, new byte[] { 255, 10, 255, 200 })]
    [InlineData(1, 0, new byte[] { 10, 200 })]
    [InlineData(4, 3, new byte[] { 255, 255, 255, 10, 255, 255, 255, 200 })]
    public void A_glyph_lands_premultiplied_white_inside_a_transparent_border(int bytesPerPixel, int alphaAt, byte[] pixels)
    {
        const int pad = 1;
        // With a border of 1, the 2 by 1 glyph becomes 4 by 3 pixels of four bytes, 48 in all; the
        // 8 bytes beyond reveal a write past the end.
        var rgba = new byte[GlyphPixels.Size(2, 1, pad) + 8];
        Array.Fill(rgba, (byte)99); // what the buffer held before: the border must not keep it
        GlyphPixels.Padded(pixels, 2, 1, bytesPerPixel, alphaAt, pad, rgba);
        // A row is 4 pixels wide, border included, so pixel (2, 1) starts at byte (4 + 2) × 4 =
        // 24.
        byte[] Pixel(int x, int y) => rgba.AsSpan((y * 4 + x) * 4, 4).ToArray();
        // Premultiplied white carries the coverage in all four channels, whichever of the three
        // layouts it came from.
        Assert.Equal(new byte[] { 10, 10, 10, 10 }, Pixel(1, 1));
        Assert.Equal(new byte[] { 200, 200, 200, 200 }, Pixel(2, 1));
        foreach (var (x, y) in new[] { (0, 0), (3, 0), (0, 1), (3, 1), (0, 2), (2, 2) })
            Assert.Equal(new byte[4], Pixel(x, y));
        Assert.Equal(99, rgba[^1]); // nothing past the glyph's rectangle is written
    }
}
