/*
 * Plays fixture animations through AnimationState and checks the resulting pose, track entries and
 * events. Tests usually take a skeleton and state from SkeletonFixture.Create, put animations on
 * numbered tracks, call Step with a number of seconds, then read bones, slots or the TrackEntry.
 * Steps add up, so each check depends on the total time played so far. Higher tracks are laid over
 * lower ones, and a replaced entry stays reachable through MixingFrom until its crossfade is over.
 * The expected numbers come from the fixture's keys: wave lasts one second and swings the arm from
 * 10 to 100 and back, lean turns the body to 20, and still leaves it at 0.
 */
using Engine.Core;
using Engine.Skeletons;
using Engine.Tests.Support;

namespace Engine.Tests.Skeletons;

public class AnimationStateTests : EngineTest
{
    private const float Tolerance = 1e-3f;
    /// <summary>
    /// A state accepts only skeletons built on the same data instance, so both are created from
    /// this one.
    /// </summary>
    private readonly SkeletonData data = SkeletonFixture.Data();

    /// <summary>
    /// Rotation climbs from 10 to 100 by 0.5 s and returns by 1 s, so 0.25 s gives 55. The arm's x
    /// gains 10 and its y loses 5 over the second, giving 7.5 and 18.75 at a quarter. Scale is
    /// still 1 at 0.25 s and fully changed at 0.5 s. The last row lies past the end and must repeat
    /// the final frame.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> WaveKeys => new()
    {
        // seconds played, arm rotation, arm x, arm y, body scale x, body scale y
        { 0f, 10f, 5f, 20f, 1f, 1f },
        { 0.25f, 55f, 7.5f, 18.75f, 1f, 1f },
        { 0.5f, 100f, 10f, 17.5f, 2f, 0.5f },
        { 1f, 10f, 15f, 15f, 2f, 0.5f },
        { 1.5f, 10f, 15f, 15f, 2f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(WaveKeys))]
    public void Bone_timelines_reach_their_keyed_values(float seconds, float rotation, float x, float y, float scaleX, float scaleY)
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        // Not looping matters for the 1 s and 1.5 s rows: a looping entry would wrap and show
        // earlier frames instead of holding the last.
        state.SetAnimation(0, "wave", false);
        state.Step(skeleton, seconds);

