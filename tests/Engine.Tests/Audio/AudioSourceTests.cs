/*
 * Checks the playback rules of AudioSource: time, looping, pausing, volume, enabling and copying.
 * Each test builds sources through the AudioTest helpers, moves the world on with Host.Step, then
 * compares the source with the voice handed to the recording output. A frame lasts 1/64 s and
 * clips run at 8000 Hz, so one frame is exactly 125 samples at pitch 1 and times can be compared
 * without a tolerance. Source properties may change at once, but the voice is looked at after a
 * step.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioSourceTests : AudioTest
{
    [Fact]
    public void A_looping_source_wraps_its_time_and_goes_on()
    {
        var source = Source(Clip(1f), loop: true);
        source.Play();

        // 80 frames are 1.25 s; taking off the 1 s clip leaves 0.25 s, or 2000 samples.
        Host.Step(80);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time);
        Assert.Equal(2000, source.TimeSamples);
    }

    /// <summary>
    /// The frame count is 64 divided by the pitch, since pitch scales how far each frame moves
    /// through the clip.
    /// </summary>
    [Theory]
    [InlineData(1f, 64)]
    [InlineData(2f, 32)]
    [InlineData(0.5f, 128)]
    public void A_source_that_does_not_loop_stops_at_the_end_of_its_clip(float pitch, int framesToEnd)
    {
        var source = Source(Clip(1f));
        source.Pitch = pitch;
        source.Play();

        // Stops one frame short of the end to prove the source is still playing there. At pitch 2
        // that is 31 * 2 / 64 = 0.96875 s.
        Host.Step(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal((framesToEnd - 1) * pitch / 64f, source.Time);

        Host.Step();
        Assert.False(source.IsPlaying);
        // Reaching the end rewinds the source; it does not stay at the clip's length.
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void A_time_set_before_play_is_where_it_starts_and_the_output_is_asked_to_start_there()
    {
        var source = Source(Clip(1f));
        source.Time = 0.5f;
        source.Play();
        Host.Step();

        var voice = VoiceOf(source);
        Assert.Equal(VoiceState.Playing, voice.State);
        // StartPosition keeps the asked-for start, 0.5 s * 8000 = 4000, while Position has already
        // moved on by one frame of 125.
        Assert.Equal(4000, voice.StartPosition);
        Assert.Equal(4125, voice.Position);
        Assert.Equal(0.5f + 1f / 64f, source.Time);

        // After 31 frames in all the position is 4000 + 31 * 125 = 7875, still inside the clip;
        // the next frame reaches 8000 and ends it.
        Host.Step(30);
        Assert.True(source.IsPlaying);
        Host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Setting_the_time_while_playing_jumps_and_gives_the_output_a_new_cue()
    {
        var source = Source(Clip(2f));
        source.Play();
        Host.Step(8);
        var cue = VoiceOf(source).Cue;

        source.TimeSamples = 12000;
        Host.Step();

        Assert.Equal(12000 + 125, source.TimeSamples);
        // The cue is how the output can tell a jump from normal progress, so it has to change
        // although the same voice goes on playing.
        Assert.NotEqual(cue, VoiceOf(source).Cue);
        Assert.Equal(12000 + 125, VoiceOf(source).Position);
    }

    [Fact]
    public void Only_starting_stopping_or_moving_gives_a_new_cue_so_an_ending_clip_may_play_out()
    {
        var source = Source(Clip(0.25f));
        source.Play();
        Host.Step();
        var started = VoiceOf(source).Cue;

        // The clip lasts 16 frames, so it has run out by now. A natural end must leave the cue
        // alone, or the output would take it for a cut.
        Host.Step(20);
        Assert.Equal(VoiceState.Stopped, VoiceOf(source).State);
        Assert.Equal(started, VoiceOf(source).Cue);

        // Stopping a source that has already ended, or giving it another clip, moves nothing and
        // so must not raise the cue.
        source.Stop();
        source.Clip = Clip(1f);
        Host.Step();
        Assert.Equal(started, VoiceOf(source).Cue);

        source.Play();
        source.Stop();
        Host.Step();
        // Play and Stop each count, even with no frame between them: two changes raise the cue by
        // two.
        Assert.Equal(started + 2, VoiceOf(source).Cue);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_that_does_not_ignore_it()
    {
        var held = Source(Clip(4f), name: "held");
        var free = Source(Clip(4f), name: "free");
        free.IgnoreListenerPause = true;
        held.Play();
        free.Play();
        Host.Step(16);

        AudioListener.Paused = true;
        Host.Step(32);

        // The held source stays at its first 16 frames, 0.25 s, while the free one has run 48,
        // 0.75 s.
        Assert.Equal(0.25f, held.Time);
        Assert.Equal(0.75f, free.Time);
        // A listener pause is not a pause of the source: IsPlaying stays true and only the voice
        // reports Paused.
        Assert.True(held.IsPlaying);
        Assert.Equal(VoiceState.Paused, VoiceOf(held).State);
        Assert.Equal(VoiceState.Playing, VoiceOf(free).State);

        AudioListener.Paused = false;
        Host.Step(16);
        Assert.Equal(0.5f, held.Time);
        Assert.Equal(VoiceState.Playing, VoiceOf(held).State);
    }

    /// <summary>
    /// The expected volume is the product of the three, such as 0.8 * 1 * 0.5 = 0.4, and mute
    /// forces it to zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 1f, false, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f, false, 0.25f)]
    [InlineData(0.8f, 1f, 0.5f, false, 0.4f)]
    [InlineData(1f, 0.5f, 0.5f, false, 0.25f)]
    [InlineData(1f, 1f, 1f, true, 0f)]
    public void The_output_is_asked_for_source_group_and_listener_volumes_together(float sourceVolume, float groupVolume, float listenerVolume, bool mute, float expected)
    {
        var group = new MixerGroup("FX") { Volume = groupVolume };
        var source = Source(Clip(1f));
        source.Volume = sourceVolume;
        source.OutputGroup = group;
        source.Mute = mute;
        AudioListener.Volume = listenerVolume;
        source.Play();

        Host.Step();

        Assert.Equal(expected, VoiceOf(source).Volume, 5);
    }

    [Fact]
    public void A_group_volume_of_a_half_halves_what_the_output_is_asked_to_play()
    {
        var group = new MixerGroup("VOICE");
        var source = Source(Clip(1f));
        source.Volume = 0.6f;
        source.OutputGroup = group;
        source.Play();
        Host.Step();
        var full = VoiceOf(source).Volume;

        // Changed while the source is playing: the new group volume must reach the voice on the
        // next frame without another Play.
        group.Volume = 0.5f;
        Host.Step();

        Assert.Equal(full / 2f, VoiceOf(source).Volume, 5);
    }

    [Fact]
    public void Pausing_keeps_the_position_and_unpausing_goes_on_from_there()
    {
        var source = Source(Clip(1f));
        source.Play();
        Host.Step(16);

        source.Pause();
        Host.Step(16);
        Assert.False(source.IsPlaying);
        // The 16 frames spent paused add nothing, so the time is still that of the first 16.
        Assert.Equal(0.25f, source.Time);
        Assert.Equal(VoiceState.Paused, VoiceOf(source).State);

        source.UnPause();
        Host.Step(16);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time);
    }

    [Fact]
    public void Stop_rewinds_and_play_starts_again_from_the_beginning()
    {
        var source = Source(Clip(1f));
        source.Play();
        Host.Step(16);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.Play();
        Host.Step(8);
        // 8 frames from zero give 0.125 s; had Stop kept the position, it would be 0.375 s.
        Assert.Equal(0.125f, source.Time);
    }

    [Fact]
    public void Time_runs_on_real_time_whatever_the_time_scale()
    {
        var source = Source(Clip(1f));
        source.Play();
        // At scale 0 game time stands still, so the 0.25 s below can only come from real time.
        Engine.Time.GameTime.Scale = 0f;

        Host.Step(16);

        Assert.Equal(0.25f, source.Time);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_source_plays_when_enabled_only_while_play_on_awake_is_on(bool playOnAwake, bool plays)
    {
        var obj = new SceneObject("music");
        // Inactive before the component is added, so the source is not enabled until its clip and
        // PlayOnAwake are set.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.PlayOnAwake = playOnAwake;

        obj.SetActive(true);

        Assert.Equal(plays, source.IsPlaying);
    }

    [Fact]
    public void Playing_a_disabled_source_is_refused_with_a_warning()
    {
        var source = Source(Clip(1f));
        source.Enabled = false;

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Contains(Problems, e => e.Type == LogType.Warning && e.Message.Contains("AudioSource.Play"));
    }

    [Fact]
    public void Disabling_a_playing_source_stops_it_and_frees_its_voice_in_the_output()
    {
        var source = Source(Clip(1f));
        source.Play();
        Host.Step(4);

        // Deactivates the whole object rather than the component; this has to stop the source too,
        // and rewind it.
        source.SceneObject.SetActive(false);
        Host.Step(4);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Contains(VoiceOf(source), Output.Released);
        Assert.DoesNotContain(VoiceOf(source), Output.Current);
    }

    [Fact]
    public void A_copy_of_a_playing_source_keeps_its_settings_and_starts_still()
    {
        var group = new MixerGroup("MUSIC");
        var source = Source(Clip(1f), loop: true);
        source.Volume = 0.3f;
        source.OutputGroup = group;
        // Off, so that the copy cannot start by itself on being enabled and hide whether the
        // playing state was copied.
        source.PlayOnAwake = false;
        source.Play();
        Host.Step(8);

        var copy = EngineObject.Instantiate(source);

        Assert.False(copy.IsPlaying);
        Assert.Equal(0f, copy.Time);
        Assert.Same(source.Clip, copy.Clip);
        Assert.True(copy.Loop);
        Assert.Equal(0.3f, copy.Volume);
        Assert.Same(group, copy.OutputGroup);
        // Sharing a voice would let the copy and its source overwrite each other's state in the
        // output.
        Assert.NotSame(VoiceOf(source), VoiceOf(copy));
    }

    [Fact]
    public void A_source_without_a_clip_does_not_play_and_keeps_time_at_zero()
    {
        var source = Source(null);

        source.Play();
        // With no clip there is no length to move in, so a time that is set does not stick.
        source.Time = 0.5f;
        Host.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_world_reset_resets_the_output_and_sources_made_afterwards_still_keep_time()
    {
        Source(Clip(1f)).Play();
        Host.Step();

        WorldState.Reset();
        var source = Source(Clip(1f));
        source.Play();
        Host.Step(16);

        Assert.Equal(1, Output.Resets);
        Assert.Equal(0.25f, source.Time);
        // Only the new source's voice is left; the one from before the reset must be gone from the
        // output.
        Assert.Equal([VoiceOf(source)], Output.Current);
    }
}
