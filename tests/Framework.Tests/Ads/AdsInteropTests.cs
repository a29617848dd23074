/*
 * Checks the static ad switchboard: which ad types are enabled, how that choice is stored in
 * preferences, and which changes are announced. The enabled types are restored from preferences
 * when needed, and later writes are masked with the supported types, compared with the current
 * ones, and only then stored and announced. State and listeners live in statics, so the tests
 * count on a fresh world for each run. Listen records the announcements as text, in the order they
 * arrive.
 */
using Engine.Platform;
using Engine.Storage;
using Framework.Tests.Support;
using Vorn.ADS;
using Vorn.ADS.Core;

namespace Framework.Tests.Ads;

public class AdsInteropTests : FrameworkTest
{
    private readonly List<string> events = [];

    public AdsInteropTests()
    {
        Host.Start();
        AppInfo.Platform = RuntimePlatform.LinuxDesktop;
    }

    /// <summary>
    /// Call it at the point from which announcements matter: changes made earlier are not recorded.
    /// </summary>
    private void Listen()
    {
        AdsInterop.OnEnabledAdsChanged += flags => events.Add("enabled " + flags);
        AdsInterop.OnMuteSoundsChanged += muted => events.Add("muted " + muted);
        AdsInterop.OnFullscreenAdVisibilityChanged += visible => events.Add("visible " + visible);
    }

    [Fact]
    public void A_fresh_install_enables_everything_without_saving_or_announcing()
    {
        Listen();

        // This first read restores the types. It must leave no trace, so neither a key nor an
        // unsaved change may appear afterwards.
        Assert.Equal(AdTypeFlags.Everything, AdsInterop.enabledAds);
        Assert.Equal(AdTypeFlags.Everything, AdsInterop.supportedAds);
        Assert.Empty(events);
        Assert.False(Preferences.HasKey(AdsInterop.enabledAdTypesInPrefs));
        Assert.False(Preferences.HasUnsavedChanges);
    }

    /// <summary>
    /// The stored number works as a switch, not as a set of flags: 2 brings back every supported
    /// type, just as 31 does, and only 0 means none.
    /// </summary>
    [Theory]
    [InlineData(2, AdTypeFlags.Everything)]
    [InlineData(31, AdTypeFlags.Everything)]
    [InlineData(0, AdTypeFlags.None)]
    public void A_saved_value_switches_every_supported_type_on_or_off(int saved, AdTypeFlags restored)
    {
        Preferences.SetInt("typesadsavailable", saved);
        // On its own this older key would disable everything, so the rows that expect Everything
        // prove that the current key wins.
        Preferences.SetInt("AdmobDisabled", 1);

        Assert.Equal(restored, AdsInterop.enabledAds);
    }

    /// <summary>
    /// The older key has the opposite sense: 1 means ads are off, 0 means they are on.
    /// </summary>
    [Theory]
    [InlineData(1, AdTypeFlags.None)]
    [InlineData(0, AdTypeFlags.Everything)]
    public void The_older_key_counts_only_without_the_current_one(int disabled, AdTypeFlags restored)
    {
        Preferences.SetInt("AdmobDisabled", disabled);

        Assert.Equal(restored, AdsInterop.enabledAds);
    }

