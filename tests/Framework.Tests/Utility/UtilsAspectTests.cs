/*
 * Checks how Utils.GetAspectDelta turns the main camera's aspect into a position from 0 to 1
 * between two given aspects.
 */
using Engine.Core;
using Engine.Rendering;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Utility;

public class UtilsAspectTests : FrameworkTest
{
    public UtilsAspectTests() => Host.Start();

    private static Camera MainCamera(float aspect)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Aspect = aspect;
        return camera;
    }

    /// <summary>
    /// For 1.5 to 2, an aspect of 1.75 gives 0.25 / 0.5 = 0.5, and values outside clamp to 0 or 1.
    /// Swapped bounds count from the smaller one: (1.875 - 1.5) / 0.5 = 0.75. Equal bounds give 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2f, 1.75f, 0.5f)]
    [InlineData(1.5f, 2f, 1.2f, 0f)]
    [InlineData(1.5f, 2f, 2.4f, 1f)]
    [InlineData(2f, 1.5f, 1.875f, 0.75f)]
    [InlineData(1.5f, 1.5f, 1.5f, 0f)]
    public void The_aspect_delta_places_the_main_camera_between_the_two(float min, float max, float aspect, float expected)
    {
        MainCamera(aspect);
        Assert.Equal(expected, Utils.GetAspectDelta(min, max), 4);
    }

    [Fact]
    public void Without_a_main_camera_the_delta_is_zero()
    {
        Assert.Equal(0f, Utils.GetAspectDelta(1.5f, 2f));
        // A camera without the main camera tag does not count.
        var other = new SceneObject("Side Camera").AddComponent<Camera>();
        other.Aspect = 1.75f;
        Assert.Equal(0f, Utils.GetAspectDelta(1.5f, 2f));
    }
}
