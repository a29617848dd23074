/*
 * Checks how the game's language is picked from the saved preference, the name the device reports
 * and the list of offered languages. The expected order is a saved language that is still offered,
 * then the device language or its fall-back, then the main language. A test fills static state
 * first (AppInfo, VornSettings, Preferences, Languages.androidLocale) and then calls one of the
 * Languages methods, so a value set after the call has no effect on the result. The rest covers
 * saving the choice, the offered and local lists and the name mappings.
 */
using Engine.Platform;
using Engine.Storage;
using Framework.Tests.Support;
using Vorn;
using Vorn.Localization;
using static Vorn.Localization.Languages.Language;

namespace Framework.Tests.Localization;

public class LanguagesTests : FrameworkTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts on desktop Linux. The
    /// Android locale is then out of play unless a test changes the platform itself.
    /// </summary>
    public LanguagesTests() => AppInfo.Platform = RuntimePlatform.LinuxDesktop;

    /// <summary>
    /// Replaces the offered list in the static settings. Order matters: the first entry is the main
    /// language, the last resort of detection.
    /// </summary>
    private static void Offer(params Languages.Language[] languages) => VornSettings.settings.available_languages = languages;

    /// <summary>
    /// The four neighbours of Russian are not offered here and end at Russian, while the other
    /// names without a match end at English.
    /// </summary>
    [Theory]
    [InlineData("Ukrainian", Russian)]
    [InlineData("Belarusian", Russian)]
    [InlineData("Latvian", Russian)]
    [InlineData("Lithuanian", Russian)]
    [InlineData("French", English)]
    [InlineData("Russian", Russian)]
    [InlineData("English", English)]
    [InlineData("Unknown", English)]
    [InlineData("Hindi", English)]
    public void With_English_and_Russian_offered_and_nothing_saved(string device, Languages.Language expected)
    {
        Offer(English, Russian);
        AppInfo.DeviceLanguage = device;

        Assert.Equal(expected, Languages.DetectLanguage(true));
    }

    /// <summary>
    /// Ukrainian with German and French offered gives German, because its fall-back Russian is not
    /// offered either. Afrikaans gives English although Russian is first, so English is tried
    /// before the main language. Catalan gives English even when Catalan is offered, because the
    /// device name is first turned into Spanish. An empty list still answers English.
    /// </summary>
    [Theory]
    [InlineData("Japanese", new[] { German, French }, German)]
    [InlineData("Ukrainian", new[] { German, Ukrainian }, Ukrainian)]
    [InlineData("Ukrainian", new[] { German, French }, German)]
    [InlineData("French", new Languages.Language[0], English)]
    [InlineData("Catalan", new[] { English, Spanish }, Spanish)]
    [InlineData("Catalan", new[] { English, Catalan }, English)]
    [InlineData("ChineseTraditional", new[] { English, Chinese }, Chinese)]
    [InlineData("ChineseSimplified", new[] { English, Chinese }, Chinese)]
    [InlineData("Norwegian", new[] { English, Norwegian }, Norwegian)]
    [InlineData("SerboCroatian", new[] { English, SerboCroatian }, SerboCroatian)]
    [InlineData("Afrikaans", new[] { Russian, English }, English)]
    public void The_device_language_its_fall_back_or_the_main_language(string device, Languages.Language[] offered, Languages.Language expected)
    {
        Offer(offered);
        AppInfo.DeviceLanguage = device;

        Assert.Equal(expected, Languages.DetectLanguage(true));
    }

    [Fact]
    public void A_saved_language_still_offered_wins_over_the_device()
    {
        Offer(English, Russian);
        AppInfo.DeviceLanguage = "English";
        // The preference holds the enum's number. The device says English, so a Russian answer can
        // come only from here.
        Preferences.SetInt("CurrentLanguage", (int)Russian);

        Assert.Equal(Russian, Languages.DetectLanguage(true));
    }

    [Fact]
    public void A_saved_language_no_longer_offered_is_detected_again_and_detection_writes_nothing()
    {
        Offer(English, German);
        AppInfo.DeviceLanguage = "German";
        Preferences.SetInt("CurrentLanguage", (int)Russian);
        // Saving first clears the unsaved flag, so the last assertion would catch a write made by
        // detection.
        Preferences.Save();

        Assert.Equal(German, Languages.DetectLanguage(true));
        Assert.Equal((int)Russian, Preferences.GetInt("CurrentLanguage"));
        Assert.False(Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void Without_the_offer_check_the_device_language_comes_as_it_is()
    {
        Offer(English);
        AppInfo.DeviceLanguage = "Japanese";

        Assert.Equal(Japanese, Languages.DetectLanguage(false));
    }

    /// <summary>
    /// The locale's display name is matched ignoring case. Catalan is found as Catalan here,
    /// without the turn into Spanish that the platform's own name goes through. Klingon and null
    /// match nothing, so the answer is English if offered, else the first entry, as with German and
    /// Kazakh.
    /// </summary>
    [Theory]
    [InlineData("Kazakh", new[] { English, Kazakh }, Kazakh)]
    [InlineData("kazakh", new[] { English, Kazakh }, Kazakh)]
    [InlineData("Klingon", new[] { English, Kazakh }, English)]
    [InlineData("Klingon", new[] { German, Kazakh }, German)]
    [InlineData(null, new[] { English, Kazakh }, English)]
    [InlineData("Catalan", new[] { English, Catalan }, Catalan)]
    public void An_android_device_the_platform_cannot_name_asks_the_default_locale(string? displayName, Languages.Language[] offered, Languages.Language expected)
    {
        Offer(offered);
        AppInfo.Platform = RuntimePlatform.Android;
        AppInfo.DeviceLanguage = "Unknown";
        var locale = new FakeAndroidLocale(displayName);
        Languages.androidLocale = locale;

        Assert.Equal(expected, Languages.DetectLanguage(true));
        Assert.Equal(1, locale.Calls);
    }

    [Fact]
    public void The_android_locale_is_asked_only_on_android_and_only_for_an_unnamed_language()
    {
        var locale = new FakeAndroidLocale("Kazakh");
        Languages.androidLocale = locale;
        AppInfo.DeviceLanguage = "Unknown";
        // Off Android an unnamed language stays None, even with a locale installed.
        Assert.Equal(None, Languages.GetOSLanguage());

        AppInfo.Platform = RuntimePlatform.Android;
        AppInfo.DeviceLanguage = "Russian";
        Assert.Equal(Russian, Languages.GetOSLanguage());
        // The count covers both calls above: the one on Linux and the one on Android with a named
        // language.
        Assert.Equal(0, locale.Calls);
    }

    [Fact]
    public void A_failing_or_missing_android_locale_gives_English()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        AppInfo.DeviceLanguage = "Unknown";
        // This test has installed no locale yet. The answer is English and nothing is logged, as
        // the single report below belongs to the throwing locale.
        Assert.Equal(English, Languages.GetOSLanguage());

        Languages.androidLocale = new FakeAndroidLocale("Kazakh", new InvalidOperationException("no bridge"));
        Assert.Equal(English, Languages.GetOSLanguage());

        var report = Assert.Single(Problems);
        Assert.Equal("CatchedException: Languages.GetOSLanguage InvalidOperationException - no bridge", report.Message);
    }

    [Fact]
    public void The_device_language_is_logged_in_a_development_build()
    {
        AppInfo.IsDevelopmentBuild = true;
        AppInfo.DeviceLanguage = "Ukrainian";

        Assert.Equal(Ukrainian, Languages.GetSystemLanguage());
        Assert.Equal("Vorn Localization ► Device language is Ukrainian", Assert.Single(Logged).Message);
    }

    [Fact]
    public void SaveSetting_stores_the_value_and_saves_next_frame_and_the_same_choice_again_writes_nothing()
    {
        // The save waits for the next frame, so the host must run before Step can carry it out.
        Host.Start();

        Languages.SaveSetting(German);

        Assert.Equal((int)German, Preferences.GetInt("CurrentLanguage"));
        Assert.True(Preferences.HasUnsavedChanges);
        Host.Step();
        Assert.False(Preferences.HasUnsavedChanges);
        var written = File.GetLastWriteTimeUtc(Preferences.FilePath);

        Languages.SaveSetting(German);
        // Moves the file's time back an hour before the frame that would save. A rewrite would
        // bring a current time, so the check does not depend on how fine the file clock is.
        File.SetLastWriteTimeUtc(Preferences.FilePath, written.AddHours(-1));
        Host.Step();

        Assert.False(Preferences.HasUnsavedChanges);
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(Preferences.FilePath));
    }

    [Fact]
    public void The_offered_list_is_read_from_the_settings_on_every_call()
    {
        Offer(English, Russian);
        Assert.True(Languages.IsAvailable(Russian));

        // A second offer without any reset in between shows that no earlier list is kept.
        Offer(German);
        Assert.False(Languages.IsAvailable(Russian));
        Assert.Equal(German, Languages.GetMainLanguage());
        Assert.Equal([German], Languages.available_languages);
    }

    [Fact]
    public void Local_storage_indexes_follow_the_settings_and_None_is_never_local()
    {
        // None sits at index 2 of this list, yet its lookup below must still answer -1.
        VornSettings.settings.localized_local_storage = [Russian, English, None];

        Assert.Equal(1, Languages.IndexOfLocalStorage(English));
        Assert.Equal(-1, Languages.IndexOfLocalStorage(German));
        Assert.Equal(-1, Languages.IndexOfLocalStorage(None));
        Assert.True(Languages.IsLocalStorage(Russian));
        Assert.False(Languages.IsLocalStorage(German));
    }

    [Theory]
    [InlineData("Arabic", true)]
    [InlineData("Indonesian", true)]
    [InlineData("Turkish", true)]
    [InlineData("Russian", false)]
    [InlineData("Kazakh", false)]
    public void IsMuslim_follows_the_device_language(string device, bool expected)
    {
        AppInfo.DeviceLanguage = device;

        Assert.Equal(expected, Languages.IsMuslim());
    }

    /// <summary>
    /// This mapping works on names, before any enum value exists. Danish shows that a name without
    /// a mapping comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Catalan", "Spanish")]
    [InlineData("ChineseSimplified", "Chinese")]
    [InlineData("ChineseTraditional", "Chinese")]
    [InlineData("Danish", "Danish")]
    public void FinlterNotSupported_maps_device_languages_we_have_no_value_for(string device, string expected)
    {
        Assert.Equal(expected, Languages.FinlterNotSupported(device));
    }

    /// <summary>
    /// These pairs agree with the device rows above that end at Russian. Polish shows that other
    /// languages are returned as they are.
    /// </summary>
    [Theory]
    [InlineData(Belarusian, Russian)]
    [InlineData(Latvian, Russian)]
    [InlineData(Lithuanian, Russian)]
    [InlineData(Ukrainian, Russian)]
    [InlineData(Polish, Polish)]
    public void GetOverrideLanguage_sends_neighbours_of_Russian_to_Russian(Languages.Language target, Languages.Language expected)
    {
        Assert.Equal(expected, Languages.GetOverrideLanguage(target));
    }
}
