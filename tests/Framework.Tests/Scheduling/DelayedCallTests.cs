/*
 * Checks that calls scheduled through DelayedCallHandler and the Invoke helpers fire at the right
 * time, on the right clock and in the right scene. The constructor registers two empty scenes and
 * steps one frame in A. Each timing test then schedules Call, moves the host's clock with
 * StepSeconds and compares the shared counter. xUnit builds a new instance per test case, so the
 * counter starts at zero.
 */
using Engine.Scenes;
using Engine.Time;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Scheduling;

public class DelayedCallTests : FrameworkTest
{
    private int calls;

    public DelayedCallTests()
    {
        Host.Registry.Add("A", 1, _ => { }).Add("B", 2, _ => { });
        Host.Start("A");
        Host.Step();
    }

    private void Call() => calls++;

    public static TheoryData<string, bool, int> SceneChanges => new()
    {
        // kind, undestroyable, calls after the scene change
        { "DelayedCall", false, 0 },
        { "DelayedCall", true, 1 },
        { "DelayedCallScaled", false, 0 },
        { "DelayedCallScaled", true, 1 },
        { "Invoke", false, 0 },
        { "Invoke", true, 1 },
        { "InvokeRealtime", false, 0 },
        { "InvokeRealtime", true, 1 },
        { "InvokeRepeating", false, 0 },
        { "InvokeRepeating", true, 2 },
    };

    [Theory]
    [MemberData(nameof(SceneChanges))]
    public void A_scene_bound_call_never_fires_after_a_scene_change_and_an_undestroyable_one_does(string kind, bool undestroyable, int expected)
    {
        _ = kind switch
        {
            "DelayedCall" => DelayedCallHandler.DelayedCall(Call, 0.5f, undestroyable),
            "DelayedCallScaled" => DelayedCallHandler.DelayedCallScaled(Call, 0.5f, undestroyable),
            "Invoke" => this.Invoke(Call, 0.5f, false, undestroyable),
            "InvokeRealtime" => this.Invoke(Call, 0.5f, true, undestroyable),
            _ => this.InvokeRepeating(Call, 0.5f, false, undestroyable),
        };
        // The scene changes at 0.2 s, before the 0.5 s delay is up. By 1.3 s in total a surviving
        // single call has fired once and a repeating one twice, at 0.5 s and 1.0 s, with the next
        // due at 1.5 s.
        Host.StepSeconds(0.2f);
        SceneDirector.LoadScene("B");

        Host.StepSeconds(1.1f);

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void Scaled_calls_wait_while_time_is_frozen_and_real_time_calls_do_not()
    {
        GameTime.Scale = 0f;
        this.Invoke(Call, 0.5f);
        this.Invoke(Call, 0.5f, realtime: true);
        DelayedCallHandler.DelayedCall(Call, 0.5f);

        // The two that fire are the real-time Invoke and DelayedCall, which also ignores the
        // scale. The plain Invoke makes its call after the scale returns to 1.
        Host.StepSeconds(1f);
        Assert.Equal(2, calls);

        GameTime.Scale = 1f;
        Host.StepSeconds(0.6f);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_delay_shorter_than_the_frame_runs_next_frame_without_a_handle()
    {
        // Half the current delta stays below one frame whatever the step length. The caller gets
        // null, so there is nothing to stop, yet the callback still waits for the next step.
        var handle = this.Invoke(Call, GameTime.Delta / 2f);

        Assert.Null(handle);
        Assert.Equal(0, calls);
        Host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_delayed_call_fires_once_at_its_time_and_can_be_stopped_before()
    {
        var stopped = this.Invoke(Call, 0.5f)!;
        DelayedCallHandler.StopDelayedCall(stopped);
        this.Invoke(Call, 0.5f);

        // Steps to 0.45 s and then 0.55 s bracket the due time. The stopped call shares that time,
        // so a failed stop would give 2.
        Host.StepSeconds(0.45f);
        Assert.Equal(0, calls);
        Host.StepSeconds(0.1f);
        Assert.Equal(1, calls);
        Host.StepSeconds(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_repeating_call_fires_every_rate_until_stopped()
    {
        var handle = this.InvokeRepeating(Call, 0.25f, realtime: true);

        // Calls fall at 0.25, 0.5, 0.75 and 1.0 s, and the fifth would be due at 1.25 s.
        Host.StepSeconds(1.1f);
        Assert.Equal(4, calls);

        DelayedCallHandler.StopDelayedCall(handle);
        Host.StepSeconds(1f);
        Assert.Equal(4, calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_repeat_rate_that_is_not_positive_is_refused(float rate)
    {
        var error = Assert.Throws<ArgumentException>(() => this.InvokeRepeating(Call, rate));

        Assert.Equal("repeat_rate", error.ParamName);
        // ArgumentException appends the parameter name to Message, so just the beginning is
        // compared.
        Assert.StartsWith("cannot be zero", error.Message);
    }

    [Fact]
    public void A_missing_callback_is_refused()
    {
        Assert.Equal("callback", Assert.Throws<ArgumentNullException>(() => this.Invoke(null!, 1f)).ParamName);
        Assert.Equal("callback", Assert.Throws<ArgumentNullException>(() => this.InvokeRepeating(null!, 1f)).ParamName);
    }
}
