/*
 * Tests what SkeletonRenderer hands to RenderSystem.Frame: geometry, order, masking, visibility
 * and bounds. The base class supplies page pictures in a temporary folder and AddSkeleton, which
 * wakes a configured object. A test adds a camera, steps Host and reads the frame, in places
 * comparing it with a SkeletonMesh built separately from the same skeleton. Tests that place bones
 * by hand choose Manual timing so that the animator does not pose over them, and call
 * UpdateWorldTransform before the step that draws.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public class SkeletonRendererTests : SkeletonContentTest
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void The_pose_draws_at_a_hundredth_through_the_object_transform_one_item_per_atlas_page()
    {
        AddCamera();
        var renderer = AddSkeleton<SkeletonRenderer>();
        renderer.Transform.Position = new Vector3(1f, 2f, 0f);
        renderer.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Host.Step();

        // An independent build of the same pose serves as the reference. No animation is set, so
        // the pose has not moved since the frame was drawn.
        var mesh = new SkeletonMesh();
        mesh.Build(renderer.Animator!.Skeleton);
        var geometry = RenderSystem.Frame.Geometry;
        var items = geometry.Items.ToArray();
        Assert.Equal(2, items.Length);
        Assert.Same(Data.Atlases[0].Pages[0].GetTexture(), items[0].Texture);
        Assert.Same(Data.Atlases[0].Pages[1].GetTexture(), items[1].Texture);
        // The body and arm share the first page and make one item of 8 vertices; the hat is alone
        // on the second, starting at vertex 8.
        Assert.Equal((0, 8, 12), (items[0].VertexStart, items[0].VertexCount, items[0].IndexCount));
        Assert.Equal((8, 4, 6), (items[1].VertexStart, items[1].VertexCount, items[1].IndexCount));

        Assert.Equal(mesh.VertexCount, geometry.VertexCount);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var source = mesh.Vertices[i];
            var drawn = geometry.Vertices[i];
            // The factor 0.02 is one hundredth times the object's scale of 2, and the offset is
            // its position. The body's corner (-8, 10) becomes (-0.16 + 1, 0.2 + 2) = (0.84, 2.2).
            AssertNear(new Vector3(source.Position * 0.02f + new Vector2(1f, 2f), 0f), drawn.Position);
            // Mesh uvs count from the top of the page and drawn uvs from the bottom, so v is
            // flipped.
            AssertNear(new Vector3(source.Uv.X, 1f - source.Uv.Y, 0f), new Vector3(drawn.Uv, 0f));
            Assert.Equal(Color32.Premultiplied(source.Color), drawn.Color);
        }

        // The body's lower-left corner sits at (-8, 10) skeleton units; the arm's slot is tinted to 0xCC alpha.
        AssertNear(new Vector3(0.84f, 2.2f, 0f), geometry.Vertices[0].Position);
        // White at alpha 0xCC, once premultiplied, has 0xCC in all four channels.
        Assert.Equal(new Color32(0xCC, 0xCC, 0xCC, 0xCC), geometry.Vertices[4].Color);
        // Depth is blanked because the check concerns the x and y of the bounds.
        AssertNear(new Vector3(0.84f, 2.2f, 0f), renderer.Bounds.Min with { Z = 0f });
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void Sorting_order_and_mask_interaction_reach_the_render_list(int order, bool skeletonFirst)
    {
        AddCamera();
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        // Kept in a local so that the sprite's item can be told from the skeleton's by texture
        // reference.
        var picture = new Texture(4, 4);
        sprite.Sprite = Sprite.Create(picture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        var renderer = AddSkeleton<SkeletonRenderer>();
        renderer.SortingOrder = order;
        renderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
        Host.Step();

        var list = RenderSystem.Frame.GetList(0);
        // One item for the sprite and two for the skeleton, one per atlas page.
        Assert.Equal(3, list.Count);
        var spriteAt = -1;
        for (var n = 0; n < list.Count; n++)
        {
            var item = RenderSystem.Frame.Geometry.ItemAt(list.ItemIndexAt(n));
            if (ReferenceEquals(item.Texture, picture))
            {
                spriteAt = n;
                // The mask setting belongs to the skeleton and must not leak to its neighbour in
                // the list.
                Assert.Equal(StencilMode.None, list.StencilAt(n));
                continue;
            }

            Assert.Equal(order, item.SortingOrder);
            Assert.Equal(StencilMode.Inside, list.StencilAt(n));
        }

        // With order -1 the skeleton's two items take places 0 and 1 and the sprite comes at 2;
        // with order 1 the sprite comes first, at 0. A sprite that was not found would leave -1
        // and fail.
        Assert.Equal(skeletonFirst ? 2 : 0, spriteAt);
    }

    [Fact]
    public void Visibility_follows_the_bounds_of_the_pose()
    {
        AddCamera();
        var renderer = AddSkeleton<SkeletonRenderer>(a => a.Timing = SkeletonUpdateTiming.Manual);
        var watcher = renderer.SceneObject.AddComponent<Watcher>();

        // The view reaches x = 8.89; the skeleton is 16 units wide, so at x = 8.9 only a pose that reaches left shows.
        renderer.Transform.Position = new Vector3(8.9f, 0f, 0f);
        Host.Step();
        Assert.True(renderer.IsVisible);

        var skeleton = renderer.Animator!.Skeleton;
        // Moving the root by 20 units shifts the drawing by 0.2 while the object stays put. The
        // left edge goes from 8.82 to 9.02, out of view, so culling must use the posed bounds and
        // not the object's position.
        skeleton.RootBone.X = 20f;
        skeleton.UpdateWorldTransform();
        Host.Step();
        Assert.False(renderer.IsVisible);
        Assert.True(renderer.Bounds.Min.X > 8.9f);

        skeleton.RootBone.X = 0f;
        skeleton.UpdateWorldTransform();
        Host.Step();
        // One message per change, in order, with the first appearance counted as a change.
        Assert.Equal(["visible", "invisible", "visible"], watcher.Heard);
    }

    [Fact]
    public void A_page_without_a_picture_is_logged_once_and_the_other_page_still_draws()
    {
        // Deleted before the skeleton exists, so that the picture cannot have been loaded yet. The
        // folder belongs to this test instance, so other tests keep theirs.
        File.Delete(Path.Combine(Root, "art", "skeletons", "fixture_hats.svg"));
        AddCamera();
        AddSkeleton<SkeletonRenderer>();
        Host.Step(3);

        var item = Assert.Single(RenderSystem.Frame.Geometry.Items.ToArray());
        Assert.Equal(8, item.VertexCount);
        // Three frames ask for the missing picture, yet one problem is logged.
        var problem = Assert.Single(Problems);
        Assert.Contains("art/skeletons/fixture_hats", problem.Message);
    }

    /// <summary>
    /// Unequal sizes skew the quad, while a scale of -1 on one axis keeps the right angles but
    /// reverses the winding.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, true, false)]
    [InlineData(-1f, 1f, false, true)]
    [InlineData(1f, -1f, false, true)]
    [InlineData(1f, 1f, false, false)]
    public void Bones_under_uneven_or_mirrored_scale_reach_the_render_list_as_skewed_or_flipped_quads(float scaleX, float scaleY, bool skewed, bool flipped)
    {
        AddCamera();
        var renderer = AddSkeleton<SkeletonRenderer>(a => a.Timing = SkeletonUpdateTiming.Manual);
        var skeleton = renderer.Animator!.Skeleton;
        var body = skeleton.FindBone("body")!;
        body.ScaleX = scaleX;
        body.ScaleY = scaleY;
        skeleton.FindBone("arm")!.Rotation = 45f;
        skeleton.UpdateWorldTransform();
        Host.Step();

        var mesh = new SkeletonMesh();
        mesh.Build(skeleton);
        var arm = RenderSystem.Frame.Geometry.Vertices.Slice(4, 4).ToArray();
        // The object has no move or scale of its own, so dividing by 100 is the whole conversion.
        for (var i = 0; i < 4; i++)
            AssertNear(new Vector3(mesh.Vertices[4 + i].Position / 100f, 0f), arm[i].Position);
        var bottom = arm[1].Position - arm[0].Position;
        var right = arm[2].Position - arm[1].Position;
        var cosine = Vector3.Dot(bottom, right) / (bottom.Length() * right.Length());
        Assert.Equal(skewed, MathF.Abs(cosine) > 0.1f);
        // Corners run anticlockwise, which gives a positive z for the cross product of two
        // successive edges; mirroring makes it negative.
        Assert.Equal(flipped, Vector3.Cross(bottom, right).Z < 0f);
    }

    [Fact]
    public void Without_skeleton_data_nothing_draws_and_nothing_is_seen()
    {
        AddCamera();
        var obj = new SceneObject("empty");
        var renderer = obj.AddComponent<SkeletonRenderer>();
        Host.Step();

        Assert.Equal(0, RenderSystem.Frame.Geometry.ItemCount);
        Assert.False(renderer.IsVisible);
        // With no pose to measure, the bounds still centre on the object.
        Assert.Equal(obj.Transform.Position, renderer.Bounds.Center);
    }

    [Fact]
    public void A_copy_of_a_skeleton_object_draws_its_own_pose()
    {
        AddCamera();
        var original = AddSkeleton<SkeletonRenderer>(a => a.Timing = SkeletonUpdateTiming.Manual);
        Host.Step();
        // Copied after a frame has been drawn, so the original already has a live skeleton that
        // the copy must not share.
        var copy = EngineObject.Instantiate(original);
        copy.Transform.Position = new Vector3(3f, 0f, 0f);
        var skeleton = copy.Animator!.Skeleton;
        Assert.NotSame(original.Animator!.Skeleton, skeleton);
        skeleton.RootBone.Y = 100f;
        skeleton.UpdateWorldTransform();
        Host.Step();

        // The body's lower edge at 10 units draws at 0.1. Raising the copy's root by 100 units
        // adds 1 to the copy and leaves the original alone.
        Assert.Equal(0.1f, original.Bounds.Min.Y, Tolerance);
        Assert.Equal(1.1f, copy.Bounds.Min.Y, Tolerance);
        Assert.Equal(3f, copy.Bounds.Center.X, 0.1f);
        // Two objects with two atlas pages each.
        Assert.Equal(4, RenderSystem.Frame.Geometry.ItemCount);
    }

    [Fact]
    public void A_steady_frame_of_animating_world_and_canvas_skeletons_allocates_nothing()
    {
        AddCamera();
        var canvas = new SceneObject("Canvas").AddComponent<Engine.UI.Canvas>();
        var drawers = new List<SkeletonAnimator>();
        for (var i = 0; i < 4; i++)
        {
            drawers.Add(AddSkeleton<SkeletonRenderer>(Playing).Animator!);
            // Passing a parent makes AddSkeleton give the object a RectTransform under the canvas.
            drawers.Add(AddSkeleton<UISkeleton>(Playing, canvas.Transform).Animator!);
        }

        // Two seconds of warm-up, so that first-time allocations fall before the measured second.
        Host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Together with the canvas check below, this rules out a zero count that comes from
        // drawing nothing.
        Assert.True(RenderSystem.Frame.Geometry.ItemCount >= 4);
        Assert.Equal(4, canvas.DrawItems.Count);

        static void Playing(SkeletonAnimator animator)
        {
            // Runs while the object is still inactive but after Data is assigned, so State has to
            // be usable before the object wakes. Track 1 plays on top of the start animation on
            // track 0.
            animator.StartAnimation = "wave";
            animator.State.SetAnimation(1, "blink", true);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Z, actual.Z, Tolerance);
    }

    /// <summary>
    /// Sits on the renderer's own object and keeps the visibility calls in the order they arrive.
    /// </summary>
    private sealed class Watcher : Component, IVisibilityHandler
    {
        public readonly List<string> Heard = [];

        public void OnBecameVisible() => Heard.Add("visible");

        public void OnBecameInvisible() => Heard.Add("invisible");
    }
}
