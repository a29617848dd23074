using Engine.Platform.Android;

namespace Vorn.Localization;

/// <summary>The Android default locale's language in US English, asked through the plug-in bridge.</summary>
internal sealed class PlatformAndroidLocale : IAndroidLocale
{
    public static readonly PlatformAndroidLocale Instance = new();

    public string? GetDisplayLanguage()
    {
        using var locale = new AndroidClass("java/util/Locale");
        using var current = locale.CallStatic<AndroidObject>("getDefault");
        using var us = locale.GetStatic<AndroidObject>("US");
        return current.Call<string>("getDisplayLanguage", us);
    }
}
