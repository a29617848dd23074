/*
 * Tests the routine made by Utils.FadeAction, which moves a CanvasGroup's alpha to a target and
 * then calls back. The constructor starts the host and builds a runner and a panel; each fade is
 * started on the runner and advanced by stepping simulated seconds. The checks cover timing,
 * switching the object on and off, and early endings.
 */
using Engine.Core;
using Engine.Time;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Utility;

public class UtilsFadeTests : FrameworkTest
{
    /// <summary>
    /// An empty component whose only use is to run routines. It sits on its own object, so the
    /// panel can be switched off or destroyed apart from it.
    /// </summary>
    private sealed class Runner : Component
    {
    }

    private readonly Runner runner;
    private readonly CanvasGroup group;

    public UtilsFadeTests()
    {
        Host.Start();
        runner = new SceneObject("runner").AddComponent<Runner>();
        group = new SceneObject("panel").AddComponent<CanvasGroup>();
    }

    [Fact]
    public void A_fade_moves_at_a_constant_speed_in_real_time_even_while_paused()
    {
        group.Alpha = 1f;
        var done = 0;
        // A scale of 0 pauses game time; the fade must still advance.
        GameTime.Scale = 0f;
        runner.StartRoutine(Utils.FadeAction(group, 0f, 0.5f, () => done++, toggle_object: true));

        Host.StepSeconds(0.25f);
        // Half of the 0.5 seconds has passed, so alpha is 1 - 0.25 / 0.5 = 0.5.
        Assert.Equal(0.5f, group.Alpha, 2);
        Assert.Equal(0, done);
        Assert.True(group.SceneObject.ActiveSelf);

        Host.StepSeconds(0.3f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1, done);
        Assert.False(group.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fade_in_switches_the_object_on_first_and_clamps_the_target()
    {
        group.Alpha = 0f;
        group.SceneObject.SetActive(false);
        runner.StartRoutine(Utils.FadeAction(group, 1.5f, 0.2f, null, toggle_object: true));
        // The object is on as soon as the routine starts, before any frame is stepped.
        Assert.True(group.SceneObject.ActiveSelf);

        Host.StepSeconds(0.3f);
        // The target 1.5 is clamped to 1.
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_fade_without_a_positive_duration_lands_at_once(float duration)
    {
        group.Alpha = 1f;
        var done = false;
        // No frame is stepped here: alpha, and the callback, must be done within StartRoutine.
        runner.StartRoutine(Utils.FadeAction(group, 0.3f, duration, () => done = true, toggle_object: false));

        Assert.Equal(0.3f, group.Alpha);
        Assert.True(done);
    }

    [Fact]
    public void A_fade_without_toggling_leaves_the_object_on()
    {
        group.Alpha = 1f;
        runner.StartRoutine(Utils.FadeAction(group, 0f, 0.1f, null, toggle_object: false));
        Host.StepSeconds(0.2f);

        Assert.Equal(0f, group.Alpha);
        Assert.True(group.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_group_destroyed_during_its_fade_ends_the_routine_quietly_without_the_callback()
    {
        var called = false;
        runner.StartRoutine(Utils.FadeAction(group, 0f, 1f, () => called = true, toggle_object: true));
        Host.StepSeconds(0.2f);
        EngineObject.Destroy(group.SceneObject);
        // In total 1.4 seconds pass, beyond the fade's end at 1 second, so a callback still due
        // would have fired.
        Host.StepSeconds(1.2f);

        Assert.False(called);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// The routine is never started, so the check has to run in the call itself. In an iterator's
    /// body it would wait until the first step.
    /// </summary>
    [Fact]
    public void A_missing_group_is_refused_at_the_call() =>
        Assert.Throws<ArgumentNullException>(() => Utils.FadeAction(null!, 1f, 1f, null, false));
}
