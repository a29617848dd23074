/*
 * Checks when CameraOrthoSizer enlarges an orthographic camera: on screens whose width divided by
 * height is below 1.45, by 1 each time. Screen sets the simulated size, which must happen before
 * the sizer is made, and Sizer returns a camera of size 5 whose flags decide whether the first
 * frame, the second or none enlarges it.
 */
using Engine.Core;
using Engine.Platform;
using Game.Tests.Support;
using Morvek;

namespace Game.Tests.Shell.CameraPaths;

public class CameraOrthoSizerTests : GameTest
{
    private static void Screen(int width, int height)
    {
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
    }

    private static (CameraOrthoSizer Sizer, Engine.Rendering.Camera Camera) Sizer(bool isStart = false, bool isAfterStart = false)
    {
        var obj = new SceneObject("Camera");
        var camera = obj.AddComponent<Engine.Rendering.Camera>();
        camera.OrthographicSize = 5f;
        var sizer = obj.AddComponent<CameraOrthoSizer>();
        // The flags are set after the component is added but before the first step, which is when
        // they take effect.
        sizer.IsStart = isStart;
        sizer.IsAfterStart = isAfterStart;
        return (sizer, camera);
    }

    /// <summary>
    /// 1450 by 1000 is exactly 1.45 and no longer counts as narrow.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(2048, 1536, true)]
    [InlineData(1450, 1000, false)]
    [InlineData(1920, 1080, false)]
    public void A_screen_is_narrow_below_one_point_four_five(int width, int height, bool narrow)
    {
        Screen(width, height);
        var (sizer, _) = Sizer();

        Assert.Equal(narrow, sizer.isSized);
        Assert.Equal(narrow ? 1f : 0f, sizer.GetOrthoSizeModifier);
    }

    [Fact]
    public void Each_check_on_a_narrow_screen_adds_again()
    {
        Screen(1024, 768);
        var (sizer, camera) = Sizer();
        Host.Step();

        sizer.CheckSize();
        sizer.CheckSize();

        // Both flags are off, so the step adds nothing and the two calls give 5 + 1 + 1.
        Assert.Equal(7f, camera.OrthographicSize);
    }

    /// <summary>
    /// The third value counts frames beyond the first: with the after-start flag the size is still
    /// 5 after one frame and 6 after the next.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 6f)]
    [InlineData(false, true, 0, 5f)]
    [InlineData(false, true, 1, 6f)]
    [InlineData(false, false, 3, 5f)]
    public void The_start_sizes_now_a_frame_later_or_not_at_all(bool isStart, bool isAfterStart, int framesAfterStart, float size)
    {
        Screen(1024, 768);
        var (_, camera) = Sizer(isStart, isAfterStart);
        Host.Step();

        Host.Step(framesAfterStart);

        Assert.Equal(size, camera.OrthographicSize);
    }

    [Fact]
    public void Resizing_from_wide_to_tablet_and_back_sizes_as_a_fresh_start_each_time()
    {
        Screen(1920, 1080);
        var (_, camera) = Sizer(isStart: true);
        Host.Step();
        var sizes = new List<float> { camera.OrthographicSize };

        foreach (var (width, height) in new[] { (1024, 768), (1024, 768), (1920, 1080), (1024, 768), (800, 600) })
        {
            Screen(width, height);
            Host.Step();
            sizes.Add(camera.OrthographicSize);
        }

        // Unlike direct checks, a repeated or another narrow size doesn't add up: 800 by 600 stays
        // at 6, and a wide screen brings back 5.
        Assert.Equal([5f, 6f, 6f, 5f, 6f, 6f], sizes);
    }
}
