/*
 * Follows voices and shared sounds from the server's manifest to LocalizationManager's lookup. The
 * constructor serves three bundles, and a test then arranges the manifest and the device language
 * before Install creates the storage, which picks its language from them. Afterwards StepUntil
 * drives frames until the storage reports ready, and the checks read the loaded language, the
 * sounds found or the requests made.
 */
using Engine.Platform;
using Vorn.AssetBundles;
using Vorn.Localization;
using static Vorn.Localization.Languages.Language;

namespace Services.Tests.Bundles;

public class LanguageBundleTests : BundlesTest
{
    public LanguageBundleTests()
    {
        Serve("english.locale", SoundBundle("english.locale", "Hello"));
        Serve("russian.locale", SoundBundle("russian.locale", "Privet"));
        Serve("nonlanguage.locale", SoundBundle("nonlanguage.locale", "Whoosh"));
    }

    /// <summary>
    /// None leaves the choice to the device language, so AppInfo.DeviceLanguage, the platform and
    /// the manifest have to be set before this call.
    /// </summary>
    private LocalizationBundles Install()
    {
        var storage = new LocalizationBundles();
        LocalizationManager.Initialize(storage, None);
        return storage;
    }

    [Fact]
    public void The_device_language_voices_and_the_shared_sounds_come_from_the_bundles_the_manifest_lists()
    {
        ServeManifest("english.locale", "russian.locale", "nonlanguage.locale");
        // Ukrainian has no bundle in the manifest, yet it resolves to Russian rather than to the
        // main language, English.
        AppInfo.DeviceLanguage = "Ukrainian";

        var storage = Install();
        StepUntil(() => storage.IsLanguageReady() && storage.nonlanguage_sounds.Count > 0, "the language and the shared sounds");

        Assert.Equal(Russian, storage.loaded_lang);
        // Lookup ignores letter case: the clip is stored as Privet.
        Assert.Equal("Privet", LocalizationManager.GetSound("privet")?.Name);
        Assert.Equal("Whoosh", LocalizationManager.GetSound("whoosh")?.Name);
        Assert.Null(LocalizationManager.GetSound("hello"));
    }

    [Fact]
    public void A_language_switch_during_a_download_stops_the_old_download_before_the_new_one_starts()
    {
        using var release = new SemaphoreSlim(0);
        var english = SoundBundle("english.locale", "Hello");
        // Holding the reply after 10 bytes keeps the English download open while the language is
        // switched.
        Served[StoragePath("english.locale")] = new LocalHttpServer.Reply(200, english, HoldAfter: 10, Release: release);
        ServeManifest("english.locale", "russian.locale", "nonlanguage.locale");
        AppInfo.DeviceLanguage = "English";
        var storage = Install();
        var bundle = BundlesManager.GetBundle(BundlesManager.localizedBundle);
        StepUntil(() => bundle.loader is { progress: > 0f }, "the English download");
        var englishLoader = bundle.loader!;
        var targets = new List<Languages.Language>();
        storage.OnTargetChanged += targets.Add;

        storage.InitLanguage(Russian);

        // No frame is stepped since the switch, so the old loader must be finished, and replaced,
        // within InitLanguage itself.
        Assert.True(englishLoader.isDone);
        Assert.NotSame(englishLoader, bundle.loader);
        StepUntil(() => storage.IsLanguageReady(), "the Russian voices");
        // Frees the rest of the English reply only once Russian is in, to show that a late arrival
        // does not overwrite the loaded language.
        release.Release();
        Host.Step(10);
        Assert.Equal(Russian, storage.loaded_lang);
        Assert.Equal([Russian], targets);
        Assert.Equal("Privet", LocalizationManager.GetSound("privet")?.Name);
    }

    [Fact]
    public void A_language_the_manifest_does_not_offer_falls_back_to_the_main_language()
    {
        // The server still has russian.locale and would serve it; it is the manifest that takes
        // Russian out of the offered languages, so it is not even requested.
        ServeManifest("english.locale", "nonlanguage.locale");
        AppInfo.DeviceLanguage = "Russian";

        var storage = Install();
        StepUntil(() => storage.IsLanguageReady(), "the main language");

        Assert.Equal(English, storage.loaded_lang);
        Assert.Equal([English], Languages.available_languages);
        Assert.Equal(0, RequestsFor(StoragePath("russian.locale")));
    }

    [Fact]
    public void Without_a_manifest_or_a_language_bundle_the_main_language_is_ready_without_voices()
    {
        // Takes back the constructor's bundles, so the server answers every path with 404, the
        // manifest's included.
        Served.Clear();
        AppInfo.DeviceLanguage = "English";
        // On a phone a missing bundle asks for an app update and waits for ever; a desktop gives up.
        AppInfo.Platform = RuntimePlatform.LinuxDesktop;

        var storage = Install();
        StepUntil(() => storage.IsLanguageReady(), "the main language");

        Assert.Equal(English, storage.loaded_lang);
        Assert.Empty(storage.language_sounds);
    }

    [Fact]
    public void Asking_again_for_the_current_target_changes_nothing()
    {
        ServeManifest("english.locale", "russian.locale", "nonlanguage.locale");
        AppInfo.DeviceLanguage = "English";
        var storage = Install();
        StepUntil(() => storage.IsLanguageReady(), "English");
        var targets = new List<Languages.Language>();
        // Subscribed only after English is ready, so a target set during start-up is not counted.
        storage.OnTargetChanged += targets.Add;

        storage.InitLanguage(English);
        Host.Step(5);

        Assert.Empty(targets);
        Assert.Equal(1, RequestsFor(StoragePath("english.locale")));
    }
}
