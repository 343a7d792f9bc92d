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

public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }

public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

/// <summary>Maps canvas units to screen pixels for the root canvas it sits on.</summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>Used by <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    public Vector2 ReferenceResolution { get; set; } = new(720f, 1280f);
    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 follows the width, 1 the height, in between blends them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale factor for a screen of this size; never zero, never infinite.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        float f;
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) f = ConstantScaleFactor;
        else
        {
            var sw = MathF.Max(1f, screenWidth);
            var sh = MathF.Max(1f, screenHeight);
            var rw = MathF.Max(1f, ReferenceResolution.X);
            var rh = MathF.Max(1f, ReferenceResolution.Y);
            switch (MatchMode)
            {
                case ScreenMatchMode.Expand: f = MathF.Min(sw / rw, sh / rh); break;
                case ScreenMatchMode.Shrink: f = MathF.Max(sw / rw, sh / rh); break;
                default:
                    var lw = MathF.Log2(sw / rw);
                    var lh = MathF.Log2(sh / rh);
                    f = MathF.Pow(2f, MathX.Lerp(lw, lh, MatchWidthOrHeight));
                    break;
            }
        }
        if (!float.IsFinite(f) || f < 1e-4f) f = 1e-4f;
        return f;
    }
}

/// <summary>Lets the pointer hit the graphics of its canvas; switched off, the canvas takes no touches.</summary>
public sealed class GraphicRaycaster : Component
{
}

/// <summary>
/// Fades and gates a subtree: <see cref="Alpha"/> multiplies into drawing, <see cref="Interactable"/> switches buttons
/// off, <see cref="BlocksRaycasts"/> off lets touches pass through. Groups above combine unless
/// <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    public float Alpha { get => _alpha; set => _alpha = MathX.Clamp01(value); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on and above an object let its selectables be used.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var comps = o.Components;
            var stop = false;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) stop = true;
            }
            if (stop) return true;
        }
        return true;
    }
}

/// <summary>Clips the drawing (and the touches) of its subtree to its rect.</summary>
public sealed class RectMask2D : Component
{
}
