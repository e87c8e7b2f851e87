/*
 * Computes a grid's preferred size and places its children, one axis per call. The base class
 * collects the children on the width pass, and both passes read that list. Cells turns the child
 * count and a width into columns and rows, for the preferred height and for placement on either
 * axis. The group's width must therefore be settled before heights are calculated.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// Children in cells of <see cref="CellSize"/>, row by row from <see cref="StartCorner"/>. The grid always sets
/// its children's size to the cell size. Columns: <see cref="ConstraintCount"/> with a fixed column count,
/// enough for the children with a fixed row count, and as many as fit the width when flexible.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount { get; set; } = 2;

    private protected override float CalculatePreferred(int axis)
    {
        int n = _children.Count;
        if (axis == 0)
        {
            // The final width is not known yet, so a flexible grid asks for a nearly square block:
            // 10 children give 4 columns.
            int columns = Constraint switch
            {
                GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
                GridConstraint.FixedRowCount => n == 0 ? 0 : (n + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            return PaddingTotal(0) + Span(columns, CellSize.x, Spacing.x);
        }

        var (_, rows) = Cells(Own is { } own ? own.Size.x : 0f);
        return PaddingTotal(1) + Span(rows, CellSize.y, Spacing.y);
    }

    internal override void SetLayout(int axis)
    {
        if (Own is not { } own)
        {
            return;
        }

        var (columns, rows) = Cells(own.Size.x);
        if (columns == 0)
        {
            return;
        }

        // Only occupied columns count towards the block that is aligned, so 3 children in a
        // 5-column grid are centred as 3 cells.
        int shownColumns = Math.Min(columns, _children.Count);
        float cell = axis == 0 ? CellSize.x : CellSize.y;
        float spacing = axis == 0 ? Spacing.x : Spacing.y;
        int count = axis == 0 ? shownColumns : rows;
        float inner = LayoutUtility.Along(own.Size, axis) - PaddingTotal(axis);
        float start = PaddingStart(axis) + (inner - Span(count, cell, spacing)) * AlignmentFactor(axis);
        bool fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < _children.Count; i++)
        {
            int column = i % columns;
            int row = i / columns;
            // Mirroring within the shown columns makes a short last row start at the block's right
            // edge.
            if (fromRight)
            {
                column = shownColumns - 1 - column;
            }

            if (fromBottom)
            {
                row = rows - 1 - row;
            }

            int index = axis == 0 ? column : row;
            SetChildAlongAxis(_children[i], axis, start + index * (cell + spacing), cell, setSize: true);
        }
    }

    /// <summary>
    /// There is one gap fewer than cells: 3 cells of 100 with spacing 10 span 320.
    /// </summary>
    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;

    /// <summary>Columns and rows for the children at a width.</summary>
    private (int Columns, int Rows) Cells(float width)
    {
        int n = _children.Count;
        if (n == 0)
        {
            return (0, 0);
        }

        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                int fixedRows = Math.Max(1, ConstraintCount);
                // Rounds up, and the row count is then derived again from the columns: 4 children
                // with 3 fixed rows give 2 columns and only 2 rows.
                columns = (n + fixedRows - 1) / fixedRows;
                break;
            default:
                float step = CellSize.x + Spacing.x;
                // The last column needs no gap after it, so one spacing is added before dividing:
                // width 320 without padding, cell 100 and spacing 10 give 330 / 110 = 3. The small
                // addition keeps float rounding from losing a column that fits exactly.
                columns = step > 0f ? Math.Max(1, (int)MathF.Floor((width - PaddingTotal(0) + Spacing.x + 1e-3f) / step)) : 1;
                break;
        }

        return (columns, (n + columns - 1) / columns);
    }
}
