/*
 * Checks a sprite renderer's bounds, the vertices it emits, its tiled mode and copying, and that
 * steady frames allocate no memory. Most tests share one sprite, cut from the inside of a larger
 * texture so that a wrong region gives wrong numbers. Bounds are read straight from the renderer,
 * whereas geometry and lists need a camera and a host step first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class SpriteRendererTests : EngineTest
{
    /// <summary>
    /// The 40x20 region at 10 pixels per unit measures 4x2 world units. The type is written out in
    /// full because this method has the same name.
    /// </summary>
    private static Sprite Sprite(Vector2 pivot)
    {
        var texture = new Texture(64, 32);
        return Engine.Rendering.Sprite.Create(texture, new Rect(16, 8, 40, 20), pivot, 10f);
    }

    /// <summary>
    /// Flips mirror around the pivot. In the last row the plain box runs from -1 to 3 and from -2
    /// to 0, and flipping both axes gives -3 to 1 and 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, false, -2f, -1f, 2f, 1f)]
    [InlineData(0f, 0f, false, false, 0f, 0f, 4f, 2f)]
    [InlineData(0f, 0f, true, false, -4f, 0f, 0f, 2f)]
    [InlineData(0.25f, 1f, true, true, -3f, 0f, 1f, 2f)]
    public void Bounds_follow_pivot_and_flips(float px, float py, bool flipX, bool flipY, float minX, float minY, float maxX, float maxY)
    {
        var renderer = Pictures.Put(Sprite(new Vector2(px, py)), new Vector3(10f, 20f, 0f));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        var bounds = renderer.Bounds;
        Assert.Equal(new Vector3(10f + minX, 20f + minY, 0f), bounds.Min);
        Assert.Equal(new Vector3(10f + maxX, 20f + maxY, 0f), bounds.Max);
    }

    [Fact]
    public void Bounds_follow_the_transform_after_it_moves_scales_and_turns()
    {
        var renderer = Pictures.Put(Sprite(new Vector2(0.5f, 0.5f)), Vector3.Zero);
        // Bounds are read once before the move, so a value kept from that read would fail the
        // checks below.
        _ = renderer.Bounds;
        renderer.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        renderer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        renderer.Transform.Position = new Vector3(1f, 0f, 0f);
        var bounds = renderer.Bounds;
        // Scaling makes the sprite 8x4 and the quarter turn makes it 4x8. Around x = 1 that spans
        // -1 to 3, and -4 to 4 in height.
        Assert.Equal(-1f, bounds.Min.X, 4);
        Assert.Equal(3f, bounds.Max.X, 4);
        Assert.Equal(-4f, bounds.Min.Y, 4);
        Assert.Equal(4f, bounds.Max.Y, 4);
    }

    [Fact]
    public void Emitted_quads_carry_the_sprite_region_and_the_premultiplied_tint()
    {
        Pictures.Camera();
        var renderer = Pictures.Put(Sprite(new Vector2(0.5f, 0.5f)), Vector3.Zero);
        renderer.Color = new Color(1f, 0.5f, 0f, 0.5f);
        Host.Step();

        var vertices = RenderSystem.Frame.Geometry.Vertices;
        Assert.Equal(4, vertices.Length);
        // Vertex 0 is the region's lower corner at (16, 8) and vertex 2 the opposite one at (56,
        // 28), each divided by the texture size.
        Assert.Equal(new Vector2(16f / 64f, 8f / 32f), vertices[0].Uv);
        Assert.Equal(new Vector2(56f / 64f, 28f / 32f), vertices[2].Uv);
        // Colour is multiplied by alpha: 1 * 0.5 rounds to 128 and 0.5 * 0.5 to 64, with alpha
        // kept at 128.
        Assert.Equal(new Color32(128, 64, 0, 128), vertices[0].Color);
        Assert.Equal([0, 1, 2, 0, 2, 3], RenderSystem.Frame.Geometry.Indices.ToArray().Select(i => (int)i));
    }

    [Fact]
    public void Tiled_mode_repeats_the_sprite_and_cuts_the_last_tiles()
    {
        Pictures.Camera();
        var renderer = Pictures.Put(Sprite(Vector2.Zero), Vector3.Zero);
        renderer.DrawMode = SpriteDrawMode.Tiled;
        renderer.Size = new Vector2(10f, 3f);
        Host.Step();

        var geometry = RenderSystem.Frame.Geometry;
        Assert.Equal(1, geometry.ItemCount);
        // 10 / 4 needs three columns and 3 / 2 needs two rows, so six quads are emitted, the last
        // column and row cut to half a tile.
        Assert.Equal(3 * 2 * 4, geometry.VertexCount);
        // The second vertex from the end is vertex 2 of the last quad, its far corner.
        var last = geometry.Vertices[^2];
        Assert.Equal(new Vector3(10f, 3f, 0f), last.Position);
        Assert.Equal((16f + 40f * 0.5f) / 64f, last.Uv.X, 5);
        Assert.Equal((8f + 20f * 0.5f) / 32f, last.Uv.Y, 5);
        Assert.Equal(new Vector3(10f, 3f, 0f), renderer.Bounds.Max);
    }

    [Fact]
    public void A_copied_template_draws_like_the_original()
    {
        Pictures.Camera();
        var original = Pictures.Put(Sprite(new Vector2(0.5f, 0.5f)), Vector3.Zero);
        original.Color = Color.Red;
        original.SortingOrder = 7;
        Host.Step();
        var copy = EngineObject.Instantiate(original, null);
        copy.Transform.Position = new Vector3(3f, 0f, 0f);
        Host.Step();

        Assert.True(copy.IsVisible);
        Assert.Equal(7, copy.SortingOrder);
        Assert.Equal(new Vector3(1f, -1f, 0f), copy.Bounds.Min);
        Assert.Equal(2, RenderSystem.Frame.GetList(0).Count);
    }

    [Fact]
    public void A_steady_frame_of_many_sprites_allocates_nothing()
    {
        SortingLayers.Define("A", "B", "C");
        Pictures.Camera();
        var sprites = new[] { Pictures.Solid(Color32.White), Pictures.Solid(new Color32(1, 2, 3)) };
        var movers = new List<SpriteRenderer>();
        for (var i = 0; i < 2000; i++)
        {
            // The values repeat with different periods, so neighbours differ in texture, depth,
            // layer and order and the sort has real work to do.
            var renderer = Pictures.Put(sprites[i % 2], new Vector3(i % 40 * 0.4f - 8f, i / 40 * 0.2f - 5f, i % 7), ((char)('A' + i % 3)).ToString(), i % 5);
            if (i % 10 == 0)
                movers.Add(renderer);
        }

        // The first frames may allocate while buffers grow, so counting starts only after them.
        Host.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            foreach (var mover in movers)
                mover.Transform.Position += new Vector3(0.01f, 0f, 0f);
            Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2000, RenderSystem.Frame.GetList(0).Count);
    }
}
