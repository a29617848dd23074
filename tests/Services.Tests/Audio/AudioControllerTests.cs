/*
 * Exercises the static AudioController calls that start, stop, query, mute and release sounds per
 * stream group. Most tests register silent clips with Sound, start them, and then check the
 * returned handle or the pooled source behind it. Timing tests move the host by fixed frames of
 * 1/64 s, so the expected moments follow from clip lengths and pauses. SourceOwner links a handle
 * back to the group whose parent object carries its source.
 */
using Engine.Core;
using Engine.Storage;
using Vorn.Audio;

namespace Services.Tests.Audio;

public class AudioControllerTests : AudioLibraryTest
{
    [Theory]
    [InlineData(StreamGroup.FX)]
    [InlineData(StreamGroup.VOICE)]
    [InlineData(StreamGroup.MUSIC)]
    public void A_sound_by_name_plays_in_its_group_with_the_volume_and_loop_asked_for(StreamGroup group)
    {
        Sound("a", 0.5f);

        var sound = AudioController.PlaySound("a", group, 0.5f, true);

        // The group is checked by object identity, so a sound that lands in another group with
        // equal settings still fails.
        Assert.Same(AudioController.GetGroup(group), SourceOwner(sound));
        Assert.Equal(0.5f, sound.Volume());
        Assert.True(sound.Loop());
        Assert.True(AudioController.IsSoundPlaying("a", group));
    }

