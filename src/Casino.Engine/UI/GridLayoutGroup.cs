/*
 * Measures and places a grid of equal cells, one axis at a time. CalculateLayoutInput reports the
 * padded size the grid wants through SetTotals, and SetLayout then gives each child its cell.
 * Without a fixed row or column count the number of rows follows from the current width, so the
 * width has to be settled before the vertical axis is measured or placed.
 */
using System.Numerics;

namespace Casino.Engine.UI;

/// <summary>
/// Children in cells of <see cref="CellSize"/> with <see cref="Spacing"/>, filled row by row from
/// the top-left; the number of columns is fixed, or follows a fixed row count, or is what fits.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount { get; set; } = 2;

    /// <summary>The number of columns the children take at the current width.</summary>
    public int ColumnCount
    {
        get
        {
            var count = Children.Count;
            // A fixed row count rounds up: 7 children in 3 rows take (7 + 2) / 3 = 3 columns. The
            // flexible case adds one spacing because the last cell has no gap after it: cells of
            // 100 spaced by 10 in a width of 320 give 330 / 110 = 3. The 0.001 keeps float
            // rounding from losing a column that just fits.
            return Constraint switch
            {
                GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
                GridConstraint.FixedRowCount => Math.Max(1, (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount)),
                _ => Math.Max(1, (int)MathF.Floor((Transform.Rect.Width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))),
            };
        }
    }

    protected override void CalculateLayoutInput(RectAxis axis)
    {
        var count = Children.Count;
        if (axis == RectAxis.Horizontal)
        {
            int minColumns, preferredColumns;
            if (Constraint == GridConstraint.FixedColumnCount)
            {
                minColumns = preferredColumns = Math.Max(1, ConstraintCount);
            }
            else if (Constraint == GridConstraint.FixedRowCount)
            {
                minColumns = preferredColumns = (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount);
            }
            else
            {
                // A flexible grid can narrow to one column but prefers a roughly square shape: 7
                // children ask for 3 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
            }

            SetTotals(axis, Padding.Horizontal + Span(CellSize.X, Spacing.X, minColumns), Padding.Horizontal + Span(CellSize.X, Spacing.X, preferredColumns), 0f);
            return;
        }

        var rows = Constraint == GridConstraint.FixedRowCount
            ? Math.Max(1, ConstraintCount)
            : (count + ColumnCount - 1) / ColumnCount;
        var height = Padding.Vertical + Span(CellSize.Y, Spacing.Y, rows);
        SetTotals(axis, height, height, 0f);
    }

    protected internal override void SetLayout(RectAxis axis)
    {
        EnsureInput(axis);
        var children = Children;
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        // Capping at the child count aligns only the cells in use: 2 children where 5 columns fit
        // form a block 2 cells wide.
        var columns = Math.Min(ColumnCount, count);
        var rows = (count + columns - 1) / columns;
        var required = new Vector2(Span(CellSize.X, Spacing.X, columns), Span(CellSize.Y, Spacing.Y, rows));
        var start = GetStartOffset(axis, Get(required, axis));
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            if (axis == RectAxis.Horizontal)
            {
                SetChildAlongAxis(children[i], axis, start + ((CellSize.X + Spacing.X) * column), CellSize.X);
            }
            else
            {
                SetChildAlongAxis(children[i], axis, start + ((CellSize.Y + Spacing.Y) * row), CellSize.Y);
            }
        }
    }

    /// <summary>
    /// 3 cells of 100 spaced by 10 span 320; the zero case avoids a negative gap.
    /// </summary>
    private static float Span(float cell, float spacing, int count) => count <= 0 ? 0f : (cell * count) + (spacing * (count - 1));
}
