/*
 * Checks the gesture types one at a time by playing them inside a FingerTutorial and reading the
 * finger's clip, position and callbacks. FingerTest's constructor has already registered the
 * finger template and set up the pool. Waits are built from the FingerUtils clip lengths, so the
 * checks fall just before or just after a gesture's end and follow the skeleton data if it
 * changes.
 */
using System.Numerics;
using Engine.Time;
using Engine.Tweens;
using Vorn_Tutorials;

namespace Game.Tests.Fingers;

public sealed class FingerPrimitiveTests : FingerTest
{
    /// <summary>
    /// The larger part of the movement picks the clip: (1, 4) is mostly vertical and gives Up, and
    /// (-4, 1) gives Left. The first row is a tie, 3 against 3, which goes to the horizontal clip.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 3f, FingerAnimations.Swipe_Right_Stationary)]
    [InlineData(0f, 3f, 0f, 0f, FingerAnimations.Swipe_Down_Stationary)]
    [InlineData(0f, 0f, 1f, 4f, FingerAnimations.Swipe_Up_Stationary)]
    [InlineData(2f, 0f, -2f, 1f, FingerAnimations.Swipe_Left_Stationary)]
    public void An_interval_swipe_plays_the_stationary_clip_of_its_main_axis_and_travels_from_start_to_end(float x0, float y0, float x1, float y1, FingerAnimations clip)
    {
        var start = new Vector3(x0, y0, 0f);
        var end = new Vector3(x1, y1, 0f);
        var tutorial = new FingerTutorial([new Swipe(start, end).SetLoops(2), new Tap(Vector3.Zero, false)]);

        tutorial.Play();
        Assert.Equal(clip.ToString(), ClipOf(tutorial.finger!));
        Assert.Equal(start, tutorial.finger!.Transform.Position);
        // Stopping 0.05 s short keeps the check inside the first of the two loops, with the finger
        // almost at the end point; the second loop would start from the beginning again.
        Host.StepSeconds(FingerUtils.SWIPE_ANIM_LEENGTH - 0.05f);

        Assert.True(Vector3.Distance(end, tutorial.finger.Transform.Position) < 0.3f, "at " + tutorial.finger.Transform.Position);
    }

