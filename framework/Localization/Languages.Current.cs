namespace Vorn.Localization;

public static partial class Languages
{
    /// <summary>Raised when a language's sounds are ready; the same event as the localisation manager's.</summary>
    public static event Action<Language> OnLangChange
    {
        add => LocalizationManager.OnLanguageLoaded += value;
        remove => LocalizationManager.OnLanguageLoaded -= value;
    }

    /// <summary>The current language as the localisation manager reports it.</summary>
    public static Language GetLanguage() => LocalizationManager.GetLanguage();

    public static string GetLanguageName() => GetLanguage().ToString();

    /// <summary>Switches the language; valid once localisation start-up has installed its sound storage.</summary>
    public static void SetLanguage(Language lang)
    {
        VornDebug.Localization.Log("SetLanguage: " + lang);
        LocalizationManager.SetLanguage(lang);
    }

    /// <summary>Switches to the first offered language with exactly this name; any other name does nothing.</summary>
    public static void SetLanguageByName(string name)
    {
        foreach (var lang in available_languages)
        {
            if (string.Equals(lang.ToString(), name, StringComparison.Ordinal))
            {
                SetLanguage(lang);
                return;
            }
        }
    }

    /// <summary>The offered language after the current one, wrapping round; the current one when it is not offered.</summary>
    public static Language GetNextLanguage()
    {
        var current = GetLanguage();
        var offered = available_languages;
        var index = Array.IndexOf(offered, current);
        return index < 0 ? current : offered[(index + 1) % offered.Length];
    }
}
