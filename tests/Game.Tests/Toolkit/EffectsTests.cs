/*
 * Runs small toolkit components that turn, pulse, bob, shake, wait or repeat through simulated
 * frames, and checks the transforms, colours, counters and logs they leave behind. A test builds
 * its objects, sets the component's fields, moves time on through Host and then compares. Where
 * fields must be in place before the component wakes, Dormant builds it on a switched-off object
 * and the test calls SetActive(true) when ready. GameTime.Scale is static state, so the pause test
 * sets it back to 1 as its last step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Game.Tests.Support;
using Morvek;

namespace Game.Tests.Toolkit;

public sealed class EffectsTests : GameTest
{
    /// <summary>An object switched off while its component is set up, as a scene recipe sets fields before the component wakes.</summary>
    private static T Dormant<T>(string name, out SceneObject obj) where T : Component, new()
    {
        // The object is switched off before the component is added; in the other order the
        // component would wake with its default fields.
        obj = new SceneObject(name);
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// The remainder keeps the sign of the angle, so a full turn is added and the remainder taken
    /// again: -90 gives -90, then 270, while 270 gives 630 and then 270 again.
    /// </summary>
    private static float Turn(Transform transform) => (transform.EulerAngles.Z % 360f + 360f) % 360f;

    /// <summary>
    /// The expected values are total turns since the start, not steps: 30, 60, 90 is a further 30
    /// degrees in each two-second span, and 30, 30, 30 is one turn that is not repeated.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 30f, 60f, 90f })]
    [InlineData(false, new[] { 30f, 30f, 30f })]
    public void A_rotator_turns_a_step_every_two_seconds_or_once(bool continuous, float[] afterEachTwoSeconds)
    {
        var rotator = Dormant<Rotator>("Wheel", out var wheel);
        rotator._isContinuousRotation = continuous;
        rotator._isOnEnableStarted = true;
        wheel.SetActive(true);
        // Read after waking, so the results count only what the following seconds add.
        var start = Turn(wheel.Transform);

        var turns = new List<float>();
        foreach (var _ in afterEachTwoSeconds)
        {
            Host.StepSeconds(2f);
            // Rounding to whole degrees hides the float error of a turn built up over many frames.
            // The difference is not wrapped again, so the expected turns must stay below a full
            // circle from the start.
            turns.Add(MathF.Round(Turn(wheel.Transform) - start));
        }

        Assert.Equal(afterEachTwoSeconds, turns);
    }

    [Fact]
    public void ScaleOn_pulses_between_its_scale_and_the_grown_one_and_snaps_back_when_disabled()
    {
        var pulse = Dormant<ScaleOn>("Prop", out var prop);
        prop.Transform.LocalScale = new Vector3(2f);
        pulse._scalePercent = 0.25f;
        pulse._time = 1f;
        prop.SetActive(true);

        var seen = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            Host.Step();
            seen.Add(prop.Transform.LocalScale.X);
        }

        // The grown scale is 2 * (1 + 0.25) = 2.5. Both bands are 0.03 wide because a frame need
        // not land exactly on an end of the pulse.
        Assert.InRange(seen.Min(), 2f, 2.03f);
        Assert.InRange(seen.Max(), 2.47f, 2.5f);
        // The scale must be back at once, before another frame runs; the ten steps after that show
        // that nothing goes on pulsing.
        pulse.Enabled = false;
        Assert.Equal(new Vector3(2f), prop.Transform.LocalScale);
        Host.Step(10);
        Assert.Equal(new Vector3(2f), prop.Transform.LocalScale);
    }

    [Fact]
    public void PauseRepeater_ticks_on_real_time_while_the_game_is_paused_and_restarts_its_count()
    {
        var repeater = new SceneObject("Ticker").AddComponent<PauseRepeater>();
        repeater._cooldown = 2f;
        var ticks = new List<float>();
        var startedAt = 0f;
        // The handler captures the variable startedAt and not its value, so assigning it again
        // further down makes later ticks count from the new moment.
        repeater.OnTick += () => ticks.Add(MathF.Round(GameTime.RealTime - startedAt, 1));
        Host.Step();
        // With the scale at zero, game time stands still while RealTime runs on, so ticks can come
        // only from a real-time count.
        GameTime.Scale = 0f;
        startedAt = GameTime.RealTime;

        repeater.StartRepeat(1f);
        Host.StepSeconds(7.05f);

        // The first tick comes after the delay of 1 plus the cooldown of 2, and the next ones 2
        // apart. The extra 0.05 seconds of stepping leaves room for the tick at 7.
        Assert.Equal([3f, 5f, 7f], ticks);
        ticks.Clear();
        startedAt = GameTime.RealTime;
        // The old count would have ticked at 9, about 1.95 seconds into this span. A restarted one
        // needs 1 + 2 = 3 seconds, so silence over 2.5 seconds proves the restart.
        repeater.StartRepeat(1f);
        Host.StepSeconds(2.5f);
        Assert.Empty(ticks);
        GameTime.Scale = 1f;
    }

    [Fact]
    public void WaitAndDo_called_off_never_fires_and_two_waits_fire_once()
    {
        var wait = new SceneObject("Wait").AddComponent<WaitAndDo>();
        var done = 0;
        wait._do.AddListener(() => done++);
        Host.Step();

        wait.Wait(2f);
        Host.StepSeconds(1f);
        wait.NotDo();
        // Together with the second already spent this goes well past the 2 seconds first asked
        // for, so a wait that was still alive would have fired.
        Host.StepSeconds(3f);
        Assert.Equal(0, done);

        wait.Wait(1f);
        // Called while the first wait is still pending. The 3 seconds that follow outlast both, so
        // two independent waits would have counted 2.
        wait.Wait(1.5f);
        Host.StepSeconds(3f);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 3)]
    public void Repeater_repeats_at_its_rate_and_a_rate_of_zero_calls_once(float rate, int expected)
    {
        var repeater = new SceneObject("Repeat").AddComponent<Repeater>();
        repeater._repeatRate = rate;
        repeater._preTime = 0.5f;
        var done = 0;
        repeater._task.AddListener(() => done++);
        Host.Step();

        repeater.StartRepeat();
        // With a pre-time of 0.5 and a rate of 1 the calls fall at 0.5, 1.5 and 2.5, which makes
        // three within 2.6 seconds. The 2 seconds after StopRepeat would let further calls show.
        Host.StepSeconds(2.6f);
        repeater.StopRepeat();
        Host.StepSeconds(2f);

        Assert.Equal(expected, done);
    }

    [Fact]
    public void A_repeat_faster_than_the_scheduler_allows_is_refused()
    {
        var repeater = new SceneObject("Repeat").AddComponent<Repeater>();
        Host.Step();
        // A negative rate is stored as 0, which the test above shows to mean a single call,
        // whereas a tiny positive one is refused with an exception.
        repeater.SetRepeatRate(-1f);
        Assert.Equal(0f, repeater._repeatRate);

        Assert.Throws<ArgumentOutOfRangeException>(() => repeater.StartRepeat(0.000001f));
    }

    [Fact]
    public void A_scaler_at_rest_shows_its_base_colour_then_bobs_while_a_ticket_is_dragged_and_comes_back()
    {
        // Made before the scaler wakes. The next test has no TicketDragManager, and its scalers
        // stay where they are.
        var drag = new SceneObject("Tickets").AddComponent<TicketDragManager>();
        var scaler = Dormant<Scaler>("Ride", out var target);
        target.Transform.Position = new Vector3(1f, 2f, 0f);
        var sprite = target.AddComponent<SpriteRenderer>();
        var outline = new SceneObject("Outline", target.Transform);
        outline.SetActive(false);
        scaler._time = 0.5f;
        scaler._outline = outline;
        scaler._baseColor = Color.White;
        scaler._onDragColor = Color.Yellow;
        target.SetActive(true);
        Host.Step();
        Assert.Equal((Color.White, false), (sprite.Color, outline.ActiveSelf));

        drag.StartDrag();
        // Starts at the resting height, so it drops only if the target really dips below it.
        var lowest = 2f;
        for (var i = 0; i < 60; i++)
        {
            Host.Step();
            lowest = MathF.Min(lowest, target.Transform.Position.Y);
        }

        Assert.Equal((Color.Yellow, true), (sprite.Color, outline.ActiveSelf));
        // The bob reaches 0.2 below the resting height of 2; the margin of 0.02 covers frames that
        // miss the lowest point.
        Assert.InRange(lowest, 1.8f, 1.82f);

        drag.StopDrag();
        Host.Step(5);
        // The drag may stop anywhere in the bob, so an exact match shows that the start position
        // is put back and not just the movement halted.
        Assert.Equal(new Vector3(1f, 2f, 0f), target.Transform.Position);
        Assert.Equal((Color.White, false), (sprite.Color, outline.ActiveSelf));
    }

    [Fact]
    public void A_scaler_outside_the_park_logs_once_and_stays_still()
    {
        // Two scalers are needed to show that the problem is logged once between them and not once
        // for each.
        for (var i = 0; i < 2; i++)
        {
            var target = new SceneObject("Target" + i);
            target.AddComponent<Scaler>()._time = 0.5f;
        }

        Host.Step(30);

        Assert.Single(Problems);
        Assert.Equal(0f, EngineObject.FindFirst<Scaler>()!.Transform.Position.Y);
    }

    [Fact]
    public void StopShake_mid_pass_starts_no_further_item_but_lets_started_shakes_finish()
    {
        var shaker = new SceneObject("Shaker").AddComponent<Shaker>();
        var items = Enumerable.Range(0, 3).Select(i => new SceneObject("Item" + i).Transform).ToList();
        shaker._listItems = items;
        shaker._shakeStrength = new Vector3(0f, 0f, 20f);
        shaker._shakeDuration = 0.5f;
        shaker._timeBetweenItems = 0.3f;
        shaker._cooldown = 5f;
        Host.Step();

        shaker.StartShake();
        Host.StepSeconds(0.1f);
        var firstMoved = false;
        // The angle is looked at over ten frames, since a shaking item may pass through zero on a
        // single one.
        for (var i = 0; i < 10; i++)
        {
            Host.Step();
            firstMoved |= items[0].EulerAngles.Z != 0f;
        }

        shaker.StopShake();
        // Longer than one shake of 0.5 seconds, so a started item has time to come to rest, and
        // shorter than the cooldown of 5.
        Host.StepSeconds(1.5f);

        Assert.True(firstMoved);
        Assert.Equal(Quaternion.Identity, items[0].LocalRotation);
        Assert.Equal(Quaternion.Identity, items[2].LocalRotation);
        Assert.Same(shaker, Shaker.Instance);
    }

    [Fact]
    public void The_ui_shake_jitters_round_its_start_and_goes_back_when_disabled()
    {
        var shake = Dormant<UI.Shake>("Label", out var label);
        label.Transform.LocalPosition = new Vector3(3f, 4f, 2f);
        shake.shakeAmount = 0.5f;
        label.SetActive(true);
        Host.Step(5);

        Assert.InRange(Vector2.Distance(new Vector2(3f, 4f), new Vector2(label.Transform.LocalPosition.X, label.Transform.LocalPosition.Y)), 0f, 0.5f);
        shake.Enabled = false;
        // Only X and Y of the start come back: the Z of 2 set above ends as 0.
        Assert.Equal(new Vector3(3f, 4f, 0f), label.Transform.LocalPosition);
    }

    [Fact]
    public void Editor_only_objects_switch_themselves_off_and_starters_and_enablers_raise_their_events()
    {
        var helper = new SceneObject("Guide");
        helper.AddComponent<EditorOnly>();
        var started = 0;
        var enabled = 0;
        // Starter and Enabler share one object that is still switched off, so both listeners are
        // in place before the first event can be raised.
        Dormant<Starter>("Events", out var obj)._eventStart.AddListener(() => started++);
        var enabler = obj.AddComponent<Enabler>();
        enabler._eventEnable.AddListener(() => enabled++);
        obj.SetActive(true);
        Host.Step();
        enabler.Enabled = false;
        Host.Step();
        enabler.Enabled = true;
        Host.Step();

        Assert.False(helper.ActiveSelf);
        // Switching the object on raises both events; disabling and enabling the Enabler again
        // raises its event a second time but leaves the Starter at one.
        Assert.Equal((1, 2), (started, enabled));
    }
}
