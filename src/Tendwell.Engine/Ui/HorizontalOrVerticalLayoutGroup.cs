/*
 * Lines children up along a main axis and aligns them on the cross axis; IsVertical, given by the
 * subclass, decides which is which. CalculateTotals sums sizes along the main axis and takes the
 * largest on the cross axis, and SetLayout reads those totals back to share out the rect. Both
 * take each child's sizes from Sizes, so measuring and placing agree. A child whose size is not
 * controlled is only moved within its slot.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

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
    /// An uncontrolled child reports its own SizeDelta as both minimum and preferred, so its slot
    /// never shrinks below it. Forced expansion still gives it a flexible share, which widens the
    /// slot and not the child.
    /// </summary>
    private (float min, float pref, float flex) Sizes(RectTransform child, int axis)
    {
        var control = axis == 0 ? _controlW : _controlH;
        var expand = axis == 0 ? _expandW : _expandH;
        float min, pref, flex;
        if (!control) { min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y; pref = min; flex = 0; }
        else (min, pref, flex) = ChildSizes(child, axis);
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
        // True on the cross axis: axis 1 for a row, axis 0 for a column.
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
        // The loop adds a gap after each child, so the one after the last comes off.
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
                var child = kids[_reverse ? n - 1 - k : k];
                var (min, pref, flex) = Sizes(child, axis);
                // The child fills the inner space only when flexible: with inner 80, minimum 20
                // and preferred 50 it gets 50, or 80 when flex is above 0.
                var required = MathX.Clamp(inner, min, flex > 0 ? size : pref);
                var start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexMultiplier = 0f;
        var surplus = size - totalPrefA;
        // Spare space moves the whole run by the alignment when nothing is flexible, and is
        // otherwise shared: size 300, preferred total 160 and total flex 2 give 70 per unit.
        if (surplus > 0)
        {
            // StartOffset adds the padding back, so it is taken off the total here.
            if (totalFlexA == 0) pos = StartOffset(axis, totalPrefA - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexMultiplier = surplus / totalFlexA;
        }
        var minMaxLerp = 0f;
        // Under the preferred total, children shrink in step: minimum 100, preferred 200 and size
        // 150 give 0.5. The check avoids dividing by zero when the totals are equal.
        if (totalMinA != totalPrefA) minMaxLerp = MathX.Clamp01((size - totalMinA) / (totalPrefA - totalMinA));
        for (var k = 0; k < n; k++)
        {
            var child = kids[_reverse ? n - 1 - k : k];
            var (min, pref, flex) = Sizes(child, axis);
            var childSize = MathX.LerpUnclamped(min, pref, minMaxLerp) + flex * flexMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                // Aligns the child inside its slot: a child of 100 in a slot of 170 at alignment
                // 0.5 moves by 35.
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment);
            }
            // Steps by the slot, not by the child's own size, so the run matches the totals.
            pos += childSize + _spacing;
        }
    }
}
