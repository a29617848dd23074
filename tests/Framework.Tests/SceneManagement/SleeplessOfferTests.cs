/*
 * Checks how offers derived from SleeplessSceneBaseOffer set the device's sleep timeout: never for
 * a target they list, 60 for another. They act as a side effect of the transition and do not
 * redirect it, so the tests read DeviceScreen.SleepTimeout after each Switch.
 */
using Engine.Platform;
using Framework.Tests.Support;
using Vorn.SceneManagement;

namespace Framework.Tests.SceneManagement;

public class SleeplessOfferTests : LoaderTest
{
    public SleeplessOfferTests() => StartIn("map");

    private sealed class Awake(params string[] scenes) : SleeplessSceneBaseOffer
    {
        public HashSet<string> Scenes { get; } = [.. scenes];

        public override ISet<string> ScenesList() => Scenes;
    }

    private void Switch(string target)
    {
        SceneLoaderBase.SwitchToScene(target, 0f);
        FinishTransition();
    }

    [Fact]
    public void The_games_offer_keeps_the_screen_awake_from_the_first_build_of_the_offers_list_and_never_enters_it()
    {
        Assert.Equal(DeviceScreen.SystemSetting, DeviceScreen.SleepTimeout);

        // This lookup is what builds the offers list; the timeout changes with it although no
        // offer is found.
        Assert.Null(SceneLoaderBase.FindOffer<SleeplessSceneOffer>());

        Assert.Equal(DeviceScreen.NeverSleep, DeviceScreen.SleepTimeout);
        Switch("Shop");
        Assert.Equal(DeviceScreen.NeverSleep, DeviceScreen.SleepTimeout);
    }

    [Fact]
    public void A_listed_target_keeps_the_screen_awake_any_other_gives_a_minute_and_a_reload_changes_nothing()
    {
        SceneLoaderBase.AddOffer(new Awake("Shop"));

        Switch("Shop");
        Assert.Equal(DeviceScreen.NeverSleep, DeviceScreen.SleepTimeout);
        Switch("map");
        Assert.Equal(60, DeviceScreen.SleepTimeout);

        // Five is neither of the two values above, so finding it again shows that the reload from
        // "map" to "map" wrote nothing.
        DeviceScreen.SleepTimeout = 5;
        Switch("map");
        Assert.Equal(5, DeviceScreen.SleepTimeout);
    }

    [Fact]
    public void An_offer_with_no_scenes_is_never_listed_and_one_that_empties_later_leaves_at_the_next_transition_with_a_minute()
    {
        SceneLoaderBase.AddOffer(new Awake());
        Assert.Null(SceneLoaderBase.FindOffer<Awake>());

        var offer = new Awake("Shop");
        SceneLoaderBase.AddOffer(offer);
        Switch("Shop");
        // ScenesList returns this same set, so clearing it makes a listed offer empty before the
        // next transition.
        offer.Scenes.Clear();

        Switch("map");

        Assert.Null(SceneLoaderBase.FindOffer<Awake>());
        Assert.Equal(60, DeviceScreen.SleepTimeout);
    }
}
