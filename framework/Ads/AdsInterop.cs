using Engine.Core;
using Engine.Platform;
using Engine.Storage;

namespace Vorn.ADS.Core;

/// <summary>
/// Where the game and an ads adapter outside it meet: which ad types the app may show (saved), whether sounds
/// are muted (the audio code reports it for ads to follow) and whether a full-screen ad is on screen (the
/// adapter reports it). Each has a safe change event. The enabled types are restored on first use.
/// </summary>
public static class AdsInterop
{
    /// <summary>Older on/off key, read only while the current key is missing and deleted by the first save.</summary>
    public const string deprecatedAdStateInPrefs = "AdmobDisabled";

    /// <summary>The enabled types; a saved value other than 0 enables every supported type, 0 none.</summary>
    public const string enabledAdTypesInPrefs = "typesadsavailable";

    private static SafeEvent<Action<AdTypeFlags>>? enabledAdsChange;
    private static SafeEvent<Action<bool>>? mutedSoundsChange;
    private static SafeEvent<Action<bool>>? fullscreenAdVisibilityChanged;
    private static AdTypeFlags enabledAdsFlags;
    private static AdTypeFlags supportedAdsField = AdTypeFlags.Everything;
    private static bool muteSoundsField;
    private static bool fullscreenAdVisibleField;
    private static bool adapterPresentField;
    private static bool started;

    static AdsInterop() => WorldState.Resetting += () =>
    {
        enabledAdsChange = null;
        mutedSoundsChange = null;
        fullscreenAdVisibilityChanged = null;
        enabledAdsFlags = AdTypeFlags.None;
        supportedAdsField = AdTypeFlags.Everything;
        muteSoundsField = false;
        fullscreenAdVisibleField = false;
        adapterPresentField = false;
        started = false;
    };

    public static event Action<AdTypeFlags> OnEnabledAdsChanged
    {
        add => enabledAdsChange += value;
        remove => enabledAdsChange -= value;
    }

    public static event Action<bool> OnMuteSoundsChanged
    {
        add => mutedSoundsChange += value;
        remove => mutedSoundsChange -= value;
    }

    public static event Action<bool> OnFullscreenAdVisibilityChanged
    {
        add => fullscreenAdVisibilityChanged += value;
        remove => fullscreenAdVisibilityChanged -= value;
    }

    public static AdTypeFlags supportedAds
    {
        get
        {
            Start();
            return supportedAdsField;
        }
        set
        {
            Start();
            supportedAdsField = value;
        }
    }

    public static AdTypeFlags minimumAds => AdTypeFlags.None;

    /// <summary>Setting masks the value with the supported types; a change is saved (next frame) and announced.</summary>
    public static AdTypeFlags enabledAds
    {
        get
        {
            Start();
            return enabledAdsFlags;
        }
        set
        {
            Start();
            SetEnabledAds(value);
        }
    }

    /// <summary>Announced only when it changes.</summary>
    public static bool muteSounds
    {
        get => muteSoundsField;
        set
        {
            if (muteSoundsField == value)
                return;
            muteSoundsField = value;
            mutedSoundsChange?.Invoke(value);
        }
    }

    /// <summary>Set by the ads adapter as a full-screen ad comes and goes; every report is announced.</summary>
    public static bool isFullscreenAdVisible
    {
        get => fullscreenAdVisibleField;
        set
        {
            fullscreenAdVisibleField = value;
            fullscreenAdVisibilityChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Whether an ads adapter runs beside the game; the adapter reports itself as it starts. The desktop has none,
    /// so there nothing will ever close a full-screen ad.
    /// </summary>
    public static bool isAdsAdapterPresent
    {
        get => adapterPresentField;
        set => adapterPresentField = value;
    }

    public static bool AllowAdditionalAd => enabledAds != AdTypeFlags.None && (AppInfo.IsEditor || AppInfo.IsMobile);

    /// <summary>Sets the supported types and restores the enabled ones from the preferences store; returns the enabled types.</summary>
    public static AdTypeFlags InitAndGetAd(AdTypeFlags supportedAds, AdTypeFlags minimumAds)
    {
        Start();
        SetEnabledAds(Restored(supportedAds, minimumAds));
        return enabledAdsFlags;
    }

    /// <summary>Class start-up: every type supported, restored from the store without a save or an announcement.</summary>
    private static void Start()
    {
        if (started)
            return;
        started = true;
        enabledAdsFlags = Restored(AdTypeFlags.Everything, AdTypeFlags.None);
    }

    /// <summary>Stores the supported types and works out the enabled ones; a saved value is an on/off switch.</summary>
    private static AdTypeFlags Restored(AdTypeFlags supported, AdTypeFlags minimum)
    {
        supportedAdsField = supported;
        if (Preferences.HasKey(enabledAdTypesInPrefs))
            return Preferences.GetInt(enabledAdTypesInPrefs) != 0 ? supported : AdTypeFlags.None;
        if (Preferences.GetInt(deprecatedAdStateInPrefs) != 0)
            return minimum;
        return enabledAdsFlags != AdTypeFlags.None ? enabledAdsFlags : supported;
    }

    private static void SetEnabledAds(AdTypeFlags value)
    {
        value &= supportedAdsField;
        if (value == enabledAdsFlags)
            return;
        Preferences.SetInt(enabledAdTypesInPrefs, (int)value);
        Preferences.DeleteKey(deprecatedAdStateInPrefs);
        NextFrameCall.SavePrefs();
        enabledAdsFlags = value;
        enabledAdsChange?.Invoke(value);
    }
}
