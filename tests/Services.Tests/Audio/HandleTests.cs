/*
 * Checks what a PlayingSound handle answers while its sound plays and after it has ended:
 * callbacks, default values, equality, disposal, waiting and access to the source. The tests
 * register a clip with Sound, start it through AudioControllerBase.Play and move time by stepping
 * Host or finishing a transition, so a sound ends at a known point. WaitOn turns a handle into a
 * coroutine for the two tests about waiting.
 */
using System.Collections;
using Engine.Core;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Services.Tests.Audio;

public class HandleTests : AudioLibraryTest
{
    [Fact]
    public void An_action_given_to_the_handle_of_an_ended_sound_runs_at_the_next_frame()
    {
        Sound("a", 0.25f);
        var sound = AudioControllerBase.Play("a").Start();
        Host.StepSeconds(0.25f);
        var calls = new List<string>();

        sound.OnComplete(() => calls.Add("complete")).OnStop(() => calls.Add("stop"));

        // Both actions are queued rather than run inside OnComplete and OnStop; the next step then
        // runs complete before stop.
        Assert.Empty(calls);
        Host.Step();
        Assert.Equal(["complete", "stop"], calls);
    }

    [Fact]
    public void A_completed_handle_reports_the_defaults_and_ignores_changes()
    {
        Sound("a", 0.25f);
        var sound = AudioControllerBase.Play("a").Volume(0.5f).Pitch(2f).Start();
        // At pitch 2 the 0.25 s clip lasts 0.25 / 2 = 0.125 s, so this step is just enough to end
        // it.
        Host.StepSeconds(0.125f);

        Assert.False(sound.IsPlaying);
        Assert.Equal(0.1f, sound.TimeLeft);
        Assert.Equal(0.1f, (float)sound);
        Assert.Equal(1f, sound.Volume());
        Assert.Equal(1f, sound.Pitch());
        Assert.Equal(0, sound.Loops());
        Assert.Null(sound.Clip);

        var next = AudioControllerBase.Play("a").Start();
        // The old handle must not reach a later sound of the same clip, so this volume change and
        // stop leave next playing at volume 1.
        sound.Volume(0.2f).Stop();
        Assert.True(next.IsPlaying);
        Assert.Equal(1f, next.Volume());
    }

    [Fact]
    public void A_detached_handle_notes_each_access_in_the_audio_debug_lines_but_the_empty_handle_does_not()
    {
        Sound("a", 0.25f);
        VornDebug.Audio.SetEnabled(true);
        var sound = AudioControllerBase.Play("a").Start();
        sound.Stop();

        // The empty handle is read first because Logged keeps earlier messages; after the read of
        // sound the absence could no longer be shown.
        _ = PlayingSound.Empty.TimeLeft;
        Assert.DoesNotContain(Logged, e => e.Message.Contains("Can not access the stream because it is already completed!"));
        _ = sound.TimeLeft;
        Assert.Contains(Logged, e => e.Message.Contains("Can not access the stream because it is already completed!"));
    }

    [Fact]
    public void Handles_of_one_sound_are_equal_and_handles_of_two_sounds_are_not()
    {
        Sound("a", 1f);
        var request = AudioControllerBase.Play("a");
        var sound = request.Start();
        var same = Fx.GetPlaying("a")!;
        var other = AudioControllerBase.Play("a").Start();

        Assert.True(sound == same);
        Assert.True(sound.Equals(same));
        Assert.Equal(sound.GetHashCode(), same.GetHashCode());
        Assert.True(sound != other);
        Assert.False(sound.Equals(other));

        sound.Stop();
        other.Stop();
        // Once detached, handles are equal under == to each other, to Empty and to null, while
        // Equals still tells the two sounds apart.
        Assert.True(sound == other);
        Assert.True(sound == PlayingSound.Empty);
        Assert.False(sound.Equals(other));
        Assert.True(sound == null);
    }

    [Fact]
    public void Handles_on_one_stream_detach_on_their_own()
    {
        Sound("a", 1f);
        var sound = AudioControllerBase.Play("a").Start();
        var same = Fx.GetPlaying("a")!;

        // GetPlaying gave a second handle on the same stream, so disposing it detaches that handle
        // alone and the sound plays on.
        same.Dispose();

        Assert.False(same.IsPlaying);
        Assert.True(sound.IsPlaying);
        Assert.True(same != sound);
    }

    [Fact]
    public void A_routine_waiting_on_a_handle_goes_on_when_the_sound_ends()
    {
        Sound("a", 0.25f);
        var sound = AudioControllerBase.Play("a").Start();
        var done = false;

        CoroutineHandler.Start(WaitOn(sound, () => done = true));
        // At 60 frames a second 0.25 s is 15 frames, so the routine still waits here and goes on
        // within the next two.
        Host.Step(15);
        Assert.False(done);
        Host.Step(2);

        Assert.True(done);
    }

    [Fact]
    public void Waiting_on_the_empty_handle_of_a_refused_play_lasts_until_the_next_scene_is_more_than_half_loaded()
    {
        Sound("a", 0.25f);
        var progress = 0f;
        // Starting at -1 makes the test fail if the routine never gets past its wait.
        var progressWhenDone = -1f;
        ObscureScreenForTransition();
        SceneLoaderBase.OnLoadProgressChange += p => progress = p;
        var sound = AudioControllerBase.Play("a").Start();
        Assert.Same(PlayingSound.Empty, sound);

        CoroutineHandler.Start(WaitOn(sound, () => progressWhenDone = progress));
        FinishTransition();

        Assert.True(progressWhenDone > 0.5f);
    }

    [Fact]
    public void The_source_of_a_pooled_sound_is_given_while_it_plays()
    {
        Sound("a", 0.25f);
        var sound = AudioControllerBase.Play("a").Start();

        Assert.True(sound.TryGetSource(out var source));
        Assert.Equal("[FX] AudioSources", source!.SceneObject.Name);
        Host.StepSeconds(0.25f);
        Assert.False(sound.TryGetSource(out source));
        Assert.Null(source);
    }

    private static IEnumerator WaitOn(PlayingSound sound, Action then)
    {
        yield return sound.Wait();
        then();
    }
}
