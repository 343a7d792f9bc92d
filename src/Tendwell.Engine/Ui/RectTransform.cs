using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// The transform of a UI object: anchors, pivot, anchored position and size, in canvas units.
/// The rect is laid out inside the parent's rect: the anchors pick a region of the parent (a point when
/// <see cref="AnchorMin"/> equals <see cref="AnchorMax"/>, a stretched band otherwise), <see cref="SizeDelta"/> is
/// added to that region's size, and <see cref="AnchoredPosition"/> places the pivot relative to the anchors'
/// reference point. The base transform's local position is kept in step: setting
/// <see cref="Transform.LocalPosition"/> directly moves the anchored position by the same amount.
/// A root canvas's rect is driven by the canvas: the screen size divided by the scale factor, scaled back up to
/// pixels, so world space of an overlay canvas is screen pixels (origin bottom-left); a camera-space canvas is scaled
/// to world units and centred on its camera's view. The screen members (<see cref="ScreenRect"/>,
/// <see cref="ScreenCenter"/>, <see cref="ScreenPointToLocal"/>) go through the canvas's <see cref="Canvas.WorldToScreen"/>.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    // Computed state.
    private Vector2 _size = new(100f, 100f);
    private Vector2 _drivenLocal;
    private SceneObject? _lastParent;
    private bool _rootDriven;
    private Vector2 _rootSize;
    private Vector2 _rootCentre;
    private bool _recalculating;

    internal RectTransform(SceneObject owner) : base(owner) { }

    /// <summary>Bumped whenever the rect's size or pivot changes.</summary>
    public int RectVersion { get; private set; }

    /// <summary>The layout group on this object (set while it is switched on).</summary>
    internal LayoutGroup? Group { get; set; }
    /// <summary>The content-size fitter on this object (set while it is switched on).</summary>
    internal ContentSizeFitter? Fitter { get; set; }
    /// <summary>The scroll view that clips through this rect when it is its viewport.</summary>
    internal ScrollRect? ClipOwner { get; set; }

    /// <summary>The parent's rect transform, or null when the parent is not a UI object.</summary>
    public RectTransform? ParentRect => Object.Parent?.Transform as RectTransform;

    /// <summary>Lower-left anchor, in 0..1 of the parent's rect.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Recalculate(); } } }

    /// <summary>Upper-right anchor, in 0..1 of the parent's rect.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Recalculate(); } } }

    /// <summary>The point of the rect that is placed and rotated about, in 0..1 of the rect.</summary>
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Recalculate(); } } }

    /// <summary>Position of the pivot relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set { if (_anchoredPosition != value) { _anchoredPosition = value; Recalculate(); } }
    }

    /// <summary>The rect's size minus the size of the anchored region of the parent.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Recalculate(); } } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Recalculate();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Recalculate();
        }
    }

    /// <summary>The rect in local space (the pivot at the origin).</summary>
    public Rect Rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The rect's size.</summary>
    public Vector2 Size => _size;

    /// <summary>Whether a canvas drives this rect as a root canvas.</summary>
    public bool IsRootDriven => _rootDriven;

    /// <summary>Sets the size along one axis (0 = x, 1 = y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize();
        var sd = _sizeDelta;
        if (axis == 0) sd.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>Stretches the rect over the whole parent (anchors 0..1, no offsets).</summary>
    public void StretchToParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Recalculate();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    public Vector3[] GetWorldCorners()
    {
        var a = new Vector3[4];
        GetWorldCorners(a);
        return a;
    }

    /// <summary>The 2D part of the world matrix (for overlay canvases: local canvas units to screen pixels).</summary>
    public Matrix3x2 WorldMatrix2D
    {
        get
        {
            var m = WorldMatrix;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>World (x, y) to screen pixels for this rect's canvas (identity under an overlay canvas).</summary>
    public Matrix3x2 CanvasWorldToScreen => Canvas.WorldToScreenOf(Object);

    /// <summary>Local canvas units to screen pixels, whatever the canvas's render mode.</summary>
    public Matrix3x2 ScreenMatrix2D => WorldMatrix2D * CanvasWorldToScreen;

    /// <summary>The screen-space bounding box of the rect (screen pixels, origin bottom-left).</summary>
    public Rect ScreenRect => ScreenRectVia(CanvasWorldToScreen);

    internal Rect ScreenRectVia(in Matrix3x2 worldToScreen)
    {
        var m = WorldMatrix2D * worldToScreen;
        var r = Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The centre of the rect in screen pixels.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(Rect.Center, ScreenMatrix2D);

    /// <summary>Converts a screen point to this rect's local space; false when the transform is degenerate.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local) => ScreenPointToLocalVia(CanvasWorldToScreen, screen, out local);

    internal bool ScreenPointToLocalVia(in Matrix3x2 worldToScreen, Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(WorldMatrix2D * worldToScreen, out var inv)) { local = default; return false; }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    /// <summary>Whether a screen point is inside the rect.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var l) && Rect.Contains(l);

    // ---- layout ----

    private Vector2 ParentSize()
    {
        var p = ParentRect;
        return p == null ? Vector2.Zero : p._size;
    }

    private Vector2 AnchorReference()
    {
        var p = ParentRect;
        if (p == null) return Vector2.Zero;
        var pr = p.Rect;
        var a = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return pr.Min + pr.Size * a;
    }

    /// <summary>Drives a root canvas's rect: its size in canvas units, its scale to its world space, where its centre sits and (optionally) its z.</summary>
    internal void DriveAsRoot(Vector2 canvasSize, float scale, Vector2 centre, float? z)
    {
        var changed = !_rootDriven || _rootSize != canvasSize || _rootCentre != centre;
        _rootDriven = true;
        _rootSize = canvasSize;
        _rootCentre = centre;
        var s = new Vector3(scale, scale, 1f);
        if (LocalScale != s) { LocalScale = s; changed = true; }
        if (z is { } zz && LocalPosition.Z != zz)
        {
            _recalculating = true;
            try { LocalPosition = new Vector3(LocalPosition.X, LocalPosition.Y, zz); }
            finally { _recalculating = false; }
        }
        if (changed || _drivenLocal != RootLocal()) Recalculate();
    }

    /// <summary>Where a driven root's pivot sits so that its centre is at the driven centre.</summary>
    private Vector2 RootLocal() => _rootCentre - (new Vector2(0.5f) - _pivot) * _rootSize * LocalScale.X;

    internal void ClearRootDrive()
    {
        if (!_rootDriven) return;
        _rootDriven = false;
        LocalScale = Vector3.One;
        Recalculate();
    }

    /// <summary>Recomputes size and local position; re-lays out children when the rect changed.</summary>
    internal void Recalculate()
    {
        var oldRect = Rect;
        Vector2 local;
        if (_rootDriven)
        {
            _size = _rootSize;
            // An overlay's centre is the screen's centre (its world space is screen pixels); a camera canvas's, the camera's.
            local = RootLocal();
        }
        else
        {
            var ps = ParentSize();
            _size = ps * (_anchorMax - _anchorMin) + _sizeDelta;
            local = AnchorReference() + _anchoredPosition;
        }
        _lastParent = Object.Parent;
        SetDrivenLocal(local);
        var newRect = Rect;
        if (newRect != oldRect)
        {
            RectVersion++;
            var children = Object.ChildList;
            for (var i = 0; i < children.Count; i++)
                if (children[i].Transform is RectTransform rt) rt.Recalculate();
            if (newRect.Size != oldRect.Size) MarkLayoutDirty();
            else Group?.SetDirty();
        }
    }

    private void SetDrivenLocal(Vector2 local)
    {
        _drivenLocal = local;
        var lp = LocalPosition;
        if (lp.X != local.X || lp.Y != local.Y)
        {
            _recalculating = true;
            try { LocalPosition = new Vector3(local, lp.Z); }
            finally { _recalculating = false; }
        }
    }

    /// <summary>Tells the layout around this rect that its size or preferred size changed.</summary>
    public void MarkLayoutDirty()
    {
        Group?.SetDirty();
        Fitter?.SetDirty();
        if (ParentRect is { } p) { p.Group?.SetDirty(); p.Fitter?.SetDirty(); }
    }

    protected override void OnChanged()
    {
        if (_recalculating) return;
        var parent = Object.Parent;
        if (parent != _lastParent)
        {
            var old = _lastParent;
            var lp = LocalPosition;
            var moved = lp.X != _drivenLocal.X || lp.Y != _drivenLocal.Y;
            _lastParent = parent;
            if (old?.Transform is RectTransform ort) { ort.Group?.SetDirty(); ort.Fitter?.SetDirty(); }
            if (moved && !_rootDriven)
            {
                // Placed keeping its world position: take the anchored position from where it now is.
                var ps = ParentSize();
                _size = ps * (_anchorMax - _anchorMin) + _sizeDelta;
                _anchoredPosition = new Vector2(lp.X, lp.Y) - AnchorReference();
            }
            var before = Rect;
            Recalculate();
            if (Rect == before) MarkLayoutDirty();
            return;
        }
        var p = LocalPosition;
        if (p.X != _drivenLocal.X || p.Y != _drivenLocal.Y)
        {
            if (_rootDriven) { SetDrivenLocal(_drivenLocal); return; }
            // Someone set the local (or world) position: the anchored position follows.
            _anchoredPosition += new Vector2(p.X, p.Y) - _drivenLocal;
            _drivenLocal = new Vector2(p.X, p.Y);
        }
    }
}
