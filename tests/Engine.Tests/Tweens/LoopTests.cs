/*
 * Checks what each loop mode does to a tween's value, callbacks and lifetime. The tests start a
 * tween on a transform, advance time with Seconds or single host steps, and compare the value at
 * moments chosen inside or at the end of a cycle. Counted loops must finish and go inactive; a
 * count of -1 keeps the tween running.
 */
using System.Numerics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class LoopTests : TweenTest
{
    public static TheoryData<LoopMode, int, float> Landings => new()
    {
        // mode, cycles, x after all cycles (each cycle 0 → 1 from x = 0)
        { LoopMode.Restart, 1, 1f },
        { LoopMode.Restart, 3, 1f },
        { LoopMode.Yoyo, 2, 0f },
        { LoopMode.Yoyo, 3, 1f },
        { LoopMode.Yoyo, 4, 0f },
        { LoopMode.Incremental, 3, 3f },
        { LoopMode.Incremental, 5, 5f },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void Loops_land_where_their_mode_says_after_n_cycles(LoopMode mode, int cycles, float landing)
    {
        var t = NewTransform();
        var steps = 0;
        var completions = 0;
        var tween = t.TweenPositionX(1f, 0.5f).SetLoops(cycles, mode).OnStepComplete(() => steps++).OnComplete(() => completions++);

        // Stops 0.1 s before the end: three cycles stop at 1.4 s, inside the last one, with two
        // steps counted. The last cycle then reports a step as well as the completion.
        Seconds(0.5f * cycles - 0.1f);
        Assert.True(tween.IsActive);
        Assert.Equal(cycles - 1, steps);
        Seconds(0.1f);

        Assert.Equal(landing, t.Position.X);
        Assert.Equal(cycles, steps);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 0.35f)]
    [InlineData(LoopMode.Yoyo, 0.65f)]
    [InlineData(LoopMode.Incremental, 1.35f)]
    public void The_second_cycle_restarts_runs_back_or_carries_on(LoopMode mode, float xAfterFiveFourths)
    {
        var t = NewTransform();
        t.TweenPositionX(1f, 1f).SetEase(Easing.Linear).SetLoops(2, mode);
        // This is 0.35 s into the second cycle: Restart reads 0.35, Yoyo 1 - 0.35 and Incremental
        // 1 + 0.35.
        Seconds(1.35f);
        Near(xAfterFiveFourths, t.Position.X, 0.001f);
    }

    [Fact]
    public void A_yoyo_runs_its_easing_backwards_on_the_way_back()
    {
        var t = NewTransform();
        t.TweenPositionX(1f, 1f).SetEase(Easing.InCubic).SetLoops(2, LoopMode.Yoyo);
        Seconds(0.25f);
        var out25 = t.Position.X;
        // Now 1.75 s in, a quarter second before the return ends. InCubic run backwards gives
        // 0.25³, about 0.016; easing the return afresh would give about 0.578.
        Seconds(1.5f);
        Near(out25, t.Position.X, 0.001f);
    }

    [Fact]
    public void An_endless_incremental_turn_adds_its_step_every_cycle()
    {
        var t = NewTransform();
        var tween = t.TweenLocalRotation(new Vector3(0f, 0f, 30f), 2f, TurnMode.Add).SetEase(Easing.Linear).SetLoops(-1, LoopMode.Incremental);
        foreach (var expected in new[] { 30f, 60f, 90f, 120f })
        {
            Seconds(2f);
            Near(expected, t.LocalEulerAngles.Z, 0.01f);
        }

        // Half of the fifth cycle adds 15 degrees to 120.
        Seconds(1f);
        Near(135f, t.LocalEulerAngles.Z, 0.01f);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_pulses_between_its_ends_without_drifting()
    {
        var t = NewTransform();
        t.LocalScale = new Vector3(2f);
        t.TweenScale(2.5f, 0.5f).SetEase(Easing.Linear).SetLoops(-1, LoopMode.Yoyo);
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // 600 frames are ten seconds, or twenty half-second cycles; an even count ends back at 2.
        for (var i = 0; i < 600; i++)
        {
            Host.Step();
            lowest = MathF.Min(lowest, t.LocalScale.X);
            highest = MathF.Max(highest, t.LocalScale.X);
        }

        Near(2f, lowest, 0.001f);
        Near(2.5f, highest, 0.001f);
        Near(2f, t.LocalScale.X, 0.001f);
    }
}
