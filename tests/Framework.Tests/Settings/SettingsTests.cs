/*
 * Exercises how VornSettings.settings gets its values: from ProjectSettings.json in the content
 * folder when it can be read, otherwise from the defaults. The loaded instance is held until
 * WorldState.Reset, so a test writes its asset before the first read of the property. Loading also
 * carries static_awake_initialization over to AwakeStatic.enabled, and load errors turn up in the
 * inherited Problems. Separate theories cover values worked out from others, such as group names
 * and version numbers.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Platform;
using Framework.Tests.Support;
using Vorn;
using Vorn.Linker;
using Vorn.Localization;
using Vorn.SceneManagement;

namespace Framework.Tests.Settings;

public class SettingsTests : FrameworkTest
{
    [Fact]
    public void Without_the_asset_the_defaults_start_in_the_main_menu_with_a_half_second_tween()
    {
        // No asset is written here, so this first read falls back to the defaults, and the missing
        // file is not reported as a problem.
        var settings = VornSettings.settings;

        Assert.IsType<ProjectSettingsContainer>(settings);
        Assert.Equal("MainMenu", settings.first_scene_name);
        Assert.Equal(0.5f, settings.transition_duration);
        Assert.Equal(TransitionMethod.Tween, settings.transition_method);
        Assert.Equal([Languages.Language.English, Languages.Language.Russian], settings.available_languages);
        Assert.False(VornSettings.AllowedAssetBundles());
        Assert.Equal("Button - Click", settings.click_btn_sound);
        Assert.Equal(Languages.Language.Russian, settings.audio_standard_lang);
        Assert.Equal("LanguageText/Text", settings.localized_text_path.prefix);
        Assert.Equal(string.Empty, settings.localized_text_path.postfix);
        Assert.Equal(TextFormat.none, settings.locale_text_format);
        Assert.True(settings.static_awake_initialization);
        Assert.True(AwakeStatic.enabled);
        // A second read must give the held instance; a fresh load would lose changes made to the
        // settings object at run time.
        Assert.Same(settings, VornSettings.settings);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Default_audio_groups_are_fx_voice_and_a_solo_music_group()
    {
        var groups = VornSettings.settings.audio_groups;

        Assert.Equal(3, groups.Length);
        // The arguments are isMusicLike, isSoloGroup and the volume multiplier, in that order. FX,
        // VOICE and MUSIC serve as indexes into the array, so the order of the default groups
        // matters.
        Assert.Equal(new AudioGroupSettings(false, false, 0.8f), groups[AudioGroupSettings.FX]);
        Assert.Equal(new AudioGroupSettings(false, false, 1.0f), groups[AudioGroupSettings.VOICE]);
        Assert.Equal(new AudioGroupSettings(true, true, 0.3f), groups[AudioGroupSettings.MUSIC]);
    }

    /// <summary>
    /// Indexes 0 to 2 have fixed names; a higher one falls back to "Id " and the index, so 12 gives
    /// "Id 12".
    /// </summary>
    [Theory]
    [InlineData(0, "FX")]
    [InlineData(1, "VOICE")]
    [InlineData(2, "MUSIC")]
    [InlineData(3, "Id 3")]
    [InlineData(12, "Id 12")]
    public void Audio_group_default_names(int index, string name) => Assert.Equal(name, AudioGroupSettings.GetDefaultNameGroup(index));

    /// <summary>
    /// A custom version of 4294967295, the largest uint, gives version 1 and an empty folder name.
    /// Zero takes the number from AppInfo.Version, so "1.2.3" gives 123 and "beta", which has no
    /// digits, gives 1. Another value, such as 7, is used as it stands and the app version is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(4294967295u, "1.2.3", 1u, "")]
    [InlineData(0u, "1.2.3", 123u, "123")]
    [InlineData(0u, "beta", 1u, "1")]
    [InlineData(7u, "1.2.3", 7u, "7")]
    public void Assets_version_and_its_folder(uint custom, string appVersion, uint version, string folder)
    {
        AppInfo.Version = appVersion;
        var settings = new VornSettingsData { custom_global_assets_version = custom };

        Assert.Equal(version, settings.global_assets_version);
        Assert.Equal(folder, settings.global_assets_version_folder);
    }

    /// <summary>
    /// The digits are joined in order and the rest is dropped: "v7 build 05" leaves 7, 0 and 5,
    /// which makes 705. 4294967295 still fits a uint; one more overflows and gives 1, as null,
    /// empty and digitless text do.
    /// </summary>
    [Theory]
    [InlineData("2.10.1", 2101u)]
    [InlineData("1.2.3", 123u)]
    [InlineData("v7 build 05", 705u)]
    [InlineData("no digits", 1u)]
    [InlineData("", 1u)]
    [InlineData(null, 1u)]
    [InlineData("4.294.967.295", 4294967295u)]
    [InlineData("4.294.967.296", 1u)]
    [InlineData("123456789012345678901234567890", 1u)]
    public void Version_text_to_number(string? text, uint number) => Assert.Equal(number, VersionNumber.Of(text));

    [Fact]
    public void The_asset_sets_the_fields_it_names_and_the_rest_keep_their_defaults()
    {
        WriteContent("ProjectSettings.json", """
            {
              "first_scene_name": "Map",
              "transition_method": 2,
              "available_languages": [14, 15],
              "audio_groups": [ { "isMusicLike": true, "isSoloGroup": false, "volume_multiplier": 0.25 } ],
              "localized_text_path": { "prefix": "Texts/Main", "postfix": ".json" },
              "asset_bundle_storage_enabled": true,
              "static_awake_initialization": false
            }
            """);

        // The file must be on disk before this line, because the first read decides what is held.
        var settings = VornSettings.settings;

        Assert.Equal("Map", settings.first_scene_name);
        // Enums are stored in the asset as numbers: transition_method 2 is None, and languages 14
        // and 15 are French and German.
        Assert.Equal(TransitionMethod.None, settings.transition_method);
        Assert.Equal([Languages.Language.French, Languages.Language.German], settings.available_languages);
        // An array in the asset replaces the default array as a whole: one group is left, not one
        // changed group out of three.
        Assert.Equal(new AudioGroupSettings(true, false, 0.25f), Assert.Single(settings.audio_groups));
        Assert.Equal(".json", settings.localized_text_path.postfix);
        Assert.True(VornSettings.AllowedAssetBundles());
        // The asset does not name this field or the click sound, so both keep their defaults.
        Assert.Equal(0.5f, settings.transition_duration);
        Assert.Equal("Button - Click", settings.click_btn_sound);
        Assert.False(AwakeStatic.enabled);
    }

    [Fact]
    public void Nulls_in_the_asset_take_the_defaults()
    {
        // A null counts as a field left out. The duration is written as the whole number 2 and
        // must still reach the float field.
        WriteContent("ProjectSettings.json", """
            { "first_scene_name": null, "available_languages": null, "localized_text_path": null, "transition_duration": 2 }
            """);

        var settings = VornSettings.settings;

        Assert.Equal("MainMenu", settings.first_scene_name);
        Assert.Equal([Languages.Language.English, Languages.Language.Russian], settings.available_languages);
        Assert.Equal("LanguageText/Text", settings.localized_text_path.prefix);
        Assert.Equal(2f, settings.transition_duration);
    }

    [Fact]
    public void A_corrupt_asset_is_reported_once_and_the_defaults_are_used()
    {
        // The text breaks off after the colon, so it cannot be parsed.
        WriteContent("ProjectSettings.json", "{ \"first_scene_name\": ");

        var settings = VornSettings.settings;

        Assert.Equal("MainMenu", settings.first_scene_name);
        Assert.True(AwakeStatic.enabled);
        var entry = Assert.Single(Problems);
        Assert.Contains("ProjectSettings", entry.Message);
    }

    [Fact]
    public void A_reset_world_loads_the_settings_again()
    {
        // This read loads and holds the defaults, so the file written next has no effect until the
        // reset drops them.
        Assert.Equal("MainMenu", VornSettings.settings.first_scene_name);
        VornSettings.isUnlockedProgress = true;
        WriteContent("ProjectSettings.json", """{ "first_scene_name": "Map" }""");

        WorldState.Reset();

        Assert.Equal("Map", VornSettings.settings.first_scene_name);
        // The reset also puts the static flag set above back to false, not just the loaded
        // settings.
        Assert.False(VornSettings.isUnlockedProgress);
    }

    [Fact]
    public void The_shipped_asset_parses_and_links_only_to_the_projects_own_pages()
    {
        // Points the loader at the repository's own content folder, which has to happen before the
        // first read.
        Content.Root = Path.Combine(RepositoryRoot(), "content");

        var shipped = VornSettings.settings;

        // ProjectSettingsContainer is the type a missing asset gives, so a different type shows
        // that the file was found and parsed.
        Assert.IsNotType<ProjectSettingsContainer>(shipped);
        Assert.Empty(Problems);
        foreach (var address in new[] { shipped.android_policy_url, shipped.ios_policy_url, shipped.android_terms_url, shipped.ios_terms_url })
            Assert.StartsWith("https://wobbo-town.example/", address);
        // A new container holds the built-in defaults. The shipped file must agree with them on
        // the fields below, so these would stay the same if the asset could not be loaded.
        var defaults = new ProjectSettingsContainer();
        Assert.Equal(defaults.first_scene_name, shipped.first_scene_name);
        Assert.Equal(defaults.available_languages, shipped.available_languages);
        Assert.Equal(defaults.audio_groups, shipped.audio_groups);
        Assert.Equal(defaults.transition_method, shipped.transition_method);
        Assert.Equal(defaults.custom_global_assets_version, shipped.custom_global_assets_version);
        Assert.Equal(defaults.static_awake_initialization, shipped.static_awake_initialization);
        Assert.Equal(defaults.developer_menu_pin, shipped.developer_menu_pin);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries towards the drive root. Parent is null at
        // the root, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WobboTown.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException("RepositoryRoot | no WobboTown.slnx above the test folder");
    }
}
