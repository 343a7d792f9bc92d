/*
 * Measures and places UI children through layout groups, per-object size overrides and a fitter
 * that resizes its own rect. Sizes flow upward: ChildSizes reads a rect's active components, asks
 * a nested group for its Totals and lets a LayoutElement replace what was measured. Positions flow
 * downward: LayoutNow gathers the children, has the subclass compute totals, then has it place
 * them. Changed settings only raise a dirty flag and Ui.LayoutDirty; LayoutNow and FitNow do the
 * work. Axis 0 is horizontal and axis 1 vertical, and child positions are measured from the
 * top-left, growing downward.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

/// <summary>Padding inside a layout group, in canvas units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Overrides the layout sizes of its object, or takes it out of the layout.</summary>
public sealed class LayoutElement : Component
{
    private bool _ignore;
    /// <summary>
    /// Each starts at -1, so ChildSizes keeps the measured value until a setter stores zero or
    /// more. Zero is a real override: it sets that size to 0.
    /// </summary>
    private float _minW = -1, _minH = -1, _prefW = -1, _prefH = -1, _flexW = -1, _flexH = -1;

    public bool IgnoreLayout { get => _ignore; set { _ignore = value; Changed(); } }
    /// <summary>Negative values mean "not set".</summary>
    public float MinWidth { get => _minW; set { _minW = value; Changed(); } }
    public float MinHeight { get => _minH; set { _minH = value; Changed(); } }
    public float PreferredWidth { get => _prefW; set { _prefW = value; Changed(); } }
    public float PreferredHeight { get => _prefH; set { _prefH = value; Changed(); } }
    public float FlexibleWidth { get => _flexW; set { _flexW = value; Changed(); } }
    public float FlexibleHeight { get => _flexH; set { _flexH = value; Changed(); } }

    /// <summary>
    /// Does nothing while there is no scene object or its transform is not a UI rect, so properties
    /// can be set before the element is attached.
    /// </summary>
    private void Changed() { if (SceneObjectOrNull?.RectTransform is { } rt) rt.MarkLayoutDirty(); }
    /// <summary>
    /// Switching on or off changes the result by itself, because ChildSizes and GatherChildren pass
    /// over an element that is not active and enabled.
    /// </summary>
    internal override void EngineSwitchedOn() => Changed();
    internal override void EngineSwitchedOff() => Changed();
}

/// <summary>
/// Places the active children of its object. It lays out again only when marked dirty: children added, removed
/// or switched on/off, a child's size or preferred size changed, its own size or settings changed.
/// </summary>
public abstract class LayoutGroup : Component
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    /// <summary>
    /// Starts true, so setters used before switch-on return early from SetDirty; EngineSwitchedOn
    /// raises the first real request.
    /// </summary>
    private bool _dirty = true;
    /// <summary>
    /// True only while SetLayout runs. Resizing the children can report back to this group, and
    /// without this guard each layout could request the next.
    /// </summary>
    private bool _applying;
    /// <summary>
    /// Fingerprint of the child list at the last LayoutNow, compared by CheckChildren.
    /// </summary>
    private int _childSignature;
    /// <summary>
    /// The children taking part in the layout, in child-list order. GatherChildren rebuilds it, and
    /// the subclasses read it while measuring and placing.
    /// </summary>
    internal readonly List<RectTransform> RectChildren = new();
    /// <summary>
    /// Indexed by axis and written through SetTotals. They outlive a layout, so LayoutNow can
    /// compare old totals with new and Totals can answer without measuring again.
    /// </summary>
    private readonly float[] _totalMin = new float[2], _totalPreferred = new float[2], _totalFlexible = new float[2];

    public RectOffset Padding { get => _padding; set { _padding = value; SetDirty(); } }
    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

    public bool IsDirty => _dirty;

    /// <summary>
    /// Raises Ui.LayoutDirty only on the change from clean to dirty, so repeated setter calls cost
    /// little.
    /// </summary>
    public void SetDirty()
    {
        if (_dirty || _applying) return;
        _dirty = true;
        if (SceneObjectOrNull?.Engine is { } e) e.Ui.LayoutDirty = true;
    }

    internal override void EngineSwitchedOn()
    {
        var rt = SceneObject.RectTransform;
        // Without a UI rect the group logs an error and stays unregistered.
        if (rt == null) { Engine.Log.Error($"{SceneObject.Path}: a layout group needs a UI object"); return; }
        rt.Group = this;
        Engine.Ui.Register(this);
        // SetDirty ignores a group that is already dirty, and the flag starts true, so it is
        // cleared here to make the next call reach Ui.LayoutDirty.
        _dirty = false;
        SetDirty();
        rt.MarkLayoutDirty();
    }

    internal override void EngineSwitchedOff()
    {
        // The link is cleared only if it still points here, so another group that has since taken
        // over the rect keeps its place.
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
    /// Combines the identity hashes of the active UI children in order, so adding, removing,
    /// toggling or reordering them changes the result. It allocates nothing and needs no copy of
    /// the list.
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
        // The full count goes in as well, so adding or removing an inactive or non-UI child also
        // changes the signature.
        return unchecked(h * 31 + children.Count);
    }

    /// <summary>Lays the children out now.</summary>
    public void LayoutNow()
    {
        // Cleared before the work: Totals, called from SetLayout, then returns the stored numbers
        // and does not gather and measure again.
        _dirty = false;
        GatherChildren();
        // Taken from the same child list that was just gathered, so CheckChildren compares against
        // what this layout used.
        _childSignature = ChildSignature();
        // Keeps the old totals, since CalculateTotals overwrites them. Flexible sizes are not
        // compared.
        var min0 = _totalMin[0]; var pref0 = _totalPreferred[0]; var min1 = _totalMin[1]; var pref1 = _totalPreferred[1];
        CalculateTotals();
        // The finally block clears the flag even if SetLayout throws; left set, it would make
        // SetDirty ignore later changes.
        _applying = true;
        try { SetLayout(); }
        finally { _applying = false; }
        if (min0 != _totalMin[0] || pref0 != _totalPreferred[0] || min1 != _totalMin[1] || pref1 != _totalPreferred[1])
        {
            // Our own preferred size changed: our fitter and our parent's layout need another look.
            var rt = RectTransform;
            // Asks for more work only when a minimum or preferred total moved, so nested groups
            // settle once their totals stop changing.
            rt.Fitter?.SetDirty();
            if (rt.ParentRect is { } p) { p.Group?.SetDirty(); p.Fitter?.SetDirty(); }
        }
    }

    /// <summary>
    /// Keeps children that have a UI rect and are active in the hierarchy, unless an active
    /// LayoutElement opts out. A disabled LayoutElement does not exclude its object.
    /// </summary>
    internal void GatherChildren()
    {
        RectChildren.Clear();
        var children = SceneObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.Transform is not RectTransform rt || !c.ActiveInHierarchy) continue;
            if (c.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true }) continue;
            RectChildren.Add(rt);
        }
    }

    /// <summary>Min, preferred and flexible size of the group along an axis (after <see cref="CalculateTotals"/>).</summary>
    internal (float min, float preferred, float flexible) Totals(int axis)
    {
        // A dirty group measures afresh, so a parent never reads outdated totals. The dirty flag
        // stays set, because the children still have to be placed by LayoutNow.
        if (_dirty) { GatherChildren(); CalculateTotals(); }
        return (_totalMin[axis], _totalPreferred[axis], _totalFlexible[axis]);
    }

    /// <summary>
    /// Lifts the preferred size to at least the minimum, so the row and column code can blend from
    /// minimum to preferred.
    /// </summary>
    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        _totalMin[axis] = min;
        _totalPreferred[axis] = MathF.Max(min, preferred);
        _totalFlexible[axis] = flexible;
    }

    /// <summary>
    /// Must call SetTotals for both axes, using the RectChildren already gathered.
    /// </summary>
    protected abstract void CalculateTotals();
    /// <summary>
    /// Runs after CalculateTotals with the dirty flag clear, and places each entry of RectChildren.
    /// </summary>
    protected abstract void SetLayout();

    /// <summary>
    /// Reads the anchor value as a 3 by 3 grid, row by row, and returns 0, 0.5 or 1. Value 5 gives
    /// 5 % 3 = 2, so 1 across, and 5 / 3 = 1, so 0.5 down.
    /// </summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>
    /// Takes the content size without padding and returns where content starts. With size 300,
    /// padding 10 on both sides, content 100 and alignment 0.5, the surplus is 180 and the start 10
    /// + 90 = 100. Content too large gives a negative surplus, so centred content spills over both
    /// ends.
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
        // Both anchors meet at the parent's top-left corner, which makes SizeDelta the child's
        // actual size.
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        var sd = child.SizeDelta;
        if (axis == 0) sd.X = size; else sd.Y = size;
        child.SizeDelta = sd;
        // Comes after the size is stored, because the position is computed from SizeDelta.
        SetChildAlongAxis(child, axis, pos);
    }

    /// <summary>Places a child along an axis from the top-left, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        var ap = child.AnchoredPosition;
        var sd = child.SizeDelta;
        // The anchored position refers to the pivot, so the pivot's share of the size is added. At
        // pos 20 and pivot 0.5, a width of 100 gives X = 70, and a height of 40 gives Y = -40,
        // since Y grows upward while pos grows downward.
        if (axis == 0) ap.X = pos + sd.X * child.Pivot.X;
        else ap.Y = -pos - sd.Y * (1f - child.Pivot.Y);
        child.AnchoredPosition = ap;
    }

    /// <summary>Min, preferred and flexible size of a child along an axis.</summary>
    internal static (float min, float preferred, float flexible) ChildSizes(RectTransform child, int axis)
    {
        // Sizes start at 0 and only grow in the loop, so the largest request among the components
        // wins and a negative flexible size, as a grid reports, counts as 0.
        float min = 0, pref = 0, flex = 0;
        var comps = child.Object.Components;
        LayoutElement? element = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case LayoutGroup g:
                    // A nested group may measure its own children here, so the call can recurse
                    // down the hierarchy.
                    var (m, p, f) = g.Totals(axis);
                    min = MathF.Max(min, m); pref = MathF.Max(pref, p); flex = MathF.Max(flex, f);
                    break;
                case Graphic gr:
                    var s = gr.PreferredSize;
                    // A graphic adds only a preferred size, so without a group or LayoutElement
                    // its minimum stays 0.
                    pref = MathF.Max(pref, axis == 0 ? s.X : s.Y);
                    break;
                case LayoutElement le:
                    // Held back until the loop ends, so overrides win whatever the component
                    // order. With several active elements the last one counts.
                    element = le;
                    break;
            }
        }
        if (element != null)
        {
            var em = axis == 0 ? element.MinWidth : element.MinHeight;
            var ep = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            var ef = axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
            // An override replaces the measured value even when smaller: a sprite 80 wide with
            // PreferredWidth 30 reports 30.
            if (em >= 0) min = em;
            if (ep >= 0) pref = ep;
            if (ef >= 0) flex = ef;
        }
        // The preferred size never falls below the minimum: minimum 120 with preferred 80 returns
        // 120 for both.
        return (min, MathF.Max(min, pref), flex);
    }
}

/// <summary>Lays children out in a row (horizontal) or a column (vertical).</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlW, _controlH, _expandW = true, _expandH = true, _reverse;

    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    /// <summary>Sets the children's widths from their layout sizes (else their own widths are kept).</summary>
    public bool ChildControlWidth { get => _controlW; set { _controlW = value; SetDirty(); } }
    public bool ChildControlHeight { get => _controlH; set { _controlH = value; SetDirty(); } }
    /// <summary>Children take the spare width (they count as flexible).</summary>
    public bool ChildForceExpandWidth { get => _expandW; set { _expandW = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => _expandH; set { _expandH = value; SetDirty(); } }
    public bool ReverseArrangement { get => _reverse; set { _reverse = value; SetDirty(); } }

    protected abstract bool IsVertical { get; }

    /// <summary>
    /// Used by both measuring and placing, which keeps the totals in line with the slots handed out
    /// later.
    /// </summary>
    private (float min, float pref, float flex) Sizes(RectTransform child, int axis)
    {
        var control = axis == 0 ? _controlW : _controlH;
        var expand = axis == 0 ? _expandW : _expandH;
        float min, pref, flex;
        // An uncontrolled child's current size is its minimum and preferred size alike, so neither
        // its content nor a LayoutElement affects its slot.
        if (!control) { min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y; pref = min; flex = 0; }
        else (min, pref, flex) = ChildSizes(child, axis);
        // Forced expansion gives a share of at least 1; a child with a larger flexible size keeps
        // it.
        if (expand) flex = MathF.Max(flex, 1);
        return (min, pref, flex);
    }

    protected override void CalculateTotals()
    {
        CalcAlongAxis(0);
        CalcAlongAxis(1);
    }

    private void CalcAlongAxis(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float totalMin = padding, totalPref = padding, totalFlex = 0;
        // False on the main axis, where sizes add up; true on the cross axis, where the largest
        // child decides. For a column, axis 1 gives true ^ true = false.
        var alongOther = IsVertical ^ (axis == 1);
        var kids = RectChildren;
        for (var i = 0; i < kids.Count; i++)
        {
            var (min, pref, flex) = Sizes(kids[i], axis);
            if (alongOther)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPref = MathF.Max(pref + padding, totalPref);
                totalFlex = MathF.Max(flex, totalFlex);
            }
            else
            {
                totalMin += min + _spacing;
                totalPref += pref + _spacing;
                totalFlex += flex;
            }
        }
        // Three children with spacing 10 add 30 in the loop but have two gaps, so 10 comes off. An
        // empty group keeps just its padding.
        if (!alongOther && kids.Count > 0) { totalMin -= _spacing; totalPref -= _spacing; }
        SetTotals(axis, totalMin, totalPref, totalFlex);
    }

    protected override void SetLayout()
    {
        SetAlongAxis(0);
        SetAlongAxis(1);
    }

    private void SetAlongAxis(int axis)
    {
        var size = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        var control = axis == 0 ? _controlW : _controlH;
        var alignment = AlignmentOnAxis(axis);
        var alongOther = IsVertical ^ (axis == 1);
        var kids = RectChildren;
        var (totalMinA, totalPrefA, totalFlexA) = Totals(axis);
        var n = kids.Count;
        if (alongOther)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var k = 0; k < n; k++)
            {
                // Reversal changes only the visiting order; RectChildren itself stays as gathered.
                var child = kids[_reverse ? n - 1 - k : k];
                var (min, pref, flex) = Sizes(child, axis);
                // An inflexible child stops at its preferred size, a flexible one takes the inner
                // space, and the minimum holds even when the inner space is smaller.
                var required = MathX.Clamp(inner, min, flex > 0 ? size : pref);
                var start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    // The size is left alone, and the slot's leftover space is split by the
                    // alignment: 0 keeps the child at the start, 1 moves it to the end.
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexMultiplier = 0f;
        // The totals include padding and gaps, so this is the space truly left over.
        var surplus = size - totalPrefA;
        if (surplus > 0)
        {
            // Forced expansion is on by default, so this alignment of the whole run is reached
            // only when it is off on this axis and no child is flexible.
            if (totalFlexA == 0) pos = StartOffset(axis, totalPrefA - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexMultiplier = surplus / totalFlexA;
        }
        var minMaxLerp = 0f;
        // At or below the minimum total the factor is 0, so children keep their minimum sizes and
        // run past the rect. At or above the preferred total it is 1.
        if (totalMinA != totalPrefA) minMaxLerp = MathX.Clamp01((size - totalMinA) / (totalPrefA - totalMinA));
        for (var k = 0; k < n; k++)
        {
            var child = kids[_reverse ? n - 1 - k : k];
            var (min, pref, flex) = Sizes(child, axis);
            // Two children preferring 100 and 50, each with flex 1 and a multiplier of 70, get 170
            // and 120; with spacing 10 they fill 300 exactly.
            var childSize = MathX.LerpUnclamped(min, pref, minMaxLerp) + flex * flexMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment);
            }
            pos += childSize + _spacing;
        }
    }
}

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>
    /// Makes axis 1 the main axis, so children follow each other downward.
    /// </summary>
    protected override bool IsVertical => true;
}

/// <summary>
/// Order matters: SetLayout reads value % 2 as right and value / 2 as lower.
/// </summary>
public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
/// <summary>
/// The direction filled first: Horizontal completes a row before starting the next, Vertical a
/// column.
/// </summary>
public enum GridAxis { Horizontal, Vertical }
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Lays children out in cells of <see cref="CellSize"/>.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100), _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public GridCorner StartCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    public GridAxis StartAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    /// <summary>
    /// Reports the wanted space before any placing. Only a flexible grid has a minimum width below
    /// its preferred one: one column against a roughly square block, such as 3 columns for 7
    /// children.
    /// </summary>
    protected override void CalculateTotals()
    {
        var n = RectChildren.Count;
        int minCols, prefCols;
        if (_constraint == GridConstraint.FixedColumnCount) minCols = prefCols = _constraintCount;
        else if (_constraint == GridConstraint.FixedRowCount) minCols = prefCols = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
        else { minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(n)); }
        SetTotals(0, Padding.Horizontal + (_cellSize.X + _spacing.X) * minCols - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * prefCols - _spacing.X, -1);

        int minRows;
        if (_constraint == GridConstraint.FixedColumnCount) minRows = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
        else if (_constraint == GridConstraint.FixedRowCount) minRows = _constraintCount;
        else
        {
            var width = RectTransform.Size.X;
            // One spacing is added because the last column needs no gap after it, and 0.001 keeps
            // a width that fits exactly from losing a column to float error. At least one column
            // remains, however narrow the rect.
            var countX = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            minRows = (int)MathF.Ceiling(n / (float)countX);
        }
        // Minimum and preferred height are equal, so a parent that controls the height has no
        // range to shrink within.
        var space = Padding.Vertical + (_cellSize.Y + _spacing.Y) * minRows - _spacing.Y;
        SetTotals(1, space, space, -1);
    }

    protected override void SetLayout()
    {
        var kids = RectChildren;
        var n = kids.Count;
        var size = RectTransform.Size;
        int countX = 1, countY = 1;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            countX = _constraintCount;
            // Integer division rounded up: 7 children in 3 columns give 2 + 1 = 3 rows.
            if (n > countX) countY = n / countX + (n % countX > 0 ? 1 : 0);
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            countY = _constraintCount;
            if (n > countY) countX = n / countY + (n % countY > 0 ? 1 : 0);
        }
        else
        {
            countX = _cellSize.X + _spacing.X <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            countY = _cellSize.Y + _spacing.Y <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }
        var cornerX = (int)_startCorner % 2;
        var cornerY = (int)_startCorner / 2;
        int perMain, actualX, actualY;
        if (n == 0) return;
        if (_startAxis == GridAxis.Horizontal)
        {
            // Children per row, or per column in the other branch, before the run wraps.
            perMain = countX;
            actualX = Math.Clamp(countX, 1, n);
            // Rows are capped at those the children fill, so a tall rect does not push the block
            // off its alignment.
            actualY = Math.Clamp(countY, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        else
        {
            perMain = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        // The whole block is aligned once, and the cells are then placed relative to this corner.
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int px, py;
            // With 3 per row, child 4 lands in column 1 of row 1, counting from 0.
            if (_startAxis == GridAxis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Mirroring uses the columns in use, so a partly filled last row sits against the
            // right edge of the block.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            // Position and size are set together, so a child's own size is replaced by the cell
            // size.
            SetChildAlongAxis(kids[i], 0, start.X + (_cellSize.X + _spacing.X) * px, _cellSize.X);
            SetChildAlongAxis(kids[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * py, _cellSize.Y);
        }
    }
}

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rect to its layout size (typically scroll content with a layout group).</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _h, _v;
    private bool _dirty = true;

    public FitMode HorizontalFit { get => _h; set { _h = value; SetDirty(); } }
    public FitMode VerticalFit { get => _v; set { _v = value; SetDirty(); } }

    public bool IsDirty => _dirty;

    public void SetDirty()
    {
        if (_dirty) return;
        _dirty = true;
        if (SceneObjectOrNull?.Engine is { } e) e.Ui.LayoutDirty = true;
    }

    internal override void EngineSwitchedOn()
    {
        var rt = SceneObject.RectTransform;
        if (rt == null) { Engine.Log.Error($"{SceneObject.Path}: a content-size fitter needs a UI object"); return; }
        rt.Fitter = this;
        Engine.Ui.Register(this);
        _dirty = false;
        SetDirty();
    }

    internal override void EngineSwitchedOff()
    {
        // Leaves the link alone if another fitter has taken over the rect.
        if (SceneObject.RectTransform is { } rt && rt.Fitter == this) rt.Fitter = null;
        Engine.Ui.Unregister(this);
    }

    /// <summary>
    /// Reads the sizes of its own object, so the group, graphic or LayoutElement beside it decides
    /// the result. Width goes first, so a dirty flexible grid measured next counts its columns from
    /// the new width.
    /// </summary>
    public void FitNow()
    {
        _dirty = false;
        var rt = RectTransform;
        for (var axis = 0; axis < 2; axis++)
        {
            var mode = axis == 0 ? _h : _v;
            if (mode == FitMode.Unconstrained) continue;
            var (min, pref, _) = LayoutGroup.ChildSizes(rt, axis);
            rt.SetSizeWithCurrentAnchors(axis, mode == FitMode.MinSize ? min : pref);
        }
    }
}
