/*
 * Checks how meshes and tiled sprites are packed into the vertex and index buffers of a frame.
 * Each test places a camera and a renderer, steps the host, and only then reads the frame that the
 * step built.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class RenderGeometryTests : EngineTest
{
    /// <summary>
    /// Each texture becomes one three-vertex mesh with indices 0 to 2, so the array alone decides
    /// where items split.
    /// </summary>
    private sealed class Meshes : Renderer
    {
        public Texture[] Textures = [];

        public override Bounds Bounds => new(Transform.Position, Vector3.One);

        protected internal override void Emit(RenderGeometry geometry)
        {
            Span<RenderVertex> triangle = stackalloc RenderVertex[3];
            ReadOnlySpan<ushort> order = [0, 1, 2];
            foreach (var texture in Textures)
                geometry.AddMesh(texture, triangle, order);
        }
    }

    [Fact]
    public void Meshes_with_one_texture_join_one_item_and_their_indices_are_rebased()
    {
        Pictures.Camera();
        var a = new Texture(1, 1);
        var b = new Texture(1, 1);
        new SceneObject("mesh").AddComponent<Meshes>().Textures = [a, a, b, a];
        Host.Step();

        var geometry = RenderSystem.Frame.Geometry;
        // Only neighbours join: a, a, b, a gives items of 6, 3 and 3 vertices, and the last a
        // stays apart because b lies between.
        Assert.Equal(3, geometry.ItemCount);
        Assert.Equal((a, 6, 6), (geometry.ItemAt(0).Texture, geometry.ItemAt(0).VertexCount, geometry.ItemAt(0).IndexCount));
        // Indices count from the start of their item, so the second mesh turns into 3, 4, 5 and
        // each later item restarts at 0.
        Assert.Equal([0, 1, 2, 3, 4, 5, 0, 1, 2, 0, 1, 2], geometry.Indices.ToArray().Select(i => (int)i));
        Assert.Equal(9, geometry.ItemAt(2).VertexStart);
    }

    [Fact]
    public void Items_of_one_renderer_keep_their_order_within_the_camera_list()
    {
        Pictures.Camera();
        var a = new Texture(1, 1);
        var b = new Texture(1, 1);
        new SceneObject("mesh").AddComponent<Meshes>().Textures = [b, a, b];
        Host.Step();

        var list = RenderSystem.Frame.GetList(0);
        Assert.Equal([0, 1, 2], Enumerable.Range(0, list.Count).Select(list.ItemIndexAt));
    }

    [Fact]
    public void Many_tiles_split_into_items_that_each_fit_sixteen_bit_indices()
    {
        Pictures.Camera();
        var renderer = Pictures.Put(Pictures.Solid(Color32.White), Vector3.Zero);
        renderer.DrawMode = SpriteDrawMode.Tiled;
        renderer.Size = new Vector2(200f, 100f);
        Host.Step();

        var geometry = RenderSystem.Frame.Geometry;
        // These are 20000 tiles of four vertices. A 16-bit index ends at 65535, so the first item
        // closes after 16384 tiles and the second counts from 0 again.
        Assert.Equal(80000, geometry.VertexCount);
        Assert.Equal(2, geometry.ItemCount);
        Assert.Equal(65536, geometry.ItemAt(0).VertexCount);
        Assert.Equal(65535, geometry.Indices[geometry.ItemAt(0).IndexCount - 1]);
        Assert.Equal(0, geometry.Indices[geometry.ItemAt(0).IndexCount]);
    }
}
