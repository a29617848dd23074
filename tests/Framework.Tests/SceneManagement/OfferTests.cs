/*
 * Covers scene offers, which the loader asks during a transition whether they have something to
 * show first. Depending on the reply, the transition passes, turns to the offer's own scene while
 * the wanted one is remembered as suspended, or waits for a full-screen ad to close. Each test
 * starts in map, fills the loader's static list and runs one or more transitions. TestOffer
 * records each question as "from>to", which shows who was asked and in what order the scenes came.
 */
using Engine.Platform;
using Framework.Tests.Support;
using Vorn;
using Vorn.ADS.Core;
using Vorn.SceneManagement;

namespace Framework.Tests.SceneManagement;

public class OfferTests : LoaderTest
{
    public OfferTests() => StartIn("map");

    private void Switch(string target)
    {
        SceneLoaderBase.SwitchToScene(target, 0f);
        FinishTransition();
    }

    [Fact]
    public void Without_offers_a_transition_passes_and_the_scene_left_becomes_the_previous_scene()
    {
        // Before the first transition there is no previous scene, and the answer is the word
        // "None", not an empty string.
        Assert.Equal("None", SceneLoaderBase.GetPreviousSceneName());

        Switch("Shop");

        Assert.Contains(Tagged("Check Scene Offers skipped, offers not found"), Lines);
        Assert.Contains(Tagged("All Offers are checked and skipped"), Lines);
        Assert.Equal("map", SceneLoaderBase.GetPreviousSceneName());
        Assert.Equal(string.Empty, SceneLoaderBase.GetSuspendedSceneName());
    }

    [Fact]
    public void Offers_are_asked_from_the_highest_priority_down_and_the_first_shown_turns_the_transition_to_its_scene()
    {
        var low = new TestOffer(10, "MainMenu", OfferReply.ShownNoAds);
        var high = new TestOffer(500);
        var middle = new TestOffer(50, "MainMenu", OfferReply.ShownNoAds);
        // The offers are added out of order, so being asked as 500, 50, 10 can come from priority
        // alone. The offer at 500 lets the transition pass, the one at 50 is shown and ends the
        // search, and the one at 10 is not asked.
        SceneLoaderBase.AddOffer(low);
        SceneLoaderBase.AddOffer(high);
        SceneLoaderBase.AddOffer(middle);

        Switch("Shop");

        Assert.Equal(["map>Shop"], high.Asked);
        Assert.Equal(["map>Shop"], middle.Asked);
        Assert.Empty(low.Asked);
        Assert.Equal("MainMenu", Active);
        // Shop was wanted but not loaded, so it is the suspended scene, while map, the scene
        // really left, is the previous one.
        Assert.Equal("Shop", SceneLoaderBase.GetSuspendedSceneName());
        Assert.Equal("map", SceneLoaderBase.GetPreviousSceneName());
        Assert.Contains(Tagged("Scene Offer redirect to MainMenu: TestOffer"), Lines);
        Assert.Contains(Tagged("Add Scene Offer: TestOffer:MainMenu"), Lines);
    }

    [Fact]
    public void Leaving_an_offers_scene_keeps_the_previous_scene()
    {
        var offer = new TestOffer(50, "MainMenu", OfferReply.ShownNoAds);
        SceneLoaderBase.AddOffer(offer);
        Switch("Shop");
        // The first transition ended in MainMenu; with this reply the next one can go on to map
        // without being turned aside again.
        offer.Reply = OfferReply.Skipped;

        Switch("map");

        Assert.Equal("map", Active);
        // MainMenu was reached through an offer, so leaving it does not make it the previous
        // scene: map from the first transition stays.
        Assert.Equal("map", SceneLoaderBase.GetPreviousSceneName());
    }

    [Fact]
    public void An_offer_that_fails_is_logged_kept_and_asked_again_next_time()
    {
        var offer = new TestOffer(50) { Failure = new InvalidOperationException("broken offer") };
        SceneLoaderBase.AddOffer(offer);

        Switch("Shop");
        Switch("map");

        Assert.Equal(["map>Shop", "Shop>map"], offer.Asked);
        Assert.Equal(2, Problems.Count(e => e.Message == "CatchedException: offer InvalidOperationException - broken offer"));
        Assert.Equal("map", Active);
    }