    [Fact]
    public void Setting_unsupported_types_stores_none_drops_the_older_key_and_saves_next_frame()
    {
        Preferences.SetInt("AdmobDisabled", 0);
        Listen();

        // 64 lies outside the supported types, so the mask leaves None. That differs from the
        // restored Everything, so it is stored and announced.
        AdsInterop.enabledAds = (AdTypeFlags)64;

        Assert.Equal(AdTypeFlags.None, AdsInterop.enabledAds);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt("typesadsavailable", -1));
        Assert.False(Preferences.HasKey("AdmobDisabled"));
        Assert.Equal(["enabled None"], events);
        Host.Step();
        Assert.False(Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void Setting_the_current_types_changes_nothing()
    {
        Listen();

        // The mask comes before the comparison: the extra 64 falls away, the rest equals the
        // current value, and nothing is written or announced.
        AdsInterop.enabledAds = AdTypeFlags.Everything | (AdTypeFlags)64;

        Assert.Empty(events);
        Assert.False(Preferences.HasKey("typesadsavailable"));
    }

    [Fact]
    public void Enabled_types_are_masked_with_the_supported_ones()
    {
        AdsInterop.supportedAds = AdTypeFlags.Small | AdTypeFlags.Rewarded;

        // Interstitial is not supported here and is dropped, so both the property and the stored
        // number hold Small alone.
        AdsInterop.enabledAds = AdTypeFlags.Small | AdTypeFlags.Interstitial;

        Assert.Equal(AdTypeFlags.Small, AdsInterop.enabledAds);
        Assert.Equal((int)AdTypeFlags.Small, Preferences.GetInt("typesadsavailable"));
    }

    [Fact]
    public void A_later_init_narrows_the_enabled_types_through_the_setter()
    {
        // Reading first makes the types restore to Everything, so the init below is a real change.
        // Listening starts only after that.
        Assert.Equal(AdTypeFlags.Everything, AdsInterop.enabledAds);
        Listen();

        var enabled = AdsInterop.InitAndGetAd(AdTypeFlags.Small | AdTypeFlags.Interstitial, AdTypeFlags.None);

        Assert.Equal(AdTypeFlags.Small | AdTypeFlags.Interstitial, enabled);
        Assert.Equal(["enabled Small, Interstitial"], events);
        // The narrowed flags are stored as well, which shows that the init goes through the same
        // path as a plain assignment.
        Assert.Equal(3, Preferences.GetInt("typesadsavailable"));
    }

    [Fact]
    public void A_later_init_restores_from_the_saved_switch()
    {
        // Stores 0, so an init that supports everything still yields None. Once the key is 1, the
        // next init yields all it supports, here Rewarded.
        AdsInterop.enabledAds = AdTypeFlags.None;

        Assert.Equal(AdTypeFlags.None, AdsInterop.InitAndGetAd(AdTypeFlags.Everything, AdTypeFlags.None));

        Preferences.SetInt("typesadsavailable", 1);
        Assert.Equal(AdTypeFlags.Rewarded, AdsInterop.InitAndGetAd(AdTypeFlags.Rewarded, AdTypeFlags.None));
        Assert.Equal(AdTypeFlags.None, AdsInterop.minimumAds);
    }

    [Fact]
    public void Every_report_of_a_full_screen_ad_is_announced()
    {
        Listen();

        // The same value twice gives two announcements: unlike the mute flag, this setter does not
        // compare with the old value.
        AdsInterop.isFullscreenAdVisible = true;
        AdsInterop.isFullscreenAdVisible = true;
        AdsInterop.isFullscreenAdVisible = false;

        Assert.Equal(["visible True", "visible True", "visible False"], events);
        Assert.False(AdsInterop.isFullscreenAdVisible);
    }

    [Fact]
    public void The_mute_flag_is_announced_only_when_it_changes()
    {
        Listen();

        // False is already the starting value, so this assignment is silent, as is the second
        // true.
        AdsInterop.muteSounds = false;
        AdsInterop.muteSounds = true;
        AdsInterop.muteSounds = true;

        Assert.Equal(["muted True"], events);
        Assert.True(AdsInterop.muteSounds);
    }

    /// <summary>
    /// Both conditions must hold: the first row fails on the platform alone, the last on the types
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.LinuxDesktop, AdTypeFlags.Everything, false)]
    [InlineData(RuntimePlatform.Android, AdTypeFlags.Everything, true)]
    [InlineData(RuntimePlatform.IPhone, AdTypeFlags.Small, true)]
    [InlineData(RuntimePlatform.Android, AdTypeFlags.None, false)]
    public void Additional_ads_need_an_enabled_type_and_a_mobile_platform(RuntimePlatform platform, AdTypeFlags enabled, bool allowed)
    {
        AppInfo.Platform = platform;
        AdsInterop.enabledAds = enabled;

        Assert.Equal(allowed, AdsInterop.AllowAdditionalAd);
    }

    [Fact]
    public void The_desktop_has_no_ads_adapter_until_one_reports_itself()
    {
        Assert.False(AdsInterop.isAdsAdapterPresent);

        AdsInterop.isAdsAdapterPresent = true;
        Assert.True(AdsInterop.isAdsAdapterPresent);
    }

    [Fact]
    public void A_world_reset_forgets_flags_and_listeners_and_restores_the_types_again()
    {
        Listen();
        AdsInterop.enabledAds = AdTypeFlags.Small;
        AdsInterop.muteSounds = true;
        AdsInterop.isFullscreenAdVisible = true;

        Engine.Core.WorldState.Reset();
        // Drops what was recorded before the reset, so the final check sees only what a surviving
        // listener would add.
        events.Clear();

        Assert.False(AdsInterop.muteSounds);
        Assert.False(AdsInterop.isFullscreenAdVisible);
        // Small does not come back: a stored non-zero value restores every supported type, and so
        // does a missing key.
        Assert.Equal(AdTypeFlags.Everything, AdsInterop.enabledAds);
        AdsInterop.muteSounds = true;
        Assert.Empty(events);
    }
}
