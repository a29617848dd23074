/*
 * Exercises the bundle registry, single bundle handles and the interface components built on them,
 * against an in-process server and a frame loop that the tests step by hand. Tests that need a
 * loaded bundle go through LoadShared, which serves the content first, loads it and steps until
 * the listener is called. Work spread over frames only advances inside Host.Step or StepUntil, so
 * each assertion about progress depends on the steps before it. A second class covers the same
 * components with bundle storage switched off.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Vorn;
using Vorn.AssetBundles;
using Vorn.Localization;
using Vorn.SceneManagement;

namespace Services.Tests.Bundles;

public class ManagedBundleTests : BundlesTest
{
    /// <summary>
    /// The registry test expects the name English.locale, which rests on this choice of language,
    /// so it has to be made before a bundle is looked up.
    /// </summary>
    public ManagedBundleTests() => LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);

    private ManagedBundle Shared => BundlesManager.GetBundle(BundlesManager.nonLocalizedBundle);

    /// <summary>
    /// Serves the bundle before asking for it and returns only after isLoaded is confirmed, so
    /// callers can start from a bundle in memory.
    /// </summary>
    private ManagedBundle LoadShared()
    {
        Serve("nonlanguage.locale", SoundBundle("nonlanguage.locale", "Whoosh"));
        var bundle = Shared;
        var done = false;
        // The listener is attached before the load begins, so even an immediate completion would
        // set done.
        bundle.OnNextLoad(_ => done = true).LoadAsync();
        StepUntil(() => done, "the shared bundle");
        Assert.True(bundle.isLoaded);
        return bundle;
    }

    [Fact]
    public void The_registry_defaults_to_a_language_bundle_and_a_language_independent_bundle_on_the_main_storage()
    {
        Assert.Equal(2, BundlesManager.CountBundles());
        Assert.Equal("English.locale", BundlesManager.GetBundle(BundlesManager.localizedBundle).name);
        // The name keeps its capital letter while the storage address is in lower case.
        Assert.Equal(Address("english.locale"), BundlesManager.GetBundle(BundlesManager.localizedBundle).ToString());
        Assert.Same(Shared, BundlesManager.GetBundle("nonlanguage.locale"));
    }

    [Fact]
    public void Loading_a_bundle_already_in_memory_answers_its_waiting_listeners_at_once_and_queues_nothing()
    {
        var bundle = LoadShared();
        ContentBundle? answered = null;
        // This listener joins after the load has finished, so only an answer given from memory can
        // reach it.
        bundle.PrepareLoader(string.Empty).OnLoadDone += b => answered = b;

        bundle.LoadForNextScene();

        // No frame is stepped between the call and this check, which proves that the answer came
        // synchronously.
        Assert.Same(bundle.loadedBundle, answered);
        Assert.False(bundle.loader!.loadPrepared);
        // Passes when no bundle load is queued and also when the queued one belongs to another
        // loader.
        Assert.False(SceneLoaderBase.FindLoadable<LoadAssetBundle>() is { } queued && queued == bundle.loader);
        // The asset was packed as Whoosh and is requested in lower case, so the lookup must ignore
        // case while the clip keeps its own name.
        Assert.True(bundle.TryLoadAsset<Engine.Audio.AudioClip>("whoosh", out var clip));
        Assert.Equal("Whoosh", clip!.Name);
    }

    [Fact]
    public void A_transition_to_the_same_scene_changes_nothing_and_one_to_a_scene_that_does_not_need_the_bundle_unloads_it()
    {
        var bundle = LoadShared();
        bundle.dependentScenesArray = [Town];
        bundle.unloadOnOtherScenes = true;

        // Both transitions reply Skipped, so the reply cannot tell them apart; isLoaded shows that
        // only the move to Shop, which is not among the dependent scenes, drops the bundle.
        Assert.Equal(OfferReply.Skipped, bundle.TryShow(Town, Town));
        Assert.True(bundle.isLoaded);
        Assert.Equal(OfferReply.Skipped, bundle.TryShow(Town, "Shop"));
        Assert.False(bundle.isLoaded);
    }

    [Fact]
    public void A_prepared_bundle_that_unloads_elsewhere_needs_no_start_up_load_once_its_version_is_cached()
    {
        var bundle = LoadShared();
        bundle.awakePrepare = true;
        bundle.unloadOnOtherScenes = true;
        bundle.dependentScenesArray = ["Shop"];
        // Unloading removes the bundle from memory but leaves its version cached, and that is why
        // no start-up load is needed. Moving the loader to version 99, which was not loaded here,
        // turns the answer round.
        bundle.Unload(true);

        Assert.False(bundle.IsNeedPrepareLoad());
        bundle.PrepareLoader(string.Empty).SetVersion(99);
        Assert.True(bundle.IsNeedPrepareLoad());
    }

    [Fact]
    public void Every_call_on_the_handle_gives_its_loader_the_configured_attempts_again()
    {
        Shared.AllowRestartAfterError(false);
        Assert.Equal(0, Shared.loader!.allowed_attempts);

        // Any configuring call would do: this one has nothing to do with attempts, yet it raises
        // the loader's count from 0 back to the configured number.
        Shared.WaitNetworkReachable(true);

        Assert.Equal(Shared.allowRestartAfterErrorAttemts, Shared.loader.allowed_attempts);
    }

    [Fact]
    public void A_progress_bar_of_a_loaded_bundle_shows_a_blank_and_calls_its_completion_once_on_the_next_frame()
    {
        LoadShared();
        var holder = new SceneObject("progress");
        var percent = holder.AddComponent<Label>();
        var bar = holder.AddComponent<CountingProgress>();
        bar.bundle = BundlesManager.nonLocalizedBundle;
        bar.percent = percent;
        bar.Init();

        Host.Step();
        Assert.Equal(" ", percent.Text);
        // Completion is held back for a frame after the blank text appears. The five further steps
        // both let it happen and would reveal a repeated call.
        Assert.Equal(0, bar.done);
        Host.Step(5);

        Assert.Equal(1, bar.done);
    }

    [Fact]
    public void The_update_button_reacts_to_its_first_click_only()
    {
        var button = new SceneObject("update").AddComponent<UpdateAssetBundlesButton>();
        Assert.True(button.valid);

        button.OnPointerClick(null!);
        Host.Step();
        // The frame between the clicks makes them separate events, so the second is turned away by
        // the button's own state and not by both falling in one frame.
        button.OnPointerClick(null!);

        Assert.False(button.valid);
        StepUntil(() => Server.Requests.Count > 0, "the manifest request");
        // Once the first request is seen, ten more frames give a second one time to show up before
        // the count is taken.
        Host.Step(10);
        Assert.Equal(1, RequestsFor(StoragePath(Platform)));
    }

    private sealed class CountingProgress : BundleLoadingProgress
    {
        /// <summary>
        /// Counts calls where a flag would hide a second completion.
        /// </summary>
        public int done;

        public override void OnDone() => done++;
    }
}

public class StorageOffTests() : BundlesTest(storageOn: false)
{
    [Fact]
    public void With_bundle_storage_off_nothing_starts_and_the_bundle_components_remove_themselves()
    {
        BundlesManager.StaticAwake();
        AssetBundleSkiper.Init();
        var holder = new SceneObject("progress");
        holder.AddComponent<BundleLoadingProgress>();
        holder.AddComponent<UpdateAssetBundlesButton>();
        // The frames let the components start and their removal take effect before the lookup.
        Host.Step(3);

        Assert.Null(BundlesManager.settings);
        Assert.Null(holder.GetComponent<BundleBehaviour>());
        Assert.Empty(Server.Requests);
    }
}
