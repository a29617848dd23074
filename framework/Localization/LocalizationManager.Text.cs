namespace Vorn.Localization;

public static partial class LocalizationManager
{
    /// <summary>".json" or ".xml" for the notations a table is fetched in; empty otherwise.</summary>
    public static string FileExtension(TextFormat format) => format switch
    {
        TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ".json",
        TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ".xml",
        _ => string.Empty,
    };

    /// <summary>
    /// Asks for the language's text table unless the project has none or it is already installed. The load is
    /// queued for the next transition, and outside the start scene it also starts at once.
    /// </summary>
    public static void InitLanguageText(Languages.Language lang)
    {
        var settings = VornSettings.settings;
        if (settings.locale_text_format == TextFormat.none)
            return;
        if (loadedText is not null && loadedText.loaded_lang == lang)
            return;
        new LoadableLangText(settings.localized_text_path, settings.locale_text_format, ResultLoadTextHandler, lang).LoadOnZeroScene();
    }

    /// <summary>
    /// A loaded table replaces the installed one, unless the language was switched again while it loaded. A failed
    /// one keeps it and asks for the main language's table, unless the main language was the one that failed.
    /// </summary>
    public static void ResultLoadTextHandler(LocalizationText? result, bool successfully, Languages.Language lang)
    {
        if (successfully && result is not null)
        {
            if (IsOutdated(lang))
            {
                VornDebug.Localization.Log("Text file for " + lang + " came after a switch to " + GetLanguage() + " and is left unused");
                return;
            }

            result.loaded_lang = lang;
            loadedText = result;
            return;
        }

        if (lang != Languages.GetMainLanguage())
            InitLanguageText(Languages.GetMainLanguage());
        VornDebug.Localization.Warning("Text file for " + lang + " not found !");
    }

    /// <summary>
    /// A table of neither the current language nor, while that one's table is missing, the main language: a
    /// download that finished after the player had chosen another language, which would show the wrong texts.
    /// </summary>
    private static bool IsOutdated(Languages.Language lang)
    {
        if (storageHandler is null)
            return false;
        var current = storageHandler.GetLoadedLang();
        if (lang == current)
            return false;
        return lang != Languages.GetMainLanguage() || loaded_text_lang == current;
    }
}
