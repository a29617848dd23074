/*
 * Boots the game to its main menu twice, once with bundle storage on and once with it off, and
 * checks where its voices come from. The constructor starts a local HTTP server that answers from
 * a dictionary, ServeStorage fills the dictionary, and each test then boots the host and steps it.
 * Bundles and settings must be in place before Boot, since the first transition already depends on
 * the downloads.
 */
using System.Collections.Concurrent;
using Engine.Assets;
using Engine.Audio;
using Engine.Net;
using Engine.Platform;
using Game.Tests.Support;
using Morvek.Recipes;
using Vorn;
using Vorn.AssetBundles;
using Vorn.Localization;
using Vorn.SceneManagement;

namespace Game.Tests.Shell.Bundles;

/// <summary>The game on the repository's content, with bundle storage switched on against a server on this machine, or left off.</summary>
public sealed class BundleStorageTests : ShellTest
{
    /// <summary>
    /// "1-dh-34" has to stay out of this list: one test expects it to be missing from the bundle,
    /// the other to be found without bundles.
    /// </summary>
    private static readonly string[] RussianVoices = ["1-dh-21", "1-dh-30"];

    /// <summary>
    /// The server's callback looks in here at each request, so entries added after the server has
    /// started are served too.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> served = new();
    private readonly LocalHttpServer server;

    public BundleStorageTests()
    {
        UseRepositoryContent();
        GiftAlreadyGiven();
        // The text after the last slash is the key, so a request ending in "/russian.locale" finds
        // "russian.locale" whatever folders precede it; an unknown name gets a 404.
        server = new LocalHttpServer(path => served.TryGetValue(path[(path.LastIndexOf('/') + 1)..], out var body)
            ? new LocalHttpServer.Reply(200, body)
            : LocalHttpServer.Reply.Text(404, "no such bundle"));
        Network.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        AppInfo.DeviceLanguage = "Russian";
    }

    public override void Dispose()
    {
        // The server goes last, so it still answers while the base class tears down.
        base.Dispose();
        server.Dispose();
    }

    private void WaitFor(Func<bool> condition)
    {
        // The limit is in wall-clock time because downloads don't advance with simulated frames;
        // the short sleep gives them time between steps. A condition that already holds costs no
        // frame.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "the game did not get there in time; active scene = " + Active);
            Host.Step();
            Thread.Sleep(1);
        }
    }

    private static byte[] Sounds(string bundleName, string folder, IEnumerable<string> clips)
    {
        // Each clip name is both the asset's name and the stem of its .ogg file. An empty list
        // gives a bundle without sounds, as for English below.
        var writer = new ContentBundleWriter(bundleName);
        foreach (var clip in clips)
            writer.Add(clip, "audio", clip + ".ogg", File.ReadAllBytes(Path.Combine(RepositoryContent, "Sounds", folder, clip + ".ogg")));
        return writer.ToBytes();
    }

    private void ServeStorage()
    {
        served["russian.locale"] = Sounds("russian.locale", "MultiLanguage/Russian", RussianVoices);
        served["english.locale"] = Sounds("english.locale", "MultiLanguage/English", []);
        served["nonlanguage.locale"] = Sounds("nonlanguage.locale", "NonLanguage", ["Button - Click"]);
        // The hashes come from the very bytes being served, so the three locale bundles must be
        // stored first. The manifest is turned into bytes before its own entry is added, which
        // keeps it from listing itself.
        var manifest = new BundleManifest(served.Select(s => new KeyValuePair<string, Hash128>(s.Key, Hash128.Compute(s.Value))));
        served[PathInfo.GetPlatformFolderName(AppInfo.Platform)] = new ContentBundleWriter("manifest").AddManifest(LoadManifestBundle.manifestAssetName, manifest).ToBytes();
    }

    [Fact]
    public void With_bundle_storage_on_the_game_reaches_the_main_menu_with_the_russian_voices_from_the_bundle()
    {
        ServeStorage();
        // This switch comes first: with storage off, BundlesManager.settings is null, as the other
        // test asserts, and the manifest state could not be set.
        VornSettings.settings.asset_bundle_storage_enabled = true;
        VornSettings.settings.global_bundle_storage_path = server.Root;
        BundlesManager.settings!.manifest_state = ManifestLogic.CheckAll;

        Boot(InitSceneRecipe.SceneName);
        // The first transition waits for the downloads, which take real time.
        WaitFor(() => Active == nameof(Scenes.MainMenu) && !SceneLoaderBase.IsLoadingLevel());
        var storage = Assert.IsType<LocalizationBundles>(LocalizationManager.storage);
        // Reaching the menu doesn't prove that both sound bundles have arrived, so they are
        // awaited separately.
        WaitFor(() => storage.IsLanguageReady() && storage.nonlanguage_sounds.Count > 0);

        Assert.Equal(Languages.Language.Russian, storage.loaded_lang);
        var russian = Assert.Single(ContentBundle.AllLoaded, b => b.Name == "russian.locale");
        // Being the same object shows that the voice comes from the bundle. The null for "1-dh-34"
        // shows that a voice missing there isn't taken from the game's own content.
        Assert.Same(russian.LoadAsset<AudioClip>(RussianVoices[0]), LocalizationManager.GetSound(RussianVoices[0]));
        Assert.Null(LocalizationManager.GetSound("1-dh-34"));
        Assert.NotNull(LocalizationManager.GetSound("Button - Click"));
        Assert.Equal(MainManifest.State.Loaded, MainManifest.GetState());
        Assert.Contains(server.Requests, r => r.Path.EndsWith("/russian.locale", StringComparison.Ordinal));
        Assert.DoesNotContain(server.Requests, r => r.Path.EndsWith("/english.locale", StringComparison.Ordinal));
    }

    [Fact]
    public void With_bundle_storage_off_the_game_reaches_the_main_menu_on_its_own_voices_and_asks_the_storage_nothing()
    {
        ServeStorage();
        var sent = new List<string>();
        // A named function lets the same handler be removed in the finally block; Sending is
        // static and would otherwise keep calling it after the test.
        void Record(WebRequest request) => sent.Add(request.Url);
        WebRequest.Sending += Record;
        try
        {
            Boot(InitSceneRecipe.SceneName);
            StepUntilScene(Scenes.MainMenu);
            // Thirty further frames give a late request the chance to show up before the list is
            // checked.
            Host.Step(30);
        }
        finally
        {
            WebRequest.Sending -= Record;
        }

        Assert.Empty(sent);

        Assert.Null(BundlesManager.settings);
        Assert.IsType<LocalizationResources>(LocalizationManager.storage);
        Assert.NotNull(LocalizationManager.GetSound("1-dh-34"));
        Assert.Empty(server.Requests);
    }
}
