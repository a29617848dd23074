/*
 * Checks the request that AudioControllerBase.Play returns, from building a queue of clips and
 * pauses, through its options, to the PlayingSound that Start gives. Options are set on the
 * request first; after the start some pass on to the playing sound and others are refused with a
 * logged error. A play that cannot happen gives PlayingSound.Empty, or null from StartPhrase.
 * Further tests cover joining a sound that already plays and the refusal of sounds while a scene
 * transition hides the screen. Listen records the order in which a queue starts its clips.
 */
using System.Globalization;
using Engine.Core;
using Engine.Scenes;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Services.Tests.Audio;

public class RequestTests : AudioLibraryTest
{
    [Fact]
    public void A_name_queue_gathers_pause_entries_into_the_pause_before_the_next_clip_whatever_the_culture()
    {
        Sound("hp-1", 0.25f);
        Sound("hp-2", 0.25f);
        var culture = CultureInfo.CurrentCulture;
        // Russian number format uses a decimal comma, so reading "0.5" with the current culture
        // would go wrong; the finally block restores the culture for later tests.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        try
        {
            var request = AudioControllerBase.Play("hp-1", "||0.5", "||0.25", "hp-2", "||1");

            Assert.Equal(["hp-1", "hp-2"], request.audio_clips!.Select(c => c!.Name));
            // Entry i is the pause before clip i: none before hp-1, then 0.5 + 0.25 = 0.75 before
            // hp-2. A pause after the last clip becomes one extra entry, here 1.
            Assert.Equal([0f, 0.75f, 1f], request.intervals!);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_name_without_a_clip_is_skipped_and_its_pause_carries_over_while_unreadable_pauses_add_nothing()
    {
        Sound("a", 0.25f);

        var request = AudioControllerBase.Play("||0.5", "missing", "||x", "||0.25", "a");

        Assert.Equal(["a"], request.audio_clips!.Select(c => c!.Name));
        // The 0.5 waits past the missing clip, "||x" adds nothing and 0.25 is added, giving 0.75
        // before "a". With no pause after the last clip there is no extra entry.
        Assert.Equal([0.75f], request.intervals!);
        Assert.Contains(Logged, e => e.Message.Contains("Sound [missing] not found!"));
    }

    [Fact]
    public void A_queue_whose_names_all_miss_logs_the_queue_error_and_calls_its_actions_at_the_next_frame()
    {
        var calls = new List<string>();
        var sound = AudioControllerBase.Play("x", "y").OnComplete(() => calls.Add("complete")).OnStop(() => calls.Add("stop")).Start();

        Assert.Same(PlayingSound.Empty, sound);
        Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.Contains("No sound was found for a queue! Sound Names: x, y"));
        Assert.Empty(calls);
        Host.Step();
        // A queue without clips still reports both complete and stop, so code waiting on either
        // goes on; a play refused during a transition reports stop only.
        Assert.Equal(["complete", "stop"], calls);
    }

    [Theory]
    [InlineData(new string[0], "ArgumentNull - Audio clip names can not be empty!")]
    public void An_empty_name_list_is_an_error_and_plays_nothing(string[] names, string error)
    {
        Assert.Same(PlayingSound.Empty, AudioControllerBase.Play(names).Start());
        Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.Contains(error));
    }

    [Fact]
    public void Clip_lists_that_are_empty_or_start_with_a_missing_clip_play_nothing()
    {
        Assert.Same(PlayingSound.Empty, AudioControllerBase.Play(Array.Empty<Engine.Audio.AudioClip>()).Start());
        // A null first clip refuses the whole list, even though a valid clip follows it.
        Assert.Same(PlayingSound.Empty, AudioControllerBase.Play(null, Sound("a", 0.25f)).Start());

        Assert.Contains(Logged, e => e.Message.Contains("ArgumentNull - AudioClips can not be empty!"));
        Assert.Contains(Logged, e => e.Message.Contains("You're trying to play a NULL AudioClip! Check it."));
    }

