/*
 * Tests SkeletonAnimator by running it inside a stepped engine host and reading back its State and
 * Skeleton. A test starts Host, then gets a component from NewAnimator, which fills in the
 * settings while the object is inactive and wakes it afterwards, and then steps frames. Expected
 * times rest on a frame of 1/60 second, so 30 steps move an unscaled track by 0.5. Waking already
 * puts the start skin and animation on, which is why some tests assert before any step. Load and
 * setup problems are read from Problems.
 */
using System.Collections;
using Engine.Core;
using Engine.Skeletons;
using Engine.Tests.Support;
using Engine.Time;

namespace Engine.Tests.Skeletons;

public class SkeletonAnimatorTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so the parsed data is not carried
    /// from one test to the next.
    /// </summary>
    private readonly SkeletonData data = SkeletonFixture.Data();

    [Fact]
    public void A_completion_wait_in_a_routine_ends_at_the_animation_duration()
    {
        Host.Start();
        var animator = NewAnimator();
        // Game time does not go below zero, so -1 marks a routine that is still waiting.
        var endedAt = -1f;
        animator.StartRoutine(PlayWave());

        // The wave lasts 1 second. After 59 frames the time is about 0.983 and the wait must hold;
        // two more pass the end, and the accepted range allows one frame of lateness.
        Host.Step(59);
        Assert.Equal(-1f, endedAt);
        Host.Step(2);
        Assert.InRange(endedAt, 1f, 1f + 1f / 60f);

        IEnumerator PlayWave()
        {
            yield return animator.State.SetAnimation(0, "wave", false).WaitForCompletion();
            endedAt = GameTime.Time;
        }
    }

    [Fact]
    public void A_completion_wait_also_ends_when_the_entry_is_replaced()
    {
        Host.Start();
        var animator = NewAnimator();
        var ended = false;
        animator.StartRoutine(Wait(animator.State.SetAnimation(0, "still", true)));

        Host.Step(10);
        // The wait ends when the replaced entry has finished mixing out, not at the replacement
        // itself. A mix of 0.1 seconds is 6 frames: after 5 the entry is still fading, after 8 it
        // is gone. The whole test runs 18 frames, short of the 30 that one pass of "still" takes,
        // so a loop end cannot be what releases the routine.
        animator.State.SetAnimation(0, "jump", false).MixDuration = 0.1f;
        Host.Step(5);
        Assert.False(ended);
        Host.Step(3);
        Assert.True(ended);

        IEnumerator Wait(TrackEntry entry)
        {
            yield return entry.WaitForCompletion();
            ended = true;
        }
    }

    [Fact]
    public void Re_initialising_after_a_new_initial_skin_shows_that_skin()
    {
        Host.Start();
        var animator = NewAnimator(a => a.StartAnimation = "wave");
        var heard = 0;
        // Subscribed before the forced Initialize, so the one completion counted at the end shows
        // that the handler outlives it.
        animator.State.Complete += _ => heard++;
        Assert.Equal("hat", HatRegion(animator));
        Host.Step(30);

        animator.InitialSkinName = "hat/blue";
        animator.Initialize(true);

        // No frame runs between Initialize and these checks, so Initialize itself must swap the
        // skin and restart the start animation, looping, from time 0.
        Assert.Equal("hat_blue", HatRegion(animator));
        var entry = animator.State.GetCurrent(0)!;
        Assert.Equal(("wave", true, 0f), (entry.Animation.Name, entry.Loop, entry.TrackTime));
        Host.Step(61);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_start_animation_and_skin_are_on_before_the_first_frame()
    {
        Host.Start();
        var animator = NewAnimator(a =>
        {
            a.InitialSkinName = "hat/red";
            a.StartAnimation = "lean";
        });

        // Nothing has been stepped yet: waking the object must have chosen the skin and also
        // applied the animation, or the body would not be turned.
        Assert.Equal("hat_red", HatRegion(animator));
        Assert.Equal(20f, animator.Skeleton.FindBone("body")!.Rotation, 1e-3f);
        Assert.Equal(0.5f, animator.State.GetCurrent(0)!.Animation.Duration);
    }

    /// <summary>
    /// Expected time is 0.5 seconds times the skeleton's scale, and also times the game scale
    /// unless real time is used. For example 0.5 * 0.5 * 1 = 0.25, while a game scale of 0 with
    /// real time still gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 0.5f)]
    [InlineData(0f, 1f, false, 0f)]
    [InlineData(0f, 1f, true, 0.5f)]
    [InlineData(1f, 0f, false, 0f)]
    [InlineData(1f, 2f, false, 1f)]
    [InlineData(0.5f, 1f, false, 0.25f)]
    public void The_skeleton_moves_by_scaled_or_real_time_times_its_own_scale(float gameScale, float skeletonScale, bool unscaled, float expected)
    {
        Host.Start();
        var animator = NewAnimator(a =>
        {
            a.StartAnimation = "wave";
            a.TimeScale = skeletonScale;
            a.UnscaledTime = unscaled;
        });
        GameTime.Scale = gameScale;

        Host.Step(30);
        Assert.Equal(expected, animator.State.GetCurrent(0)!.TrackTime, 1e-3f);
    }

    [Fact]
    public void Late_timing_on_real_time_shows_this_frame_settings_while_the_game_stands_still()
    {
        Host.Start();
        var animator = NewAnimator(a =>
        {
            a.Timing = SkeletonUpdateTiming.LateUpdate;
            a.UnscaledTime = true;
        });
        // The director picks the animation in OnUpdate. With LateUpdate timing the animator moves
        // after that, so a single frame already shows the lean and a track time of 1/60; real time
        // keeps it moving at a game scale of 0.
        var director = animator.SceneObject.AddComponent<LeanOnFirstUpdate>();
        director.Animator = animator;
        GameTime.Scale = 0f;

        Host.Step(1);
        Assert.Equal(20f, animator.Skeleton.FindBone("body")!.Rotation, 1e-3f);
        Assert.Equal(1f / 60f, animator.State.GetCurrent(0)!.TrackTime, 1e-4f);
    }

    [Fact]
    public void Manual_timing_moves_only_when_asked()
    {
        Host.Start();
        var animator = NewAnimator(a =>
        {
            a.StartAnimation = "wave";
            a.Timing = SkeletonUpdateTiming.Manual;
        });

        Host.Step(30);
        Assert.Equal(0f, animator.State.GetCurrent(0)!.TrackTime);
        // Advance moves the time and ApplyPose writes it to the bones, so both are needed. The
        // arm's setup rotation is 10, so 55 shows that the wave was applied.
        animator.Advance(0.25f);
        animator.ApplyPose();
        Assert.Equal(55f, animator.Skeleton.FindBone("arm")!.Rotation, 1e-3f);
    }

    [Fact]
    public void A_template_copy_gets_a_skeleton_and_state_of_its_own()
    {
        Host.Start();
        var original = NewAnimator(a => a.StartAnimation = "wave");
        Host.Step(12);

        var copy = EngineObject.Instantiate(original.SceneObject).GetComponent<SkeletonAnimator>()!;

        Assert.Same(data, copy.Data);
        Assert.NotSame(original.Skeleton, copy.Skeleton);
        Assert.NotSame(original.State, copy.State);
        // The original is 12 frames in (0.2) when the copy starts at 0. Six frames later they read
        // 0.1 and 0.3, so the tracks run independently while the data stays shared.
        Assert.Equal(0f, copy.State.GetCurrent(0)!.TrackTime);
        Host.Step(6);
        Assert.Equal(0.1f, copy.State.GetCurrent(0)!.TrackTime, 1e-3f);
        Assert.Equal(0.3f, original.State.GetCurrent(0)!.TrackTime, 1e-3f);
    }

    [Fact]
    public void Without_data_the_component_logs_once_and_refuses_skeleton_access()
    {
        Host.Start();
        var animator = new SceneObject("empty").AddComponent<SkeletonAnimator>();
        Host.Step(3);

        // Three frames pass but one message is expected, so the missing data must not be reported
        // again per frame.
        Assert.Single(Problems, p => p.Message.Contains("no skeleton data"));
        Assert.False(animator.IsValid);
        var refused = Assert.Throws<InvalidOperationException>(() => animator.Skeleton);
        Assert.Contains("SkeletonAnimator.Initialize", refused.Message);
    }

    [Fact]
    public void Unknown_initial_skin_or_start_animation_is_logged_and_the_rest_works()
    {
        Host.Start();
        var animator = NewAnimator(a =>
        {
            a.InitialSkinName = "hat/green";
            a.StartAnimation = "fly";
        });

        // A bad skin name falls back to the plain hat, and a bad animation name leaves track 0
        // empty.
        Assert.Equal("hat", HatRegion(animator));
        Assert.Null(animator.State.GetCurrent(0));
        Assert.Contains(Problems, p => p.Message.Contains("hat/green"));
        Assert.Contains(Problems, p => p.Message.Contains("fly"));
    }

    [Fact]
    public void The_mesh_is_reused_and_follows_the_pose()
    {
        Host.Start();
        var animator = NewAnimator(a => a.StartAnimation = "jump");
        var first = animator.BuildMesh();
        // The height is copied out now because the second build refills the same mesh object, so
        // comparing the two results later would compare a mesh with itself.
        var before = first.Vertices[0].Position.Y;

        Host.Step(15);
        var second = animator.BuildMesh();

        Assert.Same(first, second);
        Assert.True(second.Vertices[0].Position.Y > before + 10f);
    }

    private SkeletonAnimator NewAnimator(Action<SkeletonAnimator>? setup = null)
    {
        var obj = new SceneObject("skeleton");
        // AddComponent on an active object would wake the animator before it has data, and the
        // values given by setup would come too late for its start.
        obj.SetActive(false);
        var animator = obj.AddComponent<SkeletonAnimator>();
        animator.Data = data;
        setup?.Invoke(animator);
        obj.SetActive(true);
        return animator;
    }

    private static string HatRegion(SkeletonAnimator animator) => animator.Skeleton.FindSlot("hat")!.Attachment!.RegionName;

    private sealed class LeanOnFirstUpdate : Component
    {
        public SkeletonAnimator? Animator;

        protected internal override void OnUpdate()
        {
            // Sets the animation on an empty track alone, since setting it again would restart its
            // time.
            if (Animator!.State.GetCurrent(0) is null)
                Animator.State.SetAnimation(0, "lean", true);
        }
    }
}
