using Engine.Audio;
using Engine.Core;

namespace Vorn.Localization;

/// <summary>
/// The front of the localisation service: text by key from the loaded text table, sound clips by name from the
/// installed sound storage, and the current language. A name is looked for among the language's clips first,
/// then among the language-independent ones, ignoring case.
/// </summary>
public static partial class LocalizationManager
{
    public const string earlyTryMessage = "Resources are still being analyzed. Everything should be ready during the transition from the initialization scene.";

    private const string EarlySuffix = "] early. " + earlyTryMessage;

    private static LocalizationStorage? storageHandler;
    private static LocalizationText? loadedText;

    static LocalizationManager() => WorldState.Resetting += () =>
    {
        storageHandler = null;
        loadedText = null;
    };

    /// <summary>Raised when a language's sounds are ready. No event follows its text table.</summary>
    public static event Action<Languages.Language> OnLanguageLoaded
    {
        add => LocalizationStorage.OnLanguageLoaded += value;
        remove => LocalizationStorage.OnLanguageLoaded -= value;
    }

    public static LocalizationStorage? storage => storageHandler;

    public static LocalizationText? localization_text => loadedText;

    /// <summary>The installed table's language; none without a table.</summary>
    public static Languages.Language loaded_text_lang => loadedText?.loaded_lang ?? Languages.Language.None;

    /// <summary>Installs the storage and loads <paramref name="target"/>, or the language chosen at start-up for none.</summary>
    public static void Initialize(LocalizationStorage storage_handler, Languages.Language target)
    {
        ArgumentNullException.ThrowIfNull(storage_handler);
        storageHandler = storage_handler;
        if (target != Languages.Language.None)
            storage_handler.InitLanguage(target);
        else
            storage_handler.InitLanguage();
    }

    /// <summary>The loaded language; before start-up, the one detection gives, offered or not.</summary>
    public static Languages.Language GetLanguage() => storageHandler?.GetLoadedLang() ?? Languages.DetectLanguage(false);

    public static void SetLanguage(Languages.Language lang)
    {
        if (storageHandler is null)
            throw new InvalidOperationException("LocalizationManager.SetLanguage | no sound storage is installed yet | lang = " + lang);
        storageHandler.InitLanguage(lang);
    }

    public static string GetString(string key) => GetString(key, LocalizationText.empty);

    /// <summary>The table's text for the key, else the default; before a table has loaded, the default.</summary>
    public static string GetString(string key, string defValue)
    {
        if (loadedText is not null)
            return loadedText[key, defValue];
        if (VornSettings.settings.locale_text_format != TextFormat.none)
            VornDebug.Localization.Error("You try to get the string [" + key + EarlySuffix);
        return defValue;
    }

    public static AudioClip? GetSound(string name)
    {
        if (storageHandler is null)
        {
            VornDebug.Localization.Error("You try to get the AudioClip [" + name + EarlySuffix);
            return null;
        }

        if (storageHandler.TryGetSoundLang(name, out var clip))
            return clip;
        if (storageHandler.TryGetSoundNonLang(name, out clip))
            return clip;
        VornDebug.Localization.Error("Sound [" + name + "] not found!");
        return null;
    }

    /// <summary>Adds a clip to the language's clips (<paramref name="multilanguage"/>) or to the language-independent ones.</summary>
    public static void AddSound(AudioClip? clip, bool multilanguage)
    {
        if (clip == null)
        {
            VornDebug.Localization.Error("You try to add the NULL AudioClip");
            return;
        }

        if (storageHandler is null)
        {
            VornDebug.Localization.Error("You try to add the AudioClip [" + clip.Name + EarlySuffix);
            return;
        }

        storageHandler.AddSound(clip, multilanguage ? storageHandler.language_sounds : storageHandler.nonlanguage_sounds);
    }
}
