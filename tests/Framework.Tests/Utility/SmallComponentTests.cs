/*
 * Tests small components and rectangle helpers in a headless game. A test starts the host, builds
 * scene objects in code and either calls a helper directly or steps frames to let a component act.
 * Frame time is simulated by the host, so the turns and delays are exact counts of frames rather
 * than real waiting.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;
using Vorn.Utility;

namespace Framework.Tests.Utility;

public class SmallComponentTests : FrameworkTest
{
    [Fact]
    public void Center_pivot_moves_the_anchored_position_by_half_the_size_and_keeps_the_rectangle_in_place()
    {
        Host.Start();
        var parent = new SceneObject("parent").AddComponent<RectTransform>();
        parent.SizeDelta = new Vector2(800f, 600f);
        var rect = new SceneObject("rect").AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200f, 100f);
        rect.AnchoredPosition = new Vector2(30f, 40f);
        Span<Vector3> before = stackalloc Vector3[4];
        rect.GetWorldCorners(before);

        RectTransformUtils.CenterPivot(rect);

        // The pivot goes from (0, 0) to (0.5, 0.5), so the position moves by half of 200 by 100:
        // 30 + 100 = 130 and 40 + 50 = 90.
        Assert.Equal(new Vector2(130f, 90f), rect.AnchoredPosition);
        Span<Vector3> after = stackalloc Vector3[4];
        rect.GetWorldCorners(after);
        // The corners are compared with a small tolerance because they come from float arithmetic.
        for (var i = 0; i < 4; i++)
            Assert.True(Vector3.Distance(before[i], after[i]) < 1e-3f, "corner " + i + " moved from " + before[i] + " to " + after[i]);
    }

    [Fact]
    public void Center_pivot_allows_for_the_scale()
    {
        Host.Start();
        var rect = new SceneObject("rect").AddComponent<RectTransform>();
        rect.Pivot = new Vector2(1f, 0f);
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.LocalScale = new Vector3(2f, 0.5f, 1f);

        RectTransformUtils.CenterPivot(rect);

        // The pivot moves by (-0.5, 0.5); times the size 100 and the scale (2, 0.5) that is (-100,
        // 25), added to a position of zero.
        Assert.Equal(new Vector2(-100f, 25f), rect.AnchoredPosition);
    }

    [Fact]
    public void MultiplyV2_multiplies_component_wise_from_one()
    {
        // With no factors the product is the neutral value, one in both components.
        Assert.Equal(Vector2.One, RectTransformUtils.MultiplyV2());
        Assert.Equal(new Vector2(6f, -2f), RectTransformUtils.MultiplyV2(new Vector2(2f, 1f), new Vector2(3f, -2f)));
    }

    /// <summary>
    /// One simulated second is 60 or 30 frames, and each frame turns one degree, so the speed per
    /// second follows the frame rate.
    /// </summary>
    [Theory]
    [InlineData(60, 60f)]
    [InlineData(30, 30f)]
    public void Endless_rotation_turns_a_degree_per_frame_whatever_the_frame_rate(int framesPerSecond, float degreesPerSecond)
    {
        Host.FrameDelta = 1f / framesPerSecond;
        Host.Start();
        var spinner = new SceneObject("spinner").AddComponent<EndlessRotation>();

        Host.StepSeconds(1f);

        Assert.Equal(degreesPerSecond, spinner.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Setting_the_speed_changes_the_turn_per_frame()
    {
        Host.Start();
        var spinner = new SceneObject("spinner").AddComponent<EndlessRotation>();
        spinner.speed = new Vector3(0f, 0f, -2f);

        Host.Step(10);

        Assert.Equal(new Vector3(0f, 0f, -2f), spinner.current_speed);
        // Ten frames of -2 degrees make -20, which reads back as 340.
        Assert.Equal(340f, spinner.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Destroy_with_delay_waits_to_be_called_then_the_seconds()
    {
        Host.Start();
        var obj = new SceneObject("popup");
        var timer = obj.AddComponent<DestroyWithDelay>();
        timer.seconds = 1f;
        // Twice the delay passes without effect, because the countdown begins only with OnStart.
        Host.StepSeconds(2f);
        Assert.False(obj.IsDestroyed);

        timer.OnStart();
        Host.StepSeconds(0.9f);
        Assert.False(obj.IsDestroyed);
        // 0.9 + 0.2 = 1.1 seconds since OnStart, just past the delay of 1.
        Host.StepSeconds(0.2f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void An_obsoleted_template_says_so_and_switches_its_object_off_before_its_first_frame()
    {
        Host.Start();
        // The expected message names the scene, so Town is made active before the object is
        // created.
        SceneDirector.SetActiveScene(SceneDirector.CreateScene("Town")!);
        var obj = new SceneObject("OldBanner");
        obj.AddComponent<ObsoletedTemplateComponent>().comment = "use the new banner";
        // Adding the component changes nothing yet; the switch-off and the report come with the
        // first step.
        Assert.True(obj.ActiveSelf);

        Host.Step();

        Assert.False(obj.ActiveSelf);
        var error = Assert.Single(Problems);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Equal("Game object OldBanner on scene Town are obsoleted: use the new banner", error.Message);
    }
}
