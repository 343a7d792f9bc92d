/*
 * Keeps a dirty flag and cached size totals for a container of UI children, and leaves measuring
 * and placing to subclasses. SetDirty raises the flag and tells the engine's UI that layout is
 * pending. LayoutNow gathers the children, then calls CalculateTotals and SetLayout in that order.
 * A parent group reads this group's sizes through ChildSizes and Totals, so nested groups are
 * measured from the inside out.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

/// <summary>
/// Places the active children of its object. It lays out again only when marked dirty: children added, removed
/// or switched on/off, a child's size or preferred size changed, its own size or settings changed.
/// </summary>
public abstract class LayoutGroup : Component
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private bool _dirty = true;
    /// <summary>
    /// True only while SetLayout runs. Resizing a child there calls back into this group's SetDirty
    /// through RectTransform.MarkLayoutDirty, and the flag keeps that from requesting another pass.
    /// </summary>
    private bool _applying;
    private int _childSignature;
    internal readonly List<RectTransform> RectChildren = new();
    /// <summary>
    /// Index 0 is horizontal, 1 is vertical.
    /// </summary>
    private readonly float[] _totalMin = new float[2], _totalPreferred = new float[2], _totalFlexible = new float[2];

    public RectOffset Padding { get => _padding; set { _padding = value; SetDirty(); } }
    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

    public bool IsDirty => _dirty;

    public void SetDirty()
    {
        if (_dirty || _applying) return;
        _dirty = true;
        if (SceneObjectOrNull?.Engine is { } e) e.Ui.LayoutDirty = true;
    }

    internal override void EngineSwitchedOn()
    {
        var rt = SceneObject.RectTransform;
        if (rt == null) { Engine.Log.Error($"{SceneObject.Path}: a layout group needs a UI object"); return; }
        rt.Group = this;
        Engine.Ui.Register(this);
        // The field starts out true and SetDirty returns early on a dirty group, so it is cleared
        // first to get LayoutDirty raised.
        _dirty = false;
        SetDirty();
        rt.MarkLayoutDirty();
    }

    internal override void EngineSwitchedOff()
    {
        // The slot is cleared only if it still holds this group, so another group that has since
        // taken it stays in place.
        if (SceneObject.RectTransform is { } rt && rt.Group == this) { rt.Group = null; rt.MarkLayoutDirty(); }
        Engine.Ui.Unregister(this);
    }

    /// <summary>Marks dirty when the set of active laid-out children changed since the last layout.</summary>
    internal void CheckChildren()
    {
        if (_dirty) return;
        if (ChildSignature() != _childSignature) SetDirty();
    }

    /// <summary>
    /// Folds the active UI children into a hash in sibling order, so reordering counts as a change
    /// too. IgnoreLayout is not part of it, because LayoutElement marks the parent group dirty
    /// itself.
    /// </summary>
    private int ChildSignature()
    {
        var h = 17;
        var children = SceneObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf || c.Transform is not global::Tendwell.Engine.RectTransform) continue;
            h = unchecked(h * 31 + RuntimeHelpers.GetHashCode(c));
        }
        return unchecked(h * 31 + children.Count);
    }

    /// <summary>Lays the children out now.</summary>
    public void LayoutNow()
    {
        // Cleared before measuring, so a change reported during CalculateTotals can mark the group
        // dirty again.
        _dirty = false;
        GatherChildren();
        _childSignature = ChildSignature();
        var min0 = _totalMin[0]; var pref0 = _totalPreferred[0]; var min1 = _totalMin[1]; var pref1 = _totalPreferred[1];
        CalculateTotals();
        _applying = true;
        // Without the finally, an exception in SetLayout would leave _applying set and SetDirty
        // would ignore every later change.
        try { SetLayout(); }
        finally { _applying = false; }
        if (min0 != _totalMin[0] || pref0 != _totalPreferred[0] || min1 != _totalMin[1] || pref1 != _totalPreferred[1])
        {
            // Our own preferred size changed: our fitter and our parent's layout need another look.
            var rt = RectTransform;
            rt.Fitter?.SetDirty();
            if (rt.ParentRect is { } p) { p.Group?.SetDirty(); p.Fitter?.SetDirty(); }
        }
    }

    internal void GatherChildren()
    {
        RectChildren.Clear();
        var children = SceneObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.Transform is not RectTransform rt || !c.ActiveInHierarchy) continue;
            // Only a switched-on LayoutElement can exclude a child.
            if (c.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true }) continue;
            RectChildren.Add(rt);
        }
    }

    /// <summary>Min, preferred and flexible size of the group along an axis (after <see cref="CalculateTotals"/>).</summary>
    internal (float min, float preferred, float flexible) Totals(int axis)
    {
        // A dirty group is measured afresh for the caller, but the flag stays set so that
        // LayoutNow still places the children.
        if (_dirty) { GatherChildren(); CalculateTotals(); }
        return (_totalMin[axis], _totalPreferred[axis], _totalFlexible[axis]);
    }

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        _totalMin[axis] = min;
        // Preferred never drops below min: min 50 with preferred 30 stores 50.
        _totalPreferred[axis] = MathF.Max(min, preferred);
        _totalFlexible[axis] = flexible;
    }

    protected abstract void CalculateTotals();
    protected abstract void SetLayout();

    /// <summary>
    /// Reads the anchor's number as a cell in rows of three: 5 gives column 2, so 1 horizontally,
    /// and row 1, so 0.5 vertically.
    /// </summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>
    /// With width 200, content 120, Horizontal 20, Left 10 and alignment 0.5, the surplus is 60 and
    /// the offset 10 + 30 = 40. Content that is too large makes the surplus negative, so centred
    /// content overflows on both sides.
    /// </summary>
    protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        var surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child along an axis from the top-left, setting its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        // With both anchors on one point the anchored region has no size, so SizeDelta is the
        // child's full size.
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        var sd = child.SizeDelta;
        if (axis == 0) sd.X = size; else sd.Y = size;
        child.SizeDelta = sd;
        // Must follow the size change, because the position is worked out from SizeDelta.
        SetChildAlongAxis(child, axis, pos);
    }

    /// <summary>Places a child along an axis from the top-left, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        var ap = child.AnchoredPosition;
        var sd = child.SizeDelta;
        // Turns the leading edge into a pivot position: pos 10, width 40 and pivot 0.5 give X =
        // 30. Y grows upwards while pos counts down from the top, hence the minus signs: pos 10
        // and height 20 give -20.
        if (axis == 0) ap.X = pos + sd.X * child.Pivot.X;
        else ap.Y = -pos - sd.Y * (1f - child.Pivot.Y);
        child.AnchoredPosition = ap;
    }

    /// <summary>Min, preferred and flexible size of a child along an axis.</summary>
    internal static (float min, float preferred, float flexible) ChildSizes(RectTransform child, int axis)
    {
        float min = 0, pref = 0, flex = 0;
        var comps = child.Object.Components;
        LayoutElement? element = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            // Where several components report a size, the largest wins; a Graphic adds only a
            // preferred size.
            switch (c)
            {
                case LayoutGroup g:
                    var (m, p, f) = g.Totals(axis);
                    min = MathF.Max(min, m); pref = MathF.Max(pref, p); flex = MathF.Max(flex, f);
                    break;
                case Graphic gr:
                    var s = gr.PreferredSize;
                    pref = MathF.Max(pref, axis == 0 ? s.X : s.Y);
                    break;
                case LayoutElement le:
                    // Applied after the loop, so overrides win whatever the component order; of
                    // several active elements the last one counts.
                    element = le;
                    break;
            }
        }
        if (element != null)
        {
            var em = axis == 0 ? element.MinWidth : element.MinHeight;
            var ep = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            var ef = axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
            if (em >= 0) min = em;
            if (ep >= 0) pref = ep;
            if (ef >= 0) flex = ef;
        }
        // The minimum also limits an overridden preferred size: min 80 with preferred 50 returns
        // 80.
        return (min, MathF.Max(min, pref), flex);
    }
}
