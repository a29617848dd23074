/*
 * Compares the voice tables in the content with the recorded files, in both directions. Lines
 * merges the JSON tables into one dictionary from clip name to texts by language, with Texts
 * reading the forms a line can take. The main test then looks for a text and a sound file for each
 * clip and language, and for a clip behind each file. The other tests look up fixed clip names in
 * the merged tables and find the shared laughs on disk.
 */
using System.Text.Json;
using TestSupport;

namespace Game.Tests.ContentChecks;

/// <summary>The voice tables against the voice files the game ships.</summary>
public sealed class VoiceTableTests
{
    private static readonly string Voices = Path.Combine(Repository.Content, "Sounds", "MultiLanguage");

    /// <summary>
    /// The order counts: a line written as an array holds its texts in this order. The names are
    /// also the folder names under Voices.
    /// </summary>
    private static readonly string[] Languages = ["English", "Russian"];

    /// <summary>Every line of every table, read as the voice script reads them: texts by language folder.</summary>
    private static Dictionary<string, Dictionary<string, string?>> Lines()
    {
        var lines = new Dictionary<string, Dictionary<string, string?>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository.Content, "voices"), "*.json").Order(StringComparer.Ordinal))
        {
            var table = JsonDocument.Parse(File.ReadAllText(file)).RootElement;
            // A table either nests its clips in a "lines" object or holds them at its top level.
            var entries = table.TryGetProperty("lines", out var nested) && nested.ValueKind == JsonValueKind.Object
                ? nested.EnumerateObject()
                : table.EnumerateObject();
            // "voice" is skipped because it is not a clip. Clip names must be unique across the
            // tables, since TryAdd refuses a second one and the assertion fails.
            foreach (var line in entries.Where(l => l.Name != "voice"))
                Assert.True(lines.TryAdd(line.Name, Texts(line.Value)), line.Name + " is in two tables");
        }

        return lines;
    }

    /// <summary>
    /// An array line is read by position, so a one-element array gives an English text and null for
    /// Russian. An object line is searched by spelling, and the first text that is not null wins. A
    /// missing text is kept as null here and reported by the test that checks the clips.
    /// </summary>
    private static Dictionary<string, string?> Texts(JsonElement line) =>
        Languages.Select((language, i) => (language, text: line.ValueKind == JsonValueKind.Array
                ? line.GetArrayLength() > i ? line[i].GetString() : null
                : Spellings(language).Select(k => line.TryGetProperty(k, out var t) ? t.GetString() : null).FirstOrDefault(t => t is not null)))
            .ToDictionary(p => p.language, p => p.text);

    /// <summary>
    /// "Russian" is looked up as "Russian", "russian" and "ru", in that order.
    /// </summary>
    private static string[] Spellings(string language) => [language, language.ToLowerInvariant(), language[..2].ToLowerInvariant()];

    [Fact]
    public void Every_clip_of_every_table_has_a_voice_file_in_both_languages_and_no_file_lies_without_a_line()
    {
        var lines = Lines();

        foreach (var (clip, line) in lines)
        {
            foreach (var language in Languages)
            {
                Assert.False(string.IsNullOrWhiteSpace(line[language]), clip + " has no " + language + " line");
                var file = new FileInfo(Path.Combine(Voices, language, clip + ".ogg"));
                // A file of 1000 bytes or less fails just as a missing one does.
                Assert.True(file is { Exists: true, Length: > 1000 }, "no " + language + " voice for " + clip);
            }
        }

        // The other direction: a file is matched to its clip by name without extension, so a
        // recording left behind after its line was renamed is found here.
        foreach (var language in Languages)
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Voices, language)))
                Assert.True(lines.ContainsKey(Path.GetFileNameWithoutExtension(file)), file + " has no line in any table");
        }
    }

    public static TheoryData<string> NamedClips()
    {
        // Both ends of each range below are included, so hp-25 to hp-36 adds 12 clips. With the 14
        // named here the list comes to 81.
        var clips = new TheoryData<string> { "hp", "hp-1", "hp-17", "dh-5", "wb-1", "gm-1", "gf-1", "mp-203", "mp-213", "1-mn_dh-19", "c-dh-14", "c-hp-10", "We have 5 things on the list", "Please pay the money" };
        for (var i = 25; i <= 36; i++)
            clips.Add("hp-" + i);
        for (var i = 126; i <= 149; i++)
            clips.Add("mp-" + i);
        for (var i = 1; i <= 19; i++)
            clips.Add("mp_add_" + i);
        for (var i = 1; i <= 6; i++)
        {
            clips.Add("ft-" + i);
            clips.Add("dr-" + i);
        }

        return clips;
    }

    [Theory]
    [MemberData(nameof(NamedClips))]
    public void The_clips_the_game_plays_by_rule_or_by_name_are_in_the_tables(string clip)
    {
        Assert.Contains(clip, Lines().Keys);
    }

    [Theory]
    [InlineData("laught_G_1")]
    [InlineData("laught_G_2")]
    [InlineData("laught_G_3")]
    [InlineData("laught_G_4")]
    [InlineData("laught_Hippo_1")]
    [InlineData("laught_Hippo_2")]
    [InlineData("laught_papa_1")]
    public void The_family_laughs_are_shared_by_every_language(string laugh)
    {
        // These lie in one folder outside the language folders, so a single file serves each
        // laugh.
        Assert.True(File.Exists(Path.Combine(Repository.Content, "Sounds", "NonLanguage", laugh + ".ogg")));
    }
}
