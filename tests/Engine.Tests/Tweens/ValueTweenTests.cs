/*
 * Checks tweens that drive plain values through a getter and setter, or hand each value to a
 * callback, instead of moving a transform. They work on any object, here a bare Box, or on a
 * component given as target, which then also decides how long the tween lives. The later tests
 * cover exceptions thrown by user code, shared settings and refused durations. Logged errors are
 * read from Problems.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class ValueTweenTests : TweenTest
{
    private sealed class Gauge : Component
    {
        public float Level;
        public Vector2 Spot;
        public Color Tint = Color.White;
    }

    /// <summary>
    /// A plain object outside the scene, reached only through the lambdas that capture it.
    /// </summary>
    private sealed class Box
    {
        public float Number;
        public Vector3 Point;
    }

    [Fact]
    public void Getter_and_setter_tweens_drive_floats_vectors_and_colours()
    {
        var box = new Box();
        var gauge = new SceneObject("gauge").AddComponent<Gauge>();
        Tweening.To(() => box.Number, v => box.Number = v, 4f, 1f).SetEase(Easing.Linear);
        Tweening.To(() => box.Point, v => box.Point = v, new Vector3(1f, 2f, 3f), 1f);
        Tweening.To(() => gauge.Spot, v => gauge.Spot = v, new Vector2(-1f, 5f), 1f);
        Tweening.To(() => gauge.Tint, v => gauge.Tint = v, Color.Clear, 1f).SetEase(Easing.Linear);

        Seconds(0.5f);
        Near(2f, box.Number);
        Near(0.5f, gauge.Tint.A);
        Near(0.5f, gauge.Tint.R);
        Seconds(0.5f);

        Assert.Equal(4f, box.Number);
        Assert.Equal(new Vector3(1f, 2f, 3f), box.Point);
        Assert.Equal(new Vector2(-1f, 5f), gauge.Spot);
        Assert.Equal(Color.Clear, gauge.Tint);
    }

    /// <summary>
    /// The target is passed in and handed back to static lambdas, so they capture nothing.
    /// KillTweens finds the tween through that target, and destroying the gauge's object ends the
    /// other tween without OnComplete or a logged problem.
    /// </summary>
    [Fact]
    public void A_targeted_value_tween_is_found_by_its_target_and_ends_quietly_with_it()
    {
        var gauge = new SceneObject("gauge").AddComponent<Gauge>();
        var other = new SceneObject("other").AddComponent<Gauge>();
        var completed = false;
        var level = Tweening.To(gauge, static g => g.Level, static (g, v) => g.Level = v, 1f, 1f).OnComplete(() => completed = true);
        Tweening.To(other, static g => g.Tint, static (g, c) => g.Tint = c, Color.Red, 1f);

        Seconds(0.25f);
        Assert.Equal(1, other.KillTweens());
        EngineObject.Destroy(gauge.SceneObject);
        Seconds(1f);

        Assert.False(level.IsActive);
        Assert.False(completed);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_number_tween_hands_each_value_to_its_callback()
    {
        var shown = new List<int>();
        Tweening.Value(10f, 20f, 1f, v => shown.Add((int)v)).SetEase(Easing.Linear);
        // With no callback the tween is a bare timer, which must run and end like the others.
        var timer = Tweening.Value(0f, 1f, 0.5f, null);

        Seconds(1f);

        Assert.Equal(10, shown[0]);
        Assert.Equal(20, shown[^1]);
        // Comparing the list with its sorted copy proves that the values do not fall on the way
        // from 10 to 20.
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.False(timer.IsActive);
    }

    /// <summary>
    /// From makes 10 the start, written before any frame is stepped, and the box's earlier value of
    /// 3 becomes the end.
    /// </summary>
    [Fact]
    public void A_from_tween_jumps_to_its_start_at_once()
    {
        var box = new Box { Number = 3f };
        Tweening.To(() => box.Number, v => box.Number = v, 10f, 1f).From();
        Assert.Equal(10f, box.Number);
        Seconds(1f);
        Assert.Equal(3f, box.Number);
    }

    /// <summary>
    /// The setter throws on its first call, which ends the tween. Of the 30 frames stepped only one
    /// reaches it, so there is one call and one logged error.
    /// </summary>
    [Fact]
    public void A_failing_setter_is_logged_once_and_ends_its_tween()
    {
        var calls = 0;
        var tween = Tweening.To(() => 0f, _ =>
        {
            calls++;
            throw new InvalidOperationException("broken gauge");
        }, 1f, 1f);

        Seconds(0.5f);

        Assert.Equal(1, calls);
        Assert.False(tween.IsActive);
        Assert.Single(Problems, e => e.Message.Contains("broken gauge", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike a failing setter, a failing callback costs just that call: the error is logged, and
    /// the value still reaches its end with OnComplete called.
    /// </summary>
    [Fact]
    public void A_failing_callback_is_logged_and_the_tween_goes_on()
    {
        var box = new Box();
        var completed = false;
        Tweening.To(() => box.Number, v => box.Number = v, 1f, 0.5f)
            .OnStart(() => throw new InvalidOperationException("bad start"))
            .OnComplete(() => completed = true);

        Seconds(0.5f);

        Assert.True(completed);
        Assert.Equal(1f, box.Number);
        Assert.Single(Problems);
    }

    /// <summary>
    /// The 0.5 s delay comes once, before both 1 s cycles, so the whole takes 2.5 s. At 1 s the
    /// value is half way up, and the yoyo brings it back to 0. The shared callbacks count both
    /// tweens: 2 starts, and 2 × 2 = 4 steps.
    /// </summary>
    [Fact]
    public void A_settings_record_gives_its_options_and_callbacks_to_every_tween_it_is_applied_to()
    {
        var steps = 0;
        var starts = 0;
        var settings = new TweenSettings().SetLoops(2, LoopMode.Yoyo).SetEase(Easing.Linear).SetDelay(0.5f)
            .OnStart(() => starts++).OnStepComplete(() => steps++);
        var a = new Box();
        var b = new Box();
        Tweening.To(() => a.Number, v => a.Number = v, 1f, 1f).SetAs(settings);
        Tweening.To(() => b.Number, v => b.Number = v, 1f, 1f).SetAs(settings);

        Seconds(1f);
        Near(0.5f, a.Number, 0.01f);
        Seconds(1.5f);

        Assert.Equal(0f, a.Number);
        Assert.Equal(0f, b.Number);
        Assert.Equal(2, starts);
        Assert.Equal(4, steps);
    }

    /// <summary>
    /// Bad durations are refused by the call that makes the tween, before any frame runs. NaN and
    /// infinity are tried as well as -1, since NaN is neither below nor above zero and a plain
    /// comparison with zero would miss it.
    /// </summary>
    [Fact]
    public void Negative_or_endless_durations_are_refused()
    {
        var box = new Box();
        Assert.Throws<ArgumentOutOfRangeException>(() => { Tweening.To(() => box.Number, v => box.Number = v, 1f, -1f); });
        Assert.Throws<ArgumentOutOfRangeException>(() => { Tweening.DelayedCall(float.NaN, () => { }); });
        Assert.Throws<ArgumentOutOfRangeException>(() => { NewTransform().TweenScale(1f, float.PositiveInfinity); });
    }
}
