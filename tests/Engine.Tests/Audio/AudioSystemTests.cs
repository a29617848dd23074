/*
 * Checks the parts of audio that all sources share: the cost of a frame, the static listener state
 * and the range of volumes. Sources come from the AudioTest helpers, and the listener is static,
 * so a world reset has to bring it back to its defaults.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioSystemTests : AudioTest
{
    [Fact]
    public void Frames_with_sources_playing_pausing_and_looping_allocate_nothing()
    {
        var group = new MixerGroup("FX") { Volume = 0.7f };
        for (var i = 0; i < 40; i++)
        {
            // Clips last 0.5 to 0.89 s and the odd ones do not loop, so the 600 measured frames
            // include wraps and natural ends.
            var source = Source(Clip(0.5f + i * 0.01f), loop: i % 2 == 0, name: "s" + i);
            source.OutputGroup = i % 3 == 0 ? group : null;
            source.IgnoreListenerPause = i % 5 == 0;
            source.Play();
            if (i % 7 == 0)
                source.Pause();
        }

        // Lets first-frame setup happen before the measurement starts.
        Host.Step(4);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            // Pauses the listener for the first 10 of every 100 frames, so the switch both ways is
            // measured too.
            AudioListener.Paused = frame % 100 < 10;
            Host.Step();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Sources that ended or are paused keep their voices in the output.
        Assert.Equal(40, Output.Current.Count);
    }

    [Fact]
    public void A_world_reset_restores_the_listener_volume_and_lifts_its_pause()
    {
        AudioListener.Volume = 0.2f;
        AudioListener.Paused = true;

        WorldState.Reset();

        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(AudioListener.Paused);
    }

    /// <summary>
    /// NaN must become 0: it fails every ordered comparison, so a plain range check could let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void Volumes_stay_between_zero_and_one(float set, float expected)
    {
        var source = Source(null);
        var group = new MixerGroup("FX");

        source.Volume = set;
        group.Volume = set;
        AudioListener.Volume = set;

        Assert.Equal(expected, source.Volume);
        Assert.Equal(expected, group.Volume);
        Assert.Equal(expected, AudioListener.Volume);
    }
}
