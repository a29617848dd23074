/*
 * Drives a DragNDrop3SSimple toy through drags and checks where it ends up, which events it raises
 * and in what order. Listened builds a toy whose events are written to heard; tests that do not
 * need them call Toy directly. A drag comes either from the injected pointer through Press,
 * MoveTo, Release and DragTo, or from direct calls to OnDragStart, OnDrag and OnDragEnd. Time
 * passes by stepping Host, so timed effects are checked shortly before and after they are due. The
 * pause and the game mode are static state that outlives a toy.
 */
using System.Numerics;
using Engine.Core;
using Game.Scripts.Tovel;
using Vorn;

namespace Game.Tests.DragDrop;

public sealed class DragNDrop3SSimpleTests : DragTest
{
    /// <summary>
    /// Events in the order they were raised; several tests compare the whole list, so order and
    /// repeats count.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// The setUp action runs before the toy wakes, while the handlers are attached after it, so
    /// anything raised during waking is not recorded.
    /// </summary>
    private DragNDrop3SSimple Listened(Action<DragNDrop3SSimple>? setUp = null)
    {
        var toy = Toy(setUp);
        toy.DragEnd += success => heard.Add("DragEnd " + success);
        toy.DragComplete += () => heard.Add("DragComplete");
        toy.DragSuccessComplete.AddListener(() => heard.Add("DragSuccessComplete"));
        toy.ToTargetMoved += () => heard.Add("ToTargetMoved");
        toy.PositionRestored += () => heard.Add("PositionRestored");
        return toy;
    }

    /// <summary>
    /// The radius is 1 and belongs to the hit: an offset of 1 succeeds and 1.001 fails. Depth is
    /// left out of the distance, so (0, -1, 7) still hits.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, true)]
    [InlineData(0f, -1f, 7f, true)]
    [InlineData(-1f, 0f, -4f, true)]
    [InlineData(1.001f, 0f, 0f, false)]
    [InlineData(0f, 1.01f, 0f, false)]
    public void A_release_counts_as_a_hit_up_to_exactly_the_success_radius_whatever_the_depth(float dx, float dy, float z, bool hit)
    {
        // With the flight switched off, the drop leaves just the decision to check.
        var toy = Listened(t => t._moveToTargetAfterDrop = false);
        toy.OnDragStart();
        toy.Transform.Position = Goal + new Vector3(dx, dy, z);

        toy.OnDragEnd();

        Assert.Contains("DragEnd " + hit, heard);
    }

    [Fact]
    public void A_miss_tweens_the_toy_back_to_rest_in_0_6_s_and_hides_the_target_again()
    {
        var toy = Listened();
        // The point (0, 2) is about 3.6 from the goal at (3, 0), well outside the radius of 1.
        DragTo(new Vector3(0f, 2f, 0f));
        Assert.True(Target.ActiveSelf);
        Assert.Equal(["DragEnd False"], heard);

        // The two waits lie on either side of 0.6 s: at 0.55 s the toy is still on its way, at
        // 0.65 s it has arrived.
        Host.StepSeconds(0.55f);
        Assert.NotEqual(Rest, toy.Transform.Position);
        Host.StepSeconds(0.1f);

        Assert.True(Vector3.Distance(Rest, toy.Transform.Position) < 1e-4f);
        Assert.False(Target.ActiveSelf);
        Assert.Equal(["DragEnd False", "PositionRestored"], heard);
        Assert.True(toy.isActive);
    }

    [Fact]
    public void PositionRestored_comes_0_6_s_after_a_miss_on_real_time_while_the_game_is_paused()
    {
        var toy = Listened();
        Press(Rest);
        MoveTo(new Vector3(0f, 2f, 0f));
        var dropped = toy.Transform.Position;
        // The pause is set before the release, so the return starts while the game is already
        // paused.
        PauseManager.SetPause(true);
        Release(new Vector3(0f, 2f, 0f));

        Host.StepSeconds(0.55f);
        Assert.DoesNotContain("PositionRestored", heard);
        Host.StepSeconds(0.1f);

        Assert.Contains("PositionRestored", heard);
        // The toy has not moved from where it was dropped, so the event follows its own real-time
        // wait and not the arrival of the tween.
        Assert.Equal(dropped, toy.Transform.Position);
        // The pause is static and would otherwise carry over into later tests.
        PauseManager.SetPause(false);
    }

    [Fact]
    public void A_miss_while_the_toy_sits_at_rest_sets_the_target_at_once_and_starts_no_tween()
    {
        var toy = Listened(t => t._targetAlwaysActive = true);
        toy.OnDragStart();
        // The target is hidden by hand so that finding it active afterwards shows that OnDragEnd
        // set it.
        Target.SetActive(false);

        // The toy has not moved since the drag started, so there is no way back to tween, and
        // PositionRestored is not raised even after a second.
        toy.OnDragEnd();
        Host.StepSeconds(1f);

        Assert.True(Target.ActiveSelf);
        Assert.DoesNotContain("PositionRestored", heard);
    }

