using System.Collections.Concurrent;
using Engine.Audio;
using TestSupport;

namespace Engine.Tests.Audio;

/// <summary>
/// Damaged copies of the shipped clips either load or are refused, and a damaged clip that loaded plays to its
/// end: nothing a broken file holds may hang the game. Each case runs under a generous time limit (a case takes
/// milliseconds), so a hang fails the case instead of stopping the run.
/// </summary>
public sealed class DamagedClipTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    // The small effect clips; the long music loops would only make the table slow.
    private static readonly string[] OggClips =
    [
        "Button - Click", "ikonka", "CoinDrop_1", "engine1", "CoinDrop_3", "butter", "grater", "moneta", "laught_Hippo_2",
    ];

    private static readonly ConcurrentDictionary<string, byte[]> Originals = new();

    public static TheoryData<string, string, int> OggCases() => Table(OggClips);

    public static TheoryData<string, string, int> WavCases() => Table([WavTone, WavStereo]);

    private const string WavTone = "tone.wav";
    private const string WavStereo = "stereo-24-bit.wav";

    [Fact]
    public void Every_shipped_OGG_clip_passes_the_page_check_whole()
    {
        var refused = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository.Content, "Sounds"), "*.ogg", SearchOption.AllDirectories))
        {
            try
            {
                Assert.True(AudioClip.FromFileBytes(File.ReadAllBytes(file)).Samples > 0);
            }
            catch (InvalidDataException e)
            {
                refused.Add(Path.GetRelativePath(Repository.Content, file) + ": " + e.Message);
            }
        }

        Assert.Empty(refused);
    }

    [Theory]
    [MemberData(nameof(OggCases))]
    public Task A_damaged_OGG_clip_loads_and_plays_to_its_end_or_is_refused(string clip, string damage, int seed) =>
        InTime(() => LoadAndPlayThrough(ClipDamage.Apply(Original(clip), damage, seed)));

    [Theory]
    [MemberData(nameof(OggCases))]
    public Task A_damaged_OGG_stream_that_got_past_loading_still_plays_to_its_end(string clip, string damage, int seed)
    {
        var intact = AudioClip.FromFileBytes(Original(clip));
        var damaged = AudioClip.FromVorbis(ClipDamage.Apply(Original(clip), damage, seed), intact.Channels, intact.Frequency, intact.Samples);
        return InTime(() => PlayThrough(damaged));
    }

    [Theory]
    [MemberData(nameof(WavCases))]
    public Task A_damaged_WAV_clip_loads_and_plays_to_its_end_or_is_refused(string clip, string damage, int seed) =>
        InTime(() => LoadAndPlayThrough(ClipDamage.Apply(Original(clip), damage, seed)));

    private static Task InTime(Action work) => Task.Run(work).WaitAsync(Limit);

    /// <summary>Loads the file and, when it loads, reads it from start to end as a playing voice does.</summary>
    private static void LoadAndPlayThrough(byte[] file)
    {
        AudioClip clip;
        try
        {
            clip = AudioClip.FromFileBytes(file);
        }
        catch (InvalidDataException)
        {
            return;
        }

        Assert.InRange(clip.Channels, 1, 2);
        Assert.True(clip.Frequency > 0);
        PlayThrough(clip);
    }

    /// <summary>Reads the clip from start to end as a playing voice does and checks it gave its whole length.</summary>
    internal static void PlayThrough(AudioClip clip)
    {
        using var reader = clip.OpenReader();
        var chunk = new short[1024 * clip.Channels];
        long frames = 0;
        int read;
        while ((read = reader.Read(chunk)) > 0)
            frames += read;
        Assert.Equal(clip.Samples, frames);
    }

    private static byte[] Original(string clip) => Originals.GetOrAdd(clip, static name => name switch
    {
        WavTone => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "Sounds", "NonLanguage", WavTone)),
        WavStereo => WavBytes.Make(WavBytes.Pcm, 24, 2, 22050, Enumerable.Range(0, 4000).Select(i => Math.Sin(i * 0.05) * 0.5).ToArray()),
        _ => File.ReadAllBytes(Path.Combine(Repository.Content, "Sounds", "NonLanguage", name + ".ogg")),
    });

    private static TheoryData<string, string, int> Table(string[] clips)
    {
        var table = new TheoryData<string, string, int>();
        foreach (var clip in clips)
        {
            foreach (var (kind, seed) in ClipDamage.Cases())
                table.Add(clip, kind, seed);
        }

        return table;
    }
}
