/*
 * Reports how much room a grid of equal cells needs, then places each child in its cell, one axis
 * per call. Both passes turn the child count into columns and rows, and Span turns cells into a
 * length. Without a fixed count, the row estimate reads the rectangle's current width, so the
 * width must be set before the vertical input is calculated.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Children in cells of one size, filling rows first (or columns first), with spacing between cells; the
/// block of cells sits in the rectangle by the child alignment. It reports the size its cells need.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Horizontal fills each row before the next, vertical each column.</summary>
    public Axis StartAxis { get; set; } = Axis.Horizontal;

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    public override void CalculateLayoutInput(Axis axis)
    {
        var count = Children().Count;
        int minCells, preferredCells;
        // With no fixed count, width can shrink to one column and prefers a near-square block: 10
        // children ask for 4 columns.
        if (axis == Axis.Horizontal)
        {
            (minCells, preferredCells) = Constraint switch
            {
                GridConstraint.FixedColumnCount => (Fixed, Fixed),
                GridConstraint.FixedRowCount => (Ceiling(count, Fixed), Ceiling(count, Fixed)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
        }
        else
        {
            var rows = Constraint switch
            {
                GridConstraint.FixedColumnCount => Ceiling(count, Fixed),
                GridConstraint.FixedRowCount => Fixed,
                _ => Ceiling(count, CellsThatFit(Axis.Horizontal)),
            };
            minCells = preferredCells = rows;
        }

        // The -1 follows the layout convention that a size below 0 means no opinion.
        SetLayoutInput(axis, Span(axis, minCells), Span(axis, preferredCells), -1f);
    }

    public override void SetLayout(Axis axis)
    {
        var children = Children();
        if (children.Count == 0)
        {
            return;
        }

        var (columns, rows) = Shape(children.Count);
        var cells = axis == Axis.Horizontal ? columns : rows;
        // Span includes the padding, so it is taken off again to align the bare block of cells.
        var start = StartOffset(axis, Span(axis, cells) - Padding.Along(axis));
        var step = CellSize.Along(axis) + Spacing.Along(axis);
        for (var i = 0; i < children.Count; i++)
        {
            // With 3 columns filled by rows, child 4 lands in column 1, row 1; with 2 rows filled
            // by columns, in column 2, row 0.
            var (column, row) = StartAxis == Axis.Horizontal ? (i % columns, i / columns) : (i / rows, i % rows);
            var index = axis == Axis.Horizontal ? column : row;
            Place(children[i], axis, start + step * index, CellSize.Along(axis));
        }
    }

    /// <summary>
    /// Kept at 1 or more, so a zero or negative count still gives a usable divisor.
    /// </summary>
    private int Fixed => Math.Max(1, ConstraintCount);

    private (int Columns, int Rows) Shape(int count)
    {
        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Fixed;
                rows = Ceiling(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = Fixed;
                columns = Ceiling(count, rows);
                break;
            default:
                if (StartAxis == Axis.Horizontal)
                {
                    columns = CellsThatFit(Axis.Horizontal);
                    rows = Ceiling(count, columns);
                }
                else
                {
                    rows = CellsThatFit(Axis.Vertical);
                    columns = Ceiling(count, rows);
                }

                break;
        }

        // Trims the grid to the cells in use, so alignment ignores empty tracks: 3 children under
        // 4 fixed columns give 3 columns and 1 row.
        return StartAxis == Axis.Horizontal
            ? (Math.Min(columns, count), Math.Min(rows, Ceiling(count, Math.Min(columns, count))))
            : (Math.Min(columns, Ceiling(count, Math.Min(rows, count))), Math.Min(rows, count));
    }

    private int CellsThatFit(Axis axis)
    {
        // n cells have n - 1 gaps, so one extra spacing makes the division exact: 320 wide with
        // cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps float rounding from
        // losing a cell that just fits.
        var room = Rect.Size.Along(axis) - Padding.Along(axis) + Spacing.Along(axis) + 0.001f;
        return Math.Max(1, (int)MathF.Floor(room / (CellSize.Along(axis) + Spacing.Along(axis))));
    }

    private float Span(Axis axis, int cells) =>
        Padding.Along(axis) + CellSize.Along(axis) * cells + Spacing.Along(axis) * Math.Max(0, cells - 1);

    private static int Ceiling(int count, int per) => per <= 0 ? 0 : (count + per - 1) / per;
}
