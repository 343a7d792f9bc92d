/*
 * Scrolls by writing the content's anchored position from three places: pointer drags, a late step
 * in each frame, and the normalized position setters. Each of them first calls UpdateBounds, which
 * measures view and content in the view's local space; the drag and late steps then ask
 * CalculateOffset how far the content must move to cover the view again. While a drag runs, the
 * late step only derives velocity from the movement; once it ends, that velocity feeds inertia or
 * the elastic spring. The late step also compares against the last recorded state and raises
 * OnValueChanged.
 */
using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (its own rect when none), a release
/// with velocity keeps it moving with inertia, and the bounds hold by <see cref="MovementType"/>. The viewport clips
/// drawing and touches. Velocity is in canvas units per second; time is unscaled.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, ISelectableControl
{
    private RectTransform? _content;
    private RectTransform? _viewport;
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Both drag anchors are taken in OnBeginDrag; the pointer is in the view's local space, the
    /// content in anchored units.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Rect _viewBounds, _contentBounds, _prevViewBounds, _prevContentBounds;
    /// <summary>
    /// Last position recorded by UpdatePrevData; it serves both the drag velocity and the change
    /// test in OnLateFrame.
    /// </summary>
    private Vector2 _prevPosition;
    private bool _hasPrev;

    public RectTransform? Content { get => _content; set => _content = value; }

    bool ISelectableControl.CanBeSelected => true;

    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            // Lets go of the old viewport only while this view still owns its clip, so another
            // scroll view's claim is left intact.
            if (_viewport?.ClipOwner == this) _viewport.ClipOwner = null;
            _viewport = value;
            if (value != null) value.ClipOwner = this;
        }
    }

    /// <summary>
    /// Whether a scroll view without a viewport clips its content to its own rect; a carousel whose view is one
    /// card wide turns it off so that the neighbouring cards show.
    /// </summary>
    public bool ClipsToView { get; set; } = true;

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Spring time of the elastic bounds, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Velocity kept after one second (0.135 by default).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content or bounds moved.</summary>
    public EventList<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity { get => _velocity; set => _velocity = value; }
    public bool IsDragging => _dragging;

    /// <summary>The rect the content scrolls in.</summary>
    public RectTransform ViewRect => _viewport ?? RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    /// <summary>0 shows the left edge of the content, 1 the right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    // ---- pointer ----

    public virtual void OnInitializePotentialDrag(PointerEvent e) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (_content == null) return;
        UpdateBounds();
        _pointerStartLocal = ViewRect.ScreenPointToLocal(e.Position, out var l) ? l : Vector2.Zero;
        // OnDrag works from this fixed start rather than adding up deltas, so rounding and edge
        // corrections do not accumulate during a drag.
        _contentStartPosition = _content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        // Dragging is false when the drag began without content or the component was switched off
        // midway.
        if (!_dragging || _content == null) return;
        if (!ViewRect.ScreenPointToLocal(e.Position, out var local)) return;
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        // Adding the offset pins the content to the edge. Elastic then gives back part of the
        // overshoot: 50 units too far in a 100 unit view shows as about 21.6.
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEvent e) => _dragging = false;

    internal override void EngineSwitchedOn()
    {
        if (_viewport != null) _viewport.ClipOwner = this;
    }

    /// <summary>
    /// The viewport's ClipOwner stays set here; clipping still stops, because UiSystem honours an
    /// owner only while it is active and enabled.
    /// </summary>
    internal override void EngineSwitchedOff()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    // ---- motion ----

    protected internal override void OnLateFrame()
    {
        if (_content == null) return;
        // Layout must settle before measuring, or the bounds would come from a stale content size.
        Engine.Ui.UpdateLayout();
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // The dt test also protects SmoothDamp, which divides by dt.
        if (dt > 0f && !_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = _content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? _velocity.X : _velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                // Decided per axis: one axis can spring back while the other still glides.
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    // The power makes decay independent of frame rate: at 0.135, a speed of 1000
                    // falls to about 367 after half a second and to 135 after a whole one, however
                    // the time is sliced.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Exponential decay only creeps towards zero, so speeds under one unit per
                    // second are cut to end the motion.
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { _velocity.X = v; position.X = p; } else { _velocity.Y = v; position.Y = p; }
            }
            if (MovementType == MovementType.Clamped)
            {
                // The bounds still describe the content before this step, so the pending movement
                // is passed as the delta.
                offset = CalculateOffset(position - _content.AnchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            var newVelocity = (_content.AnchoredPosition - _prevPosition) / dt;
            // Blending smooths uneven pointer input: a 0.02 s frame takes a fifth of the new
            // velocity, and frames of 0.1 s or more take it whole. Holding the pointer still lets
            // the velocity fade before release.
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || _content.AnchoredPosition != _prevPosition)
        {
            // The first pass only records a baseline and raises no event.
            var first = !_hasPrev;
            UpdatePrevData();
            if (!first) OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void UpdatePrevData()
    {
        _prevPosition = _content?.AnchoredPosition ?? Vector2.Zero;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
        _hasPrev = true;
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (_content == null) return;
        // A locked axis keeps its present coordinate, whatever the drag, spring or inertia
        // computed for it.
        if (!Horizontal) position.X = _content.AnchoredPosition.X;
        if (!Vertical) position.Y = _content.AnchoredPosition.Y;
        if (position != _content.AnchoredPosition)
        {
            _content.AnchoredPosition = position;
            // Measured again so that the change test and NormalizedPosition in the same frame see
            // the moved content.
            UpdateBounds();
        }
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var cs = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        var vs = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        var vmin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
        var cmin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        // With nothing to scroll the division below would be by about zero, so the result is just
        // 0 or 1, by whether the content starts before the view.
        if (cs <= vs || MathF.Abs(cs - vs) < 1e-4f) return vmin > cmin ? 1f : 0f;
        // For a view starting at 0 and 100 wide, and content starting at -50 and 300 wide, this is
        // 50 / 200 = 0.25.
        return (vmin - cmin) / (cs - vs);
    }

    /// <summary>
    /// Inverse of GetNormalizedPosition: 0.25 with 200 hidden units puts the content's minimum 50
    /// before the view's. The value is not clamped, and the position is written directly, so the
    /// Horizontal and Vertical switches do not apply here.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (_content == null) return;
        if (SceneObjectOrNull?.Engine is { } engine) engine.Ui.UpdateLayout();
        UpdateBounds();
        var hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        var vmin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
        var cmin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        var contentMin = vmin - value * hidden;
        var ap = _content.AnchoredPosition;
        var cur = axis == 0 ? ap.X : ap.Y;
        var target = cur + contentMin - cmin;
        // Differences up to 0.01 are ignored, which also leaves the velocity alone when the
        // current position is set again.
        if (MathF.Abs(cur - target) > 0.01f)
        {
            if (axis == 0) { ap.X = target; _velocity.X = 0; } else { ap.Y = target; _velocity.Y = 0; }
            _content.AnchoredPosition = ap;
            UpdateBounds();
        }
    }

    /// <summary>
    /// Resistance grows with the stretch: the result keeps the sign of the input and approaches
    /// viewSize. An empty view gives 0 instead of dividing by zero.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Recomputes the view and content bounds in the view's local space.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (_content == null) { _contentBounds = default; return; }
        // Content corners in the view's space.
        Span<Vector3> c = stackalloc Vector3[4];
        _content.GetWorldCorners(c);
        Matrix4x4.Invert(view.WorldMatrix, out var inv);
        // Taking the extremes of all four corners gives an enclosing box even when the content is
        // rotated against the view.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(c[i], inv);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        var size = new Vector2(x1 - x0, y1 - y0);
        var center = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        // Content smaller than the view counts as the view's size, placed by the content's pivot.
        var excess = _viewBounds.Size - size;
        // For example, content from -20 to 20 with pivot Y 1 in a 100 high view becomes -80 to 20:
        // the top edge stays and the padding goes below, so short content comes to rest at the
        // top.
        var pivot = _content.Pivot;
        if (excess.X > 0) { center.X -= excess.X * (pivot.X - 0.5f); size.X = _viewBounds.Width; }
        if (excess.Y > 0) { center.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = _viewBounds.Height; }
        _contentBounds = new Rect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>
    /// Returns the shift that closes a gap between view and content once the content has moved by
    /// delta, or zero when covered. With a view from 0 to 100 and content starting at 10, X is -10.
    /// The 0.001 tolerance keeps rounding from counting as a gap.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            var maxOffset = _viewBounds.XMax - max.X;
            var minOffset = _viewBounds.X - min.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        // The top edge is tested first here, as the left edge is above.
        if (Vertical)
        {
            var maxOffset = _viewBounds.YMax - max.Y;
            var minOffset = _viewBounds.Y - min.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// Damped spring step towards target that updates velocity in place; dt must be above zero.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Approximates e to the power of -x: for x = 1 it gives 0.368.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var originalTo = target;
        target = current - change;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step reached or passed the target from either side; the value then lands
        // exactly on it and the velocity becomes zero.
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            velocity = (output - originalTo) / dt;
        }
        return output;
    }
}
