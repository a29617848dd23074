/*
 * Checks the orthographic camera's conversions between screen, world and clip space, its aspect
 * ratio, and how the main camera is chosen. Cameras come from Pictures.Camera, which places them
 * at z = -10 looking along +Z with the main tag set. The expected numbers rest on a 1280 by 720
 * screen, so the test that resizes the screen has to put it back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    /// <summary>
    /// The view is 5 units high on either side of the centre and 5 * 16 / 9 = 8.888889 wide. Screen
    /// y grows upwards: (960, 180) is halfway to the right edge and halfway to the bottom, giving
    /// (4.444444, -2.5). The depth of 10 cancels the camera's z of -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -8.888889f, -5f)]
    [InlineData(1280f, 720f, 8.888889f, 5f)]
    [InlineData(640f, 360f, 0f, 0f)]
    [InlineData(960f, 180f, 4.444444f, -2.5f)]
    public void Screen_points_map_to_the_world_view(float sx, float sy, float wx, float wy)
    {
        var camera = Pictures.Camera();
        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10f));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        Assert.Equal(0f, world.Z, 3);
    }

    [Theory]
    [InlineData(0f, 3f, 2f, 0f)]
    [InlineData(30f, 3f, 2f, 1f)]
    [InlineData(90f, -1.5f, 4f, 2f)]
    public void World_to_screen_and_back_is_the_same_point_for_a_moved_rotated_camera(float angle, float x, float y, float z)
    {
        var camera = Pictures.Camera();
        camera.Transform.Position = new Vector3(2f, -1f, -10f);
        camera.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        camera.OrthographicSize = 3f;
        var point = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(point);
        // Screen z is the distance in front of the camera. Turning about the z axis leaves it
        // alone, so it stays 10 + z at any of the angles, and the way back needs it to recover the
        // point's z.
        Assert.Equal(10f + z, screen.Z, 3);
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(point.X, back.X, 3);
        Assert.Equal(point.Y, back.Y, 3);
        Assert.Equal(point.Z, back.Z, 3);
    }

    [Fact]
    public void The_clip_matrix_puts_the_view_corners_on_the_clip_corners()
    {
        var camera = Pictures.Camera();
        camera.Transform.Position = new Vector3(1f, 1f, -10f);
        // For a camera at (1, 1) the top right corner of the view is (9.888889, 6). X and Y are
        // compared without dividing by W, which an orthographic projection leaves at 1.
        var corner = Vector4.Transform(new Vector4(1f + 5f * 16f / 9f, 1f + 5f, 0f, 1f), camera.WorldToClip);
        Assert.Equal(1f, corner.X, 4);
        Assert.Equal(1f, corner.Y, 4);
        Assert.InRange(corner.Z, 0f, 1f);
    }

    [Fact]
    public void A_screen_ray_starts_on_the_near_plane_and_runs_along_the_axis()
    {
        var camera = Pictures.Camera();
        var ray = camera.ScreenPointToRay(new Vector2(640f, 360f));
        Assert.Equal(new Vector3(0f, 0f, -10f + camera.NearClipPlane), ray.Origin);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        // The ray starts NearClipPlane in front of the camera, so that much less than 10 is left
        // to reach the z = 0 plane.
        Assert.Equal(0f, ray.GetPoint(10f - camera.NearClipPlane).Z, 4);
    }

    [Fact]
    public void Aspect_follows_the_screen_unless_set()
    {
        var camera = Pictures.Camera();
        AppInfo.ScreenWidth = 1024;
        AppInfo.ScreenHeight = 768;
        try
        {
            Assert.Equal(4f / 3f, camera.Aspect, 4);
            camera.Aspect = 2f;
            Assert.Equal(2f, camera.Aspect);
            camera.ResetAspect();
            Assert.Equal(4f / 3f, camera.Aspect, 4);
        }
        finally
        {
            // The screen size is static state that other tests measure against, so it is restored
            // even when an assertion fails.
            AppInfo.ScreenWidth = 1280;
            AppInfo.ScreenHeight = 720;
        }
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_main()
    {
        var other = Pictures.Camera("Other");
        other.Tag = SceneObject.Untagged;
        var first = Pictures.Camera("First");
        var second = Pictures.Camera("Second");
        Assert.Same(first, Camera.Main);
        // Disabling the first camera passes the role to the next tagged one and also drops it from
        // the list below, which does include the untagged camera.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        var all = new List<Camera>();
        Camera.GetAllCameras(all);
        Assert.Equal([other, second], all);
    }
}
