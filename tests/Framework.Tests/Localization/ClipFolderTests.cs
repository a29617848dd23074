/*
 * Checks that clips read ahead by ClipFolder match those the content loader makes, and that the
 * start of the app uses them. The constructor fills the shared sound folder with valid, nested,
 * doubly named, broken and foreign files. Load serves a folder either directly or from what an
 * earlier ReadAhead prepared, and both ways must give the same list.
 */
using Engine.Assets;
using Engine.Audio;
using TestSupport;
using Vorn;
using Vorn.Localization;

namespace Framework.Tests.Localization;

public class ClipFolderTests : LocalizationTest
{
    private const string Shared = "Sounds/NonLanguage/";

    public ClipFolderTests()
    {
        var ogg = File.ReadAllBytes(Directory.EnumerateFiles(Path.Combine(RepositoryFolder.Content, Shared), "*.ogg").Order(StringComparer.Ordinal).First());
        WriteContent(Shared + "a.ogg", ogg);
        WriteContent(Shared + "deep/c.ogg", ogg);
        WriteContent(Shared + "d.ogg", ogg);
        // This shares its name with d.ogg. One clip named d is expected, and its 400 samples show
        // that the wav was taken.
        WriteContent(Shared + "d.wav", SilentWav.Bytes(400));
        WriteContent(Shared + "broken.ogg", "OggS, then nothing a clip is made of");
        WriteContent(Shared + "notes.txt", "not a clip");
    }

    [Fact]
    public async Task Clips_made_ahead_are_those_the_content_loader_makes_named_and_ordered_alike()
    {
        var loader = Shape(Content.LoadAll<AudioClip>(Shared));
        // Counted after the content loader has run, so the two reports of broken.ogg below belong
        // to the direct load and to the load made ahead.
        var problems = Problems.Count();

        var atOnce = Shape(ClipFolder.Load(Shared));
        await ClipFolder.ReadAhead(Shared);
        var ahead = Shape(ClipFolder.Load(Shared));

        Assert.Equal(["Button - Click", "a", "d", "c", "whoosh"], loader.Select(c => c.Name));
        Assert.Equal(400, loader.Single(c => c.Name == "d").Samples);
        Assert.Equal(loader, atOnce);
        Assert.Equal(loader, ahead);
        Assert.Equal(2, Problems.Skip(problems).Count(e => e.Message.Contains("broken.ogg", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task The_start_takes_the_clips_made_ahead_for_its_language_and_drops_those_of_another()
    {
        await ClipFolder.ReadAhead(Shared);
        await ClipFolder.ReadAhead("Sounds/MultiLanguage/English/");
        await ClipFolder.ReadAhead("Sounds/MultiLanguage/Russian/");
        // With the files gone from disk, the start can find these clips only among those prepared
        // above; the Russian one must then be missing, since its prepared clips were dropped.
        File.Delete(Path.Combine(ContentFolder, "Sounds/NonLanguage/whoosh.wav"));
        File.Delete(Path.Combine(ContentFolder, "Sounds/MultiLanguage/English/Welcome.wav"));
        File.Delete(Path.Combine(ContentFolder, "Sounds/MultiLanguage/Russian/privet.wav"));

        StartIn("InitScene");
        Host.Step();

        Assert.Equal(Languages.Language.English, Storage.loaded_lang);
        Assert.True(Storage.TryGetSoundNonLang("whoosh", out _));
        Assert.True(Storage.TryGetSoundLang("welcome", out _));
        Assert.DoesNotContain(ClipFolder.Load("Sounds/MultiLanguage/Russian/"), c => c.Name == "privet");
    }

    /// <summary>
    /// Reduces clips to tuples, which compare by value, so lists holding different clip objects can
    /// be equal.
    /// </summary>
    private static List<(string Name, int Samples, int Channels, int Frequency)> Shape(List<AudioClip> clips) =>
        clips.ConvertAll(c => (c.Name, c.Samples, c.Channels, c.Frequency));
}
