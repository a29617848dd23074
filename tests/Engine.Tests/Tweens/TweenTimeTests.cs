/*
 * Checks which clock drives a tween or delayed call, and in which frame one made in the middle of
 * a frame begins and ends. The clock tests set GameTime.Scale before stepping, and the frame tests
 * record GameTime.FrameCount inside callbacks.
 */
using Engine.Time;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTimeTests : TweenTest
{
    public static TheoryData<bool, float, float> Clocks => new()
    {
        // real time, time scale, x after 0.5 s (a linear 1 s move to 1)
        { false, 1f, 0.5f },
        { false, 0f, 0f },
        { false, 0.5f, 0.25f },
        { true, 0f, 0.5f },
        { true, 0.5f, 0.5f },
        { true, 2f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void Scaled_tweens_follow_the_time_scale_and_real_time_tweens_ignore_it(bool realTime, float scale, float x)
    {
        var t = NewTransform();
        GameTime.Scale = scale;
        t.TweenPositionX(1f, 1f).SetEase(Easing.Linear).SetRealTime(realTime);
        Seconds(0.5f);
        Near(x, t.Position.X, 0.001f);
    }

    /// <summary>
    /// With a scale of 0 the scaled clock stands still, so the call is still waiting, and active,
    /// after 1.1 s. The real-time call fires regardless.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    public void A_delayed_call_waits_on_its_clock(bool realTime, float scale, bool called)
    {
        GameTime.Scale = scale;
        var calls = 0;
        var call = Tweening.DelayedCall(1f, () => calls++, realTime);

        Seconds(0.9f);
        Assert.Equal(0, calls);
        Seconds(0.2f);

        Assert.Equal(called ? 1 : 0, calls);
        Assert.Equal(!called, call.IsActive);
    }

    [Fact]
    public void A_killed_delayed_call_never_calls()
    {
        var calls = 0;
        var call = Tweening.DelayedCall(0.5f, () => calls++, true);
        Seconds(0.25f);
        call.Kill();
        Seconds(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_zero_delay_call_made_in_a_frame_calls_in_that_frame()
    {
        var calls = new List<int>();
        Tweening.DelayedCall(0f, () => calls.Add(GameTime.FrameCount));
        Host.Step();
        // The outer delay is shorter than a frame, so it fires in frame 2 and makes the inner call
        // there. That one has to fire in frame 2 as well; the extra step would show a late call as
        // 3.
        Tweening.DelayedCall(0.01f, () => Tweening.DelayedCall(0f, () => calls.Add(GameTime.FrameCount)));
        Host.Step(2);
        Assert.Equal([1, 2], calls);
    }

    /// <summary>
    /// The tween is made in frame 1, which counts as its time zero. Its 0.5 s are 30 more frames,
    /// so it completes in frame 31.
    /// </summary>
    [Fact]
    public void A_tween_made_during_a_frame_starts_its_clock_in_that_frame()
    {
        var t = NewTransform();
        var done = 0;
        Tweening.DelayedCall(0f, () => t.TweenPositionX(1f, 0.5f).OnComplete(() => done = GameTime.FrameCount));
        Host.Step(31);
        Assert.Equal(31, done);
    }
}