    [Fact]
    public void A_hit_flies_the_toy_onto_the_target_then_hides_the_target_and_settles()
    {
        var toy = Listened();
        DragTo(Goal);
        // All three events come with the release, before the flight; ToTargetMoved follows when
        // the toy arrives. The toy is also inactive from the drop on, not from the landing.
        Assert.Equal(["DragComplete", "DragEnd True", "DragSuccessComplete"], heard);
        Assert.False(toy.isActive);

        Host.StepSeconds(0.65f);

        Assert.True(Vector3.Distance(Goal, toy.Transform.Position) < 1e-4f);
        Assert.False(Target.ActiveSelf);
        Assert.Equal("ToTargetMoved", heard[^1]);
    }

    [Fact]
    public void The_flight_onto_the_target_is_one_of_the_tweens_the_registry_stops_all_at_once()
    {
        var toy = Listened();
        // Letting go 0.9 short of the goal is still a hit within the radius of 1, but leaves a
        // stretch to fly that can be interrupted.
        DragTo(Goal - new Vector3(0.9f, 0f, 0f));

        QVirtual.KillAll();
        Host.StepSeconds(1f);

        // Both the event and the hiding of the target hang on the flight finishing, so a killed
        // flight leaves the target visible.
        Assert.DoesNotContain("ToTargetMoved", heard);
        Assert.True(Target.ActiveSelf);
    }

    [Fact]
    public void In_tap_mode_of_game_mode_2_one_press_is_a_successful_drop_that_flies_the_toy_to_the_target()
    {
        // The mode is set before the toy is built, because the switch must have turned into
        // moveToTargetByTap by the time Listened returns. Dispose in the base class sets it back
        // to 0.
        AnalyticsManager.game_mode = 2;
        var toy = Listened(t => t.moveToTargetByTapDivideBy2N5 = true);
        Assert.True(toy.moveToTargetByTap);

        Press(Rest);

        Assert.Equal(["DragComplete", "DragEnd True", "DragSuccessComplete"], heard);
        Assert.False(toy.IsDragging);
        Host.StepSeconds(0.65f);
        Assert.True(Vector3.Distance(Goal, toy.Transform.Position) < 1e-4f);
        Assert.Equal("ToTargetMoved", heard[^1]);
    }

    [Fact]
    public void Outside_game_mode_2_the_tap_mode_switch_leaves_tap_mode_and_its_slow_flag_off()
    {
        var toy = Toy<DragNDrop3SSimple>(t =>
        {
            // Both flags are turned on by hand first, so the checks show that they are cleared and
            // not merely left at a default.
            t.moveToTargetByTapDivideBy2N5 = true;
            t.moveToTargetByTap = true;
            t.moveToTargetByTapSlowly = true;
        });

        Assert.False(toy.moveToTargetByTap);
        Assert.False(toy.moveToTargetByTapSlowly);
    }

    [Fact]
    public void After_a_successful_drop_with_the_defaults_a_second_drag_is_ignored_and_DragComplete_has_no_subscribers()
    {
        var toy = Listened();
        DragTo(Goal);
        Host.StepSeconds(1f);
        // The toy is put back under the point where DragTo presses; left on the goal, it would be
        // missed by the press and the test would prove nothing.
        toy.Transform.Position = Rest;
        heard.Clear();

        DragTo(Goal);
        // Called directly, this would add "DragComplete" to heard if the first drop had left its
        // subscriber attached.
        toy.OnDragComplete();

        Assert.Empty(heard);
        Assert.Equal(Rest, toy.Transform.Position);
    }

    [Fact]
    public void A_drag_with_no_target_is_refused_with_one_logged_line()
    {
        var toy = Listened(t => t._targetObject = null);

        DragTo(Goal);
        DragTo(Goal);

        Assert.Empty(heard);
        Assert.False(toy.IsDragging);
        // Two drags were tried, so a single match shows that the message is not repeated.
        Assert.Single(Problems, e => e.Message.Contains("_targetObject == null"));
    }