        var arm = skeleton.FindBone("arm")!;
        var body = skeleton.FindBone("body")!;
        Assert.Equal(rotation, arm.Rotation, Tolerance);
        Assert.Equal(x, arm.X, Tolerance);
        Assert.Equal(y, arm.Y, Tolerance);
        Assert.Equal(scaleX, body.ScaleX, Tolerance);
        Assert.Equal(scaleY, body.ScaleY, Tolerance);
    }

    [Fact]
    public void A_bezier_key_eases_in_and_out()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "jump", false);
        var body = skeleton.FindBone("body")!;

        state.Step(skeleton, 0.125f);
        var early = body.Y - 10f;
        // This step continues from the first, so the pose read after it is the one at 0.25 s.
        state.Step(skeleton, 0.125f);
        var middle = body.Y - 10f;

        // Linear would give 7.5 a quarter of the way; the symmetric ease lags there and meets it half way.
        Assert.InRange(early, 0.5f, 7f);
        Assert.Equal(15f, middle, Tolerance);
    }

    /// <summary>
    /// A curve's x is time and its y is progress, so Evaluate has to solve x for t before it can
    /// give y. The two control points mirror each other about the centre, which puts the value at
    /// 0.5 on exactly 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.1824f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void Bezier_curve_values(float t, float expected)
    {
        // (0.25, 0, 0.75, 1) at t = 0.25 solves x(s) = 0.25 at s ≈ 0.2725, so y ≈ 0.1824.
        var curve = Engine.Skeletons.Curve.Bezier(0.25f, 0f, 0.75f, 1f);
        Assert.Equal(expected, curve.Evaluate(t), 2e-3f);
    }

    [Fact]
    public void Looping_entries_wrap_and_a_finished_entry_holds_its_last_frame()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        var looping = state.SetAnimation(0, "wave", true);
        // 1.25 s on a one second loop wraps to 0.25 s, where the arm is at 55.
        state.Step(skeleton, 1.25f);
        Assert.Equal(0.25f, looping.AnimationTime, Tolerance);
        Assert.Equal(55f, skeleton.FindBone("arm")!.Rotation, Tolerance);

        var once = state.SetAnimation(0, "wave", false);
        state.Step(skeleton, 3f);
        Assert.Equal(1f, once.AnimationTime, Tolerance);
        Assert.Same(once, state.GetCurrent(0));
        // Running out of frames does not end an entry. It stays current and holds its pose until
        // something replaces or clears it.
        Assert.False(once.IsEnded);
    }

    [Fact]
    public void An_empty_animation_with_a_mix_fades_a_track_out_and_clears_it()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "still", true);
        var lean = state.SetAnimation(1, "lean", true);
        var body = skeleton.FindBone("body")!;
        state.Step(skeleton, 0.1f);
        Assert.Equal(20f, body.Rotation, Tolerance);

        var empty = state.SetEmptyAnimation(1, 0.5f);
        // Half of the 0.5 s fade has passed, so lean keeps half its weight: 20 x (1 - 0.25 / 0.5)
        // = 10 over the 0 from track 0.
        state.Step(skeleton, 0.25f);
        Assert.Equal(10f, body.Rotation, Tolerance);
        Assert.Same(empty, state.GetCurrent(1));

        // The fade reaches 0.55 s of 0.5 s. The empty entry then removes itself together with
        // lean, and track 0 is left alone.
        state.Step(skeleton, 0.3f);
        Assert.Null(state.GetCurrent(1));
        Assert.True(lean.IsEnded);
        Assert.True(empty.IsEnded);
        Assert.Equal(0f, body.Rotation, Tolerance);
        Assert.Equal("still", state.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// With a delay of 0 the empty entry waits for lean to finish. At 0.45 s lean is still current,
    /// at 0.6 s the fade has begun, and at 0.8 s the 0.2 s fade is over and the track is free.
    /// </summary>
    [Fact]
    public void A_queued_empty_animation_clears_the_track_after_the_entry_ends()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(1, "lean", false);
        state.AddEmptyAnimation(1, 0.2f, 0f);

        state.Step(skeleton, 0.45f);
        Assert.Equal("lean", state.GetCurrent(1)!.Animation.Name);
        state.Step(skeleton, 0.15f);
        Assert.True(state.GetCurrent(1)!.IsEmpty);
        state.Step(skeleton, 0.2f);
        Assert.Null(state.GetCurrent(1));
    }

    /// <summary>
    /// An empty entry has no frames to play, so its completion follows the fade: not yet at 0.2 s
    /// of 0.3 s, done at 0.4 s. The lean entry being faded out raises no Complete in this time, so
    /// only one name is recorded.
    /// </summary>
    [Fact]
    public void An_empty_entry_completes_when_its_fade_has_emptied_the_track()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        var completed = new List<string>();
        state.Complete += e => completed.Add(e.Animation.Name);
        state.SetAnimation(1, "lean", true);
        state.Step(skeleton, 0.1f);
        var empty = state.SetEmptyAnimation(1, 0.3f);

        state.Step(skeleton, 0.2f);
        Assert.False(empty.IsComplete);
        state.Step(skeleton, 0.2f);
        Assert.True(empty.IsComplete);
        Assert.Equal([Engine.Skeletons.Animation.Empty.Name], completed);
    }

    [Fact]
    public void Setting_an_animation_crossfades_over_the_mix_set_on_the_new_entry()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "lean", true);
        state.Step(skeleton, 0.1f);

        var still = state.SetAnimation(0, "still", true);
        // The mix length can still be changed after SetAnimation, as long as it happens before the
        // next Step. At 0.2 s of 0.4 s the body is half way from 20 to 0.
        still.MixDuration = 0.4f;
        state.Step(skeleton, 0.2f);
        Assert.Equal(10f, skeleton.FindBone("body")!.Rotation, Tolerance);
        Assert.Equal("lean", still.MixingFrom!.Animation.Name);

        state.Step(skeleton, 0.25f);
        Assert.Null(still.MixingFrom);
        Assert.Equal(0f, skeleton.FindBone("body")!.Rotation, Tolerance);
    }

    [Fact]
    public void Per_pair_and_default_mix_durations_are_given_to_new_entries()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "wave", false);
        state.Step(skeleton, 0.1f);
        // The pair from wave to jump has its own 0.2 s mix. The way back from jump to wave has
        // none and falls to the default of 0, so pairs have a direction.
        Assert.Equal(0.2f, state.SetAnimation(0, "jump", false).MixDuration);
        state.Step(skeleton, 0.1f);
        Assert.Equal(0f, state.SetAnimation(0, "wave", false).MixDuration);

        // The new default reaches entries set from now on whose pair has no duration of its own,
        // such as wave to lean.
        state.Mixes.DefaultMix = 0.3f;
        state.Step(skeleton, 0.1f);
        Assert.Equal(0.3f, state.SetAnimation(0, "lean", false).MixDuration);
    }

    [Fact]
    public void A_queued_animation_starts_when_the_previous_one_ends_and_keeps_the_overshoot()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        var wave = state.SetAnimation(0, "wave", false);
        var jump = state.AddAnimation(0, "jump", false, 0f);

        state.Step(skeleton, 0.9f);
        Assert.Same(wave, state.GetCurrent(0));
        // The total is 1.1 s and wave lasts 1 s, so jump starts with the 0.1 s left over. Losing
        // that remainder would make queued animations drift with the frame length. The 0.2 s mix
        // does not pull the start forward.
        state.Step(skeleton, 0.2f);
        Assert.Same(jump, state.GetCurrent(0));
        Assert.Equal(0.1f, jump.TrackTime, Tolerance);
        Assert.Same(wave, jump.MixingFrom);

        // Jump has now played 0.3 s, longer than its 0.2 s mix, so wave is let go and ends.
        state.Step(skeleton, 0.2f);
        Assert.Null(jump.MixingFrom);
        Assert.True(wave.IsEnded);
    }

    /// <summary>
    /// A positive delay is compared with the previous entry's running track time, not with its
    /// position inside the loop. The looping animation is shorter than 1.2 s, so its wrapped time
    /// would never reach that delay; the last row shows that the queued entry still starts.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.25f, false)]
    [InlineData(0.3f, 0.35f, true)]
    [InlineData(1.2f, 1.1f, false)]
    [InlineData(1.2f, 1.25f, true)]
    public void A_delay_counts_on_the_previous_entry_track_time_even_when_it_loops(float delay, float played, bool started)
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "still", true);
        var next = state.AddAnimation(0, "wave", false, delay);

        state.Step(skeleton, played);
        Assert.Equal(started, ReferenceEquals(next, state.GetCurrent(0)));
    }

    [Fact]
    public void On_an_empty_track_a_queued_animation_waits_out_its_delay()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        var entry = state.AddAnimation(1, "lean", true, 0.5f);

        state.Step(skeleton, 0.4f);
        // While the delay runs the track counts as empty. After 0.6 s the entry is current and has
        // the 0.1 s beyond its 0.5 s delay on its clock.
        Assert.Null(state.GetCurrent(1));
        state.Step(skeleton, 0.2f);
        Assert.Same(entry, state.GetCurrent(1));
        Assert.Equal(0.1f, entry.TrackTime, Tolerance);
    }

    [Fact]
    public void Setting_an_animation_drops_the_queue()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "still", false);
        var queued = state.AddAnimation(0, "wave", false, 0f);
        state.SetAnimation(0, "jump", false);

        state.Step(skeleton, 2f);
        // A queued entry that is dropped counts as ended even though it never played.
        Assert.True(queued.IsEnded);
        Assert.Equal("jump", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_layered_track_blends_by_its_alpha()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "still", true);
        // At 0.5 s wave has the arm at 100 while the pose below has it at 10, so half weight gives
        // 10 + 90 x 0.5 = 55.
        state.SetAnimation(1, "wave", true).Alpha = 0.5f;
        state.Step(skeleton, 0.5f);

        Assert.Equal(55f, skeleton.FindBone("arm")!.Rotation, Tolerance);
    }

    /// <summary>
    /// Track time is the step times both scales: 0.25 x 1 x 2 = 0.5 and 0.25 x 0.5 x 1 = 0.125. A
    /// zero in either one freezes the entry.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(0.5f, 1f, 0.125f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void Entry_and_state_time_scales_multiply(float stateScale, float entryScale, float expectedTrackTime)
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.TimeScale = stateScale;
        var entry = state.SetAnimation(0, "wave", true);
        entry.TimeScale = entryScale;
        state.Step(skeleton, 0.25f);

        Assert.Equal(expectedTrackTime, entry.TrackTime, Tolerance);
    }

    [Fact]
    public void Start_offset_moves_playback_into_the_animation()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        var entry = state.SetAnimation(0, "wave", false);
        entry.StartOffset = 0.5f;
        state.Step(skeleton, 0.25f);

        // The offset is added to the time played: 0.5 + 0.25 = 0.75. The arm passes 55 on the way
        // up and again on the way down, so the angle alone would not tell 0.25 s from 0.75 s.
        Assert.Equal(0.75f, entry.AnimationTime, Tolerance);
        Assert.Equal(55f, skeleton.FindBone("arm")!.Rotation, Tolerance);
    }

    [Fact]
    public void An_event_key_fires_once_per_loop()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        var fired = new List<string>();
        var entry = state.SetAnimation(0, "wave", true);
        entry.Event += (_, e) => fired.Add(e.Name + ":" + e.Int + ":" + e.String);
        var completions = 0;
        entry.Complete += _ => completions++;

        // 150 frames of 1/60 s make 2.5 s, that is two completed loops and half of a third. The
        // third round has reached its "step" key but not "wave", which comes later than half way.
        for (var i = 0; i < 150; i++)
            state.Step(skeleton, 1f / 60f);

        Assert.Equal(["step:1:", "wave:7:hello", "step:1:", "wave:7:hello", "step:1:"], fired);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Event_keys_at_the_loop_ends_fire_once_each_cycle()
    {
        var minimal = SkeletonFixture.Minimal(
            """[ { "name": "ticks", "duration": 1, "events": [ { "time": 0, "name": "tick" }, { "time": 1, "name": "tock" } ] } ]""",
            """[ { "name": "tick" }, { "name": "tock" } ]""");
        var (skeleton, state) = SkeletonFixture.Create(minimal);
        var fired = new List<string>();
        state.Event += (_, e) => fired.Add(e.Name);
        state.SetAnimation(0, "ticks", true);

        for (var i = 0; i < 50; i++)
            state.Step(skeleton, 0.05f);

        // 50 steps of 0.05 s also make 2.5 s. The key at time 0 fires on the very first step, and
        // at each wrap the key at the end fires before the key at the start of the next round.
        // Neither may be lost or doubled, although both fall on the same moment.
        Assert.Equal(["tick", "tock", "tick", "tock", "tick"], fired);
    }

    [Fact]
    public void Jumping_the_track_time_skips_the_events_in_between()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        var fired = new List<string>();
        state.Event += (_, e) => fired.Add(e.Name);
        var entry = state.SetAnimation(0, "wave", true);
        // Assigning TrackTime moves the clock without playing what lies between, so the "step" key
        // near the start stays silent.
        entry.TrackTime = 0.5f;

        state.Step(skeleton, 0.1f);
        Assert.Empty(fired);
        // From 0.5 s the arm falls 90 degrees in half a second, so 0.1 s later it has covered a
        // fifth of the way and stands at 82.
        Assert.Equal(100f - 0.2f * 90f, skeleton.FindBone("arm")!.Rotation, Tolerance);
        state.Step(skeleton, 0.2f);
        Assert.Equal(["wave"], fired);
    }

    [Fact]
    public void Completion_fires_once_for_an_entry_that_does_not_loop()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        var completed = new List<TrackEntry>();
        state.Complete += completed.Add;
        var entry = state.SetAnimation(0, "still", false);

        state.Step(skeleton, 0.3f);
        Assert.False(entry.IsComplete);
        state.Step(skeleton, 0.3f);
        // The extra second after the end must not raise Complete again.
        state.Step(skeleton, 1f);
        Assert.Equal([entry], completed);
        Assert.True(entry.IsComplete);
    }

    [Fact]
    public void Callbacks_may_change_the_tracks_and_a_failing_one_is_logged()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        var entry = state.SetAnimation(1, "still", false);
        entry.Complete += _ => throw new InvalidOperationException("boom");
        state.Complete += e =>
        {
            // Without this check the empty entry's own completion would start another empty entry,
            // and the track would never become free.
            if (!e.IsEmpty)
                state.SetEmptyAnimation(e.TrackIndex, 0.5f);
        };

        state.Step(skeleton, 0.6f);
        // The exception from the entry's handler is logged and does not escape Step. The handler
        // on the state still runs, which is why an empty entry is current afterwards.
        Assert.Single(Problems, p => p.Message.Contains("boom"));
        Assert.True(state.GetCurrent(1)!.IsEmpty);
        Assert.Same(entry, state.GetCurrent(1)!.MixingFrom);

        state.Step(skeleton, 0.6f);
        Assert.Null(state.GetCurrent(1));
    }

    [Fact]
    public void Attachment_colour_and_draw_order_timelines_switch_and_blend()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "blink", true);
        var hat = skeleton.FindSlot("hat")!;
        var body = skeleton.FindSlot("body")!;

        state.Step(skeleton, 0.1f);
        Assert.Equal("hat", hat.Attachment!.Name);
        Assert.Equal(["hat", "arm", "body"], skeleton.DrawOrder.Select(s => s.Data.Name));

        state.Step(skeleton, 0.15f);
        Assert.Null(hat.Attachment);
        // The colour is read half way through its blend: green and blue stand at 0.5, and alpha is
        // the mean of 1 and 128/255, about 0.751.
        Assert.Equal(Round(new Color(1f, 0.5f, 0.5f, (1f + 128f / 255f) / 2f)), Round(body.Color));

        state.Step(skeleton, 0.1f);
        Assert.Equal(["body", "arm", "hat"], skeleton.DrawOrder.Select(s => s.Data.Name));

        // The default skin has no "hat_tall", so the slot stays empty until a skin that has it is worn.
        state.Step(skeleton, 0.1f);
        Assert.Null(hat.Attachment);
        // The attachment is looked up by name in the current skin, so the same key finds a picture
        // on the next step once a skin that has it is worn.
        skeleton.SetSkin("hat/blue");
        state.Step(skeleton, 0.01f);
        Assert.Equal("hat_tall", hat.Attachment!.Name);
    }

    /// <summary>
    /// Attachment and draw order are switched rather than blended, so no fade brings them back. The
    /// state has to restore them, along with the slot colour, once blink is gone.
    /// </summary>
    [Fact]
    public void What_an_animation_switched_goes_back_to_the_setup_pose_when_it_leaves()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "blink", true);
        state.Step(skeleton, 0.25f);
        Assert.Null(skeleton.FindSlot("hat")!.Attachment);
        Assert.Equal("hat", skeleton.DrawOrder[0].Data.Name);

        state.SetAnimation(0, "still", true);
        state.Step(skeleton, 0.01f);
        state.Step(skeleton, 0.01f);
        Assert.Equal("hat", skeleton.FindSlot("hat")!.Attachment!.Name);
        Assert.Equal(["body", "arm", "hat"], skeleton.DrawOrder.Select(s => s.Data.Name));
        Assert.Equal(Color.White, skeleton.FindSlot("body")!.Color);
    }

    [Fact]
    public void Unknown_names_and_negative_tracks_are_refused()
    {
        var (_, state) = SkeletonFixture.Create(data);
        var unknown = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "fly", true));
        Assert.Contains("AnimationState.SetAnimation", unknown.Message);
        Assert.Contains("fly", unknown.Message);
        Assert.Throws<ArgumentException>(() => state.AddAnimation(0, "fly", true, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => state.SetAnimation(-1, "wave", true));
        // Asking for a track that was never used gives null, unlike setting a negative track,
        // which throws.
        Assert.Null(state.GetCurrent(5));
    }

    [Fact]
    public void A_state_poses_only_skeletons_of_its_own_data()
    {
        var state = new AnimationState(data);
        // This data has the same content but is another instance, so the refusal rests on
        // identity, not on matching bones.
        var other = new Skeleton(SkeletonFixture.Data());
        var refused = Assert.Throws<ArgumentException>(() => state.Apply(other));
        Assert.Contains("AnimationState.Apply", refused.Message);
    }

    /// <summary>
    /// ClearTrack drops the entry without a fade. No other track is playing, so the pose below is
    /// the setup pose with the body at 0.
    /// </summary>
    [Fact]
    public void Clearing_a_track_returns_its_bones_to_the_pose_below()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        var entry = state.SetAnimation(1, "lean", true);
        state.Step(skeleton, 0.1f);
        state.ClearTrack(1);
        state.Step(skeleton, 0.1f);

        Assert.Null(state.GetCurrent(1));
        Assert.True(entry.IsEnded);
        Assert.Equal(0f, skeleton.FindBone("body")!.Rotation, Tolerance);
    }

    /// <summary>
    /// Colours are compared without a tolerance, so both sides are rounded to three decimals to
    /// absorb float error from blending.
    /// </summary>
    private static Color Round(Color c) => new(Round(c.R), Round(c.G), Round(c.B), Round(c.A));

    private static float Round(float value) => MathF.Round(value, 3);
}
