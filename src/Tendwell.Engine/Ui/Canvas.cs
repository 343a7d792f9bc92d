using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// A screen-overlay canvas. A root canvas (no canvas above it) is sized to the screen divided by the scale factor
/// of its <see cref="CanvasScaler"/>; its world space is screen pixels. Canvases draw by <see cref="SortingOrder"/>
/// (equal orders in the order they were switched on); a nested canvas draws inside its parent canvas unless it
/// has <see cref="OverrideSorting"/>, in which case it sorts by its own order.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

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
        rt.DriveAsRoot(new Vector2(w, h) / scale, scale, new Vector2(w, h));
    }
}
