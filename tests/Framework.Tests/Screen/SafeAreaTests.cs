/*
 * Checks that SafeAreaContainer turns a pixel area into anchors and that SafeAreaAlignment places
 * objects against its edges. Tests set the screen size through AppInfo, build the objects they
 * need and compare the results with GetScreen or with fixed anchors. On the desktop the safe area
 * equals the whole view, so both must give the same edges.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;
using Vorn.Utility;

namespace Framework.Tests.Screen;

public class SafeAreaTests : FrameworkTest
{
    public SafeAreaTests() => Host.Start();

    [Fact]
    public void The_desktop_safe_area_is_the_whole_view_in_pixels_and_in_world_units()
    {
        AppInfo.ScreenWidth = 1024;
        AppInfo.ScreenHeight = 768;
        var camera = MainCamera();

        Assert.Equal(new Rect(0f, 0f, 1024f, 768f), SafeAreaContainer.SafeArea);
        Assert.Equal(GetScreen.left, SafeAreaContainer.left, 4);
        Assert.Equal(GetScreen.right, SafeAreaContainer.right, 4);
        Assert.Equal(GetScreen.top, SafeAreaContainer.top, 4);
        Assert.Equal(new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y), new Vector2(SafeAreaContainer.CenterSafeAreaWorld.X, SafeAreaContainer.CenterSafeAreaWorld.Y));
    }

    [Fact]
    public void A_container_made_before_the_screen_has_a_size_fits_itself_on_a_later_frame()
    {
        AppInfo.ScreenWidth = 0;
        var rect = new SceneObject("Panel").AddComponent<RectTransform>();
        // These anchors differ from the fitted 0 and 1, so the test can tell an untouched
        // rectangle from a fitted one.
        rect.AnchorMin = new Vector2(0.3f);
        rect.AnchorMax = new Vector2(0.4f);
        rect.SceneObject.AddComponent<SafeAreaContainer>();
        Host.Step();
        Assert.Equal(new Vector2(0.3f), rect.AnchorMin);

        // Nothing calls the container here: it has to notice by itself, within two frames, that
        // the width is no longer zero.
        AppInfo.ScreenWidth = 1280;
        Host.Step(2);

        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
    }

    [Fact]
    public void The_anchors_are_the_safe_areas_share_of_the_screen_and_ignored_axes_span_it()
    {
        AppInfo.ScreenWidth = 1000;
        AppInfo.ScreenHeight = 500;
        var rect = new SceneObject("Panel").AddComponent<RectTransform>();

        // Horizontally 100/1000 gives 0.1 and (100 + 800)/1000 gives 0.9. Vertically the shares
        // would also be 0.1 and 0.9, but that axis is ignored and spans 0 to 1.
        SafeAreaContainer.Refresh(new Rect(100f, 50f, 800f, 400f), rect, false, true);

        Assert.Equal(new Vector2(0.1f, 0f), rect.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 1f), rect.AnchorMax);
    }

    [Fact]
    public void Without_a_rectangle_the_container_says_so_and_does_nothing()
    {
        new SceneObject("Plain").AddComponent<SafeAreaContainer>();
        Host.Step();

        Assert.Equal("Cannot apply safe area - no RectTransform found on Plain", Assert.Single(Problems).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Safe_area_alignment_puts_the_object_in_the_corner_on_the_desktop(bool relativeSafeArea)
    {
        AppInfo.ScreenWidth = 2340;
        AppInfo.ScreenHeight = 1080;
        MainCamera();
        var obj = new SceneObject("Corner");
        // The object stays inactive while its fields are set, because activating it places it at
        // once; the position is read without a step.
        obj.SetActive(false);
        var alignment = obj.AddComponent<SafeAreaAlignment>();
        (alignment.hAlign, alignment.vAlign, alignment.xOffset, alignment.yOffset, alignment.relativeSafeArea) =
            (SafeAreaAlignment.hAlignment.left, SafeAreaAlignment.vAlignment.top, 0.5f, -0.5f, relativeSafeArea);
        obj.SetActive(true);

        // Both theory cases expect the same corner, since the desktop safe area adds no inset.
        Assert.Equal(GetScreen.left + 0.5f, obj.Transform.Position.X, 4);
        Assert.Equal(GetScreen.top - 0.5f, obj.Transform.Position.Y, 4);
        Assert.Equal(new Vector2(0.5f, -0.5f), SafeAreaAlignment.CalculateOffsetForPosition(obj.Transform.Position, GetScreen.FindCamera(), alignment.hAlign, alignment.vAlign));
    }

    private static Camera MainCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The camera is off the origin on both axes, so edges worked out as if it stood at zero
        // would fail the tests.
        obj.Transform.Position = new Vector3(0.5f, -0.25f, -10f);
        return obj.AddComponent<Camera>();
    }
}