    [Fact]
    public void An_invalid_offer_is_taken_out_of_the_list_and_an_empty_one_never_enters_it()
    {
        var invalid = new TestOffer(50) { Valid = false };
        SceneLoaderBase.AddOffer(invalid);
        SceneLoaderBase.AddOffer(new TestOffer(60) { Empty = true });
        // The invalid offer is accepted into the list and is dropped when a transition checks it,
        // whereas the empty one is refused on adding.
        Assert.NotNull(SceneLoaderBase.FindOffer<TestOffer>());

        Switch("Shop");

        Assert.Empty(invalid.Asked);
        Assert.Null(SceneLoaderBase.FindOffer<TestOffer>());
        Assert.Contains(Tagged("Check Scene Offers removed invalid: TestOffer:"), Lines);
    }

    [Fact]
    public void Offers_are_removed_one_by_one_or_by_type()
    {
        var first = new TestOffer(1);
        var second = new TestOffer(2);
        SceneLoaderBase.AddOffer(first);
        SceneLoaderBase.AddOffer(first);
        SceneLoaderBase.AddOffer(second);

        // RemoveOffer takes out the given object and leaves others of its type, while RemoveOffers
        // clears the type as a whole.
        SceneLoaderBase.RemoveOffer(first);
        Assert.Same(second, SceneLoaderBase.FindOffer<TestOffer>());
        SceneLoaderBase.RemoveOffers<TestOffer>();

        Assert.Null(SceneLoaderBase.FindOffer<TestOffer>());
    }

    [Fact]
    public void An_offer_showing_an_ad_holds_the_transition_until_the_adapter_reports_the_ad_closed()
    {
        AdsInterop.isAdsAdapterPresent = true;
        SceneLoaderBase.AddOffer(new TestOffer(50, null, OfferReply.ShowWithAds));

        SceneLoaderBase.SwitchToScene("Shop", 0f);
        Host.Step(20);
        // No ad is visible yet, and the transition must not take that for a closed one. It waits
        // for the ad to appear and then to go, so the later change from true to false is what
        // releases it.
        Assert.Equal("map", Active);
        AdsInterop.isFullscreenAdVisible = true;
        Host.Step(5);
        Assert.Equal("map", Active);

        AdsInterop.isFullscreenAdVisible = false;
        FinishTransition();

        Assert.Equal("Shop", Active);
        Assert.Contains(Tagged("Continue transition after all offers done"), Lines);
    }

    [Fact]
    public void Without_an_ads_adapter_an_offer_showing_an_ad_counts_as_closed_at_once()
    {
        // With no adapter there is nobody to report that the ad has closed, so waiting for it
        // would hold the transition for good.
        SceneLoaderBase.AddOffer(new TestOffer(50, null, OfferReply.ShowWithAds));

        Switch("Shop");

        Assert.Equal("Shop", Active);
        Assert.Contains(Tagged("Scene Offer Shown with Ads: TestOffer"), Lines);
    }

    [Fact]
    public void The_list_is_built_once_from_the_marked_classes_that_are_offers_with_something_to_do()
    {
        // This must come before the first offer lookup, which builds the list. Of the four marked
        // classes Listed enters, NothingToDo is left out as empty, NotAnOffer is logged for its
        // type and Broken for the exception from its constructor, which leaves a count of 1.
        TypeRegistry.Assemblies = [typeof(OfferTests).Assembly];

        var listed = SceneLoaderBase.FindOffer<MarkedOffers.Listed>();

        Assert.NotNull(listed);
        Assert.Null(SceneLoaderBase.FindOffer<MarkedOffers.NothingToDo>());
        Assert.Contains(Tagged("Offer " + typeof(MarkedOffers.NotAnOffer).FullName + " are not ISceneOffer"), Problems.Select(e => e.Message));
        Assert.Contains("CatchedException: create offer InvalidOperationException - no offer today", Problems.Select(e => e.Message));
        Assert.Contains(Tagged("Initialize Scene Offers count: 1"), Lines);
        // Getting the same object back shows that a second lookup does not build the list again.
        Assert.Same(listed, SceneLoaderBase.FindOffer<MarkedOffers.Listed>());
    }
}
