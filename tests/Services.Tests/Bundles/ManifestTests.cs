/*
 * Checks how the main manifest is read, cached, requested and shared between callers. GetManifest
 * either returns a loader, whose answer arrives after stepped frames, or returns null and answers
 * its callback at once; the tests tell the two apart by the return value and by when the callback
 * runs. Cache versions and check times live in preferences, which a test fills before the call.
 * The second class runs with settings that disable the manifest logic.
 */
using Engine.Assets;
using Engine.Net;
using Engine.Storage;
using Vorn;
using Vorn.AssetBundles;
using static Vorn.Localization.Languages.Language;

namespace Services.Tests.Bundles;

public class ManifestTests : BundlesTest
{
    [Fact]
    public void Language_bundles_in_the_manifest_become_languages_and_the_others_stay_not_localized()
    {
        // The names mix a lower-case and a capitalised language to show that both spellings are
        // recognised; the hash is the same for all since it plays no part here.
        var manifest = new BundleManifest(new[] { "english.locale", "Russian.locale", "nonlanguage.locale" }
            .Select(n => new KeyValuePair<string, Hash128>(n, new Hash128(1, 2, 3, 4))));
        var notLocalized = new List<string>();

        var languages = MainManifest.GetAvailableInManifes(manifest, notLocalized);

        // Languages are returned, while names that match no language are added to the list the
        // caller passed in.
        Assert.Equal([English, Russian], languages);
        Assert.Equal(["nonlanguage.locale"], notLocalized);
    }

    /// <summary>
    /// A stored 17 gives 2 without a network and 3 with one, so the cycle is applied first and the
    /// step forward needs a connection. A stored 0 and a negative -4 both lead to 1 when online.
    /// </summary>
    [Theory]
    [InlineData(17, true, 7, 3)]
    [InlineData(17, false, 7, 2)]
    [InlineData(0, true, 0, 1)]
    [InlineData(-4, true, 7, 1)]
    public void The_cache_version_cycles_and_moves_on_only_with_a_network(int stored, bool online, int days, int expected)
    {
        BundlesManager.settings!.update_manifest_delay = days;
        Preferences.SetInt(MainManifest.lastManifestCachePref, stored);
        Network.Simulated = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

        // Only the prepared loader is inspected; no frame is stepped, so the expected hash is
        // settled before any download.
        var loader = (LoadAssetBundle)MainManifest.GetManifest(_ => { }, false)!;

        Assert.Equal(MainManifest.CacheHash(AssetsVersion, expected), loader.bundle_hash);
        // The time of the check is recorded only when a delay of at least one day is set and the
        // network is there: the row with 0 days and the offline row must leave the key absent.
        Assert.Equal(days >= 1 && online, Preferences.HasKey(MainManifest.timeCheckManifestPref));
    }

    /// <summary>
    /// These two pairs would collide under a key such as assets version plus twice the cache
    /// version, since 2 + 2 × 1 = 4 + 2 × 0.
    /// </summary>
    [Fact]
    public void Different_pairs_of_assets_and_cache_versions_never_share_a_key() =>
        Assert.NotEqual(MainManifest.CacheHash(2, 1), MainManifest.CacheHash(4, 0));

    [Fact]
    public void Two_requests_during_one_load_share_the_loader_and_are_answered_once_after_the_manifest_is_stored()
    {
        Serve("english.locale", SoundBundle("english.locale", "hello"));
        ServeManifest("english.locale");
        var states = new List<MainManifest.State>();

        // Each callback reads the state at the moment it is called, so two Loaded entries prove
        // that the manifest was stored before either answer went out.
        var first = MainManifest.GetManifest(m => states.Add(MainManifest.GetState()), false);
        var second = MainManifest.GetManifest(m => states.Add(MainManifest.GetState()), false);
        StepUntil(() => states.Count == 2, "both answers");
        // Extra frames would expose a callback that is answered twice.
        Host.Step(3);

        Assert.Same(first, second);
        Assert.Equal([MainManifest.State.Loaded, MainManifest.State.Loaded], states);
        Assert.True(MainManifest.instance!.Contains("english.locale"));
        // With the manifest in memory there is no loader to return, and the callback has already
        // run by the next line, without a frame in between.
        Assert.Null(MainManifest.GetManifest(m => states.Add(MainManifest.GetState()), false));
        Assert.Equal(3, states.Count);
        Assert.Equal(1, RequestsFor(StoragePath(Platform)));
    }

    [Fact]
    public void A_missing_manifest_leaves_the_state_not_found_after_its_only_attempt()
    {
        // Starts as an empty manifest and not as null, so the null seen later can only come from
        // the callback.
        BundleManifest? answered = new([]);
        MainManifest.GetManifest(m => answered = m, false);

        StepUntil(() => MainManifest.GetState() == MainManifest.State.NotFound, "the failed load");

        Assert.Null(answered);
        Assert.Equal(1, RequestsFor(StoragePath(Platform)));
    }
}

public class DisabledManifestTests() : BundlesTest(bundleSettings: "{ \"manifest_state\": 1 }")
{
    [Fact]
    public void With_the_manifest_logic_disabled_the_answer_is_nothing_at_once_and_the_loaders_are_still_prepared()
    {
        // Becomes true only if the callback ran and was given null, so one flag checks both.
        var answered = false;

        var loader = MainManifest.GetManifest(m => answered = m is null, false);
        BundlesManager.StaticAwake();

        Assert.Null(loader);
        Assert.True(answered);
        Assert.Equal(MainManifest.State.NotFound, MainManifest.GetState());
        Assert.Empty(Server.Requests);
    }
}
