/*
 * Cuts a locale down to language and region, answers some languages from fixed names and asks
 * .NET's culture data for the rest. Null means that no language could be named.
 */
using System.Globalization;

namespace Engine.Platform;

/// <summary>Turns a POSIX locale ("pt_BR.UTF-8", "zh_TW", "C") into the language's English name.</summary>
internal static class LocaleNames
{
    public static string? EnglishNameOf(string locale)
    {
        // "en_GB.UTF-8" becomes "en_GB" here, then language "en" and region "GB", and ends as
        // "English".
        var code = locale.Split('.', '@')[0];
        if (code is "C" or "POSIX" or "")
            return null;
        var parts = code.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        var region = parts.Length > 1 ? parts[1].ToUpperInvariant() : string.Empty;
        switch (language)
        {
            case "zh":
                return region is "TW" or "HK" or "MO" ? "ChineseTraditional" : "ChineseSimplified";
            case "nb" or "nn" or "no":
                return "Norwegian";
            case "sr" or "hr" or "bs" or "sh":
                return "SerboCroatian";
            case "pt" when region == "BR":
                return "Portuguese";
        }

        try
        {
            // With predefinedOnly an unknown code throws instead of yielding a made-up culture,
            // and the catch turns that into null.
            var culture = CultureInfo.GetCultureInfo(language, predefinedOnly: true);
            var name = culture.EnglishName;
            var bracket = name.IndexOf(" (", StringComparison.Ordinal);
            return bracket > 0 ? name[..bracket] : name;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