    [Fact]
    public void The_defaults_play_once_in_FX_at_full_volume()
    {
        var clip = Sound("a", 0.25f);

        var sound = AudioController.PlaySound(clip);

        Assert.Same(Fx, SourceOwner(sound));
        Assert.Equal(1f, sound.Volume());
        Assert.False(sound.Loop());
        // The step lasts twice as long as the 0.25 s clip, so a looping sound would still be
        // playing here.
        Host.StepSeconds(0.5f);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_list_of_names_with_an_interval_waits_that_long_before_each_clip()
    {
        Sound("a", 0.25f);
        Sound("b", 0.25f);
        Sound("c", 0.25f);

        var sound = AudioController.PlaySound(["a", "b", "c"], StreamGroup.VOICE, 0.5f);
        var source = SourceOf(sound);
        var starts = new Dictionary<string, float>();
        // The source is sampled before each step, so t is the time already played. TryAdd keeps
        // the first frame a clip was heard, and the 5 s cap ends the loop if the queue never
        // finishes.
        for (var t = 0f; sound.IsPlaying && t < 5f; t += Frame)
        {
            if (source.IsPlaying && source.Clip is { } clip)
                starts.TryAdd(clip.Name, t);
            Host.Step();
        }

        // The interval also comes before the first clip: a starts at 0.5, b at 0.5 + 0.25 + 0.5 =
        // 1.25, and c at 1.25 + 0.25 + 0.5 = 2.0. The tolerance of 0.04 s is about two and a half
        // frames.
        Assert.Equal(0.5f, starts["a"], 0.04f);
        Assert.Equal(1.25f, starts["b"], 0.04f);
        Assert.Equal(2.0f, starts["c"], 0.04f);
    }

    [Fact]
    public void A_list_of_clips_plays_them_in_order_with_the_given_pauses()
    {
        var a = Sound("a", 0.25f);
        var b = Sound("b", 0.25f);

        var sound = AudioController.PlaySound([a, b], StreamGroup.FX, [0f, 0.5f]);
        var source = SourceOf(sound);
        // The first pause is 0, so the clip is on the source before any frame has run.
        Assert.Same(a, source.Clip);

        // Clip a ends at 0.25 s and b is due at 0.75 s, so 0.5 s is inside the pause: the source
        // is silent, yet the handle still counts as playing.
        Host.StepSeconds(0.5f);
        Assert.False(source.IsPlaying);
        Assert.True(sound.IsPlaying);

        // This reaches 0.875 s, the middle of b, which runs from 0.75 to 1.0 s.
        Host.StepSeconds(0.375f);
        Assert.True(source.IsPlaying);
        Assert.Same(b, source.Clip);
    }

    [Fact]
    public void Stopping_and_asking_by_name_keep_to_the_group_given()
    {
        Sound("a", 1f);
        AudioController.PlaySound("a", StreamGroup.FX);
        AudioController.PlaySound("a", StreamGroup.FX);
        var voice = AudioController.PlaySound("a", StreamGroup.VOICE);

        // The result is the number of sounds stopped: the two in FX, without the one in VOICE.
        Assert.Equal(2, AudioController.StopSound("a", StreamGroup.FX));

        Assert.False(AudioController.IsSoundPlaying("a", StreamGroup.FX));
        Assert.True(AudioController.IsSoundPlaying("a", StreamGroup.VOICE));
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void A_clip_waiting_later_in_a_queue_is_not_playing_yet()
    {
        Sound("a", 1f);
        Sound("b", 1f);

        AudioController.PlaySound(["a", "b"]);

        Assert.True(AudioController.IsSoundPlaying("a", StreamGroup.FX));
        Assert.False(AudioController.IsSoundPlaying("b", StreamGroup.FX));
        // Stopping also matches clips still waiting in a queue, while the playing question looks
        // at the current one, so b is stopped although it was not reported as playing.
        Assert.Equal(1, AudioController.StopSound("b", StreamGroup.FX));
    }

    [Fact]
    public void Releasing_a_group_stops_only_its_sounds()
    {
        Sound("a", 1f);
        var fx = AudioController.PlaySound("a");
        var music = AudioController.PlaySound("a", StreamGroup.MUSIC);

        AudioController.Release(StreamGroup.FX);

        Assert.False(fx.IsPlaying);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_group_outside_the_settings_is_the_callers_error()
    {
        Sound("a", 1f);

        // There are three groups, with indices 0 to 2, so 3 is the first value out of range.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => AudioController.PlaySound("a", (StreamGroup)3));

        Assert.Contains("GetGroup", error.Message);
    }

    [Fact]
    public void Group_volumes_and_mutes_are_saved_only_when_asked()
    {
        AudioController.SetStreamsVolume(StreamGroup.VOICE, 0.4f);
        AudioController.MuteStreams(StreamGroup.FX, true);
        Assert.Equal(0.4f, AudioController.GetGroupVolume(StreamGroup.VOICE));
        Assert.True(Fx.IsMuted());
        // The new values already apply to the groups, but without the save argument no key reaches
        // the preferences.
        Assert.False(Preferences.HasKey(AudioStreamContainer.settings_volume_pref + "VOICE"));
        Assert.False(Preferences.HasKey(AudioStreamContainer.settings_muted_pref + "FX"));

        AudioController.MuteStreams(StreamGroup.MUSIC, true, true);

        Assert.Equal(1, Preferences.GetInt(AudioStreamContainer.settings_muted_pref + "MUSIC"));
    }

    [Fact]
    public void Constructing_the_front_door_sets_the_groups_up()
    {
        // The stored volume has to be there before the constructor runs, because setting up the
        // groups is what reads it.
        Preferences.SetFloat(AudioControllerBase.main_volume_settings_pref, 0.25f);

        _ = new AudioController();

        Assert.Equal(3, AudioController.GetGroups().Length);
        Assert.Equal(0.25f, Engine.Audio.AudioListener.Volume);
        Assert.NotNull(SceneObject.Find("[MUSIC] AudioSources"));
    }

    [Fact]
    public void A_sound_on_a_callers_own_source_answers_its_time_left_and_completes_there()
    {
        var clip = Sound("a", 0.5f);
        var source = new SceneObject("Radio").AddComponent<Engine.Audio.AudioSource>();
        var completed = 0;

#pragma warning disable CS0618 // the older calls with a source of one's own still work
        var left = AudioController.PlaySound(clip, source, StreamGroup.VOICE, 0.5f, false, 2f, () => completed++);
#pragma warning restore CS0618

        // The 2f argument makes the clip run twice as fast, so the 0.5 s clip has 0.25 s left. The
        // wait below adds two frames to that, leaving time for the end to be noticed and the
        // callback to run once.
        Assert.Equal(0.5f / 2f, left, 3);
        Assert.Same(clip, source.Clip);
        Assert.True(AudioController.IsSoundPlaying("a", StreamGroup.VOICE));
        Host.StepSeconds(0.25f + 2 * Frame);
        Assert.Equal(1, completed);
    }

    private static AudioStreamContainer SourceOwner(PlayingSound sound)
    {
        var source = SourceOf(sound);
        foreach (var group in AudioController.GetGroups())
        {
            if (source.SceneObject == group.src_parent)
                return group;
        }

        // A source outside the groups fails here with a clear message instead of handing the
        // caller a null group.
        throw new InvalidOperationException("the sound's source belongs to no group");
    }
}
