/*
 * Pins down the life of a playing sound: how it ends, fades, pauses, loops, borrows a source and
 * waits in a queue. The tests register a clip by name and length, start it through
 * AudioControllerBase.Play, and read the returned handle, the pooled streams in Fx.elements or the
 * log. Time advances by stepping Host, 64 frames to the second, so a 0.25 s clip ends on its 16th
 * frame. Several checks sit one frame before and then on such a boundary, so clip lengths and step
 * counts have to be changed together.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Time;
using Vorn;
using Vorn.Audio;

namespace Services.Tests.Audio;

public class StreamTests : AudioLibraryTest
{
    [Fact]
    public void A_clip_that_ends_by_itself_rewinds_its_source_and_runs_the_stop_handlers_before_the_completion_actions()
    {
        Sound("a", 0.25f);
        var order = new List<string>();
        var sound = AudioControllerBase.Play("a").OnStop(() => order.Add("stop")).OnComplete(() => order.Add("complete")).Start();
        // Fetched while the sound still plays, because the checks after the end look at the source
        // itself: rewound and with its clip taken away.
        var source = SourceOf(sound);

        Host.Step(15);
        Assert.True(sound.IsPlaying);
        Assert.Empty(order);

        Host.Step();
        Assert.Equal(["stop", "complete"], order);
        Assert.Equal(0, source.TimeSamples);
        Assert.Null(source.Clip);
        Assert.False(sound.IsPlaying);
        Assert.Single(Fx.elements);
        Assert.False(Fx.elements[0].playing);
    }

    /// <summary>
    /// Half a second of the clip is left, so the 2 s fade is squeezed into 0.5 s. After 0.25 s the
    /// stream's own volume is at half, which is the 0.5 in the product checked below.
    /// </summary>
    [Fact]
    public void A_long_fade_out_on_a_clip_that_does_not_loop_lasts_only_the_time_the_clip_has_left()
    {
        Sound("a", 1f);
        var sound = AudioControllerBase.Play("a").Start();
        var source = SourceOf(sound);
        Host.StepSeconds(0.5f);

        sound.Stop(2f);
        Host.StepSeconds(0.25f);
        Assert.True(sound.IsPlaying);
        Assert.Equal(0.5f * 0.8f, source.Volume, 4);

        Host.StepSeconds(0.25f - Frame);
        Assert.True(sound.IsPlaying);
        Host.Step();
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_fade_out_of_a_looping_clip_takes_its_whole_duration()
    {
        Sound("a", 0.25f);
        var sound = AudioControllerBase.Play("a").Loop(true).Start();

        sound.Stop(1f);
        Host.StepSeconds(1f - Frame);
        Assert.True(sound.IsPlaying);
        Host.Step();
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void Stopping_a_stream_during_its_fade_ends_the_fade_too()
    {
        Sound("a", 5f);
        var calls = 0;
        var first = AudioControllerBase.Play("a").Start();
        first.FadeVolume(0f, 1f, () => calls++);
        Host.Step(8);

        first.Stop();
        // This play reuses the same pooled stream, as the single element shows. A fade left
        // running would pull the new sound to silence within the next 2 s and count a call.
        var second = AudioControllerBase.Play("a").Start();
        Host.StepSeconds(2f);

        Assert.Single(Fx.elements);
        Assert.Equal(1f, second.Volume());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_new_fade_on_the_same_stream_replaces_the_running_one()
    {
        Sound("a", 5f);
        var calls = new List<string>();
        var sound = AudioControllerBase.Play("a").Start();
        sound.FadeVolume(0f, 1f, () => calls.Add("down"));
        Host.Step(32);
        Assert.Equal(0.5f, sound.Volume(), 4);

        // Starts from 0.5 and needs 32 frames, so the 31st is still below 1. The replaced fade's
        // callback is dropped, not run early.
        sound.FadeVolume(1f, 0.5f, () => calls.Add("up"));
        Host.Step(31);
        Assert.True(sound.Volume() < 1f);
        Host.Step();

        Assert.Equal(1f, sound.Volume());
        Assert.Equal(["up"], calls);
    }

    [Fact]
    public void A_fade_to_the_volume_the_stream_already_has_calls_back_at_once()
    {
        Sound("a", 5f);
        var calls = 0;
        var sound = AudioControllerBase.Play("a").Volume(0.5f).Start();

        // No frame is stepped afterwards, so the callback has to run inside this very call.
        sound.FadeVolume(0.5f, 1f, () => calls++);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_paused_clip_keeps_its_end_watch_waiting_and_completes_normally_after_resuming()
    {
        Sound("a", 0.25f);
        var completed = 0;
        var sound = AudioControllerBase.Play("a").OnComplete(() => completed++).Start();
        Host.Step(4);

        sound.Pause(true);
        // Twelve times the clip's length passes. Only 4 of its 16 frames were played before the
        // pause, so 12 more are needed after it.
        Host.StepSeconds(3f);
        Assert.True(sound.IsPlaying);
        Assert.True(sound.IsPaused);
        Assert.Equal(0, completed);

        sound.Pause(false);
        Host.Step(11);
        Assert.Equal(0, completed);
        Host.Step();
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// A finished source is also rewound to position 0, so position alone cannot tell a clip that
    /// has not moved from one that has ended. The 30 frames exceed the clip's 16.
    /// </summary>
    [Fact]
    public void A_clip_paused_before_it_has_moved_does_not_count_as_ended()
    {
        Sound("a", 0.25f);
        var completed = 0;
        var sound = AudioControllerBase.Play("a").OnComplete(() => completed++).Start();

        sound.Pause(true);
        Host.Step(30);

        Assert.True(sound.IsPlaying);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Pausing_a_stream_that_does_not_play_is_logged_and_ignored()
    {
        Sound("a", 0.25f);
        AudioControllerBase.Play("a").Start().Stop();

        Fx.elements[0].Pause(true);

        Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.Contains("Pause is called on non-playing AudioStream"));
        Assert.False(Fx.elements[0].paused);
    }

    [Fact]
    public void A_source_at_pitch_zero_holds_its_position_and_reports_finite_times()
    {
        Sound("a", 1f);
        var sound = AudioControllerBase.Play("a").Pitch(0f).Start();

        // Twice the clip's length, yet nothing moves. Dividing by the pitch would give infinity
        // here, so the plain clip length is expected instead.
        Host.StepSeconds(2f);

        Assert.True(sound.IsPlaying);
        Assert.Equal(0f, sound.Time());
        Assert.Equal(1f, sound.TimeLeft);
        Assert.Equal(1f, sound.Length);
    }

    /// <summary>
    /// Times are in real seconds, that is clip time divided by pitch. Each case steps until 0.25 s
    /// of the clip is used up; at pitch 2 that takes 0.125 s and leaves 0.75 / 2 = 0.375 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.75f)]
    [InlineData(2f, 0.375f)]
    [InlineData(0.5f, 1.5f)]
    public void The_time_left_of_a_clip_is_what_remains_of_it_at_its_pitch(float pitch, float expected)
    {
        Sound("a", 1f);
        var sound = AudioControllerBase.Play("a").Pitch(pitch).Start();

        Host.StepSeconds(0.25f / pitch);

        Assert.Equal(expected, sound.TimeLeft, 4);
        Assert.Equal(1f / pitch, sound.Length, 4);
    }

    [Fact]
    public void A_start_time_past_the_clips_length_wraps_round()
    {
        Sound("a", 1f);

        var sound = AudioControllerBase.Play("a").StartTime(2.5f).Start();

        Assert.Equal(0.5f, sound.Time(), 4);
        Host.StepSeconds(0.5f);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_started_single_clip_switches_between_looping_and_once_but_refuses_a_count()
    {
        Sound("a", 0.25f);
        var completed = 0;
        var sound = AudioControllerBase.Play("a").OnComplete(() => completed++).Start();

        sound.Loop(true);
        Host.StepSeconds(1f);
        Assert.True(sound.IsPlaying);
        Assert.True(sound.Loop());
        Assert.Equal(-1, sound.Loops());

        sound.Loops(3);
        Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.Contains("Set repetitions not supported for started single play."));

        // Four full rounds have passed, so the clip is back at its start and a switch to one play
        // leaves exactly 0.25 s.
        sound.Loops(1);
        Host.StepSeconds(0.25f);
        Assert.False(sound.IsPlaying);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_sound_without_its_end_watched_goes_on_until_the_caller_stops_it()
    {
        Sound("a", 0.25f);
        var completed = 0;
        // Nothing ends this sound by itself: after four clip lengths the handle still reports
        // playing, and the caller has to call Stop.
        var sound = AudioControllerBase.Play("a").DisableManagedStopCall().OnComplete(() => completed++).Start();

        Host.StepSeconds(1f);

        Assert.True(sound.IsPlaying);
        Assert.Equal(0, completed);
        sound.Stop();
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_lent_source_belongs_to_the_group_only_while_it_plays()
    {
        Sound("a", 0.25f);
        var lent = new SceneObject("speaker").AddComponent<AudioSource>();

        var sound = AudioControllerBase.Play("a").Start(lent);

        Assert.True(sound.IsPlaying);
        // The handle does not hand out a source it was lent; the stream wrapping it is found in
        // the group by reference and leaves when the clip ends.
        Assert.False(sound.TryGetSource(out _));
        Assert.Contains(Fx.elements, s => ReferenceEquals(s.src, lent));
        Host.StepSeconds(0.5f);
        Assert.False(sound.IsPlaying);
        Assert.DoesNotContain(Fx.elements, s => ReferenceEquals(s.src, lent));
    }

    [Fact]
    public void A_lent_source_that_is_gone_plays_nothing_and_leaves_no_stream_behind()
    {
        Sound("a", 0.25f);
        var lent = new SceneObject("speaker").AddComponent<AudioSource>();
        // The variable still holds a reference, only the engine object behind it is destroyed, yet
        // it is refused like a null one, with the shared empty handle as the answer.
        EngineObject.DestroyNow(lent);

        var sound = AudioControllerBase.Play("a").Start(lent);

        Assert.Same(PlayingSound.Empty, sound);
        Assert.Empty(Fx.elements);
        Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.Contains("Play is called on null AudioSource"));
    }

    [Fact]
    public void The_listener_pause_holds_sounds_except_those_that_ignore_it()
    {
        Sound("a", 0.25f);
        var held = AudioControllerBase.Play("a").Start();
        var free = AudioControllerBase.Play("a").IgnorePause(true).Start();

        // Both sounds are still at their first frame, so after the pause is lifted the held one
        // needs its whole 0.25 s.
        AudioControllerBase.Pause(true);
        Host.StepSeconds(0.5f);

        Assert.True(AudioControllerBase.IsPaused());
        Assert.True(held.IsPlaying);
        Assert.False(free.IsPlaying);
        AudioControllerBase.Pause(false);
        Host.StepSeconds(0.25f);
        Assert.False(held.IsPlaying);
    }

    [Fact]
    public void The_clip_log_prints_plays_and_stops_only_with_the_audio_debug_switch()
    {
        Sound("a", 0.25f);
        AudioControllerBase.Play("a").Start().Stop();
        Assert.DoesNotContain(Logged, e => e.Message.StartsWith("Audio: "));

        VornSettings.settings.audio_controller_debug = true;
        AudioControllerBase.Play("a").Start().Stop();

        Assert.Contains(Logged, e => e.Message == "Audio: [FX] AudioSources [a] Play");
        Assert.Contains(Logged, e => e.Message == "Audio: [FX] AudioSources [a] Stopped");
    }

    [Fact]
    public void A_failing_completion_action_is_logged()
    {
        Sound("a", 0.25f);
        // The exception comes up inside a frame step and must not escape it, or the test itself
        // would fail at StepSeconds.
        AudioControllerBase.Play("a").OnComplete(() => throw new InvalidOperationException("broken")).Start();

        Host.StepSeconds(0.25f);

        Assert.Contains(Logged, e => e.Type == LogType.Exception && e.Message.Contains("Audio On Complete InvalidOperationException - broken"));
    }

    [Fact]
    public void In_a_development_build_a_completion_action_on_an_endless_sound_is_warned_about()
    {
        AppInfo.IsDevelopmentBuild = true;
        Sound("a", 0.25f);

        AudioControllerBase.Play("a", "a").Loop(true).OnComplete(() => { }).Start();

        Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.Contains(AudioStream.wrongOnCompleteSubscribe));
    }

    [Fact]
    public void In_a_development_build_a_pool_grown_past_fifteen_streams_is_reported_with_what_plays()
    {
        AppInfo.IsDevelopmentBuild = true;
        Sound("a", 1f);
        // No frame is stepped, so none of the clips ends and every play has to add a stream.
        // Fifteen are still accepted; the sixteenth triggers the report.
        for (var i = 0; i < 15; i++)
            AudioControllerBase.Play("a").Start();
        Assert.DoesNotContain(Logged, e => e.Message.Contains("Too many"));

        AudioControllerBase.Play("a").Start();

        var report = Assert.Single(Logged, e => e.Type == LogType.Error && e.Message.Contains("Too many [16] sound streams are created for FX group."));
        Assert.Contains("List active streams now:\n0. a\n", report.Message);
    }

    [Fact]
    public void In_a_shipped_build_a_large_pool_is_not_reported()
    {
        AppInfo.IsDevelopmentBuild = false;
        Sound("a", 1f);
        for (var i = 0; i < 20; i++)
            AudioControllerBase.Play("a").Start();

        Assert.Equal(20, Fx.elements.Count);
        Assert.DoesNotContain(Logged, e => e.Message.Contains("Too many"));
    }

    [Fact]
    public void A_game_time_pause_in_a_queue_waits_for_game_time_and_one_that_ignores_the_pause_for_real_time()
    {
        Sound("a", 0.25f);
        // With game time standing still, the 0.5 s pause at the head of the first queue cannot
        // elapse, while the second counts real time. The extra frame leaves room for the queue to
        // move on from pause to clip.
        GameTime.Scale = 0f;

        var held = AudioControllerBase.Play("||0.5", "a").Start();
        var free = AudioControllerBase.Play("||0.5", "a").IgnorePause(true).Start();
        Host.StepSeconds(0.5f + Frame);

        Assert.Null(held.Clip);
        Assert.Equal("a", free.Clip?.Name);
    }
}
