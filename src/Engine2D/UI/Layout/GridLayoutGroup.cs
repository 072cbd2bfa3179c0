namespace Engine2D.UI;

/// <summary>
/// Children in cells of <see cref="CellSize"/>, filled from the top left corner along
/// <see cref="StartAxis"/>. The number of columns (or rows) is fixed by <see cref="Constraint"/>, or
/// as many as fit the group's width (height) when flexible; the block of used cells sits where
/// <see cref="LayoutGroup.ChildAlignment"/> says.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Axis { Horizontal, Vertical }

    public enum ConstraintKind { Flexible, FixedColumnCount, FixedRowCount }

    private int constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }

    /// <summary>Horizontal: a row is filled before the next one starts; vertical: a column.</summary>
    public Axis StartAxis { get; set; } = Axis.Horizontal;

    public ConstraintKind Constraint { get; set; } = ConstraintKind.Flexible;

    public int ConstraintCount
    {
        get => constraintCount;
        set => constraintCount = Math.Max(1, value);
    }

    internal override LayoutSizes Measure(int axis)
    {
        var count = Children().Count;
        int minCells, preferredCells;
        if (axis == 0)
        {
            (minCells, preferredCells) = Constraint switch
            {
                ConstraintKind.FixedColumnCount => (constraintCount, constraintCount),
                ConstraintKind.FixedRowCount => (CeilDiv(count, constraintCount), CeilDiv(count, constraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
        }
        else
        {
            minCells = preferredCells = Constraint switch
            {
                ConstraintKind.FixedColumnCount => CeilDiv(count, constraintCount),
                ConstraintKind.FixedRowCount => constraintCount,
                _ => CeilDiv(count, Fitting(0)),
            };
        }
        return new LayoutSizes(Span(axis, minCells) + Padding.Total(axis), Span(axis, preferredCells) + Padding.Total(axis), 0f);
    }

    internal override void SetLayout(int axis)
    {
        var children = Children();
        if (axis == 0)
        {
            // Widths first, so what lies in a cell is laid out at the cell's width; places come with the heights.
            foreach (var child in children) Resize(child, 0, CellSize.X);
            return;
        }
        var count = children.Count;
        var (columns, rows) = Cells(count);
        var perLine = StartAxis == Axis.Horizontal ? columns : rows;
        int usedColumns, usedRows;
        if (StartAxis == Axis.Horizontal)
        {
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, count));
            usedRows = Math.Clamp(rows, 1, Math.Max(1, CeilDiv(count, perLine)));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, Math.Max(1, count));
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, CeilDiv(count, perLine)));
        }
        var startX = StartOffset(0, Span(0, usedColumns));
        var startY = StartOffset(1, Span(1, usedRows));
        for (var i = 0; i < count; i++)
        {
            var (column, row) = StartAxis == Axis.Horizontal ? (i % perLine, i / perLine) : (i / perLine, i % perLine);
            Place(children[i], 0, startX + (CellSize.X + Spacing.X) * column, CellSize.X);
            Place(children[i], 1, startY + (CellSize.Y + Spacing.Y) * row, CellSize.Y);
        }
    }

    /// <summary>Columns and rows the grid has room for, or is fixed to.</summary>
    private (int columns, int rows) Cells(int count) => Constraint switch
    {
        ConstraintKind.FixedColumnCount => (constraintCount, Math.Max(1, CeilDiv(count, constraintCount))),
        ConstraintKind.FixedRowCount => (Math.Max(1, CeilDiv(count, constraintCount)), constraintCount),
        _ => (Fitting(0), Fitting(1)),
    };

    /// <summary>How many cells fit along an axis inside the padding (at least one).</summary>
    private int Fitting(int axis)
    {
        var step = CellSize[axis] + Spacing[axis];
        if (step <= 0f) return int.MaxValue;
        var room = RectTransform.Rect.Size[axis] - Padding.Total(axis) + Spacing[axis];
        return Math.Max(1, (int)MathF.Floor((room + 0.001f) / step));
    }

    private float Span(int axis, int cells) => cells <= 0 ? 0f : cells * CellSize[axis] + (cells - 1) * Spacing[axis];

    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}
