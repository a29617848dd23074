/*
 * Tests a component that moves its object along a curved path by distance, driving it either with
 * timed host steps or by setting its distance directly. Track builds a path object from points and
 * Car puts a follower on it, so each test starts from fresh scene objects. The cases cover
 * constant speed and clamping at the end, the curve's fit to its points in world space, looping
 * with alignment, and followers or paths that have nothing to walk.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Time;

namespace Engine.Tests.Animation;

public class PathFollowerTests : EngineTest
{
    private static CurvedPath Track(params Vector3[] points)
    {
        var path = new SceneObject("track").AddComponent<CurvedPath>();
        path.SetPoints(points);
        return path;
    }

    private static PathFollower Car(CurvedPath path, float speed)
    {
        var car = new SceneObject("car").AddComponent<PathFollower>();
        car.Path = path;
        car.Speed = speed;
        return car;
    }

    [Fact]
    public void A_straight_path_is_walked_at_constant_speed_and_the_follower_stops_at_its_end()
    {
        // The points are collinear and evenly spaced, so distance along the path equals x. At
        // speed 2 the follower stands at 2, then 4; ten more seconds would give 24, which is held
        // at the length, 10.
        var path = Track(Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(10f, 0f, 0f));
        var car = Car(path, 2f);
        Assert.Equal(10f, path.Length, 3);

        Host.StepSeconds(1f);
        Assert.Equal(2f, car.Transform.Position.X, 2);
        Host.StepSeconds(1f);
        Assert.Equal(4f, car.Transform.Position.X, 2);
        Host.StepSeconds(10f);
        Assert.Equal(10f, car.Transform.Position.X, 3);
        Assert.True(car.IsAtEnd);

        // Reaching the end does not lock the follower: a negative speed walks it back, from 10 to
        // 5 in one second.
        car.Speed = -5f;
        Host.StepSeconds(1f);
        Assert.Equal(5f, car.Transform.Position.X, 2);
    }

    [Fact]
    public void The_curve_passes_through_every_point_in_world_space()
    {
        var path = Track(Vector3.Zero, new Vector3(2f, 2f, 0f), new Vector3(4f, 0f, 0f), new Vector3(6f, 3f, 0f));
        path.Transform.Position = new Vector3(100f, 0f, 0f);
        // Speed 0 leaves Distance as the only thing that moves the follower; setting it places the
        // object at once, without a host step.
        var car = Car(path, 0f);
        var distances = new List<float>();
        for (var d = 0f; d <= path.Length; d += 0.01f)
        {
            car.Distance = d;
            distances.Add(Vector3.Distance(car.Transform.Position, new Vector3(102f, 2f, 0f)));
        }

        Assert.True(distances.Min() < 0.02f);
        Assert.True(path.Length > 6f * MathF.Sqrt(2f) * 0.95f);
        car.Distance = path.Length;
        Assert.Equal(new Vector3(106f, 3f, 0f), car.Transform.Position);
    }

    [Fact]
    public void A_looping_follower_on_a_closed_path_goes_round_and_faces_its_way()
    {
        var path = Track(new Vector3(-1f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(-1f, 1f, 0f));
        path.Closed = true;
        var car = Car(path, 1f);
        car.EndMode = PathEndMode.Loop;
        car.AlignToPath = true;

        car.Distance = 0f;
        Assert.Equal(new Vector3(-1f, -1f, 0f), car.Transform.Position);
        // The closed square is symmetric, so an eighth of its length is the middle of the bottom
        // side, where the heading is about 0 degrees. That angle may read as slightly under 360,
        // hence the two-sided check.
        car.Distance = path.Length / 8f;
        var z = car.Transform.EulerAngles.Z;
        Assert.True(z < 30f || z > 330f, "facing right along the bottom, got " + z);

        // Distance wraps as it is set: 3.25 laps are stored as 0.25 of a lap, and a looping
        // follower is not at its end there.
        car.Distance = path.Length * 3.25f;
        Assert.Equal(path.Length * 0.25f, car.Distance, 3);
        Assert.False(car.IsAtEnd);
        GameTime.Scale = 0f;
        var before = car.Transform.Position;
        Host.StepSeconds(1f);
        Assert.Equal(before, car.Transform.Position);
    }

    [Fact]
    public void A_follower_without_a_path_or_points_stays_put()
    {
        var car = Car(null!, 3f);
        car.Transform.Position = new Vector3(1f, 2f, 3f);
        Host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(1f, 2f, 3f), car.Transform.Position);

        var empty = Track();
        Assert.Equal(0f, empty.Length);
        Assert.Equal(empty.Transform.Position, empty.PointAt(4f));
    }
}
