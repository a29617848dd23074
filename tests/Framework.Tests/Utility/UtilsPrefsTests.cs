/*
 * Checks the Utils helpers that keep an identifier and time stamps in Preferences, and those that
 * create settings records. Stamps are stored as text, so the tests write their own with Stamp or
 * put in broken text directly. Saving is delayed: a helper changes the preferences at once, and
 * the next host step writes them.
 */
using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Utility;

public class UtilsPrefsTests : FrameworkTest
{
    private class Record
    {
        /// <summary>
        /// The initial value 3 lets a test see that a record was built with its defaults.
        /// </summary>
        public int size = 3;
    }

    private sealed class LargeRecord : Record;

    public UtilsPrefsTests() => Host.Start();

    /// <summary>
    /// Writes a time in the form HasTimePassed reads: the DateTime's binary value as a culture-free
    /// decimal number.
    /// </summary>
    private static string Stamp(DateTime time) => time.ToBinary().ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void GetUID_makes_one_identifier_keeps_it_and_saves_it_next_frame()
    {
        var uid = Utils.GetUID();

        // The "D" form has 32 hexadecimal digits and 4 hyphens, 36 characters.
        Assert.Equal(36, uid.Length);
        Assert.True(Guid.TryParseExact(uid, "D", out _));
        Assert.Equal(uid, Preferences.GetString("UID"));
        Assert.True(Preferences.HasUnsavedChanges);

        Host.Step();
        Assert.False(Preferences.HasUnsavedChanges);
        Assert.Equal(uid, Utils.GetUID());
        // The second call only reads the stored identifier, so it leaves nothing to save.
        Assert.False(Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void GetUID_answers_an_identifier_already_stored()
    {
        Preferences.SetString("UID", "kept-from-before");

        Assert.Equal("kept-from-before", Utils.GetUID());
    }

    [Fact]
    public void A_time_stamp_set_now_has_not_passed_a_day_and_is_saved_next_frame()
    {
        Utils.SetCurrentTimeToPref("MainManifestLastTime");

        // A leading sign is allowed because the binary value of a local time is negative.
        Assert.True(long.TryParse(Preferences.GetString("MainManifestLastTime"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _));
        Assert.False(Utils.HasTimePassed("MainManifestLastTime", 1, true));
        Host.Step();
        Assert.False(Preferences.HasUnsavedChanges);
    }

    /// <summary>
    /// Stored a day ago with a delay of 2 days, the moment lies a day ahead, so it has not passed;
    /// stored 3 days ago, it passed a day ago.
    /// </summary>
    [Theory]
    [InlineData(-1.0, 2, false)]
    [InlineData(-3.0, 2, true)]
    [InlineData(-1.0, 0, true)]
    [InlineData(1.0, 0, false)]
    public void HasTimePassed_compares_now_with_the_stored_time_plus_the_delay(double storedDaysFromNow, int days, bool passed)
    {
        Preferences.SetString("stamp", Stamp(DateTime.Now.AddDays(storedDaysFromNow)));

        // The default is the opposite of the expected answer, so falling back to it would fail the
        // test.
        Assert.Equal(passed, Utils.HasTimePassed("stamp", days, !passed));
    }

    [Fact]
    public void HasTimePassed_takes_a_delay_as_a_time_span()
    {
        Preferences.SetString("stamp", Stamp(DateTime.Now.AddHours(-3)));

        Assert.True(Utils.HasTimePassed("stamp", TimeSpan.FromHours(2), false));
        Assert.False(Utils.HasTimePassed("stamp", TimeSpan.FromHours(4), true));
    }

    /// <summary>
    /// "12,5" is not a whole number, and the last stamp parses as a long but lies beyond the ticks
    /// a DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12,5")]
    [InlineData("4611686018427387903")]
    public void HasTimePassed_answers_the_default_for_missing_or_unreadable_stamps(string? stored)
    {
        if (stored is not null)
            Preferences.SetString("stamp", stored);

        // Asking with both defaults shows that the answer is the caller's default and not a fixed
        // value.
        Assert.True(Utils.HasTimePassed("stamp", 1, true));
        Assert.False(Utils.HasTimePassed("stamp", 1, false));
    }

    [Fact]
    public void HasTimePassed_answers_the_default_when_the_delay_runs_past_the_calendar()
    {
        Preferences.SetString("stamp", Stamp(DateTime.Now));

        // Adding this delay to the stored time would overflow DateTime, so the default is given
        // instead of an exception.
        Assert.True(Utils.HasTimePassed("stamp", TimeSpan.MaxValue, true));
    }

    [Fact]
    public void CreateScriptableAsset_makes_a_record_unless_replacing_an_existing_file_would_need_a_confirmation()
    {
        var path = Path.Combine(ContentFolder, "Settings.asset");

        // With confirmation asked for, a record is made while the path is free; once the file
        // exists the answer is null, unless the flag is false.
        Assert.Equal(3, Utils.CreateScriptableAsset<Record>(path, true)!.size);
        File.WriteAllText(path, "{}");
        Assert.Null(Utils.CreateScriptableAsset<Record>(path, true));
        Assert.NotNull(Utils.CreateScriptableAsset<Record>(path, false));
    }

    [Fact]
    public void CreateScriptableAssetWithType_makes_the_named_type_or_falls_back_to_the_base_with_a_report()
    {
        Assert.IsType<LargeRecord>(Utils.CreateScriptableAssetWithType<Record>("a.asset", typeof(LargeRecord).AssemblyQualifiedName!));
        Assert.Empty(Problems);

        Assert.IsType<Record>(Utils.CreateScriptableAssetWithType<Record>("b.asset", "Nowhere.Missing, Nowhere"));
        // The name resolves, but a string is no Record, so this falls back just like a type that
        // cannot be found.
        Assert.IsType<Record>(Utils.CreateScriptableAssetWithType<Record>("c.asset", typeof(string).AssemblyQualifiedName!));
        Assert.IsType<Record>(Utils.CreateScriptableAsset<Record>("d.asset", "Nowhere.Missing"));

        // One report for each of the three fallbacks; the first is for b.asset, because a.asset
        // logged nothing.
        Assert.Equal(3, Problems.Count());
        Assert.All(Problems, entry => Assert.Equal(LogType.Exception, entry.Type));
        Assert.StartsWith("CatchedException: CreateScriptableAsset b.asset ", Problems.First().Message);
    }
}
