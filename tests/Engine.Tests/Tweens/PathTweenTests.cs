/*
 * Checks movement along waypoint paths: speed, curve shape, parent space, loops, facing and
 * waypoint callbacks. A path begins where the object stands, so the first leg runs from there to
 * the first waypoint. The tests start a path tween, let time pass with Seconds or one host step,
 * then compare positions, angles or the indices the callbacks recorded. Most of the expected
 * numbers follow from path length and duration.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class PathTweenTests : TweenTest
{
    /// <summary>
    /// From the origin this is 3 units along X, then 4 along Y: 7 units in all, so a seven-second
    /// linear tween covers one unit a second.
    /// </summary>
    private static readonly Vector3[] Corner = [new(3f, 0f, 0f), new(3f, 4f, 0f)];

    [Fact]
    public void A_linear_path_moves_at_an_even_speed_and_calls_each_waypoint_once_in_order()
    {
        var t = NewTransform();
        var reached = new List<(int Index, int Frame)>();
        t.TweenPath(Corner, 7f).SetEase(Easing.Linear).OnWaypoint(i => reached.Add((i, Time.GameTime.FrameCount)));

        Seconds(1.5f);
        Near(new Vector3(1.5f, 0f, 0f), t.Position, 0.01f);
        Seconds(3.5f);
        Near(new Vector3(3f, 2f, 0f), t.Position, 0.01f);
        Seconds(3f);

        Assert.Equal(Corner[^1], t.Position);
        Assert.Equal([0, 1], reached.Select(r => r.Index));
        // The first waypoint lies 3 units in, reached at 3 s or frame 180, and the second 7 units
        // in, at frame 420. One frame of slack allows for rounding in the summed time.
        Assert.InRange(reached[0].Frame, 180, 181);
        Assert.InRange(reached[1].Frame, 420, 421);
    }

    [Fact]
    public void A_catmull_rom_path_bends_through_every_waypoint()
    {
        var curved = NewTransform("curved");
        var straight = NewTransform("straight");
        Vector3[] points = [new(2f, 2f, 0f), new(4f, 0f, 0f), new(6f, 2f, 1f)];
        var seen = new List<Vector3>();
        var widest = 0f;
        // Records the position at the time of the call; the object may already be a little past
        // the waypoint by then, hence the 0.1 tolerance below.
        curved.TweenPath(points, 3f, PathCurve.CatmullRom).SetEase(Easing.Linear).OnWaypoint(i => seen.Add(curved.Position));
        // A twin on the same points and timing, but in straight lines, gives the curve something
        // to be measured against.
        straight.TweenPath(points, 3f).SetEase(Easing.Linear)
            .OnUpdate(() => widest = MathF.Max(widest, Vector3.Distance(curved.Position, straight.Position)));

        Seconds(3f);

        Assert.Equal(3, seen.Count);
        for (var i = 0; i < points.Length; i++)
            Near(points[i], seen[i], 0.1f);
        Assert.True(widest > 0.1f, "the curve should leave the straight lines between the points");
    }

    [Fact]
    public void A_local_path_follows_the_parent_and_a_world_path_ignores_it()
    {
        var parent = NewTransform("parent", new Vector3(10f, 0f, 0f));
        var local = NewTransform("local", Vector3.Zero, parent);
        var world = NewTransform("world", Vector3.Zero, parent);
        local.TweenLocalPath(Corner, 1f);
        world.TweenPath(Corner, 1f);

        Seconds(1f);

        // The local path ends at (3, 4) inside a parent at x = 10, giving 13 in world space; the
        // world path ends at (3, 4) whatever the parent.
        Assert.Equal(new Vector3(13f, 4f, 0f), local.Position);
        Near(new Vector3(3f, 4f, 0f), world.Position);
    }

    [Fact]
    public void A_waypoint_where_the_object_already_stands_is_reached_at_once()
    {
        var t = NewTransform("t", new Vector3(1f, 1f, 0f));
        var reached = new List<int>();
        // The first leg has no length, so its waypoint is due on the very first frame, while the
        // second is still ahead.
        t.TweenPath([new Vector3(1f, 1f, 0f), new Vector3(2f, 1f, 0f)], 1f).OnWaypoint(reached.Add);

        Host.Step();

        Assert.Equal([0], reached);
    }

    [Fact]
    public void A_speed_based_path_takes_its_length_over_the_speed()
    {
        var t = NewTransform();
        // The 14 now means units per second, so 7 units take 0.5 s; the checks fall on either side
        // of that.
        var path = t.TweenPath(Corner, 14f).SetSpeedBased();
        Seconds(0.45f);
        Assert.True(path.IsActive);
        Seconds(0.1f);
        Assert.False(path.IsActive);
    }

    [Fact]
    public void A_yoyo_path_calls_its_waypoints_on_the_way_out_only()
    {
        var t = NewTransform();
        var reached = new List<int>();
        t.TweenPath(Corner, 0.5f).SetLoops(4, LoopMode.Yoyo).OnWaypoint(reached.Add);

        Seconds(2f);

        // Four cycles are out, back, out, back, and the two return legs add no calls.
        Assert.Equal([0, 1, 0, 1], reached);
        Assert.Equal(Vector3.Zero, t.Position);
    }

    [Fact]
    public void An_incremental_path_carries_on_from_its_end()
    {
        var t = NewTransform();
        t.TweenPath([new Vector3(1f, 1f, 0f)], 0.5f).SetLoops(3, LoopMode.Incremental);
        Seconds(1.5f);
        Near(new Vector3(3f, 3f, 0f), t.Position);
    }

    /// <summary>
    /// SideScroller2D measures the heading from +X, so (1, 1) gives 45, but a leftward heading is
    /// turned a further half turn: (-1, 1) is 135 + 180 = 315. TopDown2D counts from +Y, so (1, 0)
    /// gives 0 - 90, read as 270.
    /// </summary>
    public static TheoryData<PathOrientation, float, float, float> Facings => new()
    {
        // orientation, heading x, heading y, z angle after (0..360)
        { PathOrientation.SideScroller2D, -1f, 1f, 315f },
        { PathOrientation.SideScroller2D, 1f, 1f, 45f },
        { PathOrientation.SideScroller2D, 0f, 1f, 90f },
        { PathOrientation.TopDown2D, 1f, 0f, 270f },
        { PathOrientation.TopDown2D, -1f, 0f, 90f },
        { PathOrientation.Ignore, 1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Facings))]
    public void Facing_along_a_2d_path_turns_about_the_view_axis(PathOrientation orientation, float x, float y, float angle)
    {
        var t = NewTransform();
        t.TweenPath([new Vector3(x, y, 0f) * 5f], 1f, PathCurve.Linear, orientation).FaceAlongPath();
        Seconds(0.5f);
        var euler = t.EulerAngles;
        Near(0f, euler.X, 0.01f);
        Near(0f, euler.Y, 0.01f);
        // A hair under 360 is folded to 0, since rounding may put an unturned object there and the
        // comparison would fail.
        Near(angle, euler.Z > 359.99f ? 0f : euler.Z, 0.05f);
    }

    [Fact]
    public void Facing_along_a_3d_path_points_the_forward_axis_where_it_heads()
    {
        var t = NewTransform();
        t.TweenPath([new Vector3(3f, 0f, 3f)], 1f, PathCurve.Linear, PathOrientation.Full3D).FaceAlongPath();
        Seconds(0.5f);
        Near(Vector3.Normalize(new Vector3(1f, 0f, 1f)), t.Forward, 0.001f);
        Near(Vector3.UnitY, t.Up, 0.001f);
    }

    [Fact]
    public void A_path_needs_a_waypoint()
    {
        var t = NewTransform();
        // No frame is stepped, so the empty path has to be refused by the call itself.
        Assert.Throws<ArgumentException>(() => { t.TweenPath(Array.Empty<Vector3>(), 1f); });
    }
}
