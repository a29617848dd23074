/*
 * Drives SpriteAnimator through whole engine frames and checks the state it reaches, the values it
 * writes to the scene and the events it raises. A test typically builds an AnimationController
 * from layers, states, clips and transitions, attaches it with Controllers.Animated, then
 * alternates parameter or Play calls with Host steps. Results are read back through GetStateInfo,
 * PositionX, or the call list of a Gauge placed beside the animator. Transitions are looked for
 * after a further step, whereas Play, reactivation and ResetToDefaults must show in GetStateInfo
 * straight away. Straight-line clips in X let a position be read as playback time.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Time;

namespace Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed()
    {
        // This controller starts in Idle, whose clip lasts 1 s, and Go leads to Jump, whose clip
        // lasts 0.5 s and then hands back to Idle.
        var animator = Controllers.Animated(Controllers.IdleAndJump());
        Host.Step();
        // A trigger is a flag and not a counter, so setting it twice before a step must still give
        // a single transition.
        animator.SetTrigger("Go");
        animator.SetTrigger("Go");
        Host.Step();

        Assert.True(animator.GetStateInfo().IsName("Jump"));
        Assert.False(animator.IsTriggerSet("Go"));

        // Jump's 0.5 s are over by now. Had the second SetTrigger been queued, Idle would have
        // left for Jump again on the return, so finding Idle shows that nothing was left over.
        Host.StepSeconds(0.6f);
        Assert.True(animator.GetStateInfo().IsName("Idle"));
        Host.StepSeconds(1f);
        Assert.True(animator.GetStateInfo().IsName("Idle"));
    }

    [Fact]
    public void A_trigger_no_transition_can_use_stays_set_until_one_can()
    {
        var animator = Controllers.Animated(Controllers.IdleAndJump());
        Host.Step();
        animator.SetTrigger("Go");
        Host.Step();
        // Jump has no transition on Go, so the trigger has no taker here. Five frames are about
        // 0.08 s, well inside Jump's 0.5 s, and the flag has to survive them.
        animator.SetTrigger("Go");
        Host.Step(5);
        Assert.True(animator.IsTriggerSet("Go"));

        // This carries Jump past its end and back to Idle, where the waiting Go is usable at last:
        // it starts Jump a second time and is cleared by doing so.
        Host.StepSeconds(0.5f);
        Assert.True(animator.GetStateInfo().IsName("Jump"));
        Assert.False(animator.IsTriggerSet("Go"));
    }

    [Fact]
    public void An_event_at_half_a_second_calls_its_method_once_per_loop()
    {
        var clip = Controllers.MoveX("Tick", 0f, 1f, 1f, loop: true);
        clip.AddEvent(0.5f, "Beep");
        var controller = new AnimationController();
        controller.AddLayer("Base").AddState("Tick", clip);
        var animator = Controllers.Animated(controller);
        var gauge = animator.AddComponent<Gauge>();

        // The clip lasts 1 s, so its event is due at 0.5, 1.5 and 2.5 s. The steps stop at about
        // 0.45 s (no call), 0.55 s (one call) and 3 s (three calls), which keeps each check clear
        // of a due time by more than a frame.
        Host.StepSeconds(0.45f);
        Assert.Empty(gauge.Calls);
        Host.StepSeconds(0.1f);
        Assert.Single(gauge.Calls);
        Host.StepSeconds(2.45f);
        Assert.Equal(3, gauge.Calls.Count);
    }

    [Fact]
    public void A_long_frame_still_calls_every_event_it_passes()
    {
        var clip = Controllers.MoveX("Tick", 0f, 1f, 1f, loop: true);
        clip.AddEvent(0.5f, "Beep");
        var controller = new AnimationController();
        controller.AddLayer("Base").AddState("Tick", clip);
        var animator = Controllers.Animated(controller);
        var gauge = animator.AddComponent<Gauge>();
        animator.TimeMode = AnimationTimeMode.Unscaled;
        Host.Step();

        // One frame now covers 3 s, three full loops, and passes 0.5, 1.5 and 2.5 s. Comparing
        // only the start and end positions within the loop would miss these calls, because both
        // lie at the clip's beginning.
        Host.FrameDelta = 3f;
        Host.Step();
        Assert.Equal(3, gauge.Calls.Count);
    }

    [Fact]
    public void A_state_played_at_three_quarters_is_three_quarters_in()
    {
        var controller = new AnimationController();
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle");
        layer.AddState("Move", Controllers.MoveX("Move", 0f, 4f, 2f));
        var animator = Controllers.Animated(controller);

        // The third argument is a fraction of the state's length and not seconds: 0.75 of this 2 s
        // clip is 1.5 s. The state info has to answer with it before any frame has run.
        animator.Play("Move", 0, 0.75f);
        var info = animator.GetStateInfo();
        Assert.True(info.IsName("Move"));
        Assert.Equal(0.75f, info.NormalizedTime, 5);
        Assert.Equal(2f, info.Length);

        // The first frame after Play samples the requested time without advancing it, so X is 0.75
        // * 4 = 3.
        Host.Step();
        Assert.Equal(3f, animator.PositionX(), 4);
        // Six frames make 0.1 s, at 1/60 s each, and 0.1 s is 0.05 of the 2 s length.
        Host.Step(6);
        Assert.Equal(0.75f + 0.1f / 2f, animator.GetStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void An_event_at_the_time_a_state_is_played_from_is_called()
    {
        // Events on the two edges of the clip are the easy ones to lose: time 0 is where playback
        // begins, with no earlier time to cross from, and time 1 is the last moment of a clip that
        // doesn't loop.
        var clip = Controllers.MoveX("Go", 0f, 1f, 1f);
        clip.AddEvent(0f, "Beep");
        clip.AddEvent(1f, "Say", "end");
        var controller = new AnimationController();
        controller.AddLayer("Base").AddState("Go", clip);
        var animator = Controllers.Animated(controller);
        var gauge = animator.AddComponent<Gauge>();

        // Running a second beyond the end must not repeat the closing event, although the state's
        // time goes on counting.
        Host.StepSeconds(2f);
        Assert.Equal(["Beep", "Say end"], gauge.Calls);
        animator.Play("Go");
        Host.Step();
        Assert.Equal(["Beep", "Say end", "Beep"], gauge.Calls);
    }

    [Fact]
    public void A_non_looping_state_holds_its_last_frame_and_counts_on()
    {
        var controller = new AnimationController();
        controller.AddLayer("Base").AddState("Once", Controllers.MoveX("Once", 0f, 1f, 0.5f));
        var animator = Controllers.Animated(controller);

        // About 1 s of a 0.5 s clip gives a normalized time near 2, so the value isn't clamped to
        // 1 even though the pose stays at the final key. The bound of 1.99 leaves room for
        // rounding.
        Host.StepSeconds(1.01f);
        Assert.Equal(1f, animator.PositionX(), 4);
        Assert.True(animator.GetStateInfo().NormalizedTime > 1.99f);
        Assert.False(animator.GetStateInfo().Loops);
    }

    /// <summary>
    /// The columns are kind, mode, threshold, initial value, new value and whether the transition
    /// fires. No initial value may meet its own condition, since the test expects Idle before the
    /// change. Greater is strict, so 0.5 against 0.5 doesn't fire. If and IfNot look at the Bool
    /// alone and have a threshold of 0 in their rows.
    /// </summary>
    [Theory]
    [InlineData(ParameterKind.Float, ConditionMode.Greater, 0.5f, 0f, 0.6f, true)]
    [InlineData(ParameterKind.Float, ConditionMode.Greater, 0.5f, 0f, 0.5f, false)]
    [InlineData(ParameterKind.Float, ConditionMode.Less, 0.5f, 1f, 0.4f, true)]
    [InlineData(ParameterKind.Int, ConditionMode.Equals, 2f, 0f, 2f, true)]
    [InlineData(ParameterKind.Int, ConditionMode.Equals, 2f, 0f, 3f, false)]
    [InlineData(ParameterKind.Int, ConditionMode.NotEqual, 2f, 2f, 3f, true)]
    [InlineData(ParameterKind.Bool, ConditionMode.If, 0f, 0f, 1f, true)]
    [InlineData(ParameterKind.Bool, ConditionMode.If, 0f, 0f, 0f, false)]
    [InlineData(ParameterKind.Bool, ConditionMode.IfNot, 0f, 1f, 0f, true)]
    public void Conditions_compare_their_parameter(ParameterKind kind, ConditionMode mode, float threshold, float initial, float value, bool fires)
    {
        var controller = new AnimationController();
        controller.AddParameter("P", kind, initial);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle");
        // With no exit time and no duration, the condition alone decides, and a match completes
        // the move within one step.
        idle.AddTransition(layer.AddState("Other")).When("P", mode, threshold);
        var animator = Controllers.Animated(controller);
        Host.Step();
        Assert.True(animator.GetStateInfo().IsName("Idle"));

        switch (kind)
        {
            case ParameterKind.Float:
                animator.SetFloat("P", value);
                break;
            case ParameterKind.Int:
                animator.SetInt("P", (int)value);
                break;
            // Only Bool rows arrive here. The float column carries them as 0 for false and
            // anything else for true.
            default:
                animator.SetBool("P", value != 0f);
                break;
        }

        Host.Step();
        Assert.Equal(fires, animator.GetStateInfo().IsName("Other"));
    }

    [Fact]
    public void An_exit_time_below_one_on_a_loop_comes_round_every_loop()
    {
        var controller = new AnimationController();
        controller.AddParameter("Ready", ParameterKind.Bool);
        var layer = controller.AddLayer("Base");
        var loop = layer.AddState("Loop", Controllers.MoveX("Loop", 0f, 1f, 1f, loop: true));
        loop.AddTransition(layer.AddState("Next")).AtExitTime(0.5f).When("Ready");
        var animator = Controllers.Animated(controller);

        // The exit point at 0.5 s goes by while Ready is still false. Setting Ready at 0.7 s must
        // not make up for that: the state is still Loop at 1.4 s and leaves only once the next
        // exit point, at 1.5 s, is passed before 1.6 s.
        Host.StepSeconds(0.7f);
        animator.SetBool("Ready", true);
        Host.StepSeconds(0.7f);
        Assert.True(animator.GetStateInfo().IsName("Loop"));
        Host.StepSeconds(0.2f);
        Assert.True(animator.GetStateInfo().IsName("Next"));
    }

    [Fact]
    public void A_transition_with_a_duration_blends_the_two_states()
    {
        var controller = new AnimationController();
        controller.AddParameter("Go", ParameterKind.Trigger);
        var layer = controller.AddLayer("Base");
        var left = layer.AddState("Left", Controllers.MoveX("Left", 0f, 0f, 1f, loop: true));
        // Both clips hold a constant X, 0 and 10, so the position directly shows the blend weight:
        // X is ten times the share of Right.
        left.AddTransition(layer.AddState("Right", Controllers.MoveX("Right", 10f, 10f, 1f, loop: true))).When("Go").Over(1f);
        var animator = Controllers.Animated(controller);
        Host.Step();
        animator.SetTrigger("Go");
        Host.Step();
        Assert.True(animator.IsInTransition());
        Assert.True(animator.GetNextStateInfo().IsName("Right"));

        // Halfway through the 1 s blend X should be near 5, with the range allowing for a few
        // frames either way. The state being left stays the current one until the blend is over.
        Host.StepSeconds(0.5f);
        Assert.InRange(animator.PositionX(), 4.5f, 5.5f);
        Assert.True(animator.GetStateInfo().IsName("Left"));
        // Now 1.1 s have passed since the transition began, so Right has become the current state
        // and writes its value unmixed.
        Host.StepSeconds(0.6f);
        Assert.False(animator.IsInTransition());
        Assert.True(animator.GetStateInfo().IsName("Right"));
        Assert.Equal(10f, animator.PositionX(), 4);
    }

    [Fact]
    public void A_blend_into_a_member_the_old_state_left_alone_starts_from_its_value()
    {
        var controller = new AnimationController();
        controller.AddParameter("Go", ParameterKind.Trigger);
        var layer = controller.AddLayer("Base");
        var still = layer.AddState("Still");
        still.AddTransition(layer.AddState("Right", Controllers.MoveX("Right", 10f, 10f, 1f, loop: true))).When("Go").Over(1f);
        var animator = Controllers.Animated(controller);
        // Still has no clip and writes nothing, so this value is what the blend must start from.
        // Halfway to 10 it gives 4 + (10 - 4) / 2 = 7; a blend from 0 would give 5 and fall
        // outside the range.
        animator.Transform.LocalPosition = new System.Numerics.Vector3(4f, 0f, 0f);
        Host.Step();
        animator.SetTrigger("Go");
        Host.Step();
        Host.StepSeconds(0.5f);
        Assert.InRange(animator.PositionX(), 6.7f, 7.3f);
    }

    [Fact]
    public void An_any_state_transition_leaves_any_state_but_restarts_its_own_only_when_allowed()
    {
        var controller = new AnimationController();
        controller.AddParameter("Show", ParameterKind.Trigger);
        var layer = controller.AddLayer("Base");
        layer.AddState("Hidden");
        var other = layer.AddState("Other");
        var show = layer.AddState("Show", Controllers.MoveX("Show", 0f, 1f, 1f));
        layer.AddAnyStateTransition(show).When("Show");
        var animator = Controllers.Animated(controller);

        // Other is neither the default state nor the target, and has no transition of its own, so
        // only the any-state transition can lead out of it.
        animator.Play("Other");
        Host.Step();
        animator.SetTrigger("Show");
        Host.Step();
        Assert.True(animator.GetStateInfo().IsName("Show"));
        Assert.True(animator.GetStateInfo().NormalizedTime < 0.05f);
        Assert.True(other.Id != 0);

        // Show is now the current state and its own target. The transition is refused by default:
        // time runs on past 0.5 and the trigger stays set, because a refused transition doesn't
        // consume it.
        Host.StepSeconds(0.5f);
        animator.SetTrigger("Show");
        Host.Step();
        Assert.True(animator.GetStateInfo().NormalizedTime > 0.5f);
        Assert.True(animator.IsTriggerSet("Show"));

        // The running animator picks up this change to its controller, and the trigger still
        // waiting from before restarts Show without being set again.
        layer.AnyStateTransitions[0].CanTransitionToSelf = true;
        Host.Step();
        Assert.True(animator.GetStateInfo().NormalizedTime < 0.05f);
        Assert.False(animator.IsTriggerSet("Show"));
    }

    [Fact]
    public void Speed_and_a_speed_parameter_scale_the_playback()
    {
        var controller = new AnimationController();
        controller.AddParameter("Rate", ParameterKind.Float, 1f);
        var state = controller.AddLayer("Base").AddState("Move", Controllers.MoveX("Move", 0f, 10f, 10f));
        state.SpeedParameter = "Rate";
        var animator = Controllers.Animated(controller);
        Host.Step();

        // The two speeds multiply: 2 * 1.5 * 1 s is 3 s of a clip that moves one unit a second, so
        // X is 3. The state info reports 2, leaving out the animator's own factor.
        animator.SetFloat("Rate", 2f);
        animator.Speed = 1.5f;
        Host.StepSeconds(1f);
        Assert.Equal(3f, animator.PositionX(), 2);
        Assert.Equal(2f, animator.GetStateInfo().Speed);

        animator.Speed = 0f;
        Host.StepSeconds(1f);
        Assert.Equal(3f, animator.PositionX(), 2);
    }

    [Theory]
    [InlineData(AnimationTimeMode.Scaled, 0f)]
    [InlineData(AnimationTimeMode.Unscaled, 1f)]
    public void Unscaled_animators_play_on_while_the_game_is_paused(AnimationTimeMode mode, float expected)
    {
        var controller = new AnimationController();
        controller.AddLayer("Base").AddState("Move", Controllers.MoveX("Move", 0f, 10f, 10f));
        var animator = Controllers.Animated(controller);
        animator.TimeMode = mode;
        Host.Step();
        // A scale of 0 stops game time. The clip moves one unit a second, so the unscaled animator
        // reaches 1 in this second while the scaled one stays at 0.
        GameTime.Scale = 0f;
        Host.StepSeconds(1f);
        Assert.Equal(expected, animator.PositionX(), 2);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_state()
    {
        var animator = Controllers.Animated(Controllers.IdleAndJump());
        Host.Step();
        animator.SetTrigger("Go");
        Host.StepSeconds(0.2f);
        var x = animator.PositionX();
        // Jump is about 0.2 s into its 0.5 s here. If the disabled second counted, Jump would be
        // over when the animator is enabled again, so finding it still current shows that its time
        // stood still.
        animator.Enabled = false;
        Host.StepSeconds(1f);
        Assert.Equal(x, animator.PositionX());
        animator.Enabled = true;
        Host.Step();
        Assert.True(animator.GetStateInfo().IsName("Jump"));
    }

    [Fact]
    public void A_deactivated_object_starts_again_from_the_default_state()
    {
        var animator = Controllers.Animated(Controllers.IdleAndJump());
        Host.Step();
        animator.SetTrigger("Go");
        Host.Step();
        // Unlike disabling the component, switching its object off discards the current state. No
        // frame runs in between, so the return to Idle has to happen within these two calls.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.True(animator.GetStateInfo().IsName("Idle"));
    }

    [Fact]
    public void Reset_to_defaults_restores_members_parameters_and_states()
    {
        var controller = Controllers.IdleAndJump();
        controller.AddParameter("Level", ParameterKind.Int, 3f);
        var animator = Controllers.Animated(controller);
        // Set before the first step, so that this is the value the animator takes as the member's
        // default.
        animator.Transform.LocalPosition = new System.Numerics.Vector3(7f, 1f, 0f);
        Host.Step();
        animator.SetTrigger("Go");
        animator.SetInt("Level", 9);
        Host.StepSeconds(0.3f);
        Assert.NotEqual(7f, animator.PositionX());

        // The checks above and below need no frame between them: position, parameter and state
        // must all be restored when the call returns.
        animator.ResetToDefaults();
        Assert.Equal(new System.Numerics.Vector3(7f, 1f, 0f), animator.Position());
        Assert.Equal(3, animator.GetInt("Level"));
        Assert.True(animator.GetStateInfo().IsName("Idle"));
    }

    [Fact]
    public void The_clips_answer_their_names_and_lengths()
    {
        var animator = Controllers.Animated(Controllers.IdleAndJump());
        Assert.Equal(["Idle", "Jump"], animator.Clips.Select(c => c.Name));
        Assert.Equal([1f, 0.5f], animator.Clips.Select(c => c.Length));
        Assert.Equal(0.5f, animator.Controller!.FindClip("Jump")!.Length);
        // Clip names are matched with case, so a lower-case spelling finds nothing and answers
        // null.
        Assert.Null(animator.Controller.FindClip("jump"));
    }

    [Fact]
    public void States_and_parameters_answer_to_their_ids()
    {
        var animator = Controllers.Animated(Controllers.IdleAndJump());
        Host.Step();
        // Ids are derived from the name alone, without asking the controller, and are accepted
        // wherever this test would otherwise pass a name.
        animator.SetTrigger(AnimationIds.Of("Go"));
        Host.Step();
        Assert.Equal(AnimationIds.Of("Jump"), animator.GetStateInfo().NameId);
        animator.Play(AnimationIds.Of("Idle"));
        Assert.True(animator.GetStateInfo().IsName("Idle"));
    }

    [Fact]
    public void Unknown_names_are_reported_once_each_and_change_nothing()
    {
        var animator = Controllers.Animated(Controllers.IdleAndJump());
        // Three rounds of three bad calls make nine mistakes but only three reports. Go exists as
        // a trigger, and the rejected SetBool must not set it either, or Idle would be left.
        for (var i = 0; i < 3; i++)
        {
            animator.SetFloat("Nope", 1f);
            animator.SetBool("Go", true);
            animator.Play("Nowhere");
            Host.Step();
        }

        Assert.True(animator.GetStateInfo().IsName("Idle"));
        Assert.Equal(3, Problems.Count());
        Assert.Contains(Problems, e => e.Message.Contains("no parameter Nope"));
        Assert.Contains(Problems, e => e.Message.Contains("is a Trigger, not a Bool"));
        Assert.Contains(Problems, e => e.Message.Contains("no state Nowhere"));
    }

    [Fact]
    public void A_layer_outside_the_controller_is_a_broken_precondition()
    {
        var animator = Controllers.Animated(Controllers.IdleAndJump());
        // Layers count from 0 and there is just one here. Unlike an unknown name, which is logged
        // and ignored, a bad index throws.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => animator.Play("Idle", 1));
        Assert.Contains("SpriteAnimator.Play | layer outside", e.Message);
    }

    [Fact]
    public void A_later_layer_replaces_keyed_members_by_its_weight()
    {
        var controller = new AnimationController();
        controller.AddLayer("Base").AddState("Zero", Controllers.MoveX("Zero", 0f, 0f, 1f, loop: true));
        var top = controller.AddLayer("Top");
        // The later layer is mixed over the earlier one: 0 + (10 - 0) * 0.5 gives 5, and a weight
        // of 1 covers the base entirely.
        top.DefaultWeight = 0.5f;
        top.AddState("Ten", Controllers.MoveX("Ten", 10f, 10f, 1f, loop: true));
        var animator = Controllers.Animated(controller);
        Host.Step();
        Assert.Equal(5f, animator.PositionX(), 4);
        animator.SetLayerWeight(1, 1f);
        Host.Step();
        Assert.Equal(10f, animator.PositionX(), 4);
    }

    [Fact]
    public void Events_reach_every_component_with_the_method_and_pass_their_argument()
    {
        var clip = Controllers.MoveX("Go", 0f, 1f, 1f);
        clip.AddEvent(0.2f, "Fill", 0.5f);
        // Fail throws in each Gauge. It sits between two good events, so the later Beep shows that
        // an exception doesn't stop the events after it.
        clip.AddEvent(0.3f, "Fail");
        clip.AddEvent(0.4f, "Beep");
        clip.AddEvent(0.5f, "Missing");
        var controller = new AnimationController();
        controller.AddLayer("Base").AddState("Go", clip);
        var animator = Controllers.Animated(controller);
        var first = animator.AddComponent<Gauge>();
        var second = animator.AddComponent<Gauge>();

        Host.StepSeconds(2f);
        Assert.Equal(["Fill 0.5", "Beep"], first.Calls);
        Assert.Equal(["Fill 0.5", "Beep"], second.Calls);
        // One exception for each of the two gauges, while the method that no component has is
        // reported once for the event and not once per component.
        Assert.Equal(2, Problems.Count(e => e.Type == LogType.Exception && e.Message.Contains("failed on purpose")));
        Assert.Single(Problems, e => e.Message.Contains("Missing"));
    }

    [Fact]
    public void An_event_that_plays_another_state_takes_effect_at_once()
    {
        var clip = Controllers.MoveX("First", 0f, 1f, 1f);
        clip.AddEvent(0.5f, "Switch");
        var controller = new AnimationController();
        var layer = controller.AddLayer("Base");
        layer.AddState("First", clip);
        layer.AddState("Second", Controllers.MoveX("Second", 5f, 5f, 1f));
        var animator = Controllers.Animated(controller);
        animator.AddComponent<Switcher>();

        // The event falls at 0.5 s, within these 0.6 s. First would leave X near 0.6, so 5 shows
        // that Second is the state now writing the pose.
        Host.StepSeconds(0.6f);
        Assert.True(animator.GetStateInfo().IsName("Second"));
        Assert.Equal(5f, animator.PositionX(), 4);
    }

    [Fact]
    public void An_animator_without_a_controller_answers_empty()
    {
        var animator = new SceneObject("bare").AddComponent<SpriteAnimator>();
        Host.Step();
        Assert.Equal(StateInfo.None, animator.GetStateInfo());
        Assert.Empty(animator.Clips);
        Assert.Equal(0, animator.LayerCount);
    }

    [Fact]
    public void A_copy_of_a_template_plays_on_its_own()
    {
        var original = Controllers.Animated(Controllers.IdleAndJump());
        Host.Step();
        original.SetTrigger("Go");
        Host.Step();
        // The copy shares the controller, which holds the definition, but not the playback: it
        // begins in the default state while the source remains in Jump.
        var copy = EngineObject.Instantiate(original);
        Host.Step();
        Assert.Same(original.Controller, copy.Controller);
        Assert.True(copy.GetStateInfo().IsName("Idle"));
        Assert.True(original.GetStateInfo().IsName("Jump"));
    }

    /// <summary>
    /// Calls back into the animator from inside an event. It must sit on the same object as the
    /// animator, and the method name must match the event's text exactly.
    /// </summary>
    private sealed class Switcher : Component
    {
        public void Switch() => GetComponent<SpriteAnimator>()!.Play("Second");
    }
}
