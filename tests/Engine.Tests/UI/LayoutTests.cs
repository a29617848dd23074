/*
 * Checks where layout groups, grids and size fitters place and size their children. Each case
 * builds a small tree of rectangles under a canvas, configures the layout components, and then
 * runs the layout pass, either with a full frame or with Canvas.ForceUpdateCanvases. Only after
 * that pass are the child rectangles meaningful. FromTopLeft turns them into offsets from the
 * parent's top-left corner, so the expected values read as plain sums of padding, cell size and
 * spacing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests : UITest
{
    /// <summary>
    /// The children start centred on top of each other, so any spread seen later comes from the
    /// layout. The array keeps creation order, which is the order the tests expect the groups to
    /// follow.
    /// </summary>
    private static RectTransform[] AddChildren(Transform parent, int count, Vector2 size)
    {
        var children = new RectTransform[count];
        for (var i = 0; i < count; i++)
            children[i] = AddRect("Child" + i, parent, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        return children;
    }

    /// <summary>Each child's rectangle in its parent's space, measured from the parent's top-left corner, y down.</summary>
    private static Rect FromTopLeft(RectTransform child)
    {
        // The parent must have a RectTransform, or the cast throws.
        var parent = (RectTransform)child.Parent!;
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetLocalCorners(corners);
        // Corner 1 is the top-left one, relative to the child's pivot, and LocalPosition places
        // that pivot in the parent's space. The sum ignores rotation and scale, so it suits only
        // children that have neither.
        var topLeft = child.LocalPosition + corners[1];
        var size = child.Rect.Size;
        return new Rect(topLeft.X - parent.Rect.XMin, parent.Rect.YMax - topLeft.Y, size.X, size.Y);
    }

    [Fact]
    public void Vertical_group_shares_the_height_between_rows_with_spacing()
    {
        var canvas = MakeCanvas();
        // The anchors span 0.4 of the canvas height of 700 units, which gives the 280 used below.
        var gate = AddRect("AccessGate", canvas.Transform, new Vector2(0.2f, 0.25f), new Vector2(0.8f, 0.65f), Vector2.Zero, Vector2.Zero);
        var group = gate.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10f;
        var rows = AddChildren(gate, 3, new Vector2(50f, 50f));

        // A normal frame is enough to run the layout; no forced update is needed.
        Host.Step();

        var width = gate.Rect.Width;
        // Two gaps of 10 come off 280, leaving about 86.67 per row. The rows' own height of 50
        // plays no part, as the group stretches them.
        var rowHeight = (280f - 20f) / 3f;
        for (var i = 0; i < 3; i++)
        {
            var r = FromTopLeft(rows[i]);
            Assert.Equal(0f, r.X, 2);
            Assert.Equal(i * (rowHeight + 10f), r.Y, 2);
            Assert.Equal(width, r.Width, 2);
            Assert.Equal(rowHeight, r.Height, 2);
        }
    }

    [Fact]
    public void Horizontal_group_keeps_padding_and_spacing()
    {
        var canvas = MakeCanvas();
        var row = AddRect("Horizontal", canvas.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -100f), new Vector2(0f, 70f), new Vector2(0.5f, 1f));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10f;
        group.Padding = Padding.All(5f);
        var buttons = AddChildren(row, 4, new Vector2(10f, 10f));

        Canvas.ForceUpdateCanvases();

        // Padding takes 5 at each end and the three gaps take 30; the four buttons share the rest
        // equally.
        var cell = (row.Rect.Width - 10f - 30f) / 4f;
        for (var i = 0; i < 4; i++)
        {
            var r = FromTopLeft(buttons[i]);
            Assert.Equal(5f + i * (cell + 10f), r.X, 2);
            Assert.Equal(5f, r.Y, 2);
            Assert.Equal(cell, r.Width, 2);
            // The row is 70 high, less 5 of padding at the top and bottom.
            Assert.Equal(60f, r.Height, 2);
        }
    }

    /// <summary>
    /// The two factors are the share of the spare space placed to the left of and above the
    /// children: 0 puts them at the start, 1 at the end.
    /// </summary>
    [Theory]
    [InlineData(BoxAlignment.UpperLeft, 0f, 0f)]
    [InlineData(BoxAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(BoxAlignment.LowerRight, 1f, 1f)]
    public void Children_the_group_does_not_size_sit_by_the_child_alignment(BoxAlignment alignment, float fx, float fy)
    {
        var canvas = MakeCanvas();
        var box = AddRect("Box", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 200f));
        var group = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        // With control and expansion both off, the children keep their own 100 by 40, and
        // alignment decides where the block goes.
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = alignment;
        group.Spacing = 20f;
        var items = AddChildren(box, 2, new Vector2(100f, 40f));

        Canvas.ForceUpdateCanvases();

        // Two items of 40 and a gap of 20 use 100 of the 200. Middle alignment therefore starts at
        // y 50 and puts the second item at 110.
        var spareY = 200f - 100f;
        for (var i = 0; i < 2; i++)
        {
            var r = FromTopLeft(items[i]);
            Assert.Equal(200f * fx, r.X, 2);
            Assert.Equal(spareY * fy + i * 60f, r.Y, 2);
            Assert.Equal(new Vector2(100f, 40f), r.Size);
        }
    }

    [Fact]
    public void Grid_fills_rows_of_cells_from_the_upper_left()
    {
        var canvas = MakeCanvas();
        var grid = AddRect("Grid", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(500f, 400f));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 80f);
        layout.Spacing = new Vector2(20f, 10f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 4;
        var pizzas = AddChildren(grid, 12, new Vector2(1f, 1f));

        Canvas.ForceUpdateCanvases();

        for (var i = 0; i < 12; i++)
        {
            var r = FromTopLeft(pizzas[i]);
            // Column and row come from the remainder and the whole-number quotient. Item 5 is in
            // column 1 of row 1, so it sits at (120, 90).
            Assert.Equal(i % 4 * 120f, r.X, 2);
            Assert.Equal(i / 4 * 90f, r.Y, 2);
            Assert.Equal(new Vector2(100f, 80f), r.Size);
        }
    }

    /// <summary>
    /// No constraint is set, so the width decides: three columns need 320 of the 350, while four
    /// would need 430. The fourth cell therefore wraps to the second row.
    /// </summary>
    [Fact]
    public void Flexible_grid_fits_as_many_columns_as_the_width_holds()
    {
        var canvas = MakeCanvas();
        var grid = AddRect("Grid", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(350f, 400f));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 100f);
        layout.Spacing = new Vector2(10f, 10f);
        var cells = AddChildren(grid, 5, Vector2.One);

        Canvas.ForceUpdateCanvases();

        Assert.Equal(220f, FromTopLeft(cells[2]).X, 2);
        Assert.Equal(0f, FromTopLeft(cells[3]).X, 2);
        Assert.Equal(110f, FromTopLeft(cells[3]).Y, 2);
    }

    [Fact]
    public void Content_size_fitter_grows_a_scroll_list_to_its_items()
    {
        var canvas = MakeCanvas();
        // Anchored to the top edge with a top pivot, so extra height extends downwards.
        var content = AddRect("Content", canvas.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 10f), new Vector2(0.5f, 1f));
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 5f;
        // The first two values are the horizontal padding and the last two the vertical.
        group.Padding = new Padding(0f, 0f, 10f, 10f);
        // The items keep their own height of 70, and the group adds those heights up for the
        // fitter.
        group.ChildControlHeight = false;
        group.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        AddChildren(content, 6, new Vector2(100f, 70f));

        Canvas.ForceUpdateCanvases();

        // Comes to 465, well above the starting height of 10, so the fitter must have replaced it.
        Assert.Equal(10f + 6 * 70f + 5 * 5f + 10f, content.Rect.Height, 2);
    }

    [Fact]
    public void Inactive_children_take_no_place()
    {
        var canvas = MakeCanvas();
        var box = AddRect("Box", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 300f));
        box.SceneObject.AddComponent<VerticalLayoutGroup>();
        var rows = AddChildren(box, 3, Vector2.One);
        // Switched off before the layout runs. The two remaining rows split 300 into 150 each,
        // where three would get 100, and the last row moves up into the second place.
        rows[1].SceneObject.SetActive(false);

        Canvas.ForceUpdateCanvases();

        Assert.Equal(150f, FromTopLeft(rows[2]).Y, 2);
        Assert.Equal(150f, rows[2].Rect.Height, 2);
    }

    /// <summary>
    /// A label's height depends on its width, so widths have to be settled from the list down to
    /// the labels before heights are added up from the labels to the list. Handling both axes at
    /// once would size the rows from unwrapped text.
    /// </summary>
    [Fact]
    public void Nested_groups_wrap_a_label_at_the_width_its_row_gives_it_and_grow_to_its_height()
    {
        var canvas = MakeCanvas();
        var list = AddRect("List", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(200f, 10f), new Vector2(0.5f, 1f));
        var column = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        // Without this the column would stretch its rows to share spare height, and they would no
        // longer match their labels.
        column.ChildForceExpandHeight = false;
        list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var labels = new Label[2];
        for (var i = 0; i < labels.Length; i++)
        {
            var row = AddRect("Row" + i, list, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.One);
            row.SceneObject.AddComponent<HorizontalLayoutGroup>().Padding = new Padding(10f, 10f, 0f, 0f);
            var text = AddRect("Text", row, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.One);
            labels[i] = text.SceneObject.AddComponent<Label>();
            labels[i].FontSize = 16;
        }

        labels[0].Text = "A long line of words that has to wrap inside the row";
        labels[1].Text = "Short";

        Canvas.ForceUpdateCanvases();

        // Measured after the layout, because the wrapping depends on the width the label has been
        // given.
        var wrapped = labels[0].Measure().Y;
        var single = labels[1].Measure().Y;
        Assert.True(wrapped > 1.5f * single);
        // The list is 200 wide and each row pads 10 on both sides.
        Assert.Equal(180f, labels[0].RectTransform.Rect.Width, 2);
        Assert.Equal(wrapped, labels[0].RectTransform.Rect.Height, 2);
        // The rows have no vertical padding, so the list is the two label heights plus one gap of
        // 4.
        Assert.Equal(wrapped + 4f + single, list.Rect.Height, 2);
    }

    [Fact]
    public void A_grid_on_a_canvas_hidden_and_shown_again_beside_another_lays_out_its_new_cells()
    {
        var canvases = new[] { MakeCanvas("First"), MakeCanvas("Second") };
        var cells = new RectTransform[2][];
        var grids = new GridLayoutGroup[2];
        for (var i = 0; i < 2; i++)
        {
            var grid = AddRect("Grid", canvases[i].Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(500f, 400f));
            grids[i] = grid.SceneObject.AddComponent<GridLayoutGroup>();
            grids[i].CellSize = new Vector2(100f, 80f);
            grids[i].Constraint = GridConstraint.FixedColumnCount;
            grids[i].ConstraintCount = 4;
            cells[i] = AddChildren(grid, 4, Vector2.One);
            // Each canvas is hidden before any layout has been run, so its new cells still have
            // their starting size of one unit.
            canvases[i].SceneObject.SetActive(false);
        }

        // Only the second canvas comes back. Its grid must be laid out although the first, still
        // hidden, has pending cells too.
        canvases[1].SceneObject.SetActive(true);
        grids[1].Spacing = new Vector2(20f, 0f);
        Host.Step();

        // The stride includes the spacing set after reactivation: 3 * (100 + 20) = 360. The old
        // spacing would give another value.
        Assert.Equal(3 * 120f, FromTopLeft(cells[1][3]).X, 2);
        Assert.Equal(new Vector2(100f, 80f), cells[1][3].Rect.Size);
    }
}
