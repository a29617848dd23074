/*
 * Tests preparing a folder's audio clips ahead of time, so that a later folder load takes them
 * over. The constructor fills a scratch "Sounds" folder with good, broken and unrelated files and
 * makes it the content root. Tests then compare prepared with direct loads, or delete a file after
 * the read-ahead to learn where a clip came from.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Tests.Support;
using TestSupport;

namespace Engine.Tests.Assets;

public class ContentReadAheadTests : ScratchContentTest
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures");

    public ContentReadAheadTests()
    {
        var ogg = File.ReadAllBytes(Path.Combine(Fixtures, "Sounds", "MultiLanguage", "English", "hello.ogg"));
        Write("a.ogg", ogg);
        Write("deep/c.ogg", ogg);
        Write("d.ogg", ogg);
        // Shares its name with d.ogg. One clip "d" with 400 samples is expected, so the wav is the
        // one taken.
        Write("d.wav", SilentWav.Bytes(400));
        Write("broken.ogg", "OggS, then nothing a clip is made of"u8.ToArray());
        Write("notes.txt", "not a clip"u8.ToArray());
        Content.Root = Scratch;
    }

    [Fact]
    public async Task Clips_made_ahead_are_those_loaded_at_once_named_ordered_and_faults_logged_once()
    {
        var atOnce = Shape(Content.LoadAll<AudioClip>("Sounds"));
        Content.Root = Scratch;
        // The direct load has already logged the broken file, so only problems after this count
        // belong to the read-ahead run.
        var problems = Problems.Count();

        await Content.ReadAhead<AudioClip>("Sounds/");
        var ahead = Shape(Content.LoadAll<AudioClip>("Sounds"));

        // Clips of the folder itself come before those of its subfolders, so "c" from "deep" is
        // last.
        Assert.Equal(["a", "d", "c"], atOnce.Select(c => c.Name));
        Assert.Equal(400, atOnce.Single(c => c.Name == "d").Samples);
        Assert.Equal(atOnce, ahead);
        Assert.Single(Problems.Skip(problems), e => e.Message.Contains("'Sounds/broken' could not be loaded", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_folder_load_takes_what_was_made_ahead_and_keeps_a_clip_loaded_meanwhile()
    {
        await Content.ReadAhead<AudioClip>("Sounds");
        var loadedMeanwhile = Content.Load<AudioClip>("Sounds/a");
        // With the file gone, "c" can only come from the read-ahead.
        File.Delete(Path.Combine(Scratch, "Sounds", "deep", "c.ogg"));

        var clips = Content.LoadAll<AudioClip>("Sounds");

        Assert.Contains(clips, c => c.Name == "c");
        // A clip loaded in the meantime wins over its prepared copy, so existing references stay
        // valid.
        Assert.Same(loadedMeanwhile, clips.Single(c => c.Name == "a"));
        Assert.Same(clips[0], Content.Load<AudioClip>("Sounds/a"));
    }

    [Fact]
    public async Task Clips_made_ahead_and_forgotten_are_not_taken()
    {
        await Content.ReadAhead<AudioClip>("Sounds");
        File.Delete(Path.Combine(Scratch, "Sounds", "deep", "c.ogg"));

        Content.ForgetReadAhead();

        Assert.DoesNotContain(Content.LoadAll<AudioClip>("Sounds"), c => c.Name == "c");
    }

    [Fact]
    public void A_kind_whose_loaders_are_not_marked_to_read_ahead_is_refused()
    {
        // The task is discarded, not awaited, so the exception has to come from the call itself.
        Assert.Throws<InvalidOperationException>(() => { _ = Content.ReadAhead<TextAsset>("Sounds"); });
    }

    private void Write(string file, byte[] bytes)
    {
        var path = Path.Combine(Scratch, "Sounds", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Reduces clips to plain values, so that separate clip objects from two loads can be compared.
    /// </summary>
    private static List<(string Name, int Samples, int Channels, int Frequency)> Shape(List<AudioClip> clips) =>
        clips.ConvertAll(c => (c.Name, c.Samples, c.Channels, c.Frequency));
}
