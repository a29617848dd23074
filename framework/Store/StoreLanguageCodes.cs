/*
 * Maps a language to the code that ApplicationInfoLoader puts into a store address: the "hl" query
 * value for Android, a path segment for the iOS lookup.
 */
using Vorn.Localization;

namespace Vorn.AppStore;

/// <summary>The stores' codes for a language: the Android store takes a language code, the iOS store a country code.</summary>
public static class StoreLanguageCodes
{
    /// <summary>
    /// An arm tests the store only where the two codes differ: Japanese gives "ja" on Android and
    /// "jp" on iOS, while French gives "fr" on both. English has no arm and, like any unlisted
    /// language, falls to the last one, "en" or "us".
    /// </summary>
    public static string Of(Languages.Language lang, bool android) => lang switch
    {
        Languages.Language.Arabic => android ? "ar" : "bh",
        Languages.Language.Chinese => android ? "zh" : "hk",
        Languages.Language.Czech => android ? "cs" : "cz",
        Languages.Language.Danish => android ? "da" : "dk",
        Languages.Language.Greek => android ? "el" : "gr",
        Languages.Language.Japanese => android ? "ja" : "jp",
        Languages.Language.Korean => android ? "ko" : "kr",
        Languages.Language.Swedish => android ? "sv" : "se",
        Languages.Language.Dutch => "nl",
        Languages.Language.Finnish => "fi",
        Languages.Language.French => "fr",
        Languages.Language.German => "de",
        Languages.Language.Italian => "it",
        Languages.Language.Norwegian => "no",
        Languages.Language.Polish => "pl",
        Languages.Language.Portuguese => "pt",
        Languages.Language.Romanian => "ro",
        Languages.Language.Russian => "ru",
        Languages.Language.Spanish => "es",
        Languages.Language.Thai => "th",
        Languages.Language.Turkish => "tr",
        _ => android ? "en" : "us",
    };
}
