/*
 * Checks that Preferences keep ints, floats and strings in a JSON file and recover when that file
 * is damaged. The store is static and loads when FilePath is assigned, so the constructor points
 * it at a temporary folder before each test body runs. Tests then set values, Save and Reopen, or
 * write the file by hand first. Several also look for the ".corrupt" and ".tmp" files beside it.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public class PreferencesTests : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-").FullName;
    private string FilePath => Path.Combine(folder, "preferences.json");

    public PreferencesTests() => Preferences.FilePath = FilePath;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Assigning the same path again must drop the values in memory and read the file anew. If the
    /// setter skipped an unchanged path, the tests would only be checking memory.
    /// </summary>
    private void Reopen() => Preferences.FilePath = FilePath;

    /// <summary>
    /// Saves twice with different prices, so the file holds 5 and the backup holds 4. The number
    /// read back tells which of the two was loaded.
    /// </summary>
    private void SaveGood()
    {
        Preferences.SetInt("maxPrice", 4);
        Preferences.SetFloat("VornMainVolume", 0.75f);
        Preferences.SetString("CurrentLanguage", "Русский");
        Preferences.Save();
        Preferences.SetInt("maxPrice", 5);
        Preferences.Save();
    }

    [Fact]
    public void Values_survive_a_reopen_and_each_key_holds_one_kind()
    {
        SaveGood();
        Reopen();
        Assert.Equal(5, Preferences.GetInt("maxPrice"));
        Assert.Equal(0.75f, Preferences.GetFloat("VornMainVolume"));
        Assert.Equal("Русский", Preferences.GetString("CurrentLanguage"));
        Assert.Contains("Русский", File.ReadAllText(FilePath));

        Preferences.SetString("maxPrice", "x");
        // Storing a string under the key removes its int, so the answer is the fallback 0 and not
        // 5.
        Assert.Equal(0, Preferences.GetInt("maxPrice"));
        Assert.Equal(-1, Preferences.GetInt("absent", -1));
        Preferences.DeleteKey("maxPrice");
        Assert.False(Preferences.HasKey("maxPrice"));
        Preferences.DeleteAll();
        Assert.False(Preferences.HasKey("CurrentLanguage"));
    }

    [Fact]
    public void The_file_is_written_and_read_as_the_reflection_serializer_did()
    {
        // Covers what a writer can easily format differently: a float with an exponent, Cyrillic
        // letters, escaped quotes and the characters <&>, which the default JSON encoder would
        // escape.
        const string saved = "{\"Ints\":{\"maxPrice\":4},\"Floats\":{\"VornMainVolume\":0.75,\"tiny\":1E-07},\"Strings\":{\"CurrentLanguage\":\"Русский \\\"<&>\\\"\"}}";
        File.WriteAllText(FilePath, saved);
        Reopen();
        Assert.Equal(4, Preferences.GetInt("maxPrice"));
        Assert.Equal(1e-7f, Preferences.GetFloat("tiny"));
        Assert.Equal("Русский \"<&>\"", Preferences.GetString("CurrentLanguage"));

        Preferences.SetInt("maxPrice", 5);
        Preferences.Save();
        var expected = new PreferencesData();
        expected.Ints["maxPrice"] = 5;
        expected.Floats["VornMainVolume"] = 0.75f;
        expected.Floats["tiny"] = 1e-7f;
        expected.Strings["CurrentLanguage"] = "Русский \"<&>\"";
        // The texts are compared whole, so property order, number format, escaping and the lack of
        // whitespace must all match. Entries were added above in the order the saved file has
        // them, since a dictionary without removals is written in that order.
        var byReflection = JsonSerializer.SerializeToUtf8Bytes(expected, new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        Assert.Equal(Encoding.UTF8.GetString(byReflection), File.ReadAllText(FilePath));
    }

    /// <summary>
    /// JSON cut off in the middle, a block of zero bytes and a file of no length. The first string
    /// only labels the case.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        { "corrupt", "{\"Ints\":{\"maxPrice\":"u8.ToArray() },
        { "zero-filled", new byte[512] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_file_is_set_aside_and_the_backup_is_used(string kind, byte[] bytes)
    {
        SaveGood();
        File.WriteAllBytes(FilePath, bytes);
        Reopen();

        // The backup holds the save before the last one.
        Assert.Equal(4, Preferences.GetInt("maxPrice"));
        Assert.Equal("Русский", Preferences.GetString("CurrentLanguage"));
        Assert.True(File.Exists(FilePath + ".corrupt"), kind);
        Assert.Single(Logged, e => e.Message.Contains("unreadable"));

        Preferences.Save();
        Reopen();
        // Values recovered from the backup must outlive another save and reopen, even though
        // nothing was set in between.
        Assert.Equal(4, Preferences.GetInt("maxPrice"));
    }

    [Fact]
    public void Damaged_file_without_backup_gives_defaults()
    {
        File.WriteAllText(FilePath, "not json");
        Reopen();
        Assert.False(Preferences.HasKey("maxPrice"));
        // The damaged file is set aside even when there is no backup to take its place.
        Assert.True(File.Exists(FilePath + ".corrupt"));
    }

    [Fact]
    public void Stray_temporary_file_is_ignored_and_the_last_good_values_stay()
    {
        SaveGood();
        // The content is valid JSON, so only its name keeps the 99 from being loaded. Reopening
        // must also delete the file.
        File.WriteAllText(FilePath + ".tmp", "{\"Ints\":{\"maxPrice\":99}}");
        Reopen();
        Assert.Equal(5, Preferences.GetInt("maxPrice"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Missing_file_gives_defaults_and_nothing_is_logged()
    {
        Reopen();
        Assert.Equal(3, Preferences.GetInt("countOfOpenGame", 3));
        // A missing file is the normal state of a first run, so it must not be reported.
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_save_into_an_unwritable_place_is_logged_and_values_stay_in_memory()
    {
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        // The parent of this path is an ordinary file, so neither a folder nor a file can be made
        // there. Save must log this instead of throwing, and keep the unsaved flag set.
        Preferences.FilePath = Path.Combine(blocker, "preferences.json");
        Preferences.SetInt("k", 1);
        Preferences.Save();
        Assert.True(Preferences.HasUnsavedChanges);
        Assert.Equal(1, Preferences.GetInt("k"));
        Assert.Contains(Logged, e => e.Type == Engine.Core.LogType.Error);
    }

    /// <summary>
    /// 1e308 fits a double but not a float, 3.4028236e38 lies just above float.MaxValue, -3.5e38 is
    /// below the negative limit and 1e999 overflows even a double.
    /// </summary>
    [Theory]
    [InlineData("1e308")]
    [InlineData("3.4028236e38")]
    [InlineData("-3.5e38")]
    [InlineData("1e999")]
    public void A_saved_float_outside_the_finite_range_reads_as_the_default_with_one_line_and_the_next_save_succeeds(string number)
    {
        File.WriteAllText(FilePath, "{\"Ints\":{\"maxPrice\":4},\"Floats\":{\"VornMainVolume\":" + number + ",\"VornFxVolume\":0.5},\"Strings\":{}}");
        Reopen();

        Assert.Equal(0.8f, Preferences.GetFloat("VornMainVolume", 0.8f));
        // The key must be absent, not stored with some substitute, so each caller's own default
        // applies.
        Assert.False(Preferences.HasKey("VornMainVolume"));
        Assert.Equal(0.5f, Preferences.GetFloat("VornFxVolume"));
        Assert.Equal(4, Preferences.GetInt("maxPrice"));
        Assert.Single(Problems, e => e.Message.Contains("VornMainVolume"));
        Assert.Single(Problems);

        Preferences.SetInt("maxPrice", 5);
        Preferences.Save();
        Assert.False(Preferences.HasUnsavedChanges);
        Reopen();
        Assert.Equal(5, Preferences.GetInt("maxPrice"));
        // Still the one entry from the first load: the save left the bad number out, so reading
        // the file again finds nothing to report.
        Assert.Single(Problems);
    }

    [Fact]
    public void A_string_with_a_broken_surrogate_pair_does_not_stop_the_save()
    {
        // A lone high surrogate has no valid UTF-8 form. The test asks only that the save
        // completes and the other values survive, not what this string reads back as.
        Preferences.SetString("CurrentLanguage", "Русский\ud800");
        Preferences.SetInt("maxPrice", 5);
        Preferences.Save();

        Assert.False(Preferences.HasUnsavedChanges);
        Reopen();
        Assert.Equal(5, Preferences.GetInt("maxPrice"));
    }

    [Fact]
    public void A_float_outside_the_finite_range_in_memory_is_left_out_of_the_save_and_the_rest_is_written()
    {
        var data = new PreferencesData();
        data.Floats["VornMainVolume"] = float.PositiveInfinity;
        data.Floats["VornFxVolume"] = float.NaN;
        data.Ints["maxPrice"] = 5;

        // Writes through PreferencesFile directly, so the values reach the writer unfiltered. JSON
        // numbers cannot express infinity or NaN; the two entries are skipped and Write still
        // reports success.
        Assert.True(new PreferencesFile(FilePath).Write(data));

        Reopen();
        Assert.Equal(5, Preferences.GetInt("maxPrice"));
        Assert.False(Preferences.HasKey("VornMainVolume"));
        Assert.False(Preferences.HasKey("VornFxVolume"));
    }
}
