using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// The one conversion between the three spaces game code meets: screen points (pixels, origin bottom-left), world
/// points (world units, seen through the main camera) and canvas points (canvas units in a canvas's own rect, its
/// pivot at the origin; 100 canvas units per world unit at the 720 × 1280 reference). It works for both kinds of
/// canvas: an overlay canvas's transforms hold screen pixels, a camera-space canvas's hold world units, and these
/// calls hide the difference. Without a camera, world points are screen points.
/// </summary>
public sealed class Spaces
{
    private readonly GameEngine _engine;

    internal Spaces(GameEngine engine) => _engine = engine;

    private Camera? Camera => _engine.Rendering.MainCamera;

    // ---- screen <-> world ----

    /// <summary>The world point under a screen point, on the plane z = <paramref name="z"/>.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float z = 0f)
    {
        if (Camera is not { } cam) return new Vector3(screen, z);
        var w = cam.ScreenToWorld(new Vector3(screen, 0f));
        return new Vector3(w.X, w.Y, z);
    }

    /// <summary>Where a world point shows on the screen.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        if (Camera is not { } cam) return new Vector2(world.X, world.Y);
        var s = cam.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The pointer's world point (z = 0).</summary>
    public Vector3 PointerWorld => ScreenToWorld(_engine.Input.Position);

    // ---- canvas <-> screen, world ----

    /// <summary>A canvas point (canvas units from the canvas's pivot) on the screen.</summary>
    public Vector2 CanvasToScreen(Canvas canvas, Vector2 canvasPoint) =>
        Vector2.Transform(canvasPoint, Rt(canvas).ScreenMatrix2D);

    /// <summary>The canvas point (canvas units from the canvas's pivot) under a screen point.</summary>
    public Vector2 ScreenToCanvas(Canvas canvas, Vector2 screen) =>
        Rt(canvas).ScreenPointToLocal(screen, out var local) ? local : Vector2.Zero;

    /// <summary>The world point a canvas point shows over (z: the canvas's plane for a camera-space canvas, else 0).</summary>
    public Vector3 CanvasToWorld(Canvas canvas, Vector2 canvasPoint)
    {
        var rt = Rt(canvas);
        if (canvas.IsCameraSpace) return new Vector3(Vector2.Transform(canvasPoint, rt.WorldMatrix2D), rt.Position.Z);
        return ScreenToWorld(CanvasToScreen(canvas, canvasPoint));
    }

    /// <summary>The canvas point (canvas units from the canvas's pivot) over a world point.</summary>
    public Vector2 WorldToCanvas(Canvas canvas, Vector3 world) => ScreenToCanvas(canvas, WorldToScreen(world));

    /// <summary>Canvas units per world unit for this canvas on the current screen (100 at the reference).</summary>
    public float CanvasUnitsPerWorldUnit(Canvas canvas) =>
        (Camera?.PixelsPerUnit ?? 1f) / MathF.Max(1e-6f, canvas.RootCanvas.ScaleFactor);

    // ---- objects ----

    /// <summary>Where an object shows on the screen (a UI object: its transform's position, its pivot).</summary>
    public Vector2 ScreenPointOf(SceneObject o)
    {
        var p = o.Transform.Position;
        if (Canvas.Of(o) is { } c) return Vector2.Transform(new Vector2(p.X, p.Y), c.RootCanvas.WorldToScreen);
        return WorldToScreen(p);
    }

    /// <summary>
    /// The world point an object shows over, wherever it lives: a world object's (or a camera-space UI object's)
    /// position; an overlay UI object's position taken from the screen into the world (z = 0).
    /// </summary>
    public Vector3 WorldPointOf(SceneObject o)
    {
        if (Canvas.Of(o) is { IsCameraSpace: false }) return ScreenToWorld(ScreenPointOf(o));
        return o.Transform.Position;
    }

    /// <summary>
    /// Moves an object so that it shows over a world point (x, y), keeping its z: the cat's plaster copy "at the
    /// finger's world position" works the same under an overlay canvas, a camera-space canvas or in the world.
    /// </summary>
    public void PlaceAtWorld(SceneObject o, Vector2 world)
    {
        var z = o.Transform.Position.Z;
        if (Canvas.Of(o) is { IsCameraSpace: false } c)
        {
            var screen = WorldToScreen(new Vector3(world, 0f));
            // The overlay's world space is screen pixels once the root's own matrix is applied.
            Matrix3x2.Invert(c.RootCanvas.WorldToScreen, out var inv);
            o.Transform.Position = new Vector3(Vector2.Transform(screen, inv), z);
        }
        else o.Transform.Position = new Vector3(world, z);
    }

    /// <summary>Moves an object so that it shows under a screen point, keeping its z.</summary>
    public void PlaceAtScreen(SceneObject o, Vector2 screen) => PlaceAtWorld(o, Flat(ScreenToWorld(screen)));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static RectTransform Rt(Canvas canvas) =>
        canvas.SceneObject.RectTransform ?? throw new InvalidOperationException($"{canvas.SceneObject.Path}: a canvas needs a UI object");
}
