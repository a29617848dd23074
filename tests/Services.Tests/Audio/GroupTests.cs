/*
 * Covers the stream groups behind AudioControllerBase: how volumes combine, what is saved and
 * restored, muting, fades, solo playback, stream reuse and stopping by name. A source's volume is
 * the product of group volume, the group's multiplier and the sound's own volume, while the master
 * volume belongs to the listener and is applied at the output. Groups read their preferences when
 * they are first used, so tests of restored settings store them before touching the controller.
 * Fades and clip ends are reached by stepping the host.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.Storage;
using Engine.Time;
using Vorn;
using Vorn.ADS.Core;
using Vorn.Audio;

namespace Services.Tests.Audio;

public class GroupTests : AudioLibraryTest
{
    [Fact]
    public void A_source_plays_at_group_volume_times_the_multiplier_times_its_own_volume()
    {
        Sound("click", 1f);
        Fx.SetVolume(0.5f);

        var sound = AudioControllerBase.Play("click").Volume(0.5f).Start();

        // The FX multiplier is 0.8, so the source gets 0.5 × 0.8 × 0.5 = 0.2. With the group at 1
        // this becomes 0.4, and with the sound at 1 as well it becomes 0.8, so later changes reach
        // a source that is already playing.
        Assert.Equal(0.2f, SourceOf(sound).Volume, 5);
        Fx.Volume = 1f;
        Assert.Equal(0.4f, SourceOf(sound).Volume, 5);
        sound.Volume(1f);
        Assert.Equal(0.8f, SourceOf(sound).Volume, 5);
    }

    [Fact]
    public void The_master_volume_is_the_listeners_and_scales_every_source_on_top()
    {
        Sound("click", 1f);
        var output = new RecordingOutput();
        // The output is static and shared, so the finally block has to clear it even when an
        // assertion fails; otherwise later tests would keep writing to this recorder.
        AudioSystem.Output = output;
        try
        {
            AudioControllerBase.SetVolume(0.5f);
            AudioControllerBase.Play("click").Start();
            Host.Step();

            Assert.Equal(0.5f, AudioListener.Volume);
            // The source keeps its own 0.8; the listener's 0.5 comes in only at the output, which
            // gives 0.4.
            Assert.Equal(0.5f * 0.8f, Assert.Single(output.Voices).Volume, 5);
        }
        finally
        {
            AudioSystem.Output = null;
        }
    }

    [Fact]
    public void A_first_start_without_preferences_has_full_volumes_and_nothing_muted()
    {
        Assert.Equal(3, AudioControllerBase.groups.Length);
        Assert.Equal(1f, AudioControllerBase.GetVolume());
        Assert.False(AdsInterop.muteSounds);
        foreach (var group in AudioControllerBase.GetGroups())
        {
            Assert.Equal(1f, group.Volume);
            Assert.False(group.IsMuted());
        }

        Assert.Equal(["FX", "VOICE", "MUSIC"], AudioControllerBase.groups.Select(g => g.stream_type_name));
        // The order is that of the group indices: FX, VOICE, MUSIC. Other expected volumes in this
        // class rest on these multipliers.
        Assert.Equal([0.8f, 1f, 0.3f], AudioControllerBase.groups.Select(g => g.group_settings.volume_multiplier));
        Assert.True(Music.Solo);
        Assert.False(Fx.Solo);
    }

    [Fact]
    public void Saved_volumes_and_mutes_are_restored_and_a_master_volume_below_a_hundredth_mutes_ads()
    {
        // The keys are spelled out, so renaming one in the library fails here instead of silently
        // dropping the settings players have stored. They are written before the first controller
        // call, which loads them.
        Preferences.SetFloat("VornMainVolume", 0.005f);
        Preferences.SetFloat("vorngroupvolumeVOICE", 0.25f);
        Preferences.SetInt("vorngroupmutedMUSIC", 1);

        Assert.Equal(0.005f, AudioControllerBase.GetVolume());
        // 0.005 lies below the limit of 0.01, so ads are muted although the master volume is not
        // zero.
        Assert.True(AdsInterop.muteSounds);
        Assert.Equal(0.25f, Voice.Volume);
        Assert.True(Music.IsMuted());
        Assert.False(Fx.IsMuted());
        Assert.Equal(1f, Fx.Volume);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0f, true)]
    public void Saving_the_master_volume_stores_it_sets_the_ads_mute_flag_and_saves_at_the_next_frame(float volume, bool muted)
    {
        AudioControllerBase.SetVolume(volume, save_prefs: true);

        Assert.Equal(volume, Preferences.GetFloat("VornMainVolume", -1f));
        Assert.Equal(muted, AdsInterop.muteSounds);
        // The value can be read back at once, but the file is written only when the next frame
        // runs.
        Assert.False(File.Exists(Preferences.FilePath));
        Host.Step();
        Assert.True(File.Exists(Preferences.FilePath));
    }

    [Fact]
    public void A_master_volume_set_without_saving_leaves_the_store_and_the_ads_flag_alone()
    {
        AudioControllerBase.Mute(true);

        Assert.True(AudioControllerBase.IsMuted());
        Assert.False(AudioControllerBase.IsEnabledSounds());
        Assert.False(Preferences.HasKey("VornMainVolume"));
        // The ads flag follows the master volume only when it is loaded or saved, so a mute for
        // the run leaves it false.
        Assert.False(AdsInterop.muteSounds);
    }

    [Fact]
    public void Sounds_count_as_enabled_while_the_master_volume_is_up_and_some_group_is_not_muted()
    {
        Assert.True(AudioControllerBase.IsEnabledSounds());
        Fx.Mute(true);
        Voice.Mute(true);
        // Two of the three groups are muted, and the one left is enough for sounds to count as
        // enabled.
        Assert.True(AudioControllerBase.IsEnabledSounds());

        Music.Mute(true);
        Assert.False(AudioControllerBase.IsEnabledSounds());
#pragma warning disable CS0618 // the old switch must still work for callers that use it
        // The old switch clears the mute of every group, not just the one muted last.
        AudioControllerBase.EnableSounds(true);
#pragma warning restore CS0618
        Assert.True(AudioControllerBase.IsEnabledSounds());
        Assert.All(AudioControllerBase.groups, g => Assert.False(g.IsMuted()));
    }

    [Fact]
    public void Group_volume_and_mute_are_saved_under_the_group_name_with_a_save_at_the_next_frame()
    {
        Voice.SetVolume(0.3f, save_prefs: true);
        Music.Mute(true, save_prefs: true);
        Host.Step();

        Assert.Equal(0.3f, Preferences.GetFloat("vorngroupvolumeVOICE"));
        Assert.Equal(1, Preferences.GetInt("vorngroupmutedMUSIC"));
        Assert.True(File.Exists(Preferences.FilePath));
        // One frame writes both changes, leaving nothing pending.
        Assert.False(Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void Every_group_has_its_persistent_sources_object_which_outlives_a_scene_change()
    {
        Sound("click", 1f);
        var sound = AudioControllerBase.Play("click").Start();

        SceneDirector.LoadScene(Shop);
        // Five frames take about 0.08 s, far less than the 1 s clip, so a stopped sound would be
        // due to the scene change and not to the clip's end.
        Host.Step(5);

        Assert.Equal("[FX] AudioSources", SourceOf(sound).SceneObject.Name);
        foreach (var name in new[] { "[FX] AudioSources", "[VOICE] AudioSources", "[MUSIC] AudioSources" })
            Assert.NotNull(SceneObject.Find(name));
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void A_stream_muted_by_itself_stays_muted_when_its_group_is_unmuted()
    {
        Sound("a", 1f);
        Sound("b", 1f);
        var own = AudioControllerBase.Play("a").Start().Mute(true);
        var other = AudioControllerBase.Play("b").Start();
        var events = new List<bool>();
        Fx.OnGroupMuted += events.Add;

        Fx.Mute(true);
        Assert.True(SourceOf(own).Mute);
        Assert.True(SourceOf(other).Mute);

        Fx.Mute(false);
        // A source is silent if either its own mute or the group's is set. Lifting the group's
        // mute frees only the sound that had none of its own.
        Assert.True(SourceOf(own).Mute);
        Assert.False(SourceOf(other).Mute);
        Assert.Equal([true, false], events);
    }

    [Fact]
    public void A_sound_started_in_a_muted_group_starts_muted()
    {
        Sound("a", 1f);
        Fx.Mute(true);

        // The group's mute is applied on start too, not only to sounds already playing when it is
        // set.
        Assert.True(SourceOf(AudioControllerBase.Play("a").Start()).Mute);
    }

    [Fact]
    public void The_groups_split_into_music_like_and_the_others_in_index_order()
    {
        Assert.Equal(["MUSIC"], AudioControllerBase.GetGroups(true).Select(g => g.stream_type_name));
        Assert.Equal(["FX", "VOICE"], AudioControllerBase.GetGroups(false).Select(g => g.stream_type_name));
    }

    [Fact]
    public void Sounds_and_music_volumes_go_to_their_own_groups()
    {
        AudioControllerBase.SetSoundsVolume(0.5f);
        AudioControllerBase.SetMusicVolume(0.25f);

        // The sounds volume covers both FX and VOICE, so the first two values are equal and only
        // the third is the music volume.
        Assert.Equal([0.5f, 0.5f, 0.25f], AudioControllerBase.groups.Select(g => g.Volume));
    }

    [Fact]
    public void A_group_index_outside_the_settings_is_the_callers_error()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => AudioControllerBase.GetGroup(3));
        Assert.Contains("AudioControllerBase.GetGroup", error.Message);
    }

    [Fact]
    public void A_faded_group_volume_steps_every_fifth_of_a_second_of_real_time_also_while_the_game_is_paused()
    {
        // Pausing sets the time scale to 0, so a fade that ran on game time would never move.
        PauseManager.SetPause(true);
        var heard = new List<float>();
        Fx.OnGroupVolumeChanged += heard.Add;

        Fx.SetVolume(0f, 1f);
        // The first step is taken inside SetVolume itself, so the volume is already 0.8 at time 0,
        // and five steps of 0.2 reach 0 at 0.8 s.
        var seen = new List<(float Time, float Volume)> { (0f, Fx.Volume) };
        // Eighty frames last 1.25 s, well past the final step, so an extra step would show up in
        // the list.
        for (var frame = 1; frame <= 80; frame++)
        {
            Host.Step();
            if (Fx.Volume != seen[^1].Volume)
                seen.Add((GameTime.RealTime, Fx.Volume));
        }

        Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f, 0f], seen.Select(s => MathF.Round(s.Volume, 4)));
        Assert.Equal([0f, 0.2f, 0.4f, 0.6f, 0.8f], seen.Select(s => MathF.Round(s.Time * 5f) / 5f));
        // A step shows on the first frame at or after its mark. The 0.2 s mark falls between 12/64
        // and 13/64 s, so that step is seen at about 0.203 s, less than one frame late.
        Assert.All(seen.Skip(1), s => Assert.InRange(s.Time - MathF.Round(s.Time * 5f) / 5f, 0f, Frame));
        Assert.Equal(5, heard.Count);
        Assert.Equal(0f, heard[^1]);
        Assert.Equal(0f, GameTime.Scale);
        Assert.True(AudioControllerBase.IsPaused());
    }

    [Fact]
    public void A_faded_group_volume_moves_the_sources_with_it()
    {
        Sound("a", 5f);
        var sound = AudioControllerBase.Play("a").Start();

        Fx.SetVolume(0.5f, 0.5f);
        // One second is twice the fade's length, so the end value is reached while the 5 s clip is
        // still playing; the source then has 0.5 × 0.8 = 0.4.
        Host.StepSeconds(1f);

        Assert.Equal(0.5f, Fx.Volume, 5);
        Assert.Equal(0.4f, SourceOf(sound).Volume, 5);
    }

    [Fact]
    public void A_new_group_volume_stops_a_running_group_fade()
    {
        Fx.SetVolume(0f, 1f);
        Host.StepSeconds(0.3f);
        // The fade is only partly done here. If it kept running, its next steps would overwrite
        // 0.9 during the second that follows.
        Fx.SetVolume(0.9f);
        Host.StepSeconds(1f);

        Assert.Equal(0.9f, Fx.Volume);
    }

    [Fact]
    public void A_failing_group_volume_handler_is_logged_and_the_volume_still_changes()
    {
        // An exception from a handler is caught and logged with the group's name, so a faulty
        // listener cannot keep the volume from changing.
        Fx.OnGroupVolumeChanged += _ => throw new InvalidOperationException("broken");

        Fx.SetVolume(0.5f);

        Assert.Equal(0.5f, Fx.Volume);
        Assert.Contains(Logged, e => e.Type == LogType.Exception && e.Message.Contains("Audio group FX InvalidOperationException - broken"));
    }

    [Fact]
    public void A_new_sound_in_the_solo_group_stops_the_other_music_but_spares_one_with_completion_listeners()
    {
        Sound("song1", 5f);
        Sound("song2", 5f);
        Sound("song3", 5f);
        var completed = false;
        // The completion listener is what protects song1: stopping it would leave code waiting for
        // a callback that never comes. The solo rule skips it and logs an error instead.
        var listened = AudioControllerBase.Play("song1").LikeMusic().OnComplete(() => completed = true).Start();
        var plain = AudioControllerBase.Play("song2").LikeMusic().Start();
        var stopped = new List<int>();
        // Attached after song2 has started, so only the stop caused by song3 is recorded, with a
        // count of 1 for song2.
        Music.OnStopSound += (string? _, ref int count) => stopped.Add(count);

        var next = AudioControllerBase.Play("song3").LikeMusic().Start();

        Assert.False(plain.IsPlaying);
        Assert.True(listened.IsPlaying);
        Assert.True(next.IsPlaying);
        Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.Contains("[MUSIC] Sound song1 cannot be stopped due to SOLO playback, as it has listeners for OnComplete."));
        Assert.Equal([1], stopped);
        Assert.False(completed);
    }

    [Fact]
    public void Sounds_outside_the_solo_group_play_side_by_side_and_idle_streams_are_reused()
    {
        Sound("a", 0.25f);
        var first = AudioControllerBase.Play("a").Start();
        var second = AudioControllerBase.Play("a").Start();
        Assert.True(first.IsPlaying && second.IsPlaying);
        Assert.Equal(2, Fx.elements.Count);

        // Both 0.25 s clips have ended by now, so the next start takes an idle stream and the pool
        // stays at two. While both were playing, the second start had to add one.
        Host.StepSeconds(0.5f);
        AudioControllerBase.Play("a").Start();

        Assert.Equal(2, Fx.elements.Count);
    }

    [Fact]
    public void Stopping_a_sound_by_name_finds_it_in_every_group_and_the_handlers_may_change_the_count()
    {
        Sound("a", 1f);
        Sound("b", 1f);
        AudioControllerBase.Play("a").Start();
        AudioControllerBase.Play("b", "a").LikeVoice().Start();
        Voice.OnStopSound += (string? _, ref int count) => count += 10;

        // The name matches regardless of case. FX stops one sound, VOICE stops one whose a is
        // still queued behind b, and the handler adds 10, so the total is 12.
        Assert.Equal(12, AudioControllerBase.StopSound("A"));
        Assert.False(AudioControllerBase.IsSoundPlaying("a", true));
        Assert.Equal(0, Fx.StopSound(""));
    }

    [Fact]
    public void A_sound_playing_question_falls_back_to_the_groups_handlers()
    {
        Sound("a", 1f);
        // A handler can answer for sounds the group does not play itself: raising the counter
        // above zero makes the answer true.
        Fx.OnSoundPlayingRequest += (string? name, ref int counter) =>
        {
            if (name == "elsewhere")
                counter++;
        };

        Assert.True(Fx.IsSoundPlaying("elsewhere"));
        Assert.False(Fx.IsSoundPlaying("a"));
        Assert.False(Fx.IsSoundPlayingAny());
        AudioControllerBase.Play("a").Start();
        Assert.True(Fx.IsSoundPlaying("A"));
        Assert.True(Fx.IsSoundPlayingAny());
        Assert.Single(Fx.GetAllPlaying());
        Assert.NotNull(Fx.GetPlaying("a"));
    }

    [Fact]
    public void Release_leaves_the_music_when_asked_and_stops_everything_otherwise()
    {
        Sound("a", 1f);
        Sound("song", 1f);
        var fx = AudioControllerBase.Play("a").Start();
        var music = AudioControllerBase.PlayMusic("song");

        // The music-sparing release comes first, since a full one would leave no music to check.
        AudioControllerBase.Release(leave_music: true);
        Assert.False(fx.IsPlaying);
        Assert.True(music.IsPlaying);

        AudioControllerBase.Release();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void With_the_time_scale_followed_a_pitch_is_scaled_by_the_games_time_scale()
    {
        Sound("a", 4f);
        Fx.HandleTimeScale = true;
        GameTime.Scale = 0.5f;

        var sound = AudioControllerBase.Play("a").Pitch(2f).Start();
        // The source gets the sound's pitch times the time scale, 2 × 0.5 = 1, right from the
        // start.
        Assert.Equal(1f, SourceOf(sound).Pitch);

        GameTime.Scale = 0.25f;
        // A new time scale is picked up when a frame runs, giving 2 × 0.25 = 0.5. Switching
        // HandleTimeScale off restores the plain pitch of 2 at once, with no step.
        Host.Step();
        Assert.Equal(0.5f, SourceOf(sound).Pitch);

        Fx.HandleTimeScale = false;
        Assert.Equal(2f, SourceOf(sound).Pitch);
    }
}
