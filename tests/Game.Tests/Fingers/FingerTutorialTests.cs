/*
 * Tests how a FingerTutorial runs its gestures: order, loops, the finger it borrows from the pool,
 * and Play, Pause, Hide, Show, Stop and NextStep in mid-gesture. Numbered taps write to the
 * started list when they begin, so the list gives the order of play and reveals restarts. A tap
 * lasts about one second, and most waits are chosen from that. DragAcross supplies a longer
 * gesture for interruptions while the finger is moving.
 */
using System.Numerics;
using Engine.Tweens;
using Vorn_Tutorials;

namespace Game.Tests.Fingers;

public sealed class FingerTutorialTests : FingerTest
{
    private readonly List<int> started = [];

    /// <summary>
    /// A gesture that is restarted adds its number again, so [1, 2, 2] means that the second one
    /// began twice.
    /// </summary>
    private Tap CountedTap(int number, Vector3 position = default) => new Tap(position, false).OnStart(() => started.Add(number));

    [Fact]
    public void Three_gestures_looped_twice_play_in_order_twice_then_free_the_finger_and_call_back_once()
    {
        var completions = 0;
        var freeWhenCalled = false;
        // Declared before it is built because the completion callback refers to it; the callback
        // runs only after the assignment.
        FingerTutorial? tutorial = null;
        tutorial = new FingerTutorial([CountedTap(1), CountedTap(2), CountedTap(3)]).SetLoops(2).OnComplete(() =>
        {
            completions++;
            // Read inside the callback to fix the order: the finger is handed back first and the
            // caller is told afterwards, so the callback can start another tutorial with it.
            freeWhenCalled = tutorial!.finger!.isAvaliable;
        });

        tutorial.Play();
        // Six taps of about 1 s each end before 6.5 s.
        Host.StepSeconds(6.5f);

        Assert.Equal([1, 2, 3, 1, 2, 3], started);
        Assert.Equal(1, completions);
        Assert.True(freeWhenCalled);
        Assert.False(tutorial.finger!.SceneObject.ActiveSelf);
        Assert.False(tutorial.IsPlaying);
        // Time enough for another tap to begin if the loops did not stop at two.
        Host.StepSeconds(2f);
        Assert.Equal(6, started.Count);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tutorial_of_one_gesture_ignores_its_loops_and_only_stops_when_the_gesture_ends()
    {
        var completions = 0;
        var tutorial = new FingerTutorial(CountedTap(1)).SetLoops(3).OnComplete(() => completions++);

        tutorial.Play();
        // Long enough for three loops of one tap. With a single gesture the loop count and the
        // completion callback are not used; only the gesture's own loops would repeat it.
        Host.StepSeconds(4f);

        Assert.Equal([1], started);
        Assert.Equal(0, completions);
        Assert.True(tutorial.finger!.isAvaliable);
        Assert.False(tutorial.finger.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_tutorial_at_the_same_time_takes_a_second_finger_and_the_next_one_reuses_the_first()
    {
        var first = new FingerTutorial(new Tap(Vector3.Zero, false));
        // The extra loop keeps the second finger busy for about 2 s, so by 2.5 s both are free and
        // the next tutorial gets the first one in the list.
        var second = new FingerTutorial(new Tap(Vector3.One, false).SetLoops(2));
        first.Play();
        second.Play();
        Assert.NotSame(first.finger, second.finger);
        Assert.All(FingerManager.fingerList, f => Assert.False(f.isAvaliable));

        Host.StepSeconds(2.5f);
        var third = new FingerTutorial(new Tap(Vector3.Zero, false));

        Assert.Same(first.finger, third.finger);
        Assert.Equal(2, FingerManager.fingerList.Count);
    }

    [Fact]
    public void Hide_then_Show_restarts_only_the_gesture_in_play_and_nothing_moves_on_while_hidden()
    {
        var tutorial = new FingerTutorial([CountedTap(1), CountedTap(2), CountedTap(3)]);
        tutorial.Play();
        // 1.5 s is about half-way through the second tap.
        Host.StepSeconds(1.5f);

        tutorial.Hide();
        Assert.False(tutorial.finger!.SceneObject.ActiveSelf);
        Assert.False(tutorial.IsPlaying);
        Host.StepSeconds(3f);
        tutorial.Show();
        // 0.9 s after Show the second tap is still running, which proves that it started from its
        // beginning; a resumed tap would have ended after about 0.5 s. The next 0.2 s take it over
        // its end.
        Host.StepSeconds(0.9f);

        Assert.Equal([1, 2, 2], started);
        Assert.True(tutorial.finger.SceneObject.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.Equal([1, 2, 2, 3], started);
    }

    [Fact]
    public void A_paused_point_still_ends_on_time_while_a_paused_swipe_stops_moving()
    {
        var pointed = new FingerTutorial([new Point(Vector3.Zero, Directions.Up), CountedTap(2)]);
        pointed.Play();
        // Pause stops the skeleton's animation, but a point ends by elapsed time, so the next
        // gesture starts on schedule while the clip stands still.
        pointed.Pause();
        Host.StepSeconds(FingerUtils.POINT_ANIM_LENGTH + 0.1f);
        Assert.Equal([2], started);
        Assert.Equal(0f, pointed.finger!.skeleton!.TimeScale);

        var swipe = new Swipe(Vector3.Zero, new Vector3(3f, 0f, 0f));
        var swiped = new FingerTutorial([swipe, CountedTap(3)]);
        swiped.Play();
        Host.StepSeconds(0.3f);
        swiped.Pause();
        var frozenAt = swiped.finger!.Transform.Position;
        // A full clip length would have finished the swipe, so an unchanged position and gesture
        // show that its movement was really held.
        Host.StepSeconds(FingerUtils.SWIPE_ANIM_LEENGTH);

        // Makes sure that the swipe was caught on its way and not at either end, where standing
        // still would prove nothing.
        Assert.InRange(frozenAt.X, 0.1f, 2.9f);
        Assert.Equal(frozenAt, swiped.finger.Transform.Position);
        Assert.Equal([2], started);
        Assert.Same(swipe, swiped.activePrimitive);
    }

    [Fact]
    public void Stop_during_a_drag_and_drop_leaves_the_finger_hidden_free_and_still()
    {
        var tutorial = new FingerTutorial([DragAcross(), CountedTap(2)]);
        tutorial.Play();
        Host.StepSeconds(0.8f);

        tutorial.Stop();
        var stoppedAt = tutorial.finger!.Transform.Position;
        // Longer than what is left of the 2 s path, so a movement that survived Stop would change
        // the position.
        Host.StepSeconds(3f);

        Assert.False(tutorial.finger.SceneObject.ActiveSelf);
        Assert.True(tutorial.finger.isAvaliable);
        Assert.Empty(started);
        Assert.Equal(stoppedAt, tutorial.finger.Transform.Position);
        Assert.False(tutorial.IsPlaying);
    }

    [Fact]
    public void Play_during_a_drag_and_drop_starts_over_from_the_first_gesture_with_no_drag_left_moving_the_finger()
    {
        var tapAt = new Vector3(-2f, 2f, 0f);
        var drag = DragAcross();
        var tutorial = new FingerTutorial([CountedTap(1, tapAt), drag]);
        tutorial.Play();
        // About 1 s of tap and 0.8 s of drag: the finger is under way when Play is called again.
        Host.StepSeconds(1.8f);
        Assert.Same(drag, tutorial.activePrimitive);

        tutorial.Play();
        Host.StepSeconds(0.5f);

        Assert.Equal([1, 1], started);
        // A drag left running from the first Play would pull the finger away from the tap's
        // position.
        Assert.Equal(tapAt, tutorial.finger!.Transform.Position);
        Assert.True(tutorial.finger.SceneObject.ActiveSelf);
        Assert.False(tutorial.finger.isAvaliable);
    }

    [Fact]
    public void Hide_during_a_drag_and_drop_keeps_the_finger_hidden_and_Show_drags_again_from_the_first_point()
    {
        var drag = DragAcross();
        var tutorial = new FingerTutorial([drag, CountedTap(2)]);
        tutorial.Play();
        Host.StepSeconds(0.8f);

        tutorial.Hide();
        Host.StepSeconds(1f);
        Assert.False(tutorial.finger!.SceneObject.ActiveSelf);
        // Hiding keeps the place in the list, so Show has this same drag to start again.
        Assert.Same(drag, tutorial.activePrimitive);
        Assert.Empty(started);

        tutorial.Show();
        Host.Step();
        Assert.True(tutorial.finger.SceneObject.ActiveSelf);
        // The path starts at x = -3, so one frame after Show the finger has to be back beside its
        // first point.
        Assert.True(tutorial.finger.Transform.Position.X < -2.9f, "at " + tutorial.finger.Transform.Position);
    }

    [Fact]
    public void Show_after_Pause_during_a_drag_and_drop_drags_again_instead_of_moving_on()
    {
        var drag = DragAcross();
        var tutorial = new FingerTutorial([drag, CountedTap(2)]);
        tutorial.Play();
        Host.StepSeconds(0.8f);
        tutorial.Pause();

        tutorial.Show();
        Host.StepSeconds(0.2f);

        Assert.Same(drag, tutorial.activePrimitive);
        Assert.Empty(started);
        // Show after Pause starts the gesture again too: the finger is back at the start of the
        // path, not where Pause had stopped it.
        Assert.True(tutorial.finger!.Transform.Position.X < -2.9f, "at " + tutorial.finger.Transform.Position);
    }

    [Fact]
    public void NextStep_on_the_last_gesture_counts_a_loop_and_the_update_callback_runs_while_hidden()
    {
        var updates = 0;
        var completions = 0;
        var tutorial = new FingerTutorial([CountedTap(1), CountedTap(2)]).SetLoops(2).OnComplete(() => completions++).OnUpdate(() => updates++);
        tutorial.Play();
        Host.Step();
        // NextStep goes from 1 to 2, and the next one leaves the last gesture, which counts as one
        // loop done and returns to 1.
        tutorial.NextStep();
        Host.Step();
        tutorial.NextStep();
        Host.Step();
        Assert.Equal([1, 2, 1], started);

        tutorial.Hide();
        updates = 0;
        Host.StepSeconds(0.5f);
        // Half a second is about 30 frames; the range leaves room for a few more or fewer.
        Assert.InRange(updates, 25, 35);

        tutorial.Show();
        // Now in the second and last loop: the first call goes to gesture 2, and the second one
        // ends the loop and with it the tutorial.
        tutorial.NextStep();
        tutorial.NextStep();
        Assert.Equal(1, completions);
        Assert.True(tutorial.finger!.isAvaliable);
    }

    [Fact]
    public void KillAll_stops_every_registered_tutorial()
    {
        // Endless loops, so only KillAll can free the fingers. Tutorials have to be registered
        // with Add for it to reach them.
        var first = new FingerTutorial(new Tap(Vector3.Zero, false).SetLoops(-1));
        var second = new FingerTutorial(new Swipe(Vector3.Zero, Directions.Left).SetLoops(-1));
        FingerManager.Add(first);
        FingerManager.Add(second);
        first.Play();
        second.Play();

        FingerManager.KillAll();

        Assert.All(FingerManager.fingerList, f => Assert.True(f.isAvaliable));
        Assert.Empty(FingerManager.allTutorials);
    }

    /// <summary>
    /// The three points form two legs of equal length, crossed in 2 s after the press, so x grows
    /// from -3 to 3 and shows how far the drag has come.
    /// </summary>
    private static DragNDrop DragAcross() =>
        new([new Vector3(-3f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(3f, 0f, 0f)], 2f, PathCurve.Linear, PathOrientation.Ignore);
}
