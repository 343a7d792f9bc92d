/*
 * Tests how pictures on disk become sprites: their size, name, path, cache identity, sheet cells,
 * and what is logged when a file is missing or bad. Tests write small SVG files into a fresh
 * temporary folder and load them through the engine's resources by a path below that folder. The
 * engine's log is checked as well as the sprite, because a failed load still returns a usable
 * placeholder.
 */
using System.Numerics;
using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Rendering;

public class SpriteLoadingTests
{
    /// <summary>
    /// Writes each file to art/Test/name.svg under a new temporary root and starts a headless
    /// engine reading from that root. Called without files it leaves the folder empty, which is how
    /// the missing-file cases are set up.
    /// </summary>
    private static (GameEngine engine, string root) Engine(params (string name, string svg)[] files)
    {
        var root = Directory.CreateTempSubdirectory("tendwell-art-").FullName;
        Directory.CreateDirectory(Path.Combine(root, "art", "Test"));
        foreach (var (name, svg) in files) File.WriteAllText(Path.Combine(root, "art", "Test", name + ".svg"), svg);
        return (new HeadlessHost().CreateEngine(new DirectoryAssetSource(root)), root);
    }

    /// <summary>
    /// A constant, so that the interpolated strings in the attributes below stay constant
    /// expressions.
    /// </summary>
    private const string Ns = "xmlns=\"http://www.w3.org/2000/svg\"";

    /// <summary>
    /// Explicit lengths win over the viewBox, and percentages fall back to it. With only one length
    /// given, the other follows the viewBox ratio: width 160 with a box of 80 × 40 gives height 160
    /// * 40 / 80 = 80. Units are converted at 96 pixels per inch, so 72pt and 1in are both 96.
    /// </summary>
    [Theory]
    [InlineData($"<svg {Ns} width=\"200\" height=\"100\"/>", 200f, 100f)]
    [InlineData($"<svg {Ns} width=\"64px\" height=\"32.5px\" viewBox=\"0 0 10 10\"/>", 64f, 32.5f)]
    [InlineData($"<svg {Ns} viewBox=\"0 0 300 120\"/>", 300f, 120f)]
    [InlineData($"<svg {Ns} viewBox=\"-10,-10,80,40\"/>", 80f, 40f)]
    [InlineData($"<svg {Ns} width=\"100%\" height=\"100%\" viewBox=\"0 0 90 45\"/>", 90f, 45f)]
    [InlineData($"<svg {Ns} width=\"160\" viewBox=\"0 0 80 40\"/>", 160f, 80f)]
    [InlineData($"<svg {Ns} width=\"72pt\" height=\"1in\"/>", 96f, 96f)]
    [InlineData($"<?xml version=\"1.0\"?><!DOCTYPE svg [<!ENTITY big \"x\">]><!-- c --><svg {Ns} width=\"10\" height=\"20\"><g/></svg>", 10f, 20f)]
    public void SizeComesFromWidthHeightOrViewBox(string svg, float w, float h)
    {
        var (engine, _) = Engine(("a", svg));
        var s = engine.Resources.LoadSprite("art/Test/a.svg");
        Assert.Equal(w, s.Size.X, 0.01f);
        Assert.Equal(h, s.Size.Y, 0.01f);
        Assert.Equal("art/Test/a.svg", s.Path);
        Assert.Equal("a", s.Name);
        // None of these forms, including the one with a document type declaration, may cause a log
        // entry.
        Assert.Empty(engine.Log.Entries);
    }

    [Fact]
    public void SpritesAreCachedByPathAndScale()
    {
        var (engine, _) = Engine(("a", $"<svg {Ns} width=\"50\" height=\"20\"/>"));
        var a = engine.Resources.LoadSprite("art/Test/a.svg");
        // The extension is optional, and both spellings must lead to the same cached object.
        Assert.Same(a, engine.Resources.LoadSprite("art/Test/a"));
        // Scale is part of the cache key. It multiplies the size, so 50 × 20 at scale 2 becomes
        // 100 × 40.
        var big = engine.Resources.LoadSprite("art/Test/a.svg", scale: 2f, pivot: new Vector2(0.5f, 0));
        Assert.NotSame(a, big);
        Assert.Equal(new Vector2(100, 40), big.Size);
        Assert.Equal(new Vector2(0.5f, 0), big.Pivot);
        Assert.True(engine.Resources.HasSprite("art/Test/a"));
    }

    /// <summary>
    /// Wraps another renderer and passes the drawing calls on, but records picture announcements in
    /// a list instead of forwarding them.
    /// </summary>
    private sealed class PreparingRenderer(IRenderer inner) : IRenderer
    {
        public readonly List<string> Prepared = new();
        public void BeginFrame(int width, int height, Color clear) => inner.BeginFrame(width, height, clear);
        public void DrawSprite(in SpriteDraw draw) => inner.DrawSprite(draw);
        public void DrawText(in TextDraw draw) => inner.DrawText(draw);
        public void PushClip(Rect screenRect) => inner.PushClip(screenRect);
        public void PopClip() => inner.PopClip();
        public void EndFrame() => inner.EndFrame();
        public Vector2 MeasureText(string text, float sizePixels) => inner.MeasureText(text, sizePixels);
        public void PreparePicture(string path) => Prepared.Add(path);
    }

