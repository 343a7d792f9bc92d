using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// A canvas. A root canvas (no canvas above it) is sized to the screen divided by the scale factor of its
/// <see cref="CanvasScaler"/>. By <see cref="RenderMode"/> it is a screen overlay (world space = screen pixels, drawn
/// after the world) or placed in the world in front of the camera (world space = world units, drawn among the world's
/// sprites). Overlay canvases draw by <see cref="SortingOrder"/> (equal orders in the order they were switched on);
/// camera-space canvases sort with the world's sprites (see <see cref="RenderSystem"/>). A nested canvas draws inside
/// its parent canvas unless it has <see cref="OverrideSorting"/>, in which case it sorts by its own order. Points move
/// between canvas, world and screen through <see cref="GameEngine.Spaces"/>.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>The sorting layer a camera-space canvas sorts in among the world's sprites.</summary>
    public string SortingLayerName { get; set; } = SortingLayers.DefaultName;

    /// <summary>For a root canvas: a screen overlay (the default) or placed in front of the camera.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a camera-space canvas is placed in front of; null: the main camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>World units from the camera to a camera-space canvas's plane (along +z).</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>For a nested canvas: sort by its own <see cref="SortingOrder"/> instead of drawing inside its parent's.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Canvas units to screen pixels (1 without a scaler).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var o = SceneObject.Parent; o != null; o = o.Parent)
                if (o.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>The root canvas this one is nested in (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var o = SceneObject.Parent; o != null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>The camera that shows this canvas's root in the world, or null when the root is an overlay (or has no camera).</summary>
    public Camera? ViewCamera
    {
        get
        {
            var root = RootCanvas;
            if (root.RenderMode != CanvasRenderMode.ScreenSpaceCamera || SceneObjectOrNull?.Engine is not { } engine) return null;
            return root.WorldCamera is { IsActiveAndEnabled: true } c ? c : engine.Rendering.MainCamera;
        }
    }

    /// <summary>Whether this canvas lives in the world (its root is camera-space and a camera shows it).</summary>
    public bool IsCameraSpace => ViewCamera != null;

    /// <summary>Maps this canvas's world space (x, y) to screen pixels: identity for an overlay, the camera's view otherwise.</summary>
    public Matrix3x2 WorldToScreen => ViewCamera is { } cam ? cam.WorldToScreenMatrix : Matrix3x2.Identity;

    /// <summary>The canvas that owns an object: the nearest at or above it (null when it is under none).</summary>
    public static Canvas? Of(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    /// <summary>The canvas an object draws and raycasts with: the nearest entry (root, or overriding sorting) at or above it.</summary>
    public static Canvas? EntryOf(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } c && c.IsEntry) return c;
        return null;
    }

    /// <summary>World (x, y) to screen pixels for an object under a canvas (identity when it is under none, or under an overlay).</summary>
    internal static Matrix3x2 WorldToScreenOf(SceneObject? o)
    {
        Canvas? root = null;
        for (; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } c) root = c;
        return root?.WorldToScreen ?? Matrix3x2.Identity;
    }

    // Entry sort keys, refreshed when the entries are sorted.
    internal bool EntryInWorld;
    internal int EntryLayer;
    internal float EntryZ;

    /// <summary>Draws and raycasts as its own entry (a root, or a nested canvas that overrides sorting).</summary>
    internal bool IsEntry => OverrideSorting || IsRootCanvas;

    internal override void EngineSwitchedOn()
    {
        if (SceneObject.RectTransform == null)
        {
            Engine.Log.Error($"{SceneObject.Path}: a canvas needs a UI object (SceneObject(name, ui: true))");
            return;
        }
        Engine.Ui.Register(this);
    }

    internal override void EngineSwitchedOff()
    {
        Engine.Ui.Unregister(this);
        SceneObject.RectTransform?.ClearRootDrive();
    }

    /// <summary>Sizes a root canvas to the screen.</summary>
    internal void Drive(ScreenInfo screen)
    {
        var rt = SceneObject.RectTransform;
        if (rt == null) return;
        if (!IsRootCanvas) { ScaleFactor = RootCanvas.ScaleFactor; rt.ClearRootDrive(); return; }
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        var w = MathF.Max(0f, screen.Width);
        var h = MathF.Max(0f, screen.Height);
        var scale = scaler is { Enabled: true } ? scaler.ComputeScaleFactor(w, h) : 1f;
        ScaleFactor = scale;
        if (ViewCamera is { } cam)
        {
            // In the world: canvas units are scaled to world units and the rect is centred on the camera's view.
            var at = cam.Transform.Position;
            rt.DriveAsRoot(new Vector2(w, h) / scale, scale / cam.PixelsPerUnit, new Vector2(at.X, at.Y), at.Z + PlaneDistance);
        }
        else rt.DriveAsRoot(new Vector2(w, h) / scale, scale, new Vector2(w, h) / 2f, null);
    }
}
