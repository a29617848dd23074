using Engine.Core;
using Vorn.Localization;

/// <summary>
/// A text component that refreshes as it is enabled and again whenever a language has loaded, listening only while
/// enabled. A refresh that fails inside the language event is logged by the event, which drops this listener alone.
/// </summary>
public abstract class LanguageFollower : Component
{
    [NonSerialized]
    private Action<Languages.Language>? onLanguage;

    public abstract void Refresh();

    protected override void OnEnable()
    {
        Refresh();
        LocalizationManager.OnLanguageLoaded += onLanguage ??= OnLanguage;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= onLanguage;

    private void OnLanguage(Languages.Language any_lang) => Refresh();
}