    [Fact]
    public void A_position_swipe_plays_its_direction_clip_on_the_spot_for_one_clip_length()
    {
        var spot = new Vector3(1f, 2f, 0f);
        var completions = 0;
        var tutorial = new FingerTutorial([new Swipe(spot, Directions.Down).OnComplete(() => completions++), new Tap(Vector3.Zero, false)]);

        tutorial.Play();
        Assert.Equal("Swipe_Down", ClipOf(tutorial.finger!));
        // The two waits bracket the end of the clip: 0.05 s before it there is no completion, 0.05
        // s after it there is exactly one.
        Host.StepSeconds(FingerUtils.SWIPE_ANIM_LEENGTH - 0.05f);
        Assert.Equal(0, completions);
        Assert.Equal(spot, tutorial.finger!.Transform.Position);
        Host.StepSeconds(0.1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_hold_with_a_negative_duration_holds_a_thousand_seconds_a_cycle_with_a_fresh_press_each_time()
    {
        // Raises the limit on a frame's time step above the one-second frames used here, so that
        // 999 steps count as 999 s.
        GameTime.MaximumDelta = 2f;
        Host.FrameDelta = 1f;
        var cycles = 0;
        var hold = new TapNHold(Vector3.Zero, -1f).SetLoops(2).OnStepComplete(() => cycles++);
        var tutorial = new FingerTutorial([hold, new Tap(Vector3.Zero, false)]);

        tutorial.Play();
        Assert.Equal("Tap_Down", ClipOf(tutorial.finger!));
        // The negative duration has been replaced by the constant, so code that reads duration
        // does not see -1.
        Assert.Equal(FingerUtils.INFINITY, hold.duration);
        Host.Step(999);
        Assert.Equal(0, cycles);
        // Back to short frames for the last second: 999 s plus 1.05 s passes the 1000 s mark by a
        // little and ends one cycle, not two.
        Host.FrameDelta = 1f / 60f;
        Host.StepSeconds(1.05f);

        Assert.Equal(1, cycles);
        // The second loop presses again, so the clip is Tap_Down and not a release.
        Assert.Equal("Tap_Down", ClipOf(tutorial.finger!));
    }

    [Fact]
    public void A_drag_and_drop_presses_carries_the_finger_through_its_points_and_lets_go_at_the_end()
    {
        Vector3[] path = [new(-2f, 0f, 0f), new(0f, 2f, 0f), new(2f, 0f, 0f)];
        var waypoints = 0;
        var drag = new DragNDrop(path, 1f, PathCurve.Linear, PathOrientation.Ignore).OnWayPointChange(() => waypoints++);
        var tutorial = new FingerTutorial([drag, new Tap(Vector3.One, false)]);

        tutorial.Play();
        Assert.Equal("Tap_Down", ClipOf(tutorial.finger!));
        // The finger presses first and only then travels. Both legs of the path are equally long,
        // so half of the 1 s travel time puts it near the middle point.
        Host.StepSeconds(FingerUtils.TAP_DOWN_ANIM_LENGTH + 0.5f);
        Assert.True(Vector3.Distance(path[1], tutorial.finger!.Transform.Position) < 0.2f, "at " + tutorial.finger.Transform.Position);
        // 0.5 s and 0.55 s make 1.05 s of travel, just past the end, where the finger stands on
        // the last point and the release clip has begun.
        Host.StepSeconds(0.55f);

        Assert.Equal(path[2], tutorial.finger.Transform.Position);
        Assert.Equal("Tap_Up", ClipOf(tutorial.finger));
        Assert.True(waypoints >= 2, "waypoints " + waypoints);
        // Time for the release to finish, after which the tutorial moves on to the tap.
        Host.StepSeconds(FingerUtils.TAP_DOWN_ANIM_LENGTH);
        Assert.IsType<Tap>(tutorial.activePrimitive);
    }

    [Fact]
    public void A_gesture_follows_its_parent_only_through_SetParent_and_a_drag_becomes_the_parents_child()
    {
        var mover = Spot(1f, 1f);
        // Three ways to use the same transform: as a position only, as a position with a parent,
        // and as the parent of a drag. The mover is shifted after Play, so a gesture that took its
        // position once stays at (1, 1).
        var still = new FingerTutorial(new Tap(mover, false).SetLoops(-1));
        var following = new FingerTutorial(new Tap(mover, false).SetParent(mover).SetLoops(-1));
        var drag = new Drag(Vector3.Zero, Vector3.One, 1f, PathCurve.Linear, PathOrientation.Ignore);
        var dragging = new FingerTutorial(drag.SetParent(mover));
        still.Play();
        following.Play();
        dragging.Play();
        mover.Position = new Vector3(4f, -1f, 0f);
        Host.Step();

        Assert.Equal(new Vector3(1f, 1f, 0f), still.finger!.Transform.Position);
        Assert.Equal(mover.Position, following.finger!.Transform.Position);
        // For a drag the finger's transform itself is attached to the mover, so the hierarchy is
        // checked and not a position.
        Assert.Same(mover, dragging.finger!.Transform.Parent);
    }

    [Theory]
    [InlineData(RotationType.ClockWise, "Twist_ClockWise")]
    [InlineData(RotationType.CounterClockWise, "Twist_CounterClockWise")]
    public void A_twist_plays_the_clip_of_its_turn(RotationType turn, string clip)
    {
        var tutorial = new FingerTutorial(new Twist(Vector3.Zero, turn));
        tutorial.Play();
        Assert.Equal(clip, ClipOf(tutorial.finger!));
    }

    [Fact]
    public void Every_cycle_of_a_zoom_logs_a_step_line_for_each_time_it_was_played()
    {
        var zoom = new Zoom(Vector3.Zero, ZoomType.Out).SetLoops(-1);
        var tutorial = new FingerTutorial(zoom);
        tutorial.Play();
        Assert.Equal("Zoom_Out", ClipOf(tutorial.finger!));
        // The second Play comes before the log is cleared, so only lines from the cycle that
        // follows are counted: one cycle end times two plays gives 2.
        tutorial.Play();
        Logged.Clear();

        Host.StepSeconds(FingerUtils.ZOOM_ANIM_LENGTH + 0.05f);

        Assert.Equal(2, Logged.Count(e => e.Message == Zoom.StepCompleteMessage));
    }
}
