/*
 * Checks what the UI hands to the renderer: the quad and texture part of each sprite, the drawing
 * order, the alpha and the memory used per frame. Most tests build a scene with UiFixture, step a
 * frame and read the lists of RecordingRenderer, which hold the latest frame only. A test that
 * changes something must therefore step again and fetch the draw anew. The allocation test
 * differs: it calls the UI's pointer and render steps directly, so that the rest of the engine
 * stays out of the measurement.
 */
using System.Numerics;

namespace Tendwell.Engine.Tests.Ui;

public class UiRenderTests
{
    /// <summary>
    /// Takes a point of the unit square to screen pixels through the draw's transform: (0, 0) is
    /// the quad's lower-left corner and (1, 1) its upper-right one.
    /// </summary>
    private static Vector2 Map(in SpriteDraw d, float x, float y) => Vector2.Transform(new Vector2(x, y), d.Transform);

    [Fact]
    public void SpriteDrawMapsTheUnitSquareToTheScreenQuad()
    {
        var f = new UiFixture(1080, 1920);
        var canvas = f.Canvas();
        var box = UiFixture.Box(canvas, "Box", new Vector2(100, 0), new Vector2(100, 50));
        f.Step();
        var d = f.Renderer.Sprites.Single();
        Assert.Same(Sprite.White, d.Sprite);
        // Centre 540 + 150 = 690, half size 75 × 37.5 (scale 1.5).
        RectLayoutTests.AssertNear(new Vector2(615, 922.5f), Map(d, 0, 0));
        RectLayoutTests.AssertNear(new Vector2(765, 997.5f), Map(d, 1, 1));

        box.RectTransform!.LocalEulerAngles = new Vector3(0, 0, 90);
        box.RectTransform.LocalScale = new Vector3(2, 2, 1);
        f.Step();
        d = f.Renderer.Sprites.Single();
        // Rotated a quarter turn about its centre and doubled: the bottom-left corner goes to bottom-right.
        RectLayoutTests.AssertNear(new Vector2(690 + 75, 960 - 150), Map(d, 0, 0), 0.05f);
    }

    [Fact]
    public void FillsSetTheUvAndTheQuad()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        // The source rect is the right half of the picture, so a fill has to cut its share out of
        // that half and not out of the whole.
        var sprite = new Sprite("art/bar.svg", new Vector2(50, 10), sourceRect: new Rect(0.5f, 0, 0.5f, 1));
        var img = UiFixture.Box(canvas, "Bar", Vector2.Zero, new Vector2(200, 20)).GetComponent<Image>()!;
        img.Sprite = sprite;
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = 0.25f;
        f.Step();
        var d = f.Renderer.Sprites.Single();
        // A quarter of the 0.5 wide source is 0.125. The quad shrinks alike: the bar starts at 360
        // - 100 = 260 and a quarter of 200 ends it at 310.
        RectLayoutTests.AssertRect(new Rect(0.5f, 0, 0.125f, 1), d.Uv);
        RectLayoutTests.AssertNear(new Vector2(260, 630), Map(d, 0, 0));
        RectLayoutTests.AssertNear(new Vector2(310, 650), Map(d, 1, 1));

