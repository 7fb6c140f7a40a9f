/*
 * Sizes and places children in equal cells from their count alone, ignoring the sizes they ask
 * for. A layout pass calls Measure for the group's needs and Arrange for the children's slots,
 * across first and then down. A flexible grid's row count comes from its present width, so heights
 * hold only once the width is set.
 */
using System.Numerics;

namespace PortKelm.Engine.Canvas.Layout;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,

    FixedColumnCount,

    /// <summary>
    /// An upper bound: 5 children at 4 rows give 2 columns, which fill only 3 rows.
    /// </summary>
    FixedRowCount,
}

/// <summary>Children in cells of one size, filled row by row from the top-left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Repaint(ref field, value); } = new(100, 100);

    public Vector2 Spacing { get; set => Repaint(ref field, value); }

    public GridConstraint Constraint { get; set => Repaint(ref field, value); }

    public int ConstraintCount { get; set => Repaint(ref field, value); } = 2;

    public override bool Controls(int axis) => true;

    /// <summary>The number of columns for a number of children at the group's present width.</summary>
    public int Columns(int count, RectTransform self)
    {
        // In the flexible case n columns need n - 1 gaps, so one spacing is added before dividing:
        // 320 inside with cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps float
        // rounding from losing a column that just fits.
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => (int)Math.Ceiling(count / (double)Math.Max(1, ConstraintCount)),
            _ => (int)((Inner(0, self) + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)),
        };
        // Callers divide by this, so it never falls below one.
        return Math.Max(1, columns);
    }

    public override AxisSize Measure(int axis, IReadOnlyList<AxisSize> children, RectTransform self)
    {
        var count = children.Count;
        // The width is still being asked for here, so a flexible grid proposes a near-square: 10
        // children ask for 4 columns.
        var columns = axis == 0 && Constraint == GridConstraint.Flexible ? (int)Math.Ceiling(Math.Sqrt(count)) : Columns(count, self);
        var cells = axis == 0 ? Math.Min(columns, Math.Max(1, count)) : (int)Math.Ceiling(count / (double)columns);
        var (cell, spacing) = axis == 0 ? (CellSize.X, Spacing.X) : (CellSize.Y, Spacing.Y);
        var length = PaddingTotal(axis) + (cells * cell) + (Math.Max(0, cells - 1) * spacing);
        var min = axis == 0 && Constraint == GridConstraint.Flexible ? PaddingTotal(0) + cell : length;
        return new AxisSize(min, length, 0);
    }

    public override (float Start, float Length)[] Arrange(int axis, IReadOnlyList<AxisSize> children, RectTransform self)
    {
        var count = children.Count;
        var columns = Columns(count, self);
        var rows = (int)Math.Ceiling(count / (double)columns);
        var (cell, spacing, cells) = axis == 0 ? (CellSize.X, Spacing.X, Math.Min(columns, count)) : (CellSize.Y, Spacing.Y, rows);
        var used = (cells * cell) + (Math.Max(0, cells - 1) * spacing);
        // Cells that overflow leave no spare room, so they start at the padding whatever the
        // alignment.
        var origin = PaddingStart(axis) + (Math.Max(0, Inner(axis, self) - used) * ChildAlignment.Share(axis));
        var result = new (float, float)[count];
        for (var i = 0; i < count; i++)
        {
            var index = axis == 0 ? i % columns : i / columns;
            result[i] = (origin + (index * (cell + spacing)), cell);
        }

        return result;
    }
}
