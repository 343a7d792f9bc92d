using System.Numerics;

namespace Tendwell.Engine.Tests.Ui;

/// <summary>Camera-space canvases and the one conversion between canvas, world and screen points.</summary>
public class CanvasSpaceTests
{
    /// <summary>A UI fixture with a camera at (0, 0, -10) showing 12.8 world units of height.</summary>
    internal static UiFixture WithCamera(int width = 720, int height = 1280)
    {
        var f = new UiFixture(width, height);
        var cam = f.Scene.AddRoot("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        return f;
    }

    internal static SceneObject Canvas(UiFixture f, CanvasRenderMode mode, int order = 0, float plane = 5f)
    {
        var c = f.Canvas("Canvas", order);
        var canvas = c.GetComponent<Canvas>()!;
        canvas.RenderMode = mode;
        canvas.PlaneDistance = plane;
        return c;
    }

    [Theory]
    // render mode, screen size, canvas point → screen point, world point
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay, 720, 1280, 0f, 0f, 360f, 640f, 0f, 0f)]
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay, 720, 1280, 100f, -200f, 460f, 440f, 1f, -2f)]
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay, 1440, 2560, 100f, -200f, 920f, 880f, 1f, -2f)]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera, 720, 1280, 0f, 0f, 360f, 640f, 0f, 0f)]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera, 720, 1280, 100f, -200f, 460f, 440f, 1f, -2f)]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera, 1440, 2560, 100f, -200f, 920f, 880f, 1f, -2f)]
    public void OneConversionServesBothKindsOfCanvas(CanvasRenderMode mode, int w, int h, float cx, float cy, float sx, float sy, float wx, float wy)
    {
        var f = WithCamera(w, h);
        var root = Canvas(f, mode);
        var box = UiFixture.Box(root, "Box", new Vector2(cx, cy), new Vector2(80, 80));
        f.Step();
        var canvas = root.GetComponent<Canvas>()!;
        var spaces = f.Engine.Spaces;
        Assert.Equal(mode == CanvasRenderMode.ScreenSpaceCamera, canvas.IsCameraSpace);

        Near(new Vector2(sx, sy), spaces.CanvasToScreen(canvas, new Vector2(cx, cy)));
        Near(new Vector2(cx, cy), spaces.ScreenToCanvas(canvas, new Vector2(sx, sy)));
        Near(new Vector2(wx, wy), Flat(spaces.CanvasToWorld(canvas, new Vector2(cx, cy))));
        Near(new Vector2(cx, cy), spaces.WorldToCanvas(canvas, new Vector3(wx, wy, 0)));
        Assert.Equal(100f, spaces.CanvasUnitsPerWorldUnit(canvas), 3);

        // An object on the canvas: where it shows, what world point it is over, and the raycast finds it there.
        Near(new Vector2(sx, sy), box.RectTransform!.ScreenCenter);
        Near(new Vector2(sx, sy), spaces.ScreenPointOf(box));
        Near(new Vector2(wx, wy), Flat(spaces.WorldPointOf(box)));
        Assert.Same(box, f.Engine.Ui.Raycast(new Vector2(sx, sy)));

        // Placing it at a world point puts it over that point, whatever the canvas.
        spaces.PlaceAtWorld(box, new Vector2(2f, 3f));
        Near(new Vector2(2f, 3f), Flat(spaces.WorldPointOf(box)));
        Near(spaces.WorldToScreen(new Vector3(2f, 3f, 0)), box.RectTransform.ScreenCenter);
    }

    [Fact]
    public void ACameraSpaceCanvasSitsInFrontOfItsCameraInWorldUnitsAndFollowsIt()
    {
        var f = WithCamera();
        var root = Canvas(f, CanvasRenderMode.ScreenSpaceCamera, plane: 5f);
        var box = UiFixture.Box(root, "Box", new Vector2(100, 0), new Vector2(80, 80));
        f.Step();
        Assert.Equal(0.01f, root.Transform.LocalScale.X, 5);
        Assert.Equal(-5f, root.Transform.Position.Z, 4);
        Near(new Vector2(1f, 0f), Flat(box.Transform.Position));

        var cam = f.Engine.Rendering.MainCamera!;
        cam.Transform.Position = new Vector3(3f, 1f, -10f);
        f.Step();
        Near(new Vector2(4f, 1f), Flat(box.Transform.Position));
        Near(new Vector2(460f, 640f), box.RectTransform!.ScreenCenter);

        // Without a camera it is an overlay again: its world space is screen pixels.
        cam.SceneObject.SetActive(false);
        f.Step();
        Assert.False(root.GetComponent<Canvas>()!.IsCameraSpace);
        Near(new Vector2(460f, 640f), Flat(box.Transform.Position));
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    internal static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
