/*
 * Checks that a UISkeleton turns its animated skeleton into canvas geometry. The tests put the
 * component under a Canvas and step Host so that the pose advances. They then compare GetMesh with
 * a SkeletonMesh built from the same skeleton, or look at what the canvas lists in DrawItems.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeletons;
using Engine.UI;

namespace Engine.Tests.Skeletons;

public class UISkeletonTests : SkeletonContentTest
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Each attachment is a quad of 4 vertices and 6 indices. The first row draws 2 quads (8
    /// vertices, 12 indices) because the hat is left out; the second draws all 3.
    /// </summary>
    [Theory]
    [InlineData("", 8, true)]
    [InlineData("hat/red", 12, false)]
    public void The_mesh_is_the_pose_in_rect_space_tinted_and_drawn_from_the_first_page(string skin, int vertices, bool hatLeftOut)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var graphic = AddSkeleton<UISkeleton>(a => a.InitialSkinName = skin, canvas.Transform);
        var tint = new Color(1f, 0.5f, 1f, 0.8f);
        graphic.Color = tint;
        Host.Step(3);

        var mesh = new SkeletonMesh();
        mesh.Build(graphic.Animator!.Skeleton);
        var drawn = graphic.GetMesh();
        Assert.Equal(vertices, drawn.Vertices.Count);
        Assert.Equal(vertices / 4 * 6, drawn.Indices.Count);
        Assert.Equal([0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4], drawn.Indices.GetRange(0, 12));
        for (var i = 0; i < vertices; i++)
        {
            // Both meshes are read at the same index, which holds only while a left-out quad comes
            // after the drawn ones.
            var source = mesh.Vertices[i];
            var vertex = drawn.Vertices[i];
            Assert.Equal(source.Position.X, vertex.Position.X, Tolerance);
            Assert.Equal(source.Position.Y, vertex.Position.Y, Tolerance);
            Assert.Equal(source.Uv.X, vertex.UV.X, Tolerance);
            // V is flipped between the two meshes: 0.25 in the source must arrive as 0.75.
            Assert.Equal(1f - source.Uv.Y, vertex.UV.Y, Tolerance);
            Assert.Equal(source.Color * tint, vertex.Color);
        }

        Assert.Same(Data.Atlases[0].Pages[0].GetTexture(), graphic.MainTexture);
        // One warning in all, although several frames and an extra GetMesh have gone by.
        Assert.Equal(hatLeftOut ? 1 : 0, Problems.Count(e => e.Type == LogType.Warning && e.Message.Contains("one atlas page")));
        Assert.DoesNotContain(Problems, e => e.Type == LogType.Error);
    }

    [Fact]
    public void The_mesh_follows_the_animation_and_the_canvas_lists_it_with_its_texture()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var graphic = AddSkeleton<UISkeleton>(a => a.StartAnimation = "jump", canvas.Transform);
        Host.Step();
        var before = graphic.GetMesh().Vertices[0].Position.Y;

        Host.Step(15);
        var item = Assert.Single(canvas.DrawItems);
        Assert.Same(graphic, item.Graphic);
        Assert.Same(Data.Atlases[0].Pages[0].GetTexture(), item.Texture);
        // A mesh cached from the first frame would not have risen, so this shows it is rebuilt as
        // the pose moves.
        Assert.True(item.Mesh.Vertices[0].Position.Y > before + 10f);
    }

    [Fact]
    public void Without_skeleton_data_the_mesh_is_empty()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var obj = new SceneObject("empty");
        obj.AddComponent<RectTransform>().SetParent(canvas.Transform, false);
        var graphic = obj.AddComponent<UISkeleton>();
        Host.Step();

        Assert.Empty(graphic.GetMesh().Vertices);
        Assert.Null(graphic.MainTexture);
        Assert.Empty(canvas.DrawItems);
    }
}