    [Fact]
    public void A_two_clip_queue_with_two_loops_plays_one_two_one_two_and_then_completes()
    {
        Sound("one", 0.25f);
        Sound("two", 0.25f);
        var completed = 0;
        var sound = AudioControllerBase.Play("one", "two").Loops(2).OnComplete(() => completed++).Start();

        var heard = Listen(sound, 3f, () => completed > 0);

        // Loops(2) means two passes in total, not two repeats after the first, and a pass covers
        // the whole queue.
        Assert.Equal(["one", "two", "one", "two"], heard);
        Assert.Equal(1, completed);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_looping_queue_never_completes()
    {
        Sound("one", 0.25f);
        Sound("two", 0.25f);
        var completed = 0;
        var sound = AudioControllerBase.Play("one", "two").Loop(true).OnComplete(() => completed++).Start();

        var heard = Listen(sound, 3f, () => false);

        Assert.True(sound.IsPlaying);
        Assert.True(sound.Loop());
        Assert.Equal(0, completed);
        // Each 0.25 s clip takes slightly longer than its length because of the change to the
        // next, so about 11 starts fit in 3 s; 10 leaves some room.
        Assert.True(heard.Count >= 10);
        Assert.All(heard, (name, i) => Assert.Equal(i % 2 == 0 ? "one" : "two", name));
    }

    [Fact]
    public void A_single_clip_with_three_loops_plays_as_a_queue_three_times()
    {
        Sound("one", 0.25f);
        var completed = 0;
        var sound = AudioControllerBase.Play("one").Loops(3).OnComplete(() => completed++).Start();

        // A count of loops turns even a single clip into a sequence, which does the counting.
        Assert.True(sound.IsSequence);
        var frames = 0;
        while (completed == 0 && frames++ < 200)
            Host.Step();

        Assert.Equal(1, completed);
        // At 60 frames a second three passes are 3 × 15 = 45 frames of sound; one more frame per
        // pass gives 48, and the range allows three beyond that. The limit of 200 keeps a sound
        // that never completes from hanging the test.
        Assert.InRange(frames, 48, 51);
    }

    [Fact]
    public void A_leading_pause_delays_the_first_clip_of_a_queue()
    {
        Sound("one", 0.25f);
        Sound("two", 0.25f);
        var sound = AudioControllerBase.Play("||0.5", "one", "two").Start();

        Assert.Null(sound.Clip);
        // Stops one frame short of the pause, so the next single step must be the one that starts
        // the clip.
        Host.StepSeconds(0.5f - Frame);
        Assert.Null(sound.Clip);
        Host.Step();
        Assert.Equal("one", sound.Clip?.Name);
    }

    [Fact]
    public void The_time_left_of_a_queue_starts_at_its_full_length_and_counts_down_with_the_time_actually_left()
    {
        Sound("one", 0.25f);
        Sound("two", 0.5f);
        var request = AudioControllerBase.Play("one", "||0.5", "two", "||0.25").Loops(2);
        // A pass is the clips and pauses, 0.25 + 0.5 + 0.5 + 0.25 = 1.5 s, plus one Frame for each
        // clip. Two passes and a fixed 0.1 s make 3.1 s plus four Frames.
        var full = 0.1f + 2 * (0.25f + Frame + 0.5f + 0.5f + Frame + 0.25f);
        Host.Step();

        var sound = request.Start();
        Assert.Equal(full, request.CalculateFullLength(), 4);
        Assert.Equal(full, sound.Length, 4);
        Assert.Equal(full, sound.TimeLeft, 4);

        Host.StepSeconds(0.125f);
        Assert.Equal(full - 0.125f, sound.TimeLeft, 4);
        Host.StepSeconds(0.5f);
        // After 0.625 s the first clip has ended and the pause is running; the time left is then
        // one Frame lower than the full length minus the time stepped.
        Assert.Equal(full - 0.625f - Frame, sound.TimeLeft, 3);

        var frames = 0;
        while (sound.IsPlaying && frames++ < 400)
            Host.Step();
        // The full length is an upper estimate: the queue may end up to 0.2 s earlier than the
        // time left suggested, but not later.
        Assert.InRange(frames * Frame, full - 0.625f - 0.2f, full - 0.625f);
    }

    [Fact]
    public void A_request_turned_into_a_number_starts_and_gives_its_length()
    {
        Sound("one", 0.25f);
        var request = AudioControllerBase.Play("one");

        // This conversion is not a plain read: it starts the request. Converting again does not
        // restart it but gives the time left, 0.25 - 0.125 = 0.125.
        float seconds = request;

        Assert.Equal(0.25f, seconds);
        Assert.True(request.isSoundStarted);
        Host.StepSeconds(0.125f);
        Assert.Equal(0.125f, (float)request, 4);
        // A missing clip gives the 0.1 that a handle without a stream reports as its time left.
        Assert.Equal(0.1f, (float)AudioControllerBase.Play("missing"));
    }

    [Fact]
    public void The_group_cannot_change_after_the_start_and_the_sound_stays_in_its_group()
    {
        Sound("one", 1f);
        var request = AudioControllerBase.Play("one");
        request.Start();

        request.Group(StreamGroup.MUSIC);

        Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.Contains("Can't be changed Group after start"));
        // The refused call leaves both the request's group id and the stream's place in Fx as they
        // were.
        Assert.Equal(0, request.stream_group_id);
        Assert.Single(Fx.elements);
        Assert.Empty(Music.elements);
    }

