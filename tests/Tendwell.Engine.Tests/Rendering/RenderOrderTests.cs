/*
 * Checks the order in which sprites, canvas pictures and particles reach the renderer, and how a
 * canvas affects the particles beneath it. Each test builds a scene with the UI fixture, steps it,
 * and reads the renderer's recorded sprites. Draws are recognised by sprite name, so the helpers
 * give each picture or burst a name of its own.
 */
using System.Numerics;
using Tendwell.Engine.Tests.Ui;

namespace Tendwell.Engine.Tests.Rendering;

/// <summary>One draw rule for world sprites, camera-space canvases, overlay canvases and the particles under them.</summary>
public class RenderOrderTests
{
    private static Sprite Named(string name) => new(name, new Vector2(20, 20));

    /// <summary>
    /// Emits two particles at time zero and no more. With zero speed and a ten second lifetime they
    /// are still alive and at their emitter when the test looks, so only draw order and placement
    /// matter.
    /// </summary>
    private static void Burst(SceneObject o, string sprite, int order = 0) =>
        o.AddComponent<ParticleSystem>(p =>
        {
            p.Loop = false; p.Duration = 1f; p.RateOverTime = 0f; p.Bursts.Add(new ParticleBurst(0f, 2));
            p.StartLifetime = 10f; p.StartSpeed = 0f; p.StartSize = 0.2f; p.Sprite = Named(sprite); p.SortingOrder = order;
        });

    private static void Picture(SceneObject o, string sprite) => o.GetComponent<Image>()!.Sprite = Named(sprite);

    [Theory]
    // sorting order of the camera-space canvas (plane z = -5) → draw order, back to front
    [InlineData(5, "Back WorldSpark CamPanel CamBurst CamTop Front | Under Panel Burst")]   // world order 5 ties: the nearer canvas after the spark
    [InlineData(20, "Back WorldSpark Front CamPanel CamBurst CamTop | Under Panel Burst")]
    [InlineData(-1, "CamPanel CamBurst CamTop Back WorldSpark Front | Under Panel Burst")]
    public void WorldSpritesCanvasesAndParticlesDrawByOneRule(int cameraCanvasOrder, string expected)
    {
        var f = CanvasSpaceTests.WithCamera();
        f.Scene.AddRoot("Back").AddComponent<SpriteRenderer>(r => { r.Sprite = Named("Back"); r.SortingOrder = 0; });
        f.Scene.AddRoot("Front").AddComponent<SpriteRenderer>(r => { r.Sprite = Named("Front"); r.SortingOrder = 10; });
        Burst(f.Scene.AddRoot("WorldSpark"), "WorldSpark", order: 5);

        // The camera stands at z = -10 and the plane is 5 units away, which puts this canvas at z
        // = -5, nearer than the world objects at z = 0.
        var cam = CanvasSpaceTests.Canvas(f, CanvasRenderMode.ScreenSpaceCamera, cameraCanvasOrder, plane: 5f);
        Picture(UiFixture.Box(cam, "CamPanel", Vector2.Zero, new Vector2(300, 300)), "CamPanel");
        Burst(cam.AddChild("CamBurst", ui: true), "CamBurst", order: -100); // under a canvas, hierarchy order rules
        Picture(UiFixture.Box(cam, "CamTop", new Vector2(0, 300), new Vector2(100, 100)), "CamTop");

        // The order of -50 is lower than that of the world sprites, yet this canvas is expected
        // after them: overlays are drawn after the world pass whatever their order.
        var overlay = CanvasSpaceTests.Canvas(f, CanvasRenderMode.ScreenSpaceOverlay, -50);
        Picture(UiFixture.Box(overlay, "Panel", new Vector2(100, -200), new Vector2(300, 300)), "Panel");
        var burst = overlay.AddChild("Burst"); // a plain object under a canvas also draws with it
        burst.Transform.LocalPosition = new Vector3(100, -200, 0);
        Burst(burst, "Burst", order: 100);
        var under = overlay.AddChild("Under", ui: true);
        // As first child this burst must be drawn before the panel, although it was added last.
        under.SetSiblingIndex(0);
        Burst(under, "Under");

        f.Step(2);
        var names = new List<string>();
        // Neighbouring draws with the same name are folded into one, so a burst of two particles
        // counts once. A burst split by another draw would appear twice and fail the comparison.
        foreach (var s in f.Renderer.Sprites)
            if (names.Count == 0 || names[^1] != s.Sprite.Name) names.Add(s.Sprite.Name);
        // "Under" should open the overlay pass, so it marks the split. Anything drawn too early
        // from the overlay lands in the world half and breaks the match.
        var worldPass = string.Join(" ", names.TakeWhile(n => n != "Under"));
        var overlayPass = string.Join(" ", names.SkipWhile(n => n != "Under"));
        Assert.Equal(expected, worldPass + " | " + overlayPass);

        // The burst over the overlay panel shows at its object's screen point, sized in world units (0.2 = 20 px).
        var b = f.Renderer.Sprites.First(s => s.Sprite.Name == "Burst").Transform;
        // The transform maps a unit square, so its translation plus half its scale is the centre.
        // Canvas point (100, -200) from the screen centre (360, 640) is (460, 440).
        CanvasSpaceTests.Near(new Vector2(460f, 440f), b.Translation + new Vector2(b.M11, b.M22) / 2f, 0.5f);
        Assert.Equal(20f, b.M11, 2);
    }

    [Fact]
    public void ParticlesUnderACanvasFadeWithItsGroupAndStayOutOfTheWorldPass()
    {
        var f = CanvasSpaceTests.WithCamera();
        var overlay = CanvasSpaceTests.Canvas(f, CanvasRenderMode.ScreenSpaceOverlay);
        overlay.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Burst(overlay.AddChild("Sparkle", ui: true), "Sparkle");
        f.Step(2);
        var sparkles = f.Renderer.Sprites.Where(s => s.Sprite.Name == "Sparkle").ToList();
        Assert.Equal(2, sparkles.Count);
        Assert.All(sparkles, s => Assert.Equal(0.5f, s.Tint.A, 3));
        // The sparkles were drawn, so a world count of zero shows they went through the canvas
        // alone.
        Assert.Equal(0, f.Engine.Rendering.LastFrameWorldDraws);
    }
}
