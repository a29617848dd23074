/*
 * Checks the music tracks and button click in the repository's own content folder by decoding
 * their samples. The constructor points the content root there and installs the sound storage, so
 * the tests reach clips through the name lookup or a scene load. Decode yields the raw 16-bit
 * samples, and MedianStep supplies the scale against which a loop's seam is judged.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Scenes;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Services.Tests.Audio;

/// <summary>The music and click that ship in the repository's content, found the way the game finds them.</summary>
public class ShippedSoundsTests : AudioLibraryTest
{
    private const string Folder = "Sounds/NonLanguage/";

    public ShippedSoundsTests()
    {
        Content.Root = RepositoryContent();
        InstallSoundStorage();
        Host.Registry.Add("Map", 3, _ => { });
    }

    public static TheoryData<string> Loops => new()
    {
        "Loop4song", "Loop 4 song", "Kid melody 2 Loop", "Kid lounge 3 Loop", "Kid lounge 4 Loop", "Kids melody 24 Loop",
        "Kid lounge 1 Loop", "Kid lounge 5 Loop", "Kid melody 4 Loop", "Kid melody 6 Loop", "Kid melody 15 Loop", "Kid melody 16 Loop",
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_music_track_ships_as_a_small_seamless_loop_of_20_to_60_seconds(string name)
    {
        var clip = AudioControllerBase.GetSound(name);

        Assert.NotNull(clip);
        Assert.Equal((1, 22050), (clip.Channels, clip.Frequency));
        Assert.InRange(clip.Length, 20f, 60f);
        var samples = Decode(clip);
        Assert.Equal(clip.Samples, samples.Length);
        var jump = Math.Abs(samples[0] - samples[^1]);
        // The seam may be at most four times the track's typical step: with a median step of 50, a
        // jump of 200 passes and 201 fails.
        Assert.True(jump <= 4 * MedianStep(samples), "the loop jumps by " + jump + " where it starts again");
    }

    [Fact]
    public void The_main_theme_ships_under_both_its_names()
    {
        var one = Decode(AudioControllerBase.GetSound("Loop4song")!);
        var other = Decode(AudioControllerBase.GetSound("Loop 4 song")!);

        Assert.Equal(one, other);
    }

    [Fact]
    public void The_click_is_short_and_starts_at_once()
    {
        var clip = AudioControllerBase.GetSound(VornSettings.settings.click_btn_sound);

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.03f, 0.3f);
        var samples = Decode(clip);
        // FindIndex gives -1 when nothing is loud, which the range below rejects too. The cast to
        // int matters because Math.Abs throws on the lowest short.
        var loud = Array.FindIndex(samples, s => Math.Abs((int)s) > 3000);
        Assert.InRange(loud, 0, clip.Frequency / 100);
    }

    [Fact]
    public void The_map_plays_the_shipped_main_theme()
    {
        RandomMusicPlayer.Init();

        SceneDirector.LoadScene(Scenes.Map.ToString());

        var music = Assert.Single(Music.GetAllPlaying());
        Assert.Same(Content.Load<AudioClip>(Folder + "Loop4song"), music.Clip);
    }

    /// <summary>
    /// Read answers frames, hence the multiplication by the channel count. A stream that ends early
    /// yields a shorter array, which the loop test's length check catches.
    /// </summary>
    private static short[] Decode(AudioClip clip)
    {
        var samples = new short[clip.Samples * clip.Channels];
        using var reader = clip.OpenReader();
        var read = 0;
        while (read < samples.Length)
        {
            var frames = reader.Read(samples.AsSpan(read));
            if (frames == 0)
                break;
            read += frames * clip.Channels;
        }

        return samples[..read];
    }

    /// <summary>
    /// Needs at least two samples. Samples 0, 3, 5, 5 give steps 3, 2, 0, sorted 0, 2, 3, so the
    /// answer is 2; the floor of 1 keeps a mostly silent track from demanding a perfect seam.
    /// </summary>
    private static int MedianStep(short[] samples)
    {
        var steps = new int[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
            steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        Array.Sort(steps);
        return Math.Max(1, steps[steps.Length / 2]);
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the one holding the solution file; past the drive's
    /// root Parent is null and the search throws.
    /// </summary>
    private static string RepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WobboTown.slnx")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new DirectoryNotFoundException("ShippedSoundsTests | the repository root was not found above " + AppContext.BaseDirectory);
    }
}