    [Theory]
    [InlineData("AllowDuplicate")]
    [InlineData("Ignore Pause")]
    [InlineData("Intervals")]
    [InlineData("StartTime")]
    public void Options_of_the_start_are_refused_once_the_sound_plays(string label)
    {
        Sound("one", 1f);
        var request = AudioControllerBase.Play("one");
        request.Start();

        // The label picks the option to call and is also the name expected in the error text; the
        // last arm serves "StartTime".
        _ = label switch
        {
            "AllowDuplicate" => request.AllowDuplicate(false),
            "Ignore Pause" => request.IgnorePause(true),
            "Intervals" => request.AddIntervals([1f]),
            _ => request.StartTime(0.5f),
        };

        Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.Contains("Can't be changed " + label + " after start"));
        // The refused option must keep its initial value, and the other three are checked along
        // with it.
        Assert.True(request.duplicates_allowed);
        Assert.False(request.ignore_pause);
        Assert.Null(request.intervals);
        Assert.Equal(0f, request.start_time);
    }

    [Fact]
    public void Options_set_after_the_start_change_the_playing_sound()
    {
        Sound("one", 1f);
        var request = AudioControllerBase.Play("one");
        var sound = request.Start();

        // These setters work on the request, yet the values are read back from the handle, so a
        // started request has to pass them on.
        request.Volume(0.5f).Pitch(2f).Loop(true);

        Assert.Equal(0.5f, sound.Volume());
        Assert.Equal(2f, sound.Pitch());
        Assert.True(sound.Loop());
    }

    [Fact]
    public void A_negative_volume_means_full_volume()
    {
        Sound("one", 1f);
        var request = AudioControllerBase.Play("one").Volume(-1f);

        Assert.Equal(1f, request.Volume());
        // The same rule holds on the handle: -3 becomes 1, it is not clamped to 0.
        Assert.Equal(1f, request.Start().Volume(-3f).Volume());
    }

    [Fact]
    public void Pauses_added_to_pauses_add_up_entry_by_entry()
    {
        var caller = new[] { 0.5f, 1f };
        var request = AudioControllerBase.Play("x").Intervals(caller).AddIntervals([0.25f, 0.25f, 3f]);

        // The sums are 0.5 + 0.25 and 1 + 0.25; the third added pause is dropped because the
        // existing list has two entries.
        Assert.Equal([0.75f, 1.25f], request.intervals!);
        // The sums must go into another array, since the caller may use its own again.
        Assert.Equal([0.5f, 1f], caller);
        // An empty list does not fix the length at zero; the next list is taken whole.
        Assert.Equal([2f], AudioControllerBase.Play("x").AddIntervals([]).AddIntervals([2f]).intervals!);
    }

    [Fact]
    public void Music_of_the_track_already_playing_keeps_playing_from_where_it_is_at_the_new_volume()
    {
        Sound("song", 2f);
        var first = AudioControllerBase.PlayMusic("song");
        Host.StepSeconds(0.5f);

        // The different case still matches the running track, so the request joins it instead of
        // starting a second stream.
        var again = AudioControllerBase.PlayMusic("SONG", 0.5f);

        Assert.True(again == first);
        Assert.Equal(0.5f, again.Time(), 4);
        // The source does not hold the handle's volume itself but that volume times 0.3, here
        // 0.15.
        Assert.Equal(0.5f * 0.3f, SourceOf(again).Volume, 4);
        Assert.Single(Music.elements);
        Assert.True(again.Loop());
    }

    [Fact]
    public void A_voice_line_that_already_plays_is_joined_and_its_actions_added()
    {
        Sound("hello", 0.25f);
        var completed = 0;
        var first = AudioControllerBase.PlayVoice("hello");
        first.OnComplete(() => completed++);
        // Refusing duplicates makes this request join the running line, and its action is added to
        // the first one, so one ending counts twice.
        AudioControllerBase.Play("hello").LikeVoice().AllowDuplicate(false).OnComplete(() => completed++).Start();

        Host.StepSeconds(0.25f);

        Assert.Single(Voice.elements);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Duplicates_are_allowed_unless_refused()
    {
        Sound("one", 1f);
        AudioControllerBase.Play("one").Start();
        AudioControllerBase.Play("one").Start();

        Assert.Equal(2, Fx.elements.Count(s => s.playing));
    }

    [Fact]
    public void A_sound_asked_for_while_a_transition_covers_the_screen_plays_nothing_and_only_its_stop_action_runs_a_second_later()
    {
        Sound("one", 1f);
        ObscureScreenForTransition();
        var calls = new List<string>();

        var sound = AudioControllerBase.Play("one").OnStop(() => calls.Add("stop")).OnComplete(() => calls.Add("complete")).Start();

        Assert.Same(PlayingSound.Empty, sound);
        Assert.Empty(Fx.elements);
        Host.StepSeconds(1f - Frame);
        Assert.Empty(calls);
        // The next scene is already active while the stop action is pending, so the action has to
        // survive the scene change.
        Assert.Equal(Shop, SceneDirector.ActiveScene?.Name);
        Host.Step();
        Assert.Equal(["stop"], calls);
        Host.StepSeconds(1f);
        // A further second shows that stop does not repeat and that complete does not follow late.
        Assert.Equal(["stop"], calls);
    }

    [Fact]
    public void Covering_the_screen_stops_every_sound_but_the_music_which_plays_on_into_the_next_scene()
    {
        Sound("one", 5f);
        Sound("song", 5f);
        var fx = AudioControllerBase.Play("one").Start();
        var voice = AudioControllerBase.PlayVoice("one");
        var music = AudioControllerBase.PlayMusic("song");

        // Covering the screen releases the Fx and Voice sounds at once, without a step, and leaves
        // music alone.
        ObscureScreenForTransition();

        Assert.False(fx.IsPlaying);
        Assert.False(voice.IsPlaying);
        Assert.True(music.IsPlaying);
        FinishTransition();
        Assert.Equal(Shop, SceneDirector.ActiveScene?.Name);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Sounds_are_refused_until_the_next_scene_is_more_than_half_loaded()
    {
        Sound("one", 5f);
        var answers = new List<(float Progress, bool Valid)>();
        // Event handlers run in the order they were added. Reading groups first lets anything it
        // subscribes handle a progress value before the test asks IsValidPlay about it.
        _ = AudioControllerBase.groups;
        SceneLoaderBase.OnLoadProgressChange += p => answers.Add((p, AudioControllerBase.IsValidPlay()));

        ObscureScreenForTransition();
        Assert.False(AudioControllerBase.IsValidPlay());
        FinishTransition();

        // Without a sample on each side of the limit, the check over the answers would prove
        // little; exactly 0.5 still counts as refused.
        Assert.Contains(answers, a => a.Progress <= 0.5f);
        Assert.Contains(answers, a => a.Progress > 0.5f);
        Assert.All(answers, a => Assert.Equal(a.Progress > 0.5f, a.Valid));
        Assert.True(AudioControllerBase.Play("one").Start().IsPlaying);
    }

    [Fact]
    public void A_covered_screen_with_no_scene_loading_refuses_nothing()
    {
        Sound("one", 5f);
        var fx = AudioControllerBase.Play("one").Start();

        // Sounds are still stopped, but refusal is lifted by load progress, so with no load
        // running it must not begin.
        SceneLoaderBase.ScreenObscured();

        Assert.False(fx.IsPlaying);
        Assert.True(AudioControllerBase.IsValidPlay());
    }

    [Fact]
    public void The_release_on_scene_change_can_be_switched_off()
    {
        Sound("one", 5f);
        var fx = AudioControllerBase.Play("one").Start();
        AudioControllerBase.ReleaseOnChangeScene(false);

        ObscureScreenForTransition();

        Assert.True(fx.IsPlaying);
        // Switching the release back on halfway does not stop the sound late; only the next
        // covering of the screen does.
        AudioControllerBase.ReleaseOnChangeScene(true);
        FinishTransition();
        Assert.True(fx.IsPlaying);
        ObscureScreenForTransition(Town);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void A_phrase_tells_its_animation_when_it_starts_and_when_it_completes()
    {
        Sound("hello", 0.25f);
        var talking = new List<bool>();

        var sound = AudioControllerBase.Play("hello").StartPhrase(talking.Add);

        Assert.NotNull(sound);
        Assert.Single(Voice.elements);
        // The callback gets true during StartPhrase itself, before any step, and false when the
        // clip ends. StartPhrase also puts the sound in Voice without a call to LikeVoice.
        Assert.Equal([true], talking);
        Host.StepSeconds(0.25f);
        Assert.Equal([true, false], talking);
    }

    [Fact]
    public void A_phrase_in_a_muted_voice_group_plays_nothing()
    {
        Sound("hello", 0.25f);
        Voice.Mute(true);
        var talking = new List<bool>();

        // The result here is null, not PlayingSound.Empty, and the animation is not told of a
        // start that did not happen.
        Assert.Null(AudioControllerBase.Play("hello").StartPhrase(talking.Add));
        Assert.Empty(talking);
        Assert.Empty(Voice.elements);
    }

    [Fact]
    public void A_random_pick_plays_one_of_the_names()
    {
        Sound("one", 1f);
        Sound("two", 1f);
        var heard = new HashSet<string>();
        // With equal chances, 40 picks would miss one of the two names about twice in 10^12 runs.
        for (var i = 0; i < 40; i++)
            heard.Add(AudioControllerBase.PlayRandom("one", "two").Start().Clip!.Name);

        Assert.Equal(["one", "two"], heard.Order());
    }

    [Fact]
    public void Playing_starts_a_request_only_once()
    {
        Sound("one", 1f);
        var request = AudioControllerBase.Play("one");

        var first = request.Playing();
        // Wait would also start a request, but this one has already started, so it returns a
        // handle on the same stream.
        var second = request.Wait();

        Assert.True(first == second);
        Assert.Single(Fx.elements);
    }

    /// <summary>The clips a sound starts, in order (a clip is at sample 0 in the frame it starts), up to the given seconds or until done.</summary>
    private List<string> Listen(PlayingSound sound, float seconds, Func<bool> done)
    {
        var heard = new List<string>();
        var source = SourceOf(sound);
        // The source is taken once, so this relies on the queue playing its clips on one source.
        // Sampling comes before the step, so a clip that started with the sound is heard too.
        for (var frame = 0; frame <= seconds / Frame && !done(); frame++)
        {
            if (source.IsPlaying && source.TimeSamples == 0)
                heard.Add(source.Clip!.Name);
            Host.Step();
        }

        return heard;
    }
}