    [Fact]
    public void EveryLoadOfAPictureTellsTheRendererSoAReloadedSceneHasItReadToo()
    {
        var root = Directory.CreateTempSubdirectory("tendwell-art-").FullName;
        Directory.CreateDirectory(Path.Combine(root, "art", "Test"));
        File.WriteAllText(Path.Combine(root, "art", "Test", "a.svg"), $"<svg {Ns} width=\"50\" height=\"20\"/>");
        var host = new HeadlessHost();
        var renderer = new PreparingRenderer(host);
        // The wrapper takes only the renderer's place; the headless host still serves audio, input
        // and platform.
        var engine = new GameEngine(new EngineServices
        {
            Renderer = renderer, Audio = host, Input = host, Platform = host, Assets = new DirectoryAssetSource(root),
        });
        engine.Resources.LoadSprite("art/Test/a");
        engine.Resources.LoadSprite("art/Test/a.svg"); // cached, told again
        engine.Resources.LoadSpriteSheet("art/Test/a", 2, 1);
        engine.Resources.LoadSprite("art/Test/missing"); // a placeholder has nothing to read
        // Three announcements for four loads: the first sprite, its cached repeat and the sheet.
        // The path is reported with its extension even when the load left it out.
        Assert.Equal(["art/Test/a.svg", "art/Test/a.svg", "art/Test/a.svg"], renderer.Prepared);
    }

    /// <summary>
    /// A null text means that no file is written. The others exist but are cut off, have the wrong
    /// root element, or give no size.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("broken", "<svg width=\"10\"")]
    [InlineData("html", "<html/>")]
    [InlineData("sizeless", $"<svg {Ns}/>")]
    public void MissingOrBadFilesGiveOneLogLineAndAPlaceholder(string name, string? svg)
    {
        var (engine, _) = svg == null ? Engine() : Engine((name, svg));
        var s = engine.Resources.LoadSprite($"art/Test/{name}.svg");
        engine.Resources.LoadSprite($"art/Test/{name}.svg");
        // The third request for the same bad path, this time as a sheet, must not add a second log
        // line.
        engine.Resources.LoadSpriteSheet($"art/Test/{name}.svg", 2, 2);
        // A null path marks the placeholder; its name still comes from the requested file.
        Assert.Null(s.Path);
        Assert.Equal(new Vector2(100, 100), s.Size);
        Assert.Equal(name, s.Name);
        Assert.Equal(LogLevel.Warning, Assert.Single(engine.Log.Entries).Level);
        Assert.Contains(name, engine.Log.Entries[0].Message);
    }

    [Fact]
    public void UnderStrictNamesAMissingPictureTemplateOrTextIsAnError()
    {
        var (engine, _) = Engine();
        // Strict names raise a missing resource from a warning to an error, one for each of the
        // three loads below. The template and text loads still return null rather than throw.
        engine.StrictNames = true;
        engine.Resources.LoadSprite("art/Test/missing.svg");
        Assert.Null(engine.Resources.LoadTemplate("Prefabs/Missing"));
        Assert.Null(engine.Resources.LoadText("Missing"));
        Assert.Equal([LogLevel.Error, LogLevel.Error, LogLevel.Error], engine.Log.Entries.Select(e => e.Level));
        Assert.True(engine.Dispatcher.StrictNames, "method names are held to it too");
    }

    [Fact]
    public void SheetFramesShareThePathWithTheirOwnCells()
    {
        var (engine, _) = Engine(("sheet", $"<svg {Ns} width=\"400\" height=\"200\"/>"));
        // Four columns and two rows cut 400 × 200 into cells of 100 × 100, numbered left to right
        // from the top row.
        var frames = engine.Resources.LoadSpriteSheet("art/Test/sheet.svg", 4, 2);
        Assert.Equal(8, frames.Count);
        Assert.All(frames, f => { Assert.Equal("art/Test/sheet.svg", f.Path); Assert.Equal(new Vector2(100, 100), f.Size); });
        // Source rectangles are fractions of the sheet with y measured from the bottom, so the top
        // row starts at y = 0.5. Frame 5 is column 1 of the lower row, at x = 1/4 and y = 0.
        Assert.Equal(new Rect(0, 0.5f, 0.25f, 0.5f), frames[0].SourceRect);   // top-left
        Assert.Equal(new Rect(0.75f, 0.5f, 0.25f, 0.5f), frames[3].SourceRect);
        Assert.Equal(new Rect(0.25f, 0, 0.25f, 0.5f), frames[5].SourceRect);  // second row, second column
        Assert.Equal("sheet_5", frames[5].Name);
        Assert.Same(frames, engine.Resources.LoadSpriteSheet("art/Test/sheet.svg", 4, 2));

        // Named frames are given in pixels from the top-left corner, then turned into bottom-up
        // fractions: x = 100/400 = 0.25, width = 300/400 = 0.75, height = 50/200 = 0.25, y = 1 -
        // 50/200 = 0.75.
        var named = engine.Resources.LoadSpriteFrames("art/Test/sheet.svg", new Dictionary<string, Rect>
        {
            ["wide"] = new(100, 0, 300, 50),
        });
        Assert.Equal(new Vector2(300, 50), named["wide"].Size);
        Assert.Equal(new Rect(0.25f, 0.75f, 0.75f, 0.25f), named["wide"].SourceRect);
    }
}
