/*
 * Covers transitions that darken the screen and run an action without changing the scene, as
 * SimulateTransition starts them. The order checked is: the screen goes black, loadables and an ad
 * or offer take their turn, then the action runs as the fade back begins. Loader and scene events,
 * ads and actions write to one journal, so comparing that list checks both what happened and in
 * which order. Host.Step moves a transition part of the way, and FinishTransition runs it to its
 * end.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Framework.Tests.Support;
using Vorn;
using Vorn.ADS.Core;
using Vorn.SceneManagement;

namespace Framework.Tests.SceneManagement;

public class SimulatedTransitionTests : LoaderTest
{
    private readonly List<string> journal = [];

    public SimulatedTransitionTests()
    {
        StartIn("map");
        SceneLoaderBase.OnScreenObscured += () => journal.Add("obscured");
        SceneDirector.ActiveSceneChanged += (_, to) => journal.Add("active " + to.Name);
        SceneDirector.SceneLoaded += (scene, _) => journal.Add("loaded " + scene.Name);
    }

    /// <summary>
    /// The plain "action" entry shows that the loader no longer counts as loading when the callback
    /// runs; a callback made earlier would write the longer text and fail the list comparisons.
    /// </summary>
    private void Action() => journal.Add(SceneLoaderBase.IsLoadingLevel() ? "action while loading" : "action");

    [Fact]
    public void A_simulated_transition_fades_to_black_runs_the_loadables_then_the_action_as_the_fade_back_starts_and_keeps_the_scene()
    {
        var queued = new TestLoadable("queued", 5);
        SceneLoaderBase.AddLoadable(queued);

        var alpha = 0f;
        var handler = SceneLoaderBase.SimulateTransition(() =>
        {
            journal.Add("loadable done=" + queued.isDone);
            alpha = FadeAlpha;
            Action();
        }, null, 0.2f);
        // Three frames of about 1/60 s are 0.05 s, still inside the 0.2 s fade, so the colour is
        // read from a fade under way.
        Host.Step(3);
        Assert.Equal(Color.Black, ServiceFade.Instance!.background!.Color);
        FinishTransition();

        Assert.IsType<SimulationTransitionHandler>(handler);
        Assert.Equal(["obscured", "loadable done=True", "action"], journal);
        // The alpha was taken inside the action: close to 1 there and 0 at the end means the
        // action ran as the screen began to clear.
        Assert.InRange(alpha, 0.9f, 1f);
        Assert.Equal("map", Active);
        Assert.Equal(0f, FadeAlpha);
        Assert.Contains(Tagged("Apply SimulationTransitionHandler: Simulation-Scene"), Lines);
        Assert.Contains(Tagged("Simulation call Screen Changed event"), Lines);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_simulated_transition_is_refused_while_a_real_one_runs_and_a_real_one_while_it_runs()
    {
        var real = SceneLoaderBase.SwitchToScene("Shop", 0f);
        // A refused call returns the handler already running, not null, and its action is dropped.
        Assert.Same(real, SceneLoaderBase.SimulateTransition(Action, null, 0f));
        FinishTransition();
        Assert.DoesNotContain(journal, line => line.StartsWith("action", StringComparison.Ordinal));

        var simulated = SceneLoaderBase.SimulateTransition(Action, null, 0f);
        Assert.Same(simulated, SceneLoaderBase.SwitchToScene("map", 0f));
        FinishTransition();

        Assert.Equal("Shop", Active);
        Assert.Single(journal, line => line.StartsWith("action", StringComparison.Ordinal));
        const string refused = "There is still a transition to the scene, so the next transition is impossible!";
        Assert.Equal(2, Problems.Count(e => e.Message == Tagged(refused)));
    }

    [Fact]
    public void A_held_activation_keeps_the_screen_black_until_it_is_allowed()
    {
        var handler = SceneLoaderBase.SimulateTransition(Action, null, 0.1f)!.AllowSceneActivation(false);
        // At 120 frames, about 2 s, the 0.1 s fade is long over, so nothing but the held
        // activation keeps the transition open.
        Host.Step(120);

        Assert.Equal(["obscured"], journal);
        Assert.Equal(1f, FadeAlpha);
        Assert.True(SceneLoaderBase.IsLoadingLevel());

        handler.AllowSceneActivation();
        FinishTransition();
        Assert.Equal(["obscured", "action"], journal);
    }

    [Fact]
    public void The_games_call_asking_for_an_ad_logs_that_ads_are_not_supported_and_runs_the_transition_without_one()
    {
        // The true asks for an ad, but the handler ends up without an ad action, and the negative
        // duration is replaced by the 0.5 s default.
        var handler = (SimulationTransitionHandler)SceneLoader.SimulateTransition(Action, true, -1f)!;
        FinishTransition();

        Assert.Null(handler.show_ads);
        Assert.Equal(0.5f, handler.fade_in_duration);
        Assert.Single(Problems, e => e.Message == "Simulate Transition with Ads not supported. Required exist Vorn.ADS module");
        Assert.Equal(["obscured", "action"], journal);
    }

    [Fact]
    public void With_an_ads_adapter_the_ad_action_runs_in_the_dark_and_the_transition_waits_for_the_ad_to_close()
    {
        AdsInterop.isAdsAdapterPresent = true;
        SceneLoaderBase.SimulateTransition(Action, () =>
        {
            journal.Add("ad");
            AdsInterop.isFullscreenAdVisible = true;
        }, 0f);
        // Thirty frames pass with a zero fade, and still no action is written: the transition
        // waits as long as isFullscreenAdVisible is true.
        Host.Step(30);
        Assert.Equal(["obscured", "ad"], journal);
        Assert.True(SceneLoaderBase.IsLoadingLevel());

        AdsInterop.isFullscreenAdVisible = false;
        FinishTransition();

        Assert.Equal(["obscured", "ad", "action"], journal);
    }

    /// <summary>
    /// Without an adapter the ad action is still called and the transition ends; with an ad already
    /// visible it is not called, and the transition ends although the flag stays true.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void The_transition_goes_on_at_once_without_an_adapter_or_when_an_ad_is_already_on_screen(bool adapter, bool adVisible, bool adAsked)
    {
        AdsInterop.isAdsAdapterPresent = adapter;
        AdsInterop.isFullscreenAdVisible = adVisible;

        SceneLoaderBase.SimulateTransition(Action, () => journal.Add("ad"), 0f);
        FinishTransition();

        Assert.Equal(adAsked, journal.Contains("ad"));
        Assert.Equal("action", journal[^1]);
    }

    [Fact]
    public void An_ad_action_that_fails_is_logged_and_the_transition_goes_on()
    {
        AdsInterop.isAdsAdapterPresent = true;

        SceneLoaderBase.SimulateTransition(Action, () => throw new InvalidOperationException("no ad today"), 0f);
        FinishTransition();

        Assert.Contains("CatchedException: Show Ads InvalidOperationException - no ad today", Problems.Select(e => e.Message));
        Assert.Equal("action", journal[^1]);
    }

    [Fact]
    public void A_failing_action_is_logged_after_the_transition_completed_and_the_screen_still_clears()
    {
        SceneLoaderBase.SimulateTransition(() => throw new InvalidOperationException("broken change"), null, 0.1f);
        FinishTransition();

        Assert.Contains("CatchedException: On Screen Changed InvalidOperationException - broken change", Problems.Select(e => e.Message));
        Assert.False(FadeShown);
    }

    [Fact]
    public void The_offers_kind_asks_the_offers_under_its_name_and_with_none_shown_ends_like_the_plain_kind_with_a_screen_view()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        var events = new List<string>();
        AnalyticsManager.OnLogEvent += (name, fields) => events.Add(name + " " + fields?["message"]);
        var offer = new TestOffer(50);
        SceneLoaderBase.AddOffer(offer);

        var handler = SceneLoaderBase.SimulateTransition("Dressing", Action, 0.1f);
        FinishTransition();

        Assert.IsType<SimulationTransitionOffersHandler>(handler);
        // The name passed in stands where the current scene's name would be, so an offer sees
        // "Dressing" and not the active "map".
        Assert.Equal(["Dressing>Simulation-Scene"], offer.Asked);
        Assert.Equal(["LogScreen Dressing"], events);
        Assert.Equal(["obscured", "action"], journal);
        Assert.Equal("map", Active);
    }

    [Fact]
    public void An_offer_shown_by_the_offers_kind_lays_its_scene_over_the_current_one_until_it_completes()
    {
        // Two listeners in one scene let the test see that one is switched off while the offer is
        // up.
        Host.Registry.Add("Offer", 40, _ =>
        {
            new SceneObject("backdrop");
            new SceneObject("camera").AddComponent<AudioListener>();
            new SceneObject("second camera").AddComponent<AudioListener>();
        });
        var offer = new TestOffer(50, "Offer", OfferReply.ShownNoAds);
        SceneLoaderBase.AddOffer(offer);

        var handler = SceneLoaderBase.SimulateTransition("Dressing", Action, 0.1f)!;
        // The offer's scene first becomes active and is then uncovered, while the handler still
        // counts as loading; that is why the switch to "Shop" below is refused.
        StepUntil(() => Active == "Offer");
        StepUntil(() => !FadeShown);

        Assert.Equal(2, SceneDirector.SceneCount);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal("Offer", handler.target_scene);
        var listeners = FindAll<AudioListener>();
        Assert.Equal([false, true], listeners.Select(l => l.Enabled));
        Assert.Same(handler, SceneLoaderBase.SwitchToScene("Shop", 0f));

        // Completing lets the transition go on: the offer's scene is removed, "map" becomes active
        // again, and only then does the action run.
        offer.CompleteOffer();
        FinishTransition();

        Assert.Equal("map", Active);
        Assert.Equal(1, SceneDirector.SceneCount);
        Assert.Equal("Dressing", handler.target_scene);
        Assert.Equal(["obscured", "loaded Offer", "active Offer", "active map", "action"], journal);
        Assert.Contains(Tagged("Load Offer scene: Offer"), Lines);
        Assert.Contains(Tagged("Complete offer"), Lines);
    }

    [Fact]
    public void An_offer_scene_the_engine_cannot_load_finishes_the_simulated_transition_at_once()
    {
        // The offer replies that it was shown, but its scene is not in the build, so the
        // transition drops the detour, restores the target name and runs the action without
        // waiting for a completion.
        SceneLoaderBase.AddOffer(new TestOffer(50, "Missing", OfferReply.ShownNoAds));

        var handler = SceneLoaderBase.SimulateTransition("Dressing", Action, 0.1f)!;
        FinishTransition();

        Assert.Equal("Dressing", handler.target_scene);
        Assert.Equal("map", Active);
        Assert.Equal(["obscured", "action"], journal);
    }

    /// <summary>
    /// Walks the loaded scenes in order, an overlaid one included, and takes at most one component
    /// per root object; components on child objects are not found, disabled ones are.
    /// </summary>
    private static List<T> FindAll<T>() where T : Component
    {
        var found = new List<T>();
        for (var i = 0; i < SceneDirector.SceneCount; i++)
        {
            foreach (var root in SceneDirector.GetSceneAt(i).GetRootObjects())
            {
                if (root.TryGetComponent<T>(out var component))
                    found.Add(component);
            }
        }

        return found;
    }
}
