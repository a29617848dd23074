/*
 * Lays the children out in equal cells, driven by the layout pass through the base class. The
 * horizontal calculation works from the child count and constraint without reading the rectangle,
 * whose width is set only afterwards. The vertical calculation calls Arrange, which may divide
 * that width into columns to find the rows. SetAlong calls Arrange again for each axis and sets
 * one coordinate per call. All of this reads the children list, which the base class refills in
 * CalculateLayoutInputHorizontal, so that call must come first.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Children in cells of one size, row by row (or column by column) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    /// <summary>Horizontal fills a row before the next; vertical fills a column first.</summary>
    public Axis StartAxis { get; set; } = Axis.Horizontal;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => constraintCount;
        // Kept at 1 or more because Ceil divides by it.
        set => constraintCount = Math.Max(1, value);
    }

    /// <summary>Every cell has the one size, whatever its child asks for.</summary>
    internal override bool ReadsChildSizes => false;

    protected override void CalculateAlong(Axis axis)
    {
        var count = children.Count;
        int lines;
        if (axis == Axis.Horizontal)
        {
            // A flexible grid prefers a near-square shape: 7 children give a root of about 2.65,
            // so 3 columns. Max keeps one column when there are no children.
            lines = Constraint switch
            {
                GridConstraint.FixedColumnCount => constraintCount,
                GridConstraint.FixedRowCount => Ceil(count, constraintCount),
                _ => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
            // A flexible grid can wrap down to a single column; a fixed one cannot give up any.
            var min = Constraint == GridConstraint.Flexible ? 1 : lines;
            SetTotals(axis, Span(min, CellSize.X, Spacing.X) + Padding.Horizontal, Span(lines, CellSize.X, Spacing.X) + Padding.Horizontal, 0f);
            return;
        }

        Arrange(out _, out var rows);
        lines = rows;
        var height = Span(lines, CellSize.Y, Spacing.Y) + Padding.Vertical;
        SetTotals(axis, height, height, 0f);
    }

    protected override void SetAlong(Axis axis)
    {
        Arrange(out var columns, out var rows);
        var size = RectTransform.Rect.Size;
        var used = new Vector2(Span(columns, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        // Spare room is shared out by alignment: 0, half or all of it goes before the cells. It
        // turns negative when the cells overflow, so centred cells then stick out equally on both
        // sides.
        var start = new Vector2(
            Padding.Left + (inner.X - used.X) * AlignmentFraction(Axis.Horizontal),
            Padding.Top + (inner.Y - used.Y) * AlignmentFraction(Axis.Vertical));
        var fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < children.Count; i++)
        {
            int column, row;
            if (StartAxis == Axis.Horizontal)
            {
                column = i % columns;
                row = i / columns;
            }
            else
            {
                row = i % rows;
                column = i / rows;
            }

            // Mirrors the index: with 3 columns, column 0 becomes 2, so a short last row gathers
            // at the right.
            if (fromRight)
                column = columns - 1 - column;
            if (fromBottom)
                row = rows - 1 - row;
            var position = axis == Axis.Horizontal
                ? start.X + column * (CellSize.X + Spacing.X)
                : start.Y + row * (CellSize.Y + Spacing.Y);
            PlaceChild(children[i], axis, position, axis == Axis.Horizontal ? CellSize.X : CellSize.Y, true);
        }
    }

    private void Arrange(out int columns, out int rows)
    {
        // Counting an empty grid as one cell keeps columns and rows at 1 or more.
        var count = Math.Max(1, children.Count);
        switch (Constraint)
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
                // Each column but the last carries a gap, so one gap is added to the width first:
                // 320 wide with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 stops
                // rounding from losing a column that fits exactly.
                columns = Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                columns = Math.Min(columns, count);
                rows = Ceil(count, columns);
                break;
        }

        // Filling by columns lets the height decide instead, replacing both counts found from the
        // width.
        if (StartAxis == Axis.Vertical && Constraint == GridConstraint.Flexible)
        {
            var height = RectTransform.Rect.Height - Padding.Vertical;
            rows = Math.Clamp((int)MathF.Floor((height + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)), 1, count);
            columns = Ceil(count, rows);
        }
    }

    /// <summary>
    /// Division rounded up: 7 children in 3 columns give 9 / 3 = 3 rows.
    /// </summary>
    private static int Ceil(int a, int b) => (a + b - 1) / b;

    private static float Span(int cells, float cell, float gap) => cells <= 0 ? 0f : cells * cell + (cells - 1) * gap;
}
