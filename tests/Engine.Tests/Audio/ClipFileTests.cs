/*
 * Compares clips that read from a content file, from bytes in memory and from a WAV, and checks
 * what is heard when a clip's file goes bad after loading. Clip makes a clip of a named kind from
 * the shipped fixtures, while Copy puts a fixture into the scratch folder where it can be damaged.
 * Both set Content.Root, so the order in which they are called decides where a later Content.Load
 * looks. Fingerprints and full sample arrays are compared, so one wrong sample matters.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Tests.Support;
using TestSupport;

namespace Engine.Tests.Audio;

/// <summary>
/// An OGG clip loaded from a content file reads its file again when it plays; one made from bytes keeps them and
/// a WAV stays decoded. Every kind plays the samples it played when every clip kept its bytes.
/// </summary>
public sealed class ClipFileTests : ScratchContentTest
{
    private const string Hello = "Sounds/MultiLanguage/English/hello";
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures");

    /// <summary>
    /// Both OGG kinds carry the same fingerprint, since where the bytes come from must not change
    /// what is decoded.
    /// </summary>
    public static TheoryData<string, ulong> Kinds() => new()
    {
        { "OGG file", 15242814537505549324UL },
        { "OGG bytes", 15242814537505549324UL },
        { "WAV file", 829651855493599509UL },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_clip_plays_the_same_samples_through_after_a_seek_and_around_a_loop(string kind, ulong fingerprint)
    {
        var clip = Clip(kind);
        var all = ClipSamples.ReadAll(clip);

        using var reader = clip.OpenReader();
        reader.Seek(clip.Samples / 2);
        var second = ClipSamples.ReadRest(reader, clip.Channels);
        // Goes back to the start with the same reader after it has run to the end, as a looping
        // clip does.
        reader.Seek(0);
        var again = ClipSamples.ReadRest(reader, clip.Channels);

        Assert.Equal(fingerprint, ClipSamples.Fingerprint(all));
        Assert.Equal(clip.Samples * clip.Channels, all.Length);
        // Halving before multiplying by the channel count keeps the offset on the first channel,
        // even for an odd sample count.
        Assert.Equal(all.AsSpan(clip.Samples / 2 * clip.Channels).ToArray(), second);
        Assert.Equal(all, again);
        Assert.Empty(Problems);
    }

    public static TheoryData<string> Mishaps() => ["deleted", "cut short", "replaced by text", "replaced by a mono clip"];

    [Theory]
    [MemberData(nameof(Mishaps))]
    public void A_clip_whose_file_went_wrong_after_loading_plays_its_length_of_silence_and_is_logged_once(string mishap)
    {
        // The mishap is done to a copy, so the shared fixture stays whole for other tests.
        var file = Copy(Hello + ".ogg");
        var clip = Content.Load<AudioClip>(Hello)!;
        // Read before the switch, because the case that cuts the file needs its original bytes.
        var bytes = File.ReadAllBytes(file);
        switch (mishap)
        {
            case "deleted":
                File.Delete(file);
                break;
            case "cut short":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "replaced by text":
                File.WriteAllText(file, "not a sound any more");
                break;
            default:
                // This file is a sound OGG, but hello has two channels, so being decodable is not
                // enough: the format must still match the loaded clip.
                File.WriteAllBytes(file, MonoOgg());
                break;
        }

        var first = ClipSamples.ReadAll(clip);
        // The second read must give the same silence without adding a second log entry.
        var second = ClipSamples.ReadAll(clip);

        // The length stays the one found at loading, so the silence lasts as long as the sound
        // would have.
        Assert.Equal(clip.Samples * clip.Channels, first.Length);
        Assert.All(first, s => Assert.Equal(0, s));
        Assert.Equal(first, second);
        var problem = Assert.Single(Problems);
        Assert.Equal(LogType.Error, problem.Type);
        Assert.Contains("'hello' plays silence", problem.Message);
    }

    [Fact]
    public void A_clip_loaded_from_a_file_keeps_its_length_and_a_reader_already_decoding_plays_on_without_the_file()
    {
        var file = Copy(Hello + ".ogg");
        var expected = ClipSamples.ReadAll(Clip("OGG bytes"));
        var clip = Content.Load<AudioClip>(Hello)!;
        using var reader = clip.OpenReader();
        var start = new short[100 * clip.Channels];
        // Reads 100 samples per channel, so the reader is already past its start when the rest is
        // read.
        reader.Read(start);

        File.Delete(file);
        var rest = ClipSamples.ReadRest(reader, clip.Channels);

        Assert.Equal((2, 22050, 17640), (clip.Channels, clip.Frequency, clip.Samples));
        // The two parts joined must equal the whole clip, 17640 * 2 = 35280 values, with nothing
        // lost or repeated where they meet.
        Assert.Equal(expected, start.Concat(rest).ToArray());
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Points Content.Root at the fixtures for each kind, even "OGG bytes", which reads its file
    /// directly. Any name other than the two OGG kinds gives the WAV tone.
    /// </summary>
    private AudioClip Clip(string kind)
    {
        Content.Root = Fixtures;
        return kind switch
        {
            "OGG file" => Content.Load<AudioClip>(Hello)!,
            "OGG bytes" => AudioClip.FromFileBytes(File.ReadAllBytes(Path.Combine(Fixtures, Hello + ".ogg"))),
            _ => Content.Load<AudioClip>("Sounds/NonLanguage/tone")!,
        };
    }

    /// <summary>A copy of a fixture under a content folder of the test's own, which is made the content root.</summary>
    private string Copy(string path)
    {
        var file = Path.Combine(Scratch, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // This overload does not overwrite: it throws if the scratch folder already holds the
        // file.
        File.Copy(Path.Combine(Fixtures, path), file);
        Content.Root = Scratch;
        return file;
    }

    private static byte[] MonoOgg() => File.ReadAllBytes(Path.Combine(Repository.Content, "Sounds", "NonLanguage", "Button - Click.ogg"));
}
