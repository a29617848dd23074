/*
 * Checks the triangles an Image generates for its plain, aspect-preserving, sliced and filled
 * modes. Each case builds an image of a known size on a fresh canvas with MakeImage, sets its
 * mode, and asks for the mesh directly, without stepping a frame. Bounds and Area then reduce the
 * mesh to numbers that can be worked out by hand. Positions are relative to the pivot, so a
 * centred 100 by 100 image spans -50 to 50 on both axes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageGeometryTests : UITest
{
    private Image MakeImage(Vector2 size, Sprite? sprite)
    {
        var canvas = MakeCanvas();
        var image = AddWidget<Image>("Image", canvas.Transform, Vector2.Zero, size);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// Sums half the cross product of two edges for each index triple. The absolute value makes
    /// winding irrelevant, and overlapping triangles count twice, so an exact match also rules out
    /// doubled geometry.
    /// </summary>
    private static float Area(UIMesh mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]].Position;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }

        return area;
    }

    /// <summary>
    /// Looks at the vertices, not the indices, so a vertex that no triangle uses still widens the
    /// result. The mesh must have vertices, or the starting extremes come back unchanged.
    /// </summary>
    private static Rect Bounds(UIMesh mesh)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector2.Min(min, new Vector2(v.Position.X, v.Position.Y));
            max = Vector2.Max(max, new Vector2(v.Position.X, v.Position.Y));
        }

        return Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    [Fact]
    public void Without_a_sprite_an_image_is_a_flat_rectangle_in_its_colour()
    {
        var image = MakeImage(new Vector2(100f, 60f), null);
        image.Color = Color.Red;

        var mesh = image.GetMesh();

        Assert.Equal(4, mesh.Vertices.Count);
        Assert.Equal(new Rect(-50f, -30f, 100f, 60f), Bounds(mesh));
        Assert.All(mesh.Vertices, v => Assert.Equal(Color.Red, v.Color));
        Assert.Null(image.MainTexture);
    }

    [Fact]
    public void Preserving_the_aspect_shrinks_the_sprite_around_the_pivot()
    {
        var texture = new Texture(256, 256);
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, 200f, 100f), new Vector2(0.5f, 0.5f));
        var image = MakeImage(new Vector2(100f, 100f), sprite);
        image.PreserveAspect = true;

        // The 2:1 sprite is limited by width: 100 across leaves a height of 50, which runs from
        // -25 to 25 around the central pivot.
        Assert.Equal(new Rect(-50f, -25f, 100f, 50f), Bounds(image.GetMesh()));
        Assert.Same(texture, image.MainTexture);
    }

    /// <summary>
    /// The borders are 20 on each side. At 30 by 30 they would need 40, so they shrink to 15 each;
    /// the edges and centre then have no area and only the four corner quads remain.
    /// </summary>
    [Theory]
    [InlineData(300f, 200f, true, 9, 20f)]
    [InlineData(300f, 200f, false, 8, 20f)]
    [InlineData(30f, 30f, true, 4, 15f)]
    public void A_sliced_image_keeps_its_corners(float width, float height, bool fillCenter, int quads, float corner)
    {
        var sprite = Sprite.Create(new Texture(100, 100), new Rect(0f, 0f, 100f, 100f), new Vector2(0.5f, 0.5f), 100f, new Vector4(20f));
        var image = MakeImage(new Vector2(width, height), sprite);
        image.Type = ImageType.Sliced;
        image.FillCenter = fillCenter;

        var mesh = image.GetMesh();

        // The vertices form a 4 by 4 grid whichever quads are emitted; only the index count
        // varies, at six per quad.
        Assert.Equal(16, mesh.Vertices.Count);
        Assert.Equal(quads * 6, mesh.Indices.Count);
        // The first six indices make up a corner quad in the left column.
        var first = mesh.Indices.Take(6).Select(i => mesh.Vertices[i]).ToArray();
        Assert.Equal(corner, first.Max(v => v.Position.X) - first.Min(v => v.Position.X), 3);
        // The texture coordinate stays at 20 / 100 even when the corner is squeezed to 15, so the
        // border art is scaled and not cropped.
        Assert.Equal(0.2f, first.Max(v => v.UV.X), 3);
        // Without the centre, 300 by 200 leaves 60000 - 260 * 160 = 18400.
        Assert.Equal(width * height - (fillCenter ? 0f : (width - 2f * corner) * (height - 2f * corner)), Area(mesh), 1);
    }

    /// <summary>
    /// The last four numbers are the expected edges. For example, 0.3 from the left covers x from
    /// -50 to -20, and 0.25 from the bottom covers y from -50 to -25.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, -50f, -50f, -20f, 50f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.5f, 0f, -50f, 50f, 50f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.25f, -50f, -50f, 50f, -25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 1f, -50f, -50f, 50f, 50f)]
    public void A_linear_fill_shows_its_share_from_the_origin(FillMethod method, FillOrigin origin, float amount, float xMin, float yMin, float xMax, float yMax)
    {
        var image = MakeImage(new Vector2(100f, 100f), null);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var mesh = image.GetMesh();

        var bounds = Bounds(mesh);
        Assert.Equal(xMin, bounds.XMin, 3);
        Assert.Equal(yMin, bounds.YMin, 3);
        Assert.Equal(xMax, bounds.XMax, 3);
        Assert.Equal(yMax, bounds.YMax, 3);
        // The texture is cut along with the shape, not squashed into it: a fill 30 wide spans 0.3
        // of the U range, while vertical fills keep all of it.
        Assert.Equal((xMax - xMin) / 100f, mesh.Vertices.Max(v => v.UV.X) - mesh.Vertices.Min(v => v.UV.X), 3);
    }

    [Theory]
    [InlineData(0.125f, true)]
    [InlineData(0.25f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0.625f, false)]
    [InlineData(1f, true)]
    public void A_radial_fill_sweeps_from_the_bottom(float amount, bool clockwise)
    {
        var image = MakeImage(new Vector2(100f, 100f), null);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var mesh = image.GetMesh();

        // The amounts are multiples of an eighth, and each eighth turn of the square covers a
        // triangle of 50 * 50 / 2 = 1250, so area is exactly proportional to amount here. At other
        // angles in a square it need not be.
        Assert.Equal(10000f * amount, Area(mesh), 0);
        // Up to a quarter turn the shape stays on one side of the vertical centre line. The small
        // tolerance admits the vertices lying on that line.
        if (amount <= 0.25f)
        {
            // Clockwise from the bottom goes to the left, the other way to the right.
            Assert.All(mesh.Vertices, v => Assert.True(clockwise ? v.Position.X <= 0.01f : v.Position.X >= -0.01f));
        }
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        var image = MakeImage(new Vector2(100f, 100f), null);
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;

        Assert.Empty(image.GetMesh().Indices);
    }

    [Fact]
    public void The_mesh_is_rebuilt_when_the_rectangle_changes()
    {
        var image = MakeImage(new Vector2(100f, 100f), null);
        // Measured before the resize, so the comparison holds even if the same mesh object is
        // refilled later.
        var first = Bounds(image.GetMesh());

        image.RectTransform.SizeDelta = new Vector2(40f, 20f);

        Assert.Equal(new Rect(-50f, -50f, 100f, 100f), first);
        Assert.Equal(new Rect(-20f, -10f, 40f, 20f), Bounds(image.GetMesh()));
    }
}
