/*
 * Follows LocalizationManager from before start-up through language switches: which clips are
 * loaded, how names are looked up, what is announced, saved and logged. The base class writes the
 * English and Russian clips and records the announced languages in Loaded. StartIn runs the
 * start-up, which reads settings, preferences and the device language, so a test must write those
 * first. Tests that leave StartIn out check the answers given while no storage exists.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Vorn;
using Vorn.Localization;
using static Vorn.Localization.Languages.Language;

namespace Framework.Tests.Localization;

public class LocalizationManagerTests : LocalizationTest
{
    /// <summary>
    /// The caller passes the text up to the name with its bracket still open, and this closes it:
    /// "You try to get the string [play_btn" becomes "[play_btn] early. " plus the shared message.
    /// </summary>
    private static string Early(string start) => Tag(start + "] early. " + LocalizationManager.earlyTryMessage);

    [Fact]
    public void Start_up_loads_the_shared_and_the_detected_languages_clips_announces_the_language_and_saves_it()
    {
        StartIn("MainMenu");

        Assert.Equal(English, LocalizationManager.GetLanguage());
        Assert.True(Storage.IsLanguageReady());
        // Keys are the file names in lower case, so "Button - Click.wav" is held as "button -
        // click". Sorting keeps the check free of the order in which files are found.
        Assert.Equal(["button - click", "whoosh"], Storage.nonlanguage_sounds.Keys.Order());
        Assert.Equal(["hello", "welcome"], Storage.language_sounds.Keys.Order());
        Assert.Equal([English], Loaded);
        Assert.Contains(Tag("Device language is English"), Lines);
        Assert.Contains(Tag("Initialization resources for English"), Lines);
        Assert.Equal((int)English, Preferences.GetInt("CurrentLanguage"));
        // Start-up sets the preference at once but leaves the write to the next frame.
        Assert.True(Preferences.HasUnsavedChanges);
        Host.Step();
        Assert.False(Preferences.HasUnsavedChanges);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_saved_language_still_offered_is_the_one_loaded()
    {
        Preferences.SetInt("CurrentLanguage", (int)Russian);

        StartIn("MainMenu");

        Assert.Equal(Russian, LocalizationManager.GetLanguage());
        // Only the Russian folder has "privet", so finding it shows whose clips were loaded.
        Assert.Same(LocalizationManager.GetSound("privet"), Storage.language_sounds["privet"]);
    }

    [Fact]
    public void With_start_up_switched_off_nothing_is_installed_and_the_language_is_only_detected()
    {
        // The number 10 is English. Japanese is not offered, yet it is the answer below, so
        // without a storage the language is detected without the offer check.
        WriteSettings("{ \"static_awake_initialization\": false, \"available_languages\": [10] }");
        AppInfo.DeviceLanguage = "Japanese";

        StartIn("MainMenu");

        Assert.Null(LocalizationManager.storage);
        Assert.Equal(Japanese, LocalizationManager.GetLanguage());
        Assert.Empty(Loaded);
    }

    [Theory]
    [InlineData("HELLO", "MultiLanguage/English/hello")]
    [InlineData("welcome", "MultiLanguage/English/Welcome")]
    [InlineData("Button - CLICK", "NonLanguage/Button - Click")]
    public void Clips_are_found_ignoring_case_the_languages_first_then_the_shared_ones(string name, string file)
    {
        StartIn("MainMenu");

        var clip = LocalizationManager.GetSound(name);

        Assert.NotNull(clip);
        // Loading the same path again gives the same clip object, which is what lets this check
        // tell the English "hello" from the Russian one.
        Assert.Same(Content.Load<AudioClip>("Sounds/" + file), clip);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_name_no_storage_holds_logs_that_it_was_not_found()
    {
        StartIn("MainMenu");

        // The clip exists in the Russian folder, but with English loaded neither table holds it.
        Assert.Null(LocalizationManager.GetSound("privet"));

        var error = Assert.Single(Problems);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Equal(Tag("Sound [privet] not found!"), error.Message);
    }

    [Fact]
    public void Without_shared_clips_a_missing_name_answers_nothing_and_logs_nothing()
    {
        // The folder must go before start-up reads it. With no shared clips a miss is silent,
        // unlike in the test above.
        Directory.Delete(Path.Combine(ContentFolder, "Sounds/NonLanguage"), true);
        StartIn("MainMenu");

        Assert.Null(LocalizationManager.GetSound("nowhere"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Calls_before_start_up_log_the_early_errors_and_answer_defaults()
    {
        Assert.Null(LocalizationManager.GetSound("hello"));
        LocalizationManager.AddSound(Content.Load<AudioClip>("Sounds/NonLanguage/whoosh"), false);
        // The null check comes before the early check, so this call logs the NULL line and not the
        // early one.
        LocalizationManager.AddSound(null, true);

        Assert.Equal(
            [Early("You try to get the AudioClip [hello"), Early("You try to add the AudioClip [whoosh"), Tag("You try to add the NULL AudioClip")],
            Problems.Select(e => e.Message));
        // Sounds and strings answer defaults before start-up, but switching the language throws.
        Assert.Throws<InvalidOperationException>(() => Languages.SetLanguage(Russian));
    }

    [Fact]
    public void Before_any_table_GetString_answers_the_default_and_logs_only_when_the_project_uses_tables()
    {
        Assert.Equal("Play", LocalizationManager.GetString("play_btn", "Play"));
        // Without a default from the caller the answer is the marker text.
        Assert.Equal("####", LocalizationManager.GetString("play_btn"));
        Assert.Empty(Problems);

        WriteSettings("{ \"locale_text_format\": 1 }");
        // No start-up runs in this test, so the new file takes effect only through this call.
        // Format 1 means tables are expected, and the same early call now logs an error.
        VornSettings.Init();

        Assert.Equal("Play", LocalizationManager.GetString("play_btn", "Play"));
        Assert.Equal(Early("You try to get the string [play_btn"), Assert.Single(Problems).Message);
    }

    [Fact]
    public void An_added_clip_joins_its_table_and_a_second_clip_of_the_same_name_is_refused()
    {
        StartIn("MainMenu");
        var russian = Content.Load<AudioClip>("Sounds/MultiLanguage/Russian/privet")!;
        // The English "hello" is already in the language table under the same key, so adding this
        // clip collides. The ArgumentException is caught and logged, and the first clip stays.
        var otherHello = Content.Load<AudioClip>("Sounds/MultiLanguage/Russian/hello")!;

        LocalizationManager.AddSound(russian, true);
        LocalizationManager.AddSound(otherHello, true);

        Assert.Same(russian, LocalizationManager.GetSound("Privet"));
        Assert.NotSame(otherHello, LocalizationManager.GetSound("hello"));
        var report = Assert.Single(Problems);
        Assert.Equal(LogType.Exception, report.Type);
        Assert.StartsWith("CatchedException: " + Tag("Can't add sound [hello] ArgumentException - "), report.Message);
    }

    [Fact]
    public void Switching_replaces_the_languages_clips_keeps_the_shared_ones_saves_and_announces()
    {
        StartIn("MainMenu");
        // Taken before the switch, so the later comparison shows that the shared clip was kept and
        // not loaded again.
        var click = LocalizationManager.GetSound("button - click");

        Languages.SetLanguage(Russian);

        Assert.Equal(Russian, Languages.GetLanguage());
        Assert.Equal("Russian", Languages.GetLanguageName());
        Assert.Equal(["hello", "privet"], Storage.language_sounds.Keys.Order());
        Assert.Same(click, LocalizationManager.GetSound("button - click"));
        Assert.Equal([English, Russian], Loaded);
        Assert.Equal((int)Russian, Preferences.GetInt("CurrentLanguage"));
        Assert.Contains(Tag("SetLanguage: Russian"), Lines);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Switching_to_the_loaded_language_does_nothing()
    {
        StartIn("MainMenu");

        Languages.SetLanguage(English);

        Assert.Equal([English], Loaded);
        // Start-up logs the same initialization line, so the search begins at the switch. If the
        // SetLanguage line were missing, IndexOf would give -1, Skip would drop nothing, and the
        // start-up line would fail the test.
        Assert.DoesNotContain(Tag("Initialization resources for English"), Lines.Skip(Lines.IndexOf(Tag("SetLanguage: English"))));
    }

    [Fact]
    public void A_language_not_offered_keeps_the_loaded_one_and_announces_it_again()
    {
        StartIn("MainMenu");

        Languages.SetLanguage(German);

        Assert.Equal(English, Languages.GetLanguage());
        Assert.Equal(["hello", "welcome"], Storage.language_sounds.Keys.Order());
        // The refused switch still raises the event, with the language that stayed loaded.
        Assert.Equal([English, English], Loaded);
        Assert.Equal(Tag("Language are not available for project German"), Assert.Single(Problems).Message);
    }

    [Fact]
    public void A_failing_listener_is_dropped_and_the_others_still_hear()
    {
        LocalizationManager.OnLanguageLoaded += _ => throw new InvalidOperationException("broken label");
        StartIn("MainMenu");

        Languages.SetLanguage(Russian);

        Assert.Equal([English, Russian], Loaded);
        // The listener throws during start-up. A second exception here would mean that it was
        // still subscribed at the switch.
        Assert.Single(Problems, e => e.Type == LogType.Exception);
    }

    [Theory]
    [InlineData(English, Russian)]
    [InlineData(Russian, German)]
    [InlineData(German, English)]
    public void The_next_language_follows_the_offered_order_and_wraps(Languages.Language current, Languages.Language next)
    {
        // 10, 30 and 15 are English, Russian and German. The next language follows the list and
        // not the numbers, and German, the last, wraps to English.
        WriteSettings("{ \"available_languages\": [10, 30, 15] }");
        Preferences.SetInt("CurrentLanguage", (int)current);
        StartIn("MainMenu");

        Assert.Equal(next, Languages.GetNextLanguage());
    }

    [Fact]
    public void Before_start_up_the_next_language_of_one_not_offered_is_itself()
    {
        AppInfo.DeviceLanguage = "Japanese";

        Assert.Equal(Japanese, Languages.GetNextLanguage());
    }

    /// <summary>
    /// The lower-case name and the language not offered are both ignored without a log line,
    /// whereas SetLanguage reports a language that is not offered.
    /// </summary>
    [Theory]
    [InlineData("Russian", Russian)]
    [InlineData("russian", English)]
    [InlineData("German", English)]
    public void Only_the_exact_name_of_an_offered_language_switches(string name, Languages.Language expected)
    {
        StartIn("MainMenu");

        Languages.SetLanguageByName(name);

        Assert.Equal(expected, Languages.GetLanguage());
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_languages_event_is_the_managers()
    {
        var heard = new List<Languages.Language>();
        Action<Languages.Language> listener = heard.Add;
        // Subscribed before start-up, so the English announced there is heard too. The switch back
        // to English comes after the removal and must be missing from the list.
        Languages.OnLangChange += listener;
        StartIn("MainMenu");

        Languages.SetLanguage(Russian);
        Languages.OnLangChange -= listener;
        Languages.SetLanguage(English);

        Assert.Equal([English, Russian], heard);
    }
}
