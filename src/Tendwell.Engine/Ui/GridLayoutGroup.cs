/*
 * Arranges children in equal cells, filling rows or columns first from a chosen corner. The
 * inherited LayoutNow gathers the children, calls CalculateTotals to report the space the grid
 * wants, then SetLayout to place each child. Both work out column and row counts from the
 * constraint, but SetLayout fits a flexible grid to the rect on both axes. The setters mark the
 * group dirty and move nothing themselves.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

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
    /// <summary>
    /// Kept at 1 or more, because the count is used as a divisor.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    protected override void CalculateTotals()
    {
        var n = RectChildren.Count;
        int minCols, prefCols;
        // With fixed rows the column count rounds up: 7 children in 3 rows need 3 columns. The
        // 0.001 keeps an exact quotient from gaining an extra column through float error.
        if (_constraint == GridConstraint.FixedColumnCount) minCols = prefCols = _constraintCount;
        else if (_constraint == GridConstraint.FixedRowCount) minCols = prefCols = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
        else { minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(n)); }
        // A run of columns has one gap fewer than columns, so one spacing comes off. The flexible
        // size of -1 counts as none, since ChildSizes takes the larger of it and 0.
        SetTotals(0, Padding.Horizontal + (_cellSize.X + _spacing.X) * minCols - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * prefCols - _spacing.X, -1);

        int minRows;
        if (_constraint == GridConstraint.FixedColumnCount) minRows = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
        else if (_constraint == GridConstraint.FixedRowCount) minRows = _constraintCount;
        else
        {
            // A flexible grid's height depends on its current width: 320 wide without padding,
            // with cells of 100 and spacing 10, gives 330 / 110 = 3 columns.
            var width = RectTransform.Size.X;
            var countX = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            minRows = (int)MathF.Ceiling(n / (float)countX);
        }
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
            if (n > countX) countY = n / countX + (n % countX > 0 ? 1 : 0);
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            countY = _constraintCount;
            if (n > countY) countX = n / countY + (n % countY > 0 ? 1 : 0);
        }
        else
        {
            // A step of zero or less cannot be divided by, so the count is left unbounded here and
            // clamped to the children below.
            countX = _cellSize.X + _spacing.X <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            countY = _cellSize.Y + _spacing.Y <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }
        // The enum value splits into right (odd) and lower (2 or more): LowerRight is 3, so both
        // become 1.
        var cornerX = (int)_startCorner % 2;
        var cornerY = (int)_startCorner / 2;
        int perMain, actualX, actualY;
        // Must come before the clamps, since Math.Clamp throws when its maximum, here 0 children,
        // is below its minimum of 1.
        if (n == 0) return;
        if (_startAxis == GridAxis.Horizontal)
        {
            perMain = countX;
            // Only columns in use count for alignment: 2 children in 4 fixed columns are aligned
            // as a block 2 wide.
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        else
        {
            perMain = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int px, py;
            if (_startAxis == GridAxis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Mirrors the column within those in use: of 3 columns, the first child moves from 0
            // to 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            SetChildAlongAxis(kids[i], 0, start.X + (_cellSize.X + _spacing.X) * px, _cellSize.X);
            SetChildAlongAxis(kids[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * py, _cellSize.Y);
        }
    }
}
