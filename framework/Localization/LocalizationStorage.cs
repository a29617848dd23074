using Engine.Audio;
using Engine.Core;

namespace Vorn.Localization;

/// <summary>
/// Where the localised sounds come from: the clips of one loaded language and the language-independent clips,
/// each found by lower-cased clip name. A storage switches languages and announces when one is ready.
/// </summary>
public abstract class LocalizationStorage
{
    private static SafeEvent<Action<Languages.Language>> languageLoaded = new();

    static LocalizationStorage() => WorldState.Resetting += () => languageLoaded = new SafeEvent<Action<Languages.Language>>();

    /// <summary>The clips of the loaded language, by lower-cased name.</summary>
    public readonly Dictionary<string, AudioClip> language_sounds = new(StringComparer.Ordinal);

    /// <summary>The language-independent clips, by lower-cased name.</summary>
    public readonly Dictionary<string, AudioClip> nonlanguage_sounds = new(StringComparer.Ordinal);

    /// <summary>Raised when a language's sounds are ready; each handler is guarded, and one that fails is dropped.</summary>
    public static event Action<Languages.Language> OnLanguageLoaded
    {
        add => languageLoaded += value;
        remove => languageLoaded -= value;
    }

    /// <summary>The language whose sounds are loaded; none until one is ready.</summary>
    public Languages.Language loaded_lang { get; protected set; }

    /// <summary>Loads the language chosen at start-up.</summary>
    public abstract void InitLanguage();

    /// <summary>Switches to the language; the loaded one is not loaded again.</summary>
    public abstract void InitLanguage(Languages.Language lang);

    /// <summary>The loaded language; while none is, the one detection gives, offered or not.</summary>
    public virtual Languages.Language GetLoadedLang() =>
        loaded_lang != Languages.Language.None ? loaded_lang : Languages.DetectLanguage(false);

    public virtual bool IsLanguageReady() => loaded_lang != Languages.Language.None;

    public virtual bool TryGetSoundLang(string name, out AudioClip? clip)
    {
        var found = language_sounds.TryGetValue(Key(name), out var match);
        clip = match;
        return found;
    }

    /// <summary>With no language-independent clips at all this succeeds with no clip, so a miss is not reported.</summary>
    public virtual bool TryGetSoundNonLang(string name, out AudioClip? clip)
    {
        if (nonlanguage_sounds.Count == 0)
        {
            clip = null;
            return true;
        }

        var found = nonlanguage_sounds.TryGetValue(Key(name), out var match);
        clip = match;
        return found;
    }

    /// <summary>Adds the clip under its lower-cased name; a name already there keeps its first clip.</summary>
    public void AddSound(AudioClip clip, Dictionary<string, AudioClip> dictionary)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(dictionary);
        if (!dictionary.TryAdd(Key(clip.Name), clip))
            VornDebug.Localization.Exception("Can't add sound [" + clip.Name + "]", new ArgumentException("A clip with the same name is already stored: " + clip.Name));
    }

    /// <summary>
    /// Marks the language ready: asks for its text table, saves the choice when <paramref name="save"/>, then
    /// announces it. The table is asked for first, so a table that loads at once is in place for the listeners.
    /// </summary>
    protected void SetReadyLanguage(Languages.Language lang, bool save)
    {
        loaded_lang = lang;
        if (lang == Languages.Language.None)
            return;
        LocalizationManager.InitLanguageText(lang);
        if (save)
            Languages.SaveSetting(lang);
        languageLoaded.Invoke(lang);
    }

    private static string Key(string name) => (name ?? string.Empty).ToLowerInvariant();
}
