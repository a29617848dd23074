using Engine.Assets;
using Engine.Audio;

namespace Vorn.Localization;

/// <summary>
/// The sound storage over the app's own content: a language's clips from "Sounds/MultiLanguage/" and the
/// language's name, the language-independent clips from "Sounds/NonLanguage/", loaded when it is made.
/// </summary>
public class LocalizationResources : LocalizationStorage
{
    public const string multilanguage_path = "Sounds/MultiLanguage/";
    public const string nonlanguage_path = "Sounds/NonLanguage/";

    public LocalizationResources()
    {
        foreach (var clip in Content.LoadAll<AudioClip>(nonlanguage_path))
            AddSound(clip, nonlanguage_sounds);
    }

    /// <summary>
    /// Starts making the clips a start loads on a worker: the shared ones and those of the language the start will
    /// choose. For the app, while its window opens; the storage made next takes them.
    /// </summary>
    public static void ReadAhead()
    {
        _ = Content.ReadAhead<AudioClip>(nonlanguage_path);
        _ = Content.ReadAhead<AudioClip>(LanguagePath(Languages.DetectLanguage(true)));
    }

    public override void InitLanguage() => InitLanguage(Languages.DetectLanguage(true));

    /// <summary>A language that is not offered keeps the loaded one and announces it again.</summary>
    public override void InitLanguage(Languages.Language lang)
    {
        if (lang == loaded_lang)
            return;
        if (Languages.IsAvailable(lang))
        {
            InitLanguageSounds(lang);
            return;
        }

        VornDebug.Localization.Error("Language are not available for project " + lang);
        SetReadyLanguage(loaded_lang, false);
    }

    /// <summary>Replaces the language's clips with those of <paramref name="lang"/>, then marks it ready and saves it.</summary>
    public void InitLanguageSounds(Languages.Language lang)
    {
        language_sounds.Clear();
        var clips = Content.LoadAll<AudioClip>(LanguagePath(lang));
        Content.ForgetReadAhead();
        VornDebug.Localization.Log("Initialization resources for " + lang);
        foreach (var clip in clips)
            AddSound(clip, language_sounds);
        SetReadyLanguage(lang, true);
    }

    private static string LanguagePath(Languages.Language lang) => multilanguage_path + lang + "/";
}
