namespace Vorn.Localization;

/// <summary>
/// The Android default locale, reached through the plug-in bridge: the display name of its language in US
/// English ("Kazakh"). Asked only on Android, when the platform cannot name the device language.
/// </summary>
public interface IAndroidLocale
{
    /// <summary>The display language, or null when the query gave no answer.</summary>
    string? GetDisplayLanguage();
}
