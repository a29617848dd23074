/*
 * Plays short clips through the installed desktop output and checks what kind of device sound
 * carries them, when it is let go and what is logged. The base class builds the world, the clips
 * and the output. A test then makes a source, plays it and steps the host so the output acts on
 * the change, and reads the voice's Kind: "effect", "stream" or "none". Problems holds the logged
 * entries above plain information, so several tests also require it to be empty.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Desktop.Audio;

namespace Desktop.Tests.Audio;

public class DesktopAudioOutputTests : DesktopAudioTest
{
    [Fact]
    public void Installing_with_a_sound_device_makes_the_desktop_output_the_engines()
    {
        Assert.IsType<DesktopAudioOutput>(AudioSystem.Output);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Without_a_sound_device_one_line_is_logged_and_sounds_still_keep_their_time()
    {
        // Clears the output the base constructor installed, so the null checked below shows that
        // the failed install put none in its place.
        AudioSystem.Output = null;

        DesktopAudioOutput.Install(() => throw new InvalidOperationException("OpenAL device could not be initialized"));
        var source = Source("tone");
        source.Play();
        Host.Step(30);

        Assert.Null(AudioSystem.Output);
        var line = Assert.Single(Problems);
        Assert.Contains("no sound device", line.Message);
        // Thirty steps of a sixtieth of a second make 0.5 s, counted although no output is there
        // to play the sound.
        Assert.Equal(0.5f, source.Time, 3);
        DesktopAudioOutput.Install();
    }

    /// <summary>
    /// The same clip appears with both kinds: "tone" is an effect from 0 but a stream from 0.25 s,
    /// while "hello" is streamed even from its start.
    /// </summary>
    [Theory]
    [InlineData("tone", 0f, "effect")]
    [InlineData("tone", 0.25f, "stream")]
    [InlineData("hello", 0f, "stream")]
    [InlineData("hello", 0.4f, "stream")]
    public void A_clip_from_its_start_plays_as_a_device_sound_and_anything_else_is_streamed(string clip, float start, string kind)
    {
        var source = Source(clip);
        source.Time = start;
        source.Play();

        Host.Step(3);

        var state = StateOf(source);
        Assert.Equal(kind, state.Kind);
        if (kind == "stream")
            Assert.True(state.QueuedBuffers > 0);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_jump_while_playing_moves_a_device_sound_onto_a_stream()
    {
        var source = Source("tone", loop: true);
        source.Play();
        Host.Step(2);
        Assert.Equal("effect", StateOf(source).Kind);

        // The jump is made after the clip has begun as an effect, so the change of kind can come
        // only from setting Time during play.
        source.Time = 0.6f;
        Host.Step();

        Assert.Equal("stream", StateOf(source).Kind);
    }

    [Fact]
    public void Stop_lets_go_of_the_device_sound_at_once()
    {
        var source = Source("hello", loop: true);
        source.Play();
        Host.Step(2);

        source.Stop();
        Host.Step();

        Assert.Equal("none", StateOf(source).Kind);
    }

    /// <summary>
    /// The tone lasts one second, so 60 frames end it; "hello" is over by frame 48. The voice must
    /// still hold its device sound one frame after that and have dropped it 16 frames later, unlike
    /// Stop, which drops it by the next frame.
    /// </summary>
    [Theory]
    [InlineData("tone", 60, "effect")]
    [InlineData("hello", 48, "stream")]
    public void A_sound_that_ends_by_itself_plays_out_what_the_device_holds_for_a_short_while(string clip, int framesToEnd, string kind)
    {
        var source = Source(clip);
        source.Play();
        Host.Step(framesToEnd);
        Assert.False(source.IsPlaying);

        Host.Step();
        Assert.Equal(kind, StateOf(source).Kind);

        Host.Step(16);
        Assert.Equal("none", StateOf(source).Kind);
    }

    /// <summary>
    /// Octaves are the base-2 logarithm of the pitch, held between -1 and 1: 1.5 gives about 0.585,
    /// 4 would give 2 and is cut to 1, and 0, which has no finite logarithm, becomes -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(4f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(0.01f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(1.5f, 0.5849625f)]
    public void Pitch_becomes_octaves_within_what_MonoGame_takes(float pitch, float octaves)
    {
        Assert.Equal(octaves, DesktopVoice.ToOctaves(pitch), 5);
    }

    [Fact]
    public void A_clip_the_device_refuses_is_reported_once_and_the_rest_plays_on()
    {
        // This clip differs from the accepted tone in its 96000 Hz rate and its length.
        ToneFile.Write(Path.Combine(Folder, "high.wav"), 0.5f, 440f, rate: 96000);
        var refused = Source("high");
        var fine = Source("tone");

        refused.Play();
        fine.Play();
        Host.Step(2);
        // Playing the refused clip a second time shows that the report is made once, not once per
        // attempt.
        refused.Play();
        Host.Step(2);

        var problem = Assert.Single(Problems);
        Assert.Contains("'high'", problem.Message);
        Assert.Equal("none", StateOf(refused).Kind);
        Assert.Equal("effect", StateOf(fine).Kind);
        // The engine's own clock still counts the source as playing although no device sound
        // carries it.
        Assert.True(refused.IsPlaying);
    }

    [Fact]
    public void Playing_device_sounds_allocates_nothing_per_frame()
    {
        var sources = new List<AudioSource>();
        for (var i = 0; i < 8; i++)
        {
            var source = Source("tone", loop: true);
            source.Volume = 0.1f * i;
            source.Play();
            sources.Add(source);
        }

        Host.Step(5);
        var voices = sources.ConvertAll(s => s.Voice);
        var output = AudioSystem.Output!;

        // Runs the voices through volume and pitch changes and a pause of 25 frames in every 50.
        // It calls Describe and Update directly instead of stepping the host, so the count covers
        // the audio path and not the rest of a frame.
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                sources[frame % 8].Volume = frame % 10 / 10f;
                sources[3].Pitch = 1f + frame % 4 / 4f;
                if (frame % 50 == 0)
                    sources[5].Pause();
                if (frame % 50 == 25)
                    sources[5].UnPause();
                for (var i = 0; i < sources.Count; i++)
                    sources[i].Describe(false);
                output.Update(voices);
            }
        }

        // These rounds go through every branch at least once before measuring, so first-call costs
        // stay out of the count.
        Frames(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_world_reset_frees_every_device_sound_and_playing_goes_on_after_it()
    {
        Source("tone").Play();
        Source("hello", loop: true).Play();
        Host.Step(2);

        // Resets while one effect and one looping stream are still playing, so both kinds have
        // something to free.
        WorldState.Reset();
        var source = Source("hello");
        source.Play();
        Host.Step(2);

        Assert.Equal("stream", StateOf(source).Kind);
        Assert.Empty(Problems);
    }
}
