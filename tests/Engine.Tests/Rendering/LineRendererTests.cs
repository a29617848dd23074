/*
 * Checks the mesh LineRenderer builds from its points: vertex and index counts, corner and end
 * positions, colours, bounds, and whether it reaches the frame's geometry. A line has two vertices
 * per point, the even one to the left of the direction of travel and the odd one to the right,
 * with six indices per segment. One test steps the host to see the line drawn; the others read the
 * mesh straight from the component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class LineRendererTests : EngineTest
{
    /// <summary>
    /// Four corners counter-clockwise with side 2. The first is not repeated, so the closing
    /// segment exists only when Loop is set.
    /// </summary>
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 2f, 0f), new(0f, 2f, 0f)];

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, "expected " + expected + ", got " + actual);

    /// <summary>
    /// A width of 0.2 puts the band's edges 0.1 from the path, which is where the offsets in the
    /// expected positions come from.
    /// </summary>
    private static LineRenderer Line(params Vector3[] points)
    {
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        line.Width = 0.2f;
        return line;
    }

    [Fact]
    public void A_line_loop_closes_on_its_first_point()
    {
        var line = Line(Square);
        line.Loop = true;

        // The first corner is emitted again at the end, making five pairs for four segments. It is
        // mitred between the last and first sides, so the outer vertex at (0, 0) lies at (-0.1,
        // -0.1) instead of straight below.
        var v = line.Vertices;
        Assert.Equal(10, v.Length);
        Assert.Equal(4 * 6, line.Indices.Length);
        Assert.Equal(v[0].Position, v[8].Position);
        Assert.Equal(v[1].Position, v[9].Position);
        Near(new Vector3(-0.1f, -0.1f, 0f), v[1].Position);
        Near(new Vector3(0.1f, 0.1f, 0f), v[0].Position);
    }

    [Fact]
    public void An_open_line_has_square_ends_and_mitred_corners()
    {
        var line = Line(Square);
        var v = line.Vertices;
        Assert.Equal(8, v.Length);
        Assert.Equal(3 * 6, line.Indices.Length);
        // An open end is offset only at right angles to its segment, and the band stops flush with
        // the point. The corner at (2, 0) is mitred: (1.9, 0.1) inside and (2.1, -0.1) outside.
        Near(new Vector3(0f, 0.1f, 0f), v[0].Position);
        Near(new Vector3(0f, -0.1f, 0f), v[1].Position);
        Assert.Equal(1.9f, v[2].Position.X, 4);
        Assert.Equal(0.1f, v[2].Position.Y, 4);
        Assert.Equal(2.1f, v[3].Position.X, 4);
        Assert.Equal(-0.1f, v[3].Position.Y, 4);
    }

    [Fact]
    public void Colours_run_from_start_to_end_along_the_length()
    {
        var line = Line(new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(4f, 0f, 0f));
        line.StartColor = Color.Black;
        line.EndColor = Color.White;
        var v = line.Vertices;
        Assert.Equal(new Color32(0, 0, 0), v[0].Color);
        // Colour follows distance, not point index: the middle point is 1 unit along a length of
        // 4, and 0.25 * 255 rounds to 64.
        Assert.Equal(new Color32(64, 64, 64), v[2].Color);
        Assert.Equal(Color32.White, v[4].Color);

        line.StartColor = new Color(1f, 1f, 1f, 0.5f);
        // Vertex colours are premultiplied, so white at half alpha becomes 128 in all four
        // channels.
        Assert.Equal(new Color32(128, 128, 128, 128), line.Vertices[0].Color);
    }

    [Fact]
    public void Points_may_be_set_one_by_one_and_in_local_space()
    {
        var line = Line();
        line.PositionCount = 2;
        line.SetPosition(1, new Vector3(1f, 0f, 0f));
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(new Vector3(1f, 0f, 0f), line.GetPosition(1));
        // Point 0 was never set and sits at the local origin, so moving the transform to x = 5
        // gives bounds from 5 to 6, while GetPosition still returns local values.
        Assert.Equal(5f, line.Bounds.Min.X, 4);
        Assert.Equal(6f, line.Bounds.Max.X, 4);

        var copy = new Vector3[4];
        // The array may be longer than the line; the result is the number of points, 2.
        Assert.Equal(2, line.GetPositions(copy));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.PositionCount = LineRenderer.MaxPositions + 1);
    }

    [Fact]
    public void A_line_is_drawn_through_the_render_list_and_an_emptied_one_is_not()
    {
        Pictures.Camera();
        var line = Line(Square);
        Host.Step();
        Assert.Equal(8, RenderSystem.Frame.Geometry.VertexCount);
        Assert.Equal(18, RenderSystem.Frame.Geometry.IndexCount);
        Assert.True(line.IsVisible);

        line.PositionCount = 0;
        Host.Step();
        Assert.Equal(0, RenderSystem.Frame.Geometry.VertexCount);
        Assert.False(line.IsVisible);
    }

    [Fact]
    public void Repeated_and_doubled_back_points_still_give_a_finite_band()
    {
        // The repeated point makes a segment without direction, and the last one turns back by 180
        // degrees, where an unlimited mitre would be infinitely long.
        var line = Line(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 0f));
        foreach (var vertex in line.Vertices)
            Assert.True(float.IsFinite(vertex.Position.X) && float.IsFinite(vertex.Position.Y));
        // Allows a corner to reach at most four times the half width of 0.1, plus a rounding
        // margin.
        Assert.True(line.Bounds.Extents.Y <= 0.1f * 4f + 1e-4f);
    }
}
