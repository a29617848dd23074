/*
 * Checks how PathInfo builds addresses from a prefix, a postfix, a language, a platform folder and
 * a content version, for remote storage, for files shipped with the app and for resources. The
 * constructor sets Android, a storage root and version 7 for every test, and a test that needs
 * other settings changes them itself. The prefix "main" stands for the shared storage root in the
 * settings, while another prefix serves as a root of its own.
 */
using Engine.Assets;
using Engine.Platform;
using Framework.Tests.Support;
using Vorn;
using Vorn.Localization;

namespace Framework.Tests.Loading;

public class PathInfoTests : FrameworkTest
{
    private const string Storage = "https://cdn.example.com/town/bundles/";

    public PathInfoTests()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        VornSettings.settings.global_bundle_storage_path = Storage;
        VornSettings.settings.custom_global_assets_version = 7;
    }

    private static string Streaming => Content.StreamingContent;

    [Fact]
    public void A_shared_storage_record_gives_the_root_the_platform_the_version_the_language_and_the_file()
    {
        var voices = new PathInfo("main", "_voices");

        // The parts are the root, AndroidBundles/, 7/, then english and _voices. Nothing is put
        // between language and postfix, so the underscore has to come from the postfix.
        Assert.Equal(Storage + "AndroidBundles/7/english_voices", voices.Path(Languages.Language.English));
        Assert.True(voices.IsHttps(Languages.Language.English, true));
    }

    [Fact]
    public void A_language_stored_inside_the_app_comes_from_the_streaming_folder_without_a_version()
    {
        VornSettings.settings.localized_local_storage = [Languages.Language.English];
        var voices = new PathInfo("main", "_voices");

        Assert.Equal(Streaming + "/AndroidBundles/english_voices", voices.Path(Languages.Language.English));
        Assert.Null(voices.GetRoot(Languages.Language.English, true));
        Assert.True(voices.IsLocal(Languages.Language.English, true));
        // With both last flags false, and the folder and version passed in, the same record gives
        // the remote address even though English is listed as stored locally.
        Assert.Equal(Storage + "AndroidBundles/7/english_voices", voices.Path(Languages.Language.English, string.Empty, "AndroidBundles", "7", false, false));
        Assert.Equal(Storage + "AndroidBundles/7/russian_voices", voices.Path(Languages.Language.Russian));
    }

    [Fact]
    public void A_shared_storage_record_follows_later_changes_of_the_storage_root_and_a_record_of_its_own_does_not()
    {
        var shared = new PathInfo("main", "town.bundle");
        var own = new PathInfo("https://mirror.example.com/", "town.bundle");

        // The root changes after both records are made, so the shared one must read the setting
        // when it is asked and not keep the value from its construction.
        VornSettings.settings.global_bundle_storage_path = "https://other.example.com/";

        Assert.Equal("https://other.example.com/town.bundle", shared.ToString());
        Assert.Equal("https://mirror.example.com/town.bundle", own.ToString());
        // Language.None adds no text to the file name, and a record with its own root still gets
        // the platform and version folders.
        Assert.Equal("https://mirror.example.com/AndroidBundles/7/town.bundle", own.Path(Languages.Language.None));
    }

    [Fact]
    public void An_unset_content_version_puts_no_version_folder_into_remote_paths()
    {
        VornSettings.settings.custom_global_assets_version = PathInfo.without_version_folder;

        Assert.Equal(Storage + "AndroidBundles/english_voices", new PathInfo("main", "_voices").Path(Languages.Language.English));
    }

    [Fact]
    public void A_record_without_a_root_is_found_under_the_local_root_and_the_platform_only()
    {
        var local = new PathInfo("sounds.bundle", true);

        Assert.True(local.IsUnique());
        Assert.True(local.IsLocal(Languages.Language.English, false));
        // The version "7" is passed in but does not appear in the result: such a record takes the
        // given local root, the platform, the language and the file.
        Assert.Equal("base/AndroidBundles/englishsounds.bundle", local.Path(Languages.Language.English, "base", "AndroidBundles", "7", true, true));
        Assert.Equal("sounds.bundle", local.ToString());

        // Giving up the unique state puts the record back on the shared storage, with "main" as
        // its prefix.
        local.SetUnique(false);
        Assert.Equal("main", local.prefix);
        Assert.False(local.IsUnique());
    }

    /// <summary>
    /// The storage root ends in town/bundles/, so a local load of "main" keeps just bundles/,
    /// whether the language is local or local is forced. With neither, the full root comes back,
    /// and an empty prefix gives null.
    /// </summary>
    [Theory]
    [InlineData("LanguageText/Text", false, true, "LanguageText/Text")]
    [InlineData("main", false, true, "bundles/")]
    [InlineData("main", true, false, "bundles/")]
    [InlineData("main", false, false, Storage)]
    [InlineData("", false, true, null)]
    public void The_resource_root_of_a_local_load_is_only_the_roots_last_folder(string prefix, bool localLanguage, bool forceLocal, string? root)
    {
        if (localLanguage)
            VornSettings.settings.localized_local_storage = [Languages.Language.English];

        Assert.Equal(root, new PathInfo(prefix, "Text").GetRootForResource(Languages.Language.English, true, forceLocal));
    }

    [Fact]
    public void A_resource_path_is_the_resource_root_then_the_language_then_the_file()
    {
        VornSettings.settings.localized_local_storage = [Languages.Language.Russian];
        var text = new PathInfo("LanguageText/Text", ".xml");

        // No slash is added between the parts, so LanguageText/Text, russian and .xml run
        // together; None leaves the language out, and an empty prefix leaves the language and
        // postfix.
        Assert.Equal("LanguageText/Textrussian.xml", text.PathResource(Languages.Language.Russian, true, false));
        Assert.Equal("LanguageText/Text.xml", text.PathResource(Languages.Language.None, true, false));
        Assert.Equal("english.xml", new PathInfo(string.Empty, ".xml").PathResource(Languages.Language.English, true, true));
    }

    [Fact]
    public void Records_with_equal_prefix_and_postfix_are_equal_and_hash_equally()
    {
        var a = new PathInfo("main", "town.bundle");
        // The constructor taking false falls back to the prefix "main", so this record equals one
        // made with that prefix written out.
        var b = new PathInfo("town.bundle", false);
        PathInfo? none = null;

        Assert.True(a == b);
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(a != new PathInfo("main", "other.bundle"));
        Assert.True(a != none);
        // Both sides are null here, so the operator has to compare without reading a member of
        // either.
        Assert.False(none != null);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "AndroidBundles")]
    [InlineData(RuntimePlatform.IPhone, "iOSBundles")]
    [InlineData(RuntimePlatform.WindowsDesktop, "StandaloneWindowsBundles")]
    [InlineData(RuntimePlatform.MacDesktop, "StandaloneOSXBundles")]
    [InlineData(RuntimePlatform.LinuxDesktop, "LinuxDesktopBundles")]
    public void Each_platform_has_its_bundle_folder(RuntimePlatform platform, string folder) =>
        Assert.Equal(folder, PathInfo.GetPlatformFolderName(platform));
}
