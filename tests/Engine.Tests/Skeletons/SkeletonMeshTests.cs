/*
 * Tests SkeletonMesh, which turns a posed Skeleton into four vertices and six indices per drawn
 * slot and groups neighbours on one atlas page into runs. The draw order body, arm, hat fixes the
 * offsets used here: with nothing hidden, the body has vertices 0 to 3, the arm 4 to 7 and the hat
 * 8 to 11. A test that moves a bone must call UpdateWorldTransform before Build, because the mesh
 * is made from world transforms.
 */
using System.Numerics;
using Engine.Skeletons;
using Engine.Tests.Support;

namespace Engine.Tests.Skeletons;

public class SkeletonMeshTests : EngineTest
{
    private const float Tolerance = 1e-3f;
    private readonly SkeletonData data = SkeletonFixture.Data();

    [Fact]
    public void The_setup_pose_gives_a_quad_per_slot_in_draw_order_with_uvs_and_colours()
    {
        var skeleton = new Skeleton(data);
        var mesh = new SkeletonMesh();
        mesh.Build(skeleton);

        Assert.Equal((12, 18), (mesh.VertexCount, mesh.IndexCount));
        var body = mesh.Vertices[..4].ToArray();
        // Corners run anticlockwise from the lower left. The uvs count from the top of the page,
        // so the body's lower edge has the larger v: 32 of 64 pixels gives 0.5, and 16 of 128
        // gives a u of 0.125.
        AssertPoints([new(-8f, 10f), new(8f, 10f), new(8f, 42f), new(-8f, 42f)], body.Select(v => v.Position));
        AssertPoints([new(0f, 0.5f), new(0.125f, 0.5f), new(0.125f, 0f), new(0f, 0f)], body.Select(v => v.Uv));
        Assert.Equal(0xCC / 255f, mesh.Vertices[4].Color.A, Tolerance);
        // The second quad repeats the first one's pattern with 4 added, so indices count from the
        // start of the mesh.
        Assert.Equal([0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4], mesh.Indices[..12].ToArray());
    }

    [Fact]
    public void Quads_that_share_an_atlas_page_form_one_run()
    {
        var skeleton = new Skeleton(data);
        var mesh = new SkeletonMesh();
        mesh.Build(skeleton);

        var runs = mesh.Runs.ToArray();
        Assert.Equal(2, runs.Length);
        Assert.Equal(("art/skeletons/fixture", 0, 8, 0, 12), (runs[0].Page.Texture, runs[0].FirstVertex, runs[0].VertexCount, runs[0].FirstIndex, runs[0].IndexCount));
        Assert.Equal(("art/skeletons/fixture_hats", 8, 4, 12, 6), (runs[1].Page.Texture, runs[1].FirstVertex, runs[1].VertexCount, runs[1].FirstIndex, runs[1].IndexCount));
    }

    [Fact]
    public void Empty_and_transparent_slots_draw_nothing()
    {
        var skeleton = new Skeleton(data);
        // Two separate reasons to skip a slot: the hat has no attachment, the body has one but
        // zero alpha.
        skeleton.SetAttachment("hat", null);
        skeleton.FindSlot("body")!.Color = Engine.Core.Color.Clear;
        var mesh = new SkeletonMesh();
        mesh.Build(skeleton);

        // Only the arm is left: its slot is the one tinted to 0xCC alpha.
        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(1, mesh.RunCount);
        Assert.Equal(0xCC / 255f, mesh.Vertices[0].Color.A, Tolerance);
    }

    /// <summary>
    /// Doubling the body's x scale doubles the corner's x, from 18.435 to 36.870, and leaves y
    /// alone. The arm's edges lie at 45 degrees, so they no longer meet at a right angle:
    /// directions like (2, 1) and (-2, 1) have a cosine of -0.6, well past the 0.1 limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 18.435f, 37.778f, false)]
    [InlineData(2f, 36.870f, 37.778f, true)]
    public void A_bone_under_non_uniform_scale_draws_a_skewed_quad(float bodyScaleX, float cornerX, float cornerY, bool skewed)
    {
        var skeleton = new Skeleton(data);
        skeleton.FindBone("body")!.ScaleX = bodyScaleX;
        skeleton.FindBone("arm")!.Rotation = 45f;
        skeleton.UpdateWorldTransform();
        var mesh = new SkeletonMesh();
        mesh.Build(skeleton);

        var arm = mesh.Vertices.Slice(4, 4).ToArray();
        Assert.Equal(cornerX, arm[0].Position.X, Tolerance);
        Assert.Equal(cornerY, arm[0].Position.Y, Tolerance);
        var bottom = arm[1].Position - arm[0].Position;
        var right = arm[2].Position - arm[1].Position;
        var cosine = Vector2.Dot(bottom, right) / (bottom.Length() * right.Length());
        Assert.Equal(skewed, MathF.Abs(cosine) > 0.1f);
    }

    [Fact]
    public void A_turned_region_maps_its_upright_corners_round_its_page_footprint()
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("hat/red");
        var mesh = new SkeletonMesh();
        mesh.Build(skeleton);

        var glove = mesh.Vertices.Slice(4, 4).ToArray();
        // The glove covers 16 by 8 pixels from x = 40 on a page of 128 by 64, so u runs from
        // 0.3125 to 0.4375 and v from 0 to 0.125. Its first edge, the upright bottom, follows the
        // right side of that area.
        AssertPoints([new(0.4375f, 0.125f), new(0.4375f, 0f), new(0.3125f, 0f), new(0.3125f, 0.125f)], glove.Select(v => v.Uv));
    }

    [Fact]
    public void Bounds_cover_every_vertex()
    {
        var skeleton = new Skeleton(data);
        var mesh = new SkeletonMesh();
        mesh.Build(skeleton);

        Assert.Equal(new Vector2(-8f, 10f), mesh.Min);
        // The body ends at 42, so the top of the bounds has to come from another slot.
        Assert.Equal(54f, mesh.Max.Y, Tolerance);
        foreach (var v in mesh.Vertices)
            Assert.True(v.Position.X >= mesh.Min.X && v.Position.Y >= mesh.Min.Y && v.Position.X <= mesh.Max.X && v.Position.Y <= mesh.Max.Y);
    }

    [Fact]
    public void Posing_and_building_allocate_nothing_once_warm()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "wave", true);
        state.SetAnimation(1, "blink", true).Alpha = 0.5f;
        var events = 0;
        state.Event += (_, _) => events++;
        var mesh = new SkeletonMesh();
        // Two seconds of warm-up let buffers reach their size before counting starts.
        for (var i = 0; i < 120; i++)
            Frame();

        // The counter covers the current thread, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: the animations must really have run and raised events.
        Assert.True(events > 10);

        void Frame()
        {
            state.Step(skeleton, 1f / 60f);
            mesh.Build(skeleton);
        }
    }

    private static void AssertPoints(Vector2[] expected, IEnumerable<Vector2> actual)
    {
        var got = actual.ToArray();
        // Comparing lengths first turns a missing or extra point into a clear failure.
        Assert.Equal(expected.Length, got.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, got[i].X, Tolerance);
            Assert.Equal(expected[i].Y, got[i].Y, Tolerance);
        }
    }
}
