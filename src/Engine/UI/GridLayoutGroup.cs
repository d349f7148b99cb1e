/*
 * Measures and places a grid in separate passes for width and height. The Calculate methods turn
 * the child count and the constraint into column and row counts and report sizes with padding and
 * gaps included. Both SetLayout methods go through SetCells, which works out the grid afresh from
 * the current rect instead of keeping counts from the measuring pass. The height measurement
 * without a fixed count reads the rect's width, so the width has to be set before it.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Lays its children out in cells of one size, row by row (or column by column) from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    /// <summary>
    /// Not below 1, since the property clamps it; the divisions by it rely on that. Has no effect
    /// unless the constraint fixes columns or rows.
    /// </summary>
    private int _constraintCount = 2;
    private bool _fillColumnsFirst;

    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    /// <summary>Space between cells on each axis.</summary>
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }
    /// <summary>How the number of columns or rows is chosen.</summary>
    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }
    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }
    /// <summary>Fills each column top to bottom before the next (otherwise each row left to right).</summary>
    public bool FillColumnsFirst { get => _fillColumnsFirst; set => Set(ref _fillColumnsFirst, value); }

    /// <inheritdoc />
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: minColumns = preferredColumns = _constraintCount; break;
            // Rounds up, so 7 children in 3 rows need 3 columns. The 0.001 keeps a quotient that
            // lands a hair above a whole number from adding an empty column.
            case GridConstraint.FixedRowCount: minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f); break;
            default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
        }
        // Each column counts one cell plus one gap, then the gap after the last is taken off: 3
        // columns of 100 with spacing 10 and padding 20 give 20 + 330 - 10 = 340.
        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1, 0);
    }

    /// <inheritdoc />
    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        int rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: rows = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f); break;
            case GridConstraint.FixedRowCount: rows = _constraintCount; break;
            default:
                var width = RectTransform.Rect.Width;
                // The extra spacing makes up for the last cell needing no gap: width 340, padding
                // 20, cells of 100 and spacing 10 give 330 / 110 = 3. The 0.001 saves an exact fit
                // from rounding down to 2.
                var perRow = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                rows = (int)MathF.Ceiling(n / (float)perRow);
                break;
        }
        var h = Padding.Vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(h, h, -1, 1);
    }

    /// <inheritdoc />
    public override void SetLayoutHorizontal() => SetCells(0);

    /// <inheritdoc />
    public override void SetLayoutVertical() => SetCells(1);

    /// <summary>
    /// Computes both counts on either call, because a child's column can depend on the row count
    /// and the reverse, but writes positions and sizes on the given axis alone.
    /// </summary>
    private void SetCells(int axis)
    {
        var kids = RectChildren;
        var n = kids.Count;
        if (n == 0) return;
        var size = RectTransform.Rect.Size;
        int columns, rows;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            columns = _constraintCount;
            rows = (n + columns - 1) / columns;
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            rows = _constraintCount;
            columns = (n + rows - 1) / rows;
        }
        else
        {
            columns = Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            rows = Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
            // Only the count along the fill direction stays as the rect allows; the other grows to
            // hold all children, so cells can run past the rect. The integer form rounds up: 7
            // children in 3 columns give 9 / 3 = 3 rows.
            if (_fillColumnsFirst) columns = (n + rows - 1) / rows; else rows = (n + columns - 1) / columns;
        }
        int perMain = _fillColumnsFirst ? rows : columns;
        // Counts the cells in use, not the capacity, so that the offset is taken for the occupied
        // block: 3 children with room for 5 columns measure 3 columns wide.
        int actualColumns = _fillColumnsFirst ? (n + rows - 1) / rows : Math.Min(columns, n);
        int actualRows = _fillColumnsFirst ? Math.Min(rows, n) : (n + columns - 1) / columns;
        var required = new Vector2(
            actualColumns * _cellSize.X + (actualColumns - 1) * _spacing.X,
            actualRows * _cellSize.Y + (actualRows - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int x, y;
            // With perMain 3, child 5 lands at column 2, row 1 when filling rows, and at column 1,
            // row 2 when filling columns.
            if (_fillColumnsFirst) { y = i % perMain; x = i / perMain; }
            else { x = i % perMain; y = i / perMain; }
            if (axis == 0) SetChildAlongAxis(kids[i], 0, start.X + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            else SetChildAlongAxis(kids[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }
}
