/*
 * Covers the park's own Timer: hidden timers, kept in a static list and counted by the Timer
 * component, and the analog clock with its fill and hand. StartHiddenTimer only lists a timer,
 * paused; it counts after Start and only while a component made by Service is in the scene. The
 * list is static, so what matters in each test is also that finished or stopped timers leave it.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;
using ParkTimer = Carousel_v2.Timer;

namespace Game.Tests.Park;

public sealed class TimerTests : GameTest
{
    private ParkTimer Service() => new SceneObject("Timer").AddComponent<ParkTimer>();

    [Fact]
    public void A_five_second_timer_fires_once_leaves_the_list_and_starting_it_again_brings_nothing_back()
    {
        Service();
        var fired = 0;
        var timer = ParkTimer.StartHiddenTimer(5f, () => fired++);
        // The second that passes before Start must not count: the timer is still silent 4.9
        // seconds after Start and fires by 5.1.
        Host.StepSeconds(1f);
        Assert.Equal(0, fired);

        timer.Start();
        Host.StepSeconds(4.9f);
        Assert.Equal(0, fired);
        Host.StepSeconds(0.2f);
        Assert.Equal(1, fired);
        Assert.DoesNotContain(timer, ParkTimer.hiddenTimers);

        // A finished timer started again must not return to the list.
        timer.Start();
        Host.StepSeconds(10f);
        Assert.Equal(1, fired);
        Assert.DoesNotContain(timer, ParkTimer.hiddenTimers);
    }

    [Fact]
    public void A_looping_random_timer_fires_on_its_first_counted_frame_then_every_three_to_nine_seconds()
    {
        Service();
        var times = new List<float>();
        var frame = 0;
        // The action captures the loop variable itself, so each entry is the frame being stepped,
        // and the first is 1/60.
        ParkTimer.StartHiddenTimer(3f, 9f, () => times.Add(frame / 60f)).Loop(true).Start();
        for (frame = 1; frame <= 60 * 60; frame++)
            Host.Step();

        Assert.Equal(1f / 60f, times[0], 4);
        // With gaps of at most 9 seconds a minute holds six whole gaps after the first shot, so at
        // least seven.
        Assert.True(times.Count >= 7, "fired " + times.Count + " times in a minute");
        // The 0.02 leaves room for one frame, about 0.017 seconds.
        for (var i = 1; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], 3f - 0.02f, 9f + 0.02f);
    }

    [Fact]
    public void Stopping_a_paused_timer_with_its_action_runs_it_once_and_removes_it()
    {
        var fired = 0;
        var timer = ParkTimer.StartHiddenTimer(5f, () => fired++);

        // No service is needed, as nothing is counted here. Each Stop(true) runs the action, even
        // for a timer already off the list, so two calls give 2.
        timer.Stop(true);
        timer.Stop(true);

        Assert.Equal(2, fired);
        Assert.Empty(ParkTimer.hiddenTimers);
        Assert.True(timer.onPause);
    }

    [Fact]
    public void Stopping_all_silences_every_timer_however_many_there_are()
    {
        Service();
        var fired = 0;
        // With five timers listed, a stop that skipped entries while removing them would leave one
        // to fire within the 3 seconds.
        for (var i = 0; i < 4; i++)
            ParkTimer.StartHiddenTimer(0.5f, () => fired++).Start();
        ParkTimer.StartHiddenTimer(1f, 2f, () => fired++).Loop(true).Start();

        ParkTimer.StopAllHiddenTimer();
        Host.StepSeconds(3f);

        Assert.Empty(ParkTimer.hiddenTimers);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void A_timer_whose_action_stops_another_leaves_the_rest_counting()
    {
        Service();
        var fired = new List<string>();
        // Declared ahead because the first action refers to it; it is assigned before any frame
        // runs.
        ParkTimer.HiddenTimer? second = null;
        ParkTimer.StartHiddenTimer(1f, () =>
        {
            fired.Add("first");
            second!.Stop(false);
        }).Start();
        second = ParkTimer.StartHiddenTimer(1f, () => fired.Add("second")).Start();
        ParkTimer.StartHiddenTimer(1f, () => fired.Add("third")).Start();

        // All three fall due together, so the second is removed in the middle of the pass and the
        // third must still get its turn.
        Host.StepSeconds(1.1f);

        Assert.Equal(["first", "third"], fired);
        Assert.Empty(ParkTimer.hiddenTimers);
    }

    [Fact]
    public void The_service_going_stops_its_timers_without_their_actions()
    {
        var service = Service();
        var fired = 0;
        ParkTimer.StartHiddenTimer(1f, () => fired++).Start();

        EngineObject.Destroy(service.SceneObject);
        Host.StepSeconds(2f);

        Assert.Empty(ParkTimer.hiddenTimers);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void The_clock_of_ten_seconds_at_five_is_half_full_with_its_hand_turned_half_round_and_ends_once()
    {
        var root = new SceneObject("Clock");
        // The parts are wired while the root is inactive, so the component first becomes active
        // with all of them set.
        root.SetActive(false);
        var service = root.AddComponent<ParkTimer>();
        var fill = new SceneObject("Fill", root.Transform).AddComponent<Image>();
        var hand = new SceneObject("Hand", root.Transform).Transform;
        service.analogTimer.holder = root;
        service.analogTimer.backIndicator = fill;
        service.analogTimer.arrow = hand;
        root.SetActive(true);
        var ended = 0;

        service.StartAnalogTimer(10f, () => ended++);
        Host.StepSeconds(5f);

        Assert.Equal(0.5f, fill.FillAmount, 3);
        // Half of 360 degrees; the sign is dropped because 180 and -180 are the same turn.
        Assert.Equal(180f, MathF.Abs(hand.LocalEulerAngles.Z), 1);
        Host.StepSeconds(5.1f);
        Assert.Equal(1, ended);
        Assert.Equal(0f, fill.FillAmount, 2);

        // Hiding puts the emptied fill back to 1 and the hand to 0.
        service.HideAnalogTimer();
        Assert.False(root.ActiveSelf);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(0f, hand.LocalEulerAngles.Z, 3);
    }
}
