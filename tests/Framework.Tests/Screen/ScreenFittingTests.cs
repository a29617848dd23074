/*
 * Checks how the view and objects in it follow the screen's shape: SmartAspectRatio changes the
 * camera size, Alignment places objects against the view and GetScreen reports its edges. Tests
 * usually set a screen size, build a camera with FittedCamera and objects with Aligned, and
 * compare positions with values worked out from Size and the aspect. Later size changes need a
 * host step before they show, as in Layout.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Screen;

public class ScreenFittingTests : FrameworkTest
{
    /// <summary>
    /// Orthographic size before fitting, which is half the view's height in world units. At 16:9
    /// the half width is 5 × 16/9, about 8.89.
    /// </summary>
    private const float Size = 5f;

    public ScreenFittingTests() => Host.Start();

    [Theory]
    [InlineData(1920, 1080, 5f)]
    [InlineData(2340, 1080, 4.5070424f)]
    [InlineData(2048, 1536, 5.7142859f)]
    [InlineData(1080, 1920, 5f)]
    [InlineData(1280, 800, 5.5555553f)]
    public void The_camera_fits_its_size_to_the_screen_by_the_table(int width, int height, float size)
    {
        // At 2340 × 1080 the aspect is about 2.167 and its mean with 16:9 is 1.972, so 8.889 /
        // 1.972 gives 4.507. At 1280 × 800 the full 16:9 width is kept instead: 8.889 / 1.6 gives
        // 5.556. The portrait screen keeps 5.
        SetScreen(width, height);

        var camera = FittedCamera();

        Assert.Equal(size, camera.OrthographicSize, 4);
    }

    [Fact]
    public void On_four_by_three_the_size_goes_half_way_to_the_default_width()
    {
        SetScreen(2048, 1536);

        var camera = FittedCamera();

        // The divisor is the mean of 16:9 and 4:3, about 1.556, so the size is 8.889 / 1.556,
        // about 5.714.
        Assert.Equal(Size * (16f / 9f) / ((16f / 9f + 4f / 3f) / 2f), camera.OrthographicSize, 4);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2340, 1080)]
    [InlineData(2048, 1536)]
    public void Aligned_right_with_offset_minus_one_sits_one_unit_inside_the_right_edge(int width, int height)
    {
        SetScreen(width, height);
        var camera = FittedCamera();

        var obj = Aligned(Alignment.hAlignment.right, Alignment.vAlignment.none, -1f, 0f, new Vector3(0f, 2f, 3f));

        // The camera stands at x = 0, so its half width is also the right edge. At 1920 × 1080
        // that is 8.889 - 1 = 7.889. With no vertical alignment, Y and Z must keep their starting
        // values.
        Assert.Equal(camera.OrthographicSize * camera.Aspect - 1f, obj.Transform.Position.X, 4);
        Assert.Equal(GetScreen.right - 1f, obj.Transform.Position.X, 4);
        Assert.Equal(new Vector2(2f, 3f), new Vector2(obj.Transform.Position.Y, obj.Transform.Position.Z));
    }

    [Theory]
    [InlineData(Alignment.hAlignment.left, Alignment.vAlignment.top, 0.5f, -0.25f)]
    [InlineData(Alignment.hAlignment.center, Alignment.vAlignment.center, 1.5f, 2f)]
    [InlineData(Alignment.hAlignment.right, Alignment.vAlignment.bottom, -2f, 1f)]
    [InlineData(Alignment.hAlignment.centerRelative, Alignment.vAlignment.centerRelative, 0.5f, -0.75f)]
    public void The_offset_for_a_position_undoes_the_alignment(Alignment.hAlignment h, Alignment.vAlignment v, float x, float y)
    {
        var camera = FittedCamera();
        // Moving the camera off the origin makes the round trip fail if either direction forgets
        // the camera's position.
        camera.Transform.Position = new Vector3(3f, -1f, -10f);

        var position = Alignment.CalculatePosition(Vector3.Zero, camera, h, v, x, y);

        Assert.Equal(new Vector2(x, y), Alignment.CalculateOffsetForPosition(position, camera, h, v));
    }

    [Fact]
    public void Center_relative_offsets_are_fractions_of_the_half_view()
    {
        var camera = FittedCamera();

        var position = Alignment.CalculatePosition(Vector3.Zero, camera, Alignment.hAlignment.centerRelative, Alignment.vAlignment.centerRelative, 0.5f, -1f);

        // The half view is 8.889 by 5, so the fractions 0.5 and -1 give about 4.444 and -5.
        Assert.Equal(new Vector3(0.5f * Size * 16f / 9f, -Size, 0f), position);
    }

    [Fact]
    public void Scene_data_with_the_old_relative_flag_counts_both_offsets_as_fractions()
    {
        FittedCamera();
        var obj = new SceneObject("Old");
        obj.SetActive(false);
#pragma warning disable CS0618 // Scene data of the old kind is what is tested.
        var alignment = obj.AddComponent<Vorn.Linker.Alignment>();
        (alignment.relative, alignment.hAlign, alignment.xOffset, alignment.yOffset) = (true, Alignment.hAlignment.left, 0.5f, 0.5f);
#pragma warning restore CS0618
        obj.SetActive(true);

        // Both offsets are measured from the view's centre, giving about 4.444 and 2.5. The left
        // alignment has no effect here: measured from the left edge, X would be negative.
        Assert.Equal(new Vector2(0.5f * Size * 16f / 9f, 0.5f * Size), new Vector2(obj.Transform.Position.X, obj.Transform.Position.Y));
    }

    [Fact]
    public void Screen_edges_follow_the_main_camera()
    {
        SetScreen(1920, 1080);
        var camera = FittedCamera();
        camera.Transform.Position = new Vector3(1f, 2f, -10f);

        // With the camera at (1, 2) the edges are about -7.889 and 9.889 across, and -3 and 7 up.
        Assert.Equal((1f - Size * 16f / 9f, 1f + Size * 16f / 9f, 2f - Size, 2f + Size), (GetScreen.left, GetScreen.right, GetScreen.bottom, GetScreen.top));
        Assert.Equal((2f * Size * 16f / 9f, 2f * Size), (GetScreen.width, GetScreen.height));
        // The point straight ahead of the camera falls on the middle pixel, 1920/2 by 1080/2.
        Assert.Equal(new Vector2(960f, 540f), GetScreen.WorldToScreenPoint(new Vector3(1f, 2f, 0f)));
    }

    [Fact]
    public void Without_a_main_camera_the_one_named_main_camera_is_found_before_others()
    {
        // Neither camera is tagged and this one is made first, so a search that took the first
        // camera would return the wrong one.
        new SceneObject("Other").AddComponent<Camera>();
        var named = new SceneObject(GetScreen.MainCameraName).AddComponent<Camera>();

        Assert.Same(named, GetScreen.FindCamera());
    }

    [Fact]
    public void A_window_resized_three_times_ends_as_one_started_at_the_final_size()
    {
        var resized = Layout((1920, 1080), (1024, 768), (2340, 1080), (1600, 1200));
        var started = Layout((1600, 1200));

        // The comparison is exact, so each resize must be worked out from the unfitted size and
        // offsets. Fitting on top of the previous result would let errors build up.
        Assert.Equal(started, resized);
    }

    /// <summary>Builds a fitted camera and two aligned objects at the first size, then resizes to each next one, a frame apart.</summary>
    private (float Size, Vector3 Corner, Vector3 Middle) Layout(params (int Width, int Height)[] sizes)
    {
        SetScreen(sizes[0].Width, sizes[0].Height);
        var camera = FittedCamera();
        var corner = Aligned(Alignment.hAlignment.right, Alignment.vAlignment.bottom, -1.2f, 0.9f, Vector3.Zero);
        var middle = Aligned(Alignment.hAlignment.centerRelative, Alignment.vAlignment.top, 0.5f, -1f, Vector3.Zero);
        Host.Step();
        // The first size is already in use. Each later one gets its own frame so the components
        // react to it before the next; with a single size the loop does nothing.
        foreach (var (width, height) in sizes.Skip(1))
        {
            SetScreen(width, height);
            Host.Step();
        }

        // Results are copied out before the objects go. They are destroyed at once because a
        // second Layout call in the same test would otherwise find two main cameras.
        var layout = (camera.OrthographicSize, corner.Transform.Position, middle.Transform.Position);
        foreach (var built in new[] { camera.SceneObject, corner, middle })
            EngineObject.DestroyNow(built);
        return layout;
    }

    private static void SetScreen(int width, int height)
    {
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
    }

    private static Camera FittedCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        // Set before SmartAspectRatio is added, since the fitter changes the size right away and
        // has to start from this value.
        camera.OrthographicSize = Size;
        obj.AddComponent<SmartAspectRatio>();
        return camera;
    }

    private static SceneObject Aligned(Alignment.hAlignment h, Alignment.vAlignment v, float x, float y, Vector3 start)
    {
        var obj = new SceneObject("Aligned");
        // Fields are filled in while the object is inactive. Activation then places it
        // immediately, so callers can read the position without a step.
        obj.SetActive(false);
        obj.Transform.Position = start;
        var alignment = obj.AddComponent<Alignment>();
        (alignment.hAlign, alignment.vAlign, alignment.xOffset, alignment.yOffset) = (h, v, x, y);
        obj.SetActive(true);
        return obj;
    }
}
