using Engine.Platform;
using Engine.Storage;

namespace Vorn.Localization;

/// <summary>
/// The vocabulary of the localisation service: the languages the project offers, the language chosen at
/// start-up from the saved choice and the device language, and the saved choice "CurrentLanguage".
/// </summary>
public static partial class Languages
{
    public const string settings_lang_pref = "CurrentLanguage";

    /// <summary>What the platform says when it cannot name the device language.</summary>
    private const string UnknownDeviceLanguage = "Unknown";

    /// <summary>Device names that are values of our own, 1 to 39; the rest give no valid language.</summary>
    private static readonly Dictionary<string, Language> DeviceNames = BuildDeviceNames();

    /// <summary>
    /// The Android locale lookup, set once by the platform wiring (it outlives world resets); without one, an
    /// Android device the platform cannot name counts as English.
    /// </summary>
    public static IAndroidLocale? androidLocale { get; set; } = PlatformAndroidLocale.Instance;

    /// <summary>The offered languages, read from the settings on every call so a list replaced at run time counts at once.</summary>
    public static Language[] available_languages => VornSettings.settings.available_languages ?? [];

    public static bool IsAvailable(Language lang) => Array.IndexOf(available_languages, lang) >= 0;

    /// <summary>The index of the language among those stored inside the app; -1 for none or one stored remotely.</summary>
    public static int IndexOfLocalStorage(Language lang) =>
        lang == Language.None ? -1 : Array.IndexOf(VornSettings.settings.localized_local_storage ?? [], lang);

    public static bool IsLocalStorage(Language lang) => IndexOfLocalStorage(lang) >= 0;

    /// <summary>English when nothing is offered or English is; otherwise the first offered language.</summary>
    public static Language GetMainLanguage()
    {
        var offered = available_languages;
        return offered.Length == 0 || Array.IndexOf(offered, Language.English) >= 0 ? Language.English : offered[0];
    }

    /// <summary>The device language as a value of ours; <see cref="Language.None"/> for one we have no name for.</summary>
    public static Language GetOSLanguage()
    {
        var device = AppInfo.DeviceLanguage;
        if (device == "Catalan")
            return Language.Spanish;
        if (device == UnknownDeviceLanguage)
            return AppInfo.Platform == RuntimePlatform.Android ? AndroidLanguage() : Language.None;
        return DeviceNames.GetValueOrDefault(FinlterNotSupported(device), Language.None);
    }

    public static Language GetSystemLanguage()
    {
        var language = GetOSLanguage();
        VornDebug.Localization.Log("Device language is " + language);
        return language;
    }

    /// <summary>Devices in Belarusian, Latvian, Lithuanian and Ukrainian get Russian.</summary>
    public static Language GetOverrideLanguage(Language target) => target switch
    {
        Language.Belarusian or Language.Latvian or Language.Lithuanian or Language.Ukrainian => Language.Russian,
        _ => target,
    };

    /// <summary>
    /// The saved choice while it is still offered; else the device language (as it is, unless
    /// <paramref name="checkAvailable"/>), its fall-back, or the main language. Writes nothing.
    /// </summary>
    public static Language DetectLanguage(bool checkAvailable)
    {
        var saved = (Language)Preferences.GetInt(settings_lang_pref, (int)Language.None);
        if (saved != Language.None && IsAvailable(saved))
            return saved;
        var device = GetSystemLanguage();
        if (!checkAvailable || IsAvailable(device))
            return device;
        var fallback = GetOverrideLanguage(device);
        return IsAvailable(fallback) ? fallback : GetMainLanguage();
    }

    /// <summary>Saves the choice and asks for one save of the preferences store next frame; the choice already saved is left as it is.</summary>
    public static void SaveSetting(Language lang)
    {
        if (Preferences.HasKey(settings_lang_pref) && Preferences.GetInt(settings_lang_pref) == (int)lang)
            return;
        Preferences.SetInt(settings_lang_pref, (int)lang);
        NextFrameCall.SavePrefs();
    }

    public static bool IsMuslim() => GetOSLanguage() is Language.Arabic or Language.Indonesian or Language.Turkish or Language.Kazakh;

    /// <summary>Maps a device language name onto one we have: Catalan to Spanish, both forms of Chinese to Chinese.</summary>
    public static string FinlterNotSupported(string target) => target switch
    {
        "Catalan" => nameof(Language.Spanish),
        "ChineseSimplified" or "ChineseTraditional" => nameof(Language.Chinese),
        _ => target,
    };

    /// <summary>The Android locale's display language as a name of ours; English for no answer or one we have no name for.</summary>
    private static Language AndroidLanguage()
    {
        string? name;
        try
        {
            name = androidLocale?.GetDisplayLanguage();
        }
        catch (Exception e)
        {
            CatchedException.Log("Languages.GetOSLanguage", e);
            name = null;
        }

        return Utils.ToEnum(name, Language.English);
    }

    private static Dictionary<string, Language> BuildDeviceNames()
    {
        var names = new Dictionary<string, Language>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<Language>())
        {
            if (value is > Language.None and <= Language.Vietnamese)
                names[value.ToString()] = value;
        }

        return names;
    }
}
