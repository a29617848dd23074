/*
 * Drives the common offer base class through ShowingOffer: an offer is registered, a trip is
 * started, and the tests look at the scene reached and the number of showings. The constructor
 * sets up what a showing needs here, a start in "map", a reachable network and an "Offer" scene in
 * the build, and some tests take one condition away. When an offer is shown, Switch ends in the
 * offer's scene, and OnComplete starts a second transition that needs its own FinishTransition.
 */
using Engine.Net;
using Engine.Time;
using Framework.Tests.Support;
using Vorn.SceneManagement;

namespace Framework.Tests.SceneManagement;

public class SceneOfferBaseTests : LoaderTest
{
    public SceneOfferBaseTests()
    {
        // Without this scene in the build the offer would count as empty and AddOffer would not
        // list it.
        AddScene("Offer", 40);
        StartIn("map");
        Network.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    private void Switch(string target)
    {
        SceneLoaderBase.SwitchToScene(target, 0f);
        FinishTransition();
    }

    [Fact]
    public void An_offer_turns_the_trip_aside_to_its_scene_and_completing_it_resumes_the_original_target()
    {
        var offer = new ShowingOffer("Offer", "map");
        SceneLoaderBase.AddOffer(offer);

        Switch("Shop");
        Assert.Equal("Offer", Active);
        Assert.Equal("Shop", SceneLoaderBase.GetSuspendedSceneName());

        offer.OnComplete();
        Assert.Contains(Tagged("Complete Offer and continue load: Shop"), Lines);
        FinishTransition();

        Assert.Equal("Shop", Active);
        Assert.Equal(1, offer.Shown);
        // The detour does not count as a stop: the last scene left was "Offer", yet the previous
        // scene reported is "map".
        Assert.Equal("map", SceneLoaderBase.GetPreviousSceneName());
        Assert.Empty(Problems);
    }

    /// <summary>
    /// At scale 1 a wait of 66 s passes the 65 s limit and 60 s does not; at scale 0 the same 66 s
    /// add no game time, so the offer stays at one showing.
    /// </summary>
    [Theory]
    [InlineData(1f, 66f, 2)]
    [InlineData(1f, 60f, 1)]
    [InlineData(0f, 66f, 1)]
    public void A_second_showing_needs_65_seconds_of_game_time_after_the_first_one_completed(float timeScale, float waited, int showings)
    {
        // "Shop" is listed too because the second trip starts there.
        var offer = new ShowingOffer("Offer", "map", "Shop");
        SceneLoaderBase.AddOffer(offer);
        Switch("Shop");
        offer.OnComplete();
        FinishTransition();
        Assert.Equal("Shop", Active);

        GameTime.Scale = timeScale;
        Host.StepSeconds(waited);
        GameTime.Scale = 1f;
        Switch("map");

        Assert.Equal(showings, offer.Shown);
        Assert.Equal(showings == 2 ? "Offer" : "map", Active);
    }

    [Fact]
    public void A_switch_to_an_offers_own_scene_logs_the_error_for_each_such_offer_and_still_goes_there()
    {
        SceneLoaderBase.AddOffer(new ShowingOffer("Offer", "map"));
        // Two offers on one scene show that the error comes once per offer, not once per switch.
        SceneLoaderBase.AddOffer(new ShowingOffer("Offer", "map"));

        Switch("Offer");

        const string error = "You can't call transition to Offer! You must configure offer handler in CustomSettings scripts.";
        Assert.Equal(2, Problems.Count(e => e.Message == Tagged(error)));
        Assert.Equal("Offer", Active);
    }

    [Fact]
    public void Without_a_network_the_offer_is_skipped()
    {
        Network.Simulated = NetworkReachability.NotReachable;
        var offer = new ShowingOffer("Offer", "map");
        SceneLoaderBase.AddOffer(offer);

        Switch("Shop");

        Assert.Equal(0, offer.Shown);
        Assert.Equal("Shop", Active);
    }

    [Fact]
    public void An_offer_is_not_shown_from_a_scene_it_does_not_list()
    {
        var offer = new ShowingOffer("Offer", "MainMenu");
        SceneLoaderBase.AddOffer(offer);

        Switch("Shop");

        Assert.Equal(0, offer.Shown);
        Assert.Equal("Shop", Active);
    }

    [Theory]
    [InlineData(false, "map")]
    [InlineData(true, "Offer")]
    public void A_scene_reloading_itself_shows_the_offer_only_when_allowed_on_the_same_scene(bool allowOnSameScene, string reached)
    {
        SceneLoaderBase.AddOffer(new ShowingOffer("Offer", "map") { allowOnSameScene = allowOnSameScene });

        Switch("map");

        Assert.Equal(reached, Active);
    }

    [Fact]
    public void Completing_with_no_transition_and_no_interrupted_trip_asks_for_a_switch_to_no_scene_which_is_refused()
    {
        // The offer is never registered and no trip was interrupted, so OnComplete has no
        // suspended target to resume and its switch request is refused.
        new ShowingOffer("Offer", "map").OnComplete();

        Assert.Contains(Tagged("Switch to Null scene is impossible!"), Problems.Select(e => e.Message));
        Assert.False(SceneLoaderBase.IsLoadingLevel());
    }

    /// <summary>
    /// Being listed takes both a scene to show the offer from and an offer scene found in the
    /// build; just the last row has both.
    /// </summary>
    [Theory]
    [InlineData("Offer", new string[0], true)]
    [InlineData("", new[] { "map" }, true)]
    [InlineData("None", new[] { "map" }, true)]
    [InlineData("Missing", new[] { "map" }, true)]
    [InlineData("Offer", new[] { "map" }, false)]
    public void An_offer_without_scenes_or_with_an_offer_scene_the_build_lacks_is_empty_and_never_listed(string scene, string[] scenes, bool empty)
    {
        var offer = new ShowingOffer(scene, scenes);

        SceneLoaderBase.AddOffer(offer);

        Assert.Equal(empty, offer.IsEmpty());
        Assert.Equal(empty, SceneLoaderBase.FindOffer<ShowingOffer>() is null);
    }

    [Fact]
    public void A_missing_scene_list_makes_the_offer_empty() =>
        Assert.True(new ShowingOffer("Offer") { Listed = null }.IsEmpty());
}
