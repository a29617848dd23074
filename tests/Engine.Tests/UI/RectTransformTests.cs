/*
 * Checks how anchors, pivot, offsets and size combine into a rectangle, and how that rectangle
 * maps to the screen. Most cases place a rectangle on a canvas, change one input and compare the
 * derived size, local position or corners. Corners run from bottom left through top left and top
 * right to bottom right. World corners are in screen pixels while sizes are in canvas units, and
 * the canvas scale factor links the two. Cases that depend on the resolution set the shared
 * AppInfo size before creating the canvas.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Local positions are measured from the parent's pivot and anchored positions from the anchor, so
/// the same rectangle can have different values for the two.
/// </summary>
public class RectTransformTests : UITest
{
    /// <summary>
    /// Height sets the scale at both resolutions, so the canvas stays 700 units high and the width
    /// takes up the difference: about 1244 units at 1280 by 720 and 1517 at 2340 by 1080.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 720f / 700f)]
    [InlineData(2340, 1080, 1080f / 700f)]
    public void Expand_keeps_the_whole_reference_resolution_visible(int width, int height, float scale)
    {
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        var canvas = MakeCanvas();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(width / scale, canvas.RectTransform.Rect.Width, 2);
        Assert.Equal(700f, canvas.RectTransform.Rect.Height, 2);
        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.RectTransform.GetWorldCorners(corners);
        // The canvas covers the screen exactly, from the origin to the full pixel size.
        Assert.Equal(Vector3.Zero, corners[0]);
        Assert.Equal(new Vector3(width, height, 0f), corners[2]);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void Stretched_anchors_cover_their_share_of_the_screen(int width, int height)
    {
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        var canvas = MakeCanvas();
        // With a zero size delta the rectangle is just the area between its anchors: 0.6 of the
        // width and 0.4 of the height, or 280 of 700 units.
        var gate = AddRect("AccessGate", canvas.Transform, new Vector2(0.2f, 0.25f), new Vector2(0.8f, 0.65f), Vector2.Zero, Vector2.Zero);

        Assert.Equal(canvas.RectTransform.Rect.Width * 0.6f, gate.Rect.Width, 2);
        Assert.Equal(280f, gate.Rect.Height, 2);
        Span<Vector3> corners = stackalloc Vector3[4];
        gate.GetWorldCorners(corners);
        // Anchor fractions apply directly to pixels, whatever the scale: at 1280 wide the left
        // edge is at 256.
        Assert.Equal(width * 0.2f, corners[0].X, 1);
        Assert.Equal(height * 0.25f, corners[0].Y, 1);
        Assert.Equal(width * 0.8f, corners[2].X, 1);
        Assert.Equal(height * 0.65f, corners[2].Y, 1);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void Corner_anchor_keeps_the_padding_in_canvas_units(int width, int height)
    {
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        var canvas = MakeCanvas();
        var scale = canvas.ScaleFactor;
        // Anchor and pivot are both the top-left corner, so the anchored position is the gap from
        // the screen corner to the button's own corner.
        var button = AddRect("Pause", canvas.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(50f, -50f), new Vector2(200f, 100f), new Vector2(0f, 1f));

        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetWorldCorners(corners);
        // Padding and size are in canvas units, so both are multiplied by the scale to get pixels.
        Assert.Equal(50f * scale, corners[1].X, 2);
        Assert.Equal(height - 50f * scale, corners[1].Y, 2);
        Assert.Equal((50f + 200f) * scale, corners[3].X, 2);
        // The bottom edge lies 50 of padding plus 100 of height below the top.
        Assert.Equal(height - 150f * scale, corners[3].Y, 2);
    }

    [Fact]
    public void Offsets_move_the_edges_and_keep_the_opposite_ones()
    {
        var canvas = MakeCanvas();
        var rect = AddRect("r", canvas.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var full = rect.Rect;

        rect.OffsetMin = new Vector2(10f, 20f);
        // Set second on purpose: the check on OffsetMin below fails if moving the upper right
        // edges disturbs the lower left ones.
        rect.OffsetMax = new Vector2(-30f, -40f);

        Assert.Equal(new Vector2(10f, 20f), rect.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), rect.OffsetMax);
        // The left inset of 10 and the right inset of 30 together take 40 off the width; 20 and 40
        // take 60 off the height.
        Assert.Equal(full.Width - 40f, rect.Rect.Width, 3);
        Assert.Equal(full.Height - 60f, rect.Rect.Height, 3);
    }

    [Fact]
    public void Children_follow_a_parent_that_changes_size_and_keep_their_anchored_terms()
    {
        var canvas = MakeCanvas();
        var panel = AddRect("Panel", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 200f));
        var bar = AddRect("Bar", panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -10f), new Vector2(-20f, 30f), new Vector2(0.5f, 1f));
        // The bar stretches across the panel, so its size delta of -20 is a difference from the
        // parent's 400.
        Assert.Equal(380f, bar.Rect.Width, 3);
        // The panel's top edge is 100 above its centre, and the bar hangs 10 below that edge.
        Assert.Equal(90f, bar.LocalPosition.Y, 3);

        panel.SizeDelta = new Vector2(600f, 400f);

        // Nothing was set on the bar itself; its size and position follow from the new panel size,
        // with the top edge now at 200.
        Assert.Equal(580f, bar.Rect.Width, 3);
        Assert.Equal(190f, bar.LocalPosition.Y, 3);
        Assert.Equal(new Vector2(0f, -10f), bar.AnchoredPosition);
    }

    [Fact]
    public void Setting_the_local_position_moves_the_anchored_position()
    {
        var canvas = MakeCanvas();
        var rect = AddRect("r", canvas.Transform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(100f, 100f), new Vector2(50f, 50f));
        var before = rect.LocalPosition;

        rect.LocalPosition = before + new Vector3(5f, -7f, 0f);

        // The anchor is fixed, so the shift of (5, -7) carries straight over from (100, 100).
        Assert.Equal(new Vector2(105f, 93f), rect.AnchoredPosition);
        // Resizing makes the rectangle be worked out again, which would undo the move if only the
        // local position had been stored.
        rect.SizeDelta = new Vector2(60f, 60f);
        Assert.Equal(before + new Vector3(5f, -7f, 0f), rect.LocalPosition);
    }

    [Fact]
    public void Moving_the_pivot_with_a_compensating_shift_keeps_the_rectangle_on_screen()
    {
        var canvas = MakeCanvas();
        var rect = AddRect("r", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(30f, 40f), new Vector2(200f, 100f), Vector2.Zero);
        Span<Vector3> before = stackalloc Vector3[4];
        rect.GetWorldCorners(before);

        // Read before the pivot is overwritten, because the shift depends on the difference.
        var oldPivot = rect.Pivot;
        rect.Pivot = new Vector2(0.5f);
        // Changing the pivot alone would slide the rectangle by half its size. The shift of 0.5 *
        // (200, 100) = (100, 50) cancels that and takes (30, 40) to (130, 90).
        rect.AnchoredPosition += (new Vector2(0.5f) - oldPivot) * rect.SizeDelta;

        Span<Vector3> after = stackalloc Vector3[4];
        rect.GetWorldCorners(after);
        Assert.Equal(new Vector2(130f, 90f), rect.AnchoredPosition);
        for (var i = 0; i < 4; i++)
            Assert.True(Vector3.Distance(before[i], after[i]) < 1e-3f);
    }

    [Fact]
    public void A_template_copy_under_another_parent_keeps_its_anchored_terms()
    {
        var canvas = MakeCanvas();
        var small = AddRect("Small", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var large = AddRect("Large", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(500f, 300f));
        var item = AddRect("Item", small, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -5f), new Vector2(-10f, 20f), new Vector2(0.5f, 1f));

        var copy = (RectTransform)EngineObject.Instantiate(item.SceneObject, large).Transform;

        Assert.Equal(item.AnchoredPosition, copy.AnchoredPosition);
        // The same size delta of -10 now applies to a parent 500 wide. Under the small parent the
        // item is 90 wide.
        Assert.Equal(490f, copy.Rect.Width, 3);
        // The large parent's top edge is 150 above its centre, less the 5 of offset.
        Assert.Equal(145f, copy.LocalPosition.Y, 3);
    }

    [Fact]
    public void Screen_points_map_into_the_rectangle_and_back()
    {
        AppInfo.ScreenWidth = 2340;
        AppInfo.ScreenHeight = 1080;
        var canvas = MakeCanvas();
        var rect = AddRect("r", canvas.Transform, new Vector2(0.25f, 0.5f), new Vector2(0.25f, 0.5f), new Vector2(10f, 0f), new Vector2(100f, 80f));
        // A quarter turn swaps the axes, so a mapping that ignored rotation would not bring the
        // point back.
        rect.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var screen = rect.LocalToScreen(new Vector2(20f, -30f));

        Assert.True(rect.ScreenToLocal(screen, out var local));
        Assert.Equal(20f, local.X, 2);
        Assert.Equal(-30f, local.Y, 2);
        Assert.True(rect.ContainsScreenPoint(screen));
        // Local y 45 is just past the half height of 40. Turned by 90 degrees it lies 45 to the
        // side, which an unrotated rectangle 100 wide would still contain.
        Assert.False(rect.ContainsScreenPoint(rect.LocalToScreen(new Vector2(0f, 45f))));
    }

    [Fact]
    public void Adding_a_rect_transform_replaces_the_plain_transform_and_keeps_children()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);

        var rect = parent.AddComponent<RectTransform>();

        Assert.Same(rect, parent.Transform);
        // The child was attached to the old transform, so its parent link has to be moved to the
        // new one.
        Assert.Same(rect, child.Transform.Parent);
        // A new rectangle with no parent starts at 100 by 100.
        Assert.Equal(new Vector2(100f), rect.Rect.Size);
    }
}
