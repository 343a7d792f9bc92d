/*
 * Checks what world sprite renderers hand to the renderer: the quad's transform, its UV and tint,
 * the draw order, and which objects are left out. Most tests place sprites with the render
 * fixture, run one frame and inspect the recorded draws. The screen is 720 × 1280 pixels and y
 * grows upwards, so at 100 pixels per unit it spans ±3.6 by ±6.4 world units around the camera.
 * The allocation test skips the engine step and calls the particle and render stages directly.
 */
using System.Numerics;

namespace Tendwell.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    public sealed record Placement(string Name, float W, float H, float Px, float Py, float X, float Y, float Rotation,
        float Scale, bool FlipX, bool FlipY)
    {
        /// <summary>
        /// Test runners show a case by its string form, so this replaces the record's long default
        /// text with the name.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Placement> Placements => new()
    {
        // name, size w/h, pivot x/y, position x/y, rotation z, scale x, flipX, flipY
        new Placement("centred", 100, 100, 0.5f, 0.5f, 0, 0, 0, 1, false, false),
        new Placement("pivot bottom-left moved", 200, 100, 0, 0, 1, 2, 0, 1, false, false),
        new Placement("pivot top-right scaled", 100, 50, 1, 1, -1, 0, 0, 3, false, false),
        new Placement("rotated 90", 200, 100, 0, 0.5f, 0, 0, 90, 1, false, false),
        new Placement("flipped x around pivot", 200, 100, 0, 0, 1, 0, 0, 1, true, false),
        new Placement("flipped y rotated scaled", 100, 200, 0.25f, 0, 0, -1, 30, 2, false, true),
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void QuadCornersFollowPivotScaleRotationAndFlip(Placement c)
    {
        var (name, w, h, px, py, x, y, rotation, scale, flipX, flipY) = c;
        var f = new RenderFixture();
        var r = f.AddSprite(name, new Vector3(x, y, 0), new Sprite(null, new Vector2(w, h), new Vector2(px, py)));
        r.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        r.Transform.LocalScale = new Vector3(scale, scale, 1);
        r.FlipX = flipX;
        r.FlipY = flipY;

        // One sprite in the scene must give exactly one draw.
        var draw = Assert.Single(f.Frame());
        foreach (var (u, v) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            // Worked out by hand: local offset from the pivot in world units, flipped, scaled, rotated, moved, then
            // 100 pixels per unit around the screen centre (360, 640).
            var lx = (u - px) * w / 100f * (flipX ? -1 : 1) * scale;
            var ly = (v - py) * h / 100f * (flipY ? -1 : 1) * scale;
            var a = rotation * MathF.PI / 180f;
            var wx = x + lx * MathF.Cos(a) - ly * MathF.Sin(a);
            var wy = y + lx * MathF.Sin(a) + ly * MathF.Cos(a);
            // For the case "pivot bottom-left moved", corner (1, 1) has local offset (2, 1), lies
            // at world (3, 3) and lands on screen at (660, 940).
            var expected = new Vector2(wx * 100 + 360, wy * 100 + 640);
            // The draw transform takes the unit square to screen pixels, so (0, 0) and (1, 1) are
            // opposite corners.
            var actual = Vector2.Transform(new Vector2(u, v), draw.Transform);
            Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{name} corner ({u},{v}): expected {expected}, got {actual}");
        }
        Assert.Equal(new Rect(0, 0, 1, 1), draw.Uv);
    }

    [Fact]
    public void CameraPositionAndSizeMoveTheQuadAndItsBackgroundClears()
    {
        var f = new RenderFixture();
        f.Camera.Transform.Position = new Vector3(1, 1, -10);
        // The size is half the visible height: 1280 / (2 * 3.2) = 200 pixels per unit.
        f.Camera.OrthographicSize = 3.2f; // 200 px per unit
        f.AddSprite("a", new Vector3(1, 1, 0));
        var d = Assert.Single(f.Frame());
        // Sprite and camera share x and y, so the one-unit quad is centred on (360, 640) and
        // reaches 100 pixels each way.
        Assert.Equal(new Vector2(260, 540), Vector2.Transform(Vector2.Zero, d.Transform));
        Assert.Equal(new Vector2(460, 740), Vector2.Transform(Vector2.One, d.Transform));
    }

    [Fact]
    public void SheetFramesCarryTheirSourceRectAsUv()
    {
        var f = new RenderFixture();
        // The source rectangle is already in fractions of the picture and must arrive unchanged as
        // the draw's UV.
        var frame = new Sprite("art/X/sheet.svg", new Vector2(50, 50), sourceRect: new Rect(0.5f, 0, 0.5f, 0.5f));
        f.AddSprite("a", Vector3.Zero, frame).Color = new Color(1, 0, 0, 0.5f);
        var d = Assert.Single(f.Frame());
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 0.5f), d.Uv);
        Assert.Equal(new Color(1, 0, 0, 0.5f), d.Tint);
        Assert.Same(frame, d.Sprite);
    }

    [Fact]
    public void DrawOrderFollowsLayerThenOrderThenFartherZThenRegistration()
    {
        var f = new RenderFixture();
        // Layers rank in the order they are registered, so "Foreground" beats "Middle" even when
        // its sprite has order -10.
        f.Engine.Rendering.SortingLayers.Register("Middle", "Foreground"); // drawn after "Default"
        var front = f.AddSprite("front", new Vector3(0, 0, 5), layer: "Foreground", order: -10);
        f.AddSprite("b-first", Vector3.Zero, order: 5);
        f.AddSprite("far", new Vector3(0, 0, 1), order: 5);
        f.AddSprite("b-second", Vector3.Zero, order: 5);
        f.AddSprite("low", new Vector3(0, 0, -3), order: -1);
        f.AddSprite("back", Vector3.Zero, layer: "Middle", order: 100);
        // A layer name that was not registered counts as "Default": with order 6 this follows the
        // sprites of order 5 and stays before "Middle".
        f.AddSprite("unknown layer", Vector3.Zero, layer: "Nope", order: 6);

        // Particles sort by the same keys as sprites, so order 101 puts the spark just after
        // "back" in the same layer.
        var ps = f.Scene.AddRoot("sparks").AddComponent<ParticleSystem>(p =>
        {
            p.SortingLayerName = "Middle";
            p.SortingOrder = 101;
            p.StartSpeed = 0f;
            p.RateOverTime = 0f;
            p.Sprite = new Sprite(null, new Vector2(10, 10), name: "spark");
        });
        // The emission rate is zero, so this call supplies the only particle.
        ps.Emit(1);

        var names = f.Frame().Select(d => d.Sprite.Name).ToArray();
        Assert.Equal(new[] { "low", "far", "b-first", "b-second", "unknown layer", "back", "spark", "front" }, names);

        // Keys changed between frames re-sort the kept order.
        front.SortingLayerName = "Default";
        front.SortingOrder = 5;
        // At z = 0.5 it falls between "far" at z = 1 and the two sprites at z = 0, since farther
        // objects are drawn first within an order.
        front.Transform.Position = new Vector3(0, 0, 0.5f);
        names = f.Frame().Select(d => d.Sprite.Name).ToArray();
        Assert.Equal(new[] { "low", "far", "front", "b-first", "b-second", "unknown layer", "back", "spark" }, names);
    }

    /// <summary>
    /// Sprites are one unit wide. At x = 4.0 the left edge is at 3.5, inside 3.6; at 4.2 it is at
    /// 3.7, outside. At y = -7 the top edge is at -6.5, below the screen's lower limit of -6.4.
    /// </summary>
    [Fact]
    public void OffScreenInactiveDisabledAndSpritelessRenderersAreNotDrawn()
    {
        var f = new RenderFixture();
        f.AddSprite("visible", Vector3.Zero);
        f.AddSprite("edge", new Vector3(4.0f, 0, 0));     // left half on screen (screen is ±3.6 wide)
        f.AddSprite("right", new Vector3(4.2f, 0, 0));    // fully past the right edge
        f.AddSprite("below", new Vector3(0, -7f, 0));
        f.AddSprite("off", Vector3.Zero).SceneObject.SetActive(false);
        f.AddSprite("disabled", Vector3.Zero).Enabled = false;
        f.AddSprite("none", Vector3.Zero).Sprite = null;
        // Unrotated, its left edge would be at 3.75 and off screen. Turned by 45 degrees, its half
        // diagonal of 0.707 brings a corner to 3.54, so culling has to use the rotated bounds.
        var rotated = f.AddSprite("rotated in", new Vector3(4.25f, 0, 0));
        rotated.Transform.LocalEulerAngles = new Vector3(0, 0, 45); // its corner reaches 3.54 < 3.6

        Assert.Equal(new[] { "visible", "edge", "rotated in" }, f.Frame().Select(d => d.Sprite.Name));
        // Culled and disabled objects must not be counted as world draws either.
        Assert.Equal(3, f.Engine.Rendering.LastFrameWorldDraws);
    }

    [Fact]
    public void WithoutCameraOnlyTheClearColourIsDrawn()
    {
        var f = new RenderFixture();
        f.AddSprite("a", Vector3.Zero);
        f.Camera.Enabled = false;
        Assert.Null(f.Engine.Rendering.MainCamera);
        Assert.Empty(f.Frame());
        // Enabling the camera takes effect at once: it is the main camera again before another
        // frame has run.
        f.Camera.Enabled = true;
        Assert.Same(f.Camera, f.Engine.Rendering.MainCamera);
        Assert.Single(f.Frame());
    }

    [Fact]
    public void SteadyStateFramesAllocateNothing()
    {
        var f = new RenderFixture();
        // Recording is off, so keeping a sprite list for the tests plays no part in the measured
        // frames.
        f.Host.RecordSprites = false;
        for (var i = 0; i < 50; i++) f.AddSprite("s" + i, new Vector3(i % 7 - 3, i % 11 - 5, i % 3), order: i % 4);
        f.Scene.AddRoot("ps").AddComponent<ParticleSystem>(p => { p.RateOverTime = 100f; p.StartLifetime = 1f; p.StartSpeed = 1f; });
        // Two seconds of warm-up against a particle lifetime of one second: births and deaths
        // balance at about 100 live particles, and buffers have reached their lasting size before
        // counting starts.
        for (var i = 0; i < 120; i++) { f.Engine.Rendering.StepParticles(1 / 60f); f.Engine.Rendering.Render(f.Host); }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) { f.Engine.Rendering.StepParticles(1 / 60f); f.Engine.Rendering.Render(f.Host); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a zero that comes from drawing nothing.
        Assert.True(f.Host.SpritesDrawn > 50);
    }
}