        // For a vertical fill origin 1 is the top, so half a fill keeps the upper half of the
        // source, from v 0.5 up.
        img.FillOrigin = 1;
        img.FillMethod = FillMethod.Vertical;
        img.FillAmount = 0.5f;
        f.Step();
        d = f.Renderer.Sprites.Single();
        RectLayoutTests.AssertRect(new Rect(0.5f, 0.5f, 0.5f, 0.5f), d.Uv);

        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.6f;
        f.Step();
        // 0.6 of a turn reaches into the third quarter (0.6 × 4 = 2.4), and three draws are
        // expected.
        Assert.Equal(3, f.Renderer.Sprites.Count);
        img.FillAmount = 0f;
        f.Step();
        Assert.Empty(f.Renderer.Sprites);
    }

    [Fact]
    public void PreserveAspectShrinksTheQuad()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var img = UiFixture.Box(canvas, "Pic", Vector2.Zero, new Vector2(200, 200)).GetComponent<Image>()!;
        img.Sprite = new Sprite("art/wide.svg", new Vector2(100, 50));
        img.PreserveAspect = true;
        f.Step();
        var d = f.Renderer.Sprites.Single();
        // A 2:1 sprite in a 200 × 200 box keeps the full width and becomes 100 high, centred on y
        // 640: 590 to 690.
        RectLayoutTests.AssertNear(new Vector2(260, 590), Map(d, 0, 0));
        RectLayoutTests.AssertNear(new Vector2(460, 690), Map(d, 1, 1));
    }

    [Fact]
    public void OrderAlphaAndTransparency()
    {
        var f = new UiFixture();
        // The canvas with the higher order is created first, so creation order alone would give
        // the wrong result.
        var top = f.Canvas("Top", order: 3);
        var bottom = f.Canvas("Bottom", order: 1);
        var a = UiFixture.Box(bottom, "A", Vector2.Zero, new Vector2(10, 10));
        a.GetComponent<Image>()!.Sprite = new Sprite("a.svg", new Vector2(1, 1));
        var b = UiFixture.Box(a, "B", Vector2.Zero, new Vector2(10, 10));
        b.GetComponent<Image>()!.Sprite = new Sprite("b.svg", new Vector2(1, 1));
        var c = UiFixture.Box(bottom, "C", Vector2.Zero, new Vector2(10, 10));
        c.GetComponent<Image>()!.Sprite = new Sprite("c.svg", new Vector2(1, 1));
        var t = UiFixture.Box(top, "T", Vector2.Zero, new Vector2(10, 10));
        t.GetComponent<Image>()!.Sprite = new Sprite("t.svg", new Vector2(1, 1));
        var label = top.AddChild("Label");
        var text = label.AddComponent<Text>();
        text.Content = "Hello";
        text.FontSize = 40;
        f.Step();
        // Canvases draw by rising order, and inside one a parent comes before its children and
        // those before the parent's next sibling: B, a child of A, is drawn before C.
        Assert.Equal(new[] { "sprite a", "sprite b", "sprite c", "sprite t", "text Hello" }, f.Renderer.Calls);
        Assert.Equal(40f, f.Renderer.Texts[0].SizePixels, 3);

        // A nested canvas that overrides sorting draws with its own order.
        var nested = bottom.AddChild("Nested");
        var nc = nested.AddComponent<Canvas>();
        nc.OverrideSorting = true;
        nc.SortingOrder = 10;
        var n = UiFixture.Box(nested, "N", Vector2.Zero, new Vector2(10, 10));
        n.GetComponent<Image>()!.Sprite = new Sprite("n.svg", new Vector2(1, 1));
        f.Step();
        Assert.Equal("sprite n", f.Renderer.Calls[^1]);

        // Group alpha multiplies in; a fully transparent graphic draws nothing.
        a.AddComponent<CanvasGroup>().Alpha = 0.5f;
        a.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.5f);
        c.GetComponent<Image>()!.Color = Color.Clear;
        f.Step();
        // A has its own 0.5 times the group's 0.5. B is opaque itself but sits under A, so it gets
        // the group's 0.5 alone.
        Assert.Equal(0.25f, f.Renderer.Sprites[0].Tint.A, 3);
        Assert.Equal(0.5f, f.Renderer.Sprites[1].Tint.A, 3);
        Assert.DoesNotContain("sprite c", f.Renderer.Calls);
    }

    [Fact]
    public void SteadyStateFramesDoNotAllocateInTheUi()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        for (var i = 0; i < 20; i++)
        {
            var o = UiFixture.Box(canvas, "B" + i, new Vector2(0, i * 20 - 200), new Vector2(300, 18));
            o.AddComponent<Button>();
            var t = o.AddChild("T").AddComponent<Text>();
            t.Content = "Item " + i;
        }
        var list = canvas.AddChild("List");
        list.AddComponent<VerticalLayoutGroup>();
        for (var i = 0; i < 5; i++) UiFixture.Box(list, "L" + i, Vector2.Zero, new Vector2(50, 50));
        // The screen's centre, where button B10 sits (10 × 20 - 200 = 0), so the pointer steps
        // have UI under them to work on.
        f.Host.PointerPosition = new Vector2(360, 640);
        // Warm-up: these frames and the two direct calls after them let first-time work such as
        // layout and buffer growth happen before the measurement.
        f.Step(5);
        var ui = f.Engine.Ui;
        ui.ProcessPointer();
        ui.Render(f.Renderer);
        // Stops the recorder from building strings and filling lists, which would otherwise count
        // as memory used by the UI.
        f.Renderer.RecordCalls = false;
        f.Renderer.Count = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) ui.ProcessPointer();
        var mid = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            f.Renderer.Calls.Clear(); f.Renderer.Sprites.Clear(); f.Renderer.Texts.Clear();
            ui.Render(f.Renderer);
        }
        // Covers both loops, and is read before the asserts because their message strings allocate
        // as well.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(mid - before < 512, $"{mid - before} bytes allocated in 10 pointer steps");
        Assert.True(allocated < 1024, $"{allocated} bytes allocated in 10 UI frames");
        // Shows that the measured frames really drew: 20 buttons with an image and a text each
        // make 40, the five list items bring it to 45, and the list object itself has no image.
        Assert.Equal(10 * 45, f.Renderer.Count);
    }
}