    [Fact]
    public void Without_a_picture_the_toy_warns_once_and_still_drags()
    {
        // Built by hand because Toy adds a SpriteRenderer. The object stays inactive until its
        // target is set, so that it wakes fully configured.
        var obj = new SceneObject("Bare");
        obj.SetActive(false);
        var toy = obj.AddComponent<DragNDrop3SSimple>();
        toy._targetObject = Target;
        obj.SetActive(true);

        // The handlers are called directly, since this object has no collider for a press to land
        // on.
        toy.OnDragStart();
        toy.Transform.Position = Goal;
        toy.OnDragEnd();

        Assert.Single(Problems, e => e.Message == "Movable sprite renderer is null! Forgot?");
        Assert.False(toy.isActive);
    }

    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 1f, 1f)]
    [InlineData(false, 1f, 0.8f)]
    [InlineData(false, 0f, 0f)]
    public void Each_drag_step_moves_the_depth_by_the_offset_whole_when_following_at_once_else_by_0_8(bool momentarily, float offsetZ, float moved)
    {
        var toy = Toy<DragNDrop3SSimple>(t =>
        {
            t.moveMomentarily = momentarily;
            t._dragOffset = new Vector3(0f, 0f, offsetZ);
        });
        toy.OnDragStart();

        toy.OnDrag(new Vector2(0f, 0f));

        Assert.Equal(moved, toy.Transform.Position.Z, 5);
        // An eased step covers a fifth of the way to the pointer: from -2 towards 0 that is -2 + 2
        // * 0.2 = -1.6. The depth does not follow this share; it takes 0.8 of the offset.
        Assert.Equal(momentarily ? 0f : Rest.X + (0f - Rest.X) * 0.2f, toy.Transform.Position.X, 5);
    }

    [Fact]
    public void Locked_to_the_y_axis_the_toy_never_changes_its_x()
    {
        var toy = Toy<DragNDrop3SSimple>(t =>
        {
            t._onlyByAxis = true;
            t._axis = DragNDrop3S.Axis.Y;
        });

        Press(Rest);
        MoveTo(new Vector3(2f, 3f, 0f));

        // X must match exactly, while Y has a margin because the toy eases towards 3 and may still
        // be slightly short.
        Assert.Equal(Rest.X, toy.Transform.Position.X);
        Assert.True(toy.Transform.Position.Y > 2.9f);
    }

    [Fact]
    public void A_drag_started_without_a_rest_pose_takes_the_current_pose_as_rest()
    {
        // Toy places the object at (-2, 0, 0), yet its DefaultPosition is still zero, so the later
        // value can come just from the press.
        var toy = Toy<DragNDrop3SSimple>();
        Assert.Equal(Vector3.Zero, toy.DefaultPosition);

        Press(Rest);

        Assert.Equal(Rest, toy.DefaultPosition);
    }

    [Fact]
    public void A_second_scale_punch_while_one_runs_leaves_the_running_one_alone()
    {
        var toy = Toy<DragNDrop3SSimple>();
        toy.ScaleEffect(toy.SceneObject, 1);
        Host.StepSeconds(0.15f);
        var mid = toy.Transform.LocalScale;

        toy.ScaleEffect(toy.SceneObject, 1);
        // This is 0.35 s after the first punch but 0.2 s after the second call. The scale is back
        // at exactly one, so the second call neither restarted the punch nor added to it.
        Host.StepSeconds(0.2f);

        Assert.NotEqual(Vector3.One, mid);
        Assert.Equal(Vector3.One, toy.Transform.LocalScale);
    }

    [Fact]
    public void While_dragged_the_picture_flips_draws_higher_and_the_aim_shows_on_the_target_and_all_settles_after_a_miss()
    {
        var toy = Toy<DragNDrop3SSimple>(t =>
        {
            t.flipSprite = true;
            t.flipX = true;
            t.otherSortingLayer = true;
            t.restoreOtherSortingOrder = true;
            t.onDragOrderLayer = 40;
            t.showAim = true;
            t.aimSprite = Square;
        });
        var picture = toy.MovableSpriteRenderer!;
        // The aim hangs under the "Slot" child that DragTest gives the target, not directly under
        // the target.
        var aim = Target.Transform.GetChild(0).GetChild(0).SceneObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        Assert.Equal("Drag and drop AIM", aim.Name);
        Assert.False(aim.Enabled);
        // One below onDragOrderLayer, so the aim is drawn behind the dragged picture.
        Assert.Equal(39, aim.SortingOrder);

        Press(Rest);
        MoveTo(new Vector3(0f, 2f, 0f), 5);
        Assert.True(picture.FlipX);
        Assert.Equal(40, picture.SortingOrder);
        Assert.True(aim.Enabled);

        Release(new Vector3(0f, 2f, 0f));

        Assert.False(picture.FlipX);
        Assert.Equal(0, picture.SortingOrder);
        Assert.False(aim.Enabled);
    }

    [Fact]
    public void In_gesture_mode_a_drag_anywhere_on_the_screen_moves_the_toy_and_presses_on_its_collider_alone_do_nothing()
    {
        // Gesture drags only step when the finger moves, so this toy keeps right under it.
        var toy = Toy<DragNDrop3SSimple>(t =>
        {
            t.useGestures = true;
            t.moveMomentarily = true;
        });
        // A press and release without movement on the toy itself must not start a drag in this
        // mode.
        Press(Rest);
        Release(Rest);
        Assert.False(toy.IsDragging);

        // This point is 5 units from the toy, far outside its collider of radius 0.5, so the drag
        // cannot have begun by touching it.
        var far = new Vector3(-6f, -3f, 0f);
        Press(far);
        MoveTo(Goal);
        Assert.True(toy.IsDragging);
        Release(Goal);
        Host.Step();

        Assert.False(toy.IsDragging);
        Assert.False(toy.isActive);
    }

    [Fact]
    public void The_real_time_wait_of_a_miss_ends_with_its_component()
    {
        var toy = Listened();
        DragTo(new Vector3(0f, 2f, 0f));

        // The toy is destroyed within the 0.6 s wait that the miss began. The wait must end
        // quietly, with no event and nothing logged as a problem.
        EngineObject.Destroy(toy.SceneObject);
        Host.StepSeconds(1f);

        Assert.DoesNotContain("PositionRestored", heard);
        Assert.Empty(Problems);
    }
}
