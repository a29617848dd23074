/*
 * Looks up the map's sounds by name once the main menu has booted, and checks that they exist and
 * how long they last. The loops are also decoded in full, to compare the step from the last sample
 * back to the first with the steps around it. MedianStep supplies the clip's usual step, so the
 * limit follows how lively the sound is.
 */
using Engine.Audio;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Game.Tests.Shell.Map;

/// <summary>The town map's sounds as they ship, found the way the game finds them.</summary>
public sealed class MapSoundsTests : MapTest
{
    public MapSoundsTests() => Boot(nameof(Scenes.MainMenu));

    [Theory]
    [InlineData(MapController.StreetSound, 4f, 12f)]
    [InlineData(MapController.EngineSound, 0.5f, 2f)]
    public void The_looped_sounds_ship_as_short_loops_that_join_without_a_jump(string name, float shortest, float longest)
    {
        var clip = AudioController.GetSound(name);

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, shortest, longest);
        var samples = Decode(clip);
        // Where the sound starts again it moves on as it does either side of that point, not by a leap.
        var jump = Math.Abs(samples[0] - samples[^1]);
        // The larger limit counts: with a median step of 10 and a step of 30 beside the join, a
        // jump of up to 60 passes.
        var beside = Math.Max(Math.Abs(samples[1] - samples[0]), Math.Abs(samples[^1] - samples[^2]));
        Assert.True(jump <= Math.Max(4 * MedianStep(samples), 2 * beside), name + " jumps by " + jump + " where it starts again");
    }

    [Fact]
    public void The_location_pop_ships_and_is_over_in_a_moment()
    {
        var clip = AudioController.GetSound(MapButton.ShowSound);

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.05f, 0.4f);
    }

    private static short[] Decode(AudioClip clip)
    {
        var samples = new short[clip.Samples * clip.Channels];
        using var reader = clip.OpenReader();
        var read = 0;
        // A read may fill less than was asked for, and it counts frames, so each is multiplied by
        // the channels. Zero frames means the end.
        while (read < samples.Length)
        {
            var frames = reader.Read(samples.AsSpan(read));
            if (frames == 0)
                break;
            read += frames * clip.Channels;
        }

        return samples;
    }

    private static int MedianStep(short[] samples)
    {
        var steps = new int[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
            steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        Array.Sort(steps);
        // At least 1, so a mostly silent clip does not bring the limit down to zero.
        return Math.Max(1, steps[steps.Length / 2]);
    }
}
