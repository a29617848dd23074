using System.Numerics;

namespace Engine.UI;

/// <summary>Children in cells of one size, row by row (or column by column) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f);
    private Vector2 spacing;
    private GridCorner startCorner = GridCorner.UpperLeft;
    private Axis startAxis = Axis.Horizontal;
    private GridConstraint constraint = GridConstraint.Flexible;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => cellSize = value;
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => spacing = value;
    }

    public GridCorner StartCorner
    {
        get => startCorner;
        set => startCorner = value;
    }

    /// <summary>Horizontal fills a row before the next; vertical fills a column first.</summary>
    public Axis StartAxis
    {
        get => startAxis;
        set => startAxis = value;
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => constraint = value;
    }

    public int ConstraintCount
    {
        get => constraintCount;
        set => constraintCount = Math.Max(1, value);
    }

    protected override void CalculateAlong(Axis axis)
    {
        var count = children.Count;
        int lines;
        if (axis == Axis.Horizontal)
        {
            lines = constraint switch
            {
                GridConstraint.FixedColumnCount => constraintCount,
                GridConstraint.FixedRowCount => Ceil(count, constraintCount),
                _ => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
            var min = constraint == GridConstraint.Flexible ? 1 : lines;
            SetTotals(axis, Span(min, cellSize.X, spacing.X) + Padding.Horizontal, Span(lines, cellSize.X, spacing.X) + Padding.Horizontal, 0f);
            return;
        }

        Arrange(out _, out var rows);
        lines = rows;
        var height = Span(lines, cellSize.Y, spacing.Y) + Padding.Vertical;
        SetTotals(axis, height, height, 0f);
    }

    protected override void SetAlong(Axis axis)
    {
        Arrange(out var columns, out var rows);
        var size = RectTransform.Rect.Size;
        var used = new Vector2(Span(columns, cellSize.X, spacing.X), Span(rows, cellSize.Y, spacing.Y));
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var start = new Vector2(
            Padding.Left + (inner.X - used.X) * AlignmentFraction(Axis.Horizontal),
            Padding.Top + (inner.Y - used.Y) * AlignmentFraction(Axis.Vertical));
        var fromRight = startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var fromBottom = startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < children.Count; i++)
        {
            int column, row;
            if (startAxis == Axis.Horizontal)
            {
                column = i % columns;
                row = i / columns;
            }
            else
            {
                row = i % rows;
                column = i / rows;
            }

            if (fromRight)
                column = columns - 1 - column;
            if (fromBottom)
                row = rows - 1 - row;
            var position = axis == Axis.Horizontal
                ? start.X + column * (cellSize.X + spacing.X)
                : start.Y + row * (cellSize.Y + spacing.Y);
            PlaceChild(children[i], axis, position, axis == Axis.Horizontal ? cellSize.X : cellSize.Y, true);
        }
    }

    private void Arrange(out int columns, out int rows)
    {
        var count = Math.Max(1, children.Count);
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                rows = Ceil(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                columns = Ceil(count, rows);
                break;
            default:
                var width = RectTransform.Rect.Width - Padding.Horizontal;
                columns = Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                columns = Math.Min(columns, count);
                rows = Ceil(count, columns);
                break;
        }

        if (startAxis == Axis.Vertical && constraint == GridConstraint.Flexible)
        {
            var height = RectTransform.Rect.Height - Padding.Vertical;
            rows = Math.Clamp((int)MathF.Floor((height + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)), 1, count);
            columns = Ceil(count, rows);
        }
    }

    private static int Ceil(int a, int b) => (a + b - 1) / b;

    private static float Span(int cells, float cell, float gap) => cells <= 0 ? 0f : cells * cell + (cells - 1) * gap;
}
