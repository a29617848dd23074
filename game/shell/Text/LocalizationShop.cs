using Engine.Core;
using Engine.UI;

namespace Vorn.Localization;

/// <summary>A rich-text label's key; a key no table has keeps the text the label was given in the scene, in every language.</summary>
[RequiresComponent(typeof(Label))]
public sealed class LocalizationShop : Component
{
    [LocalizedTextKey]
    public string text_key = string.Empty;

    public string defaultValue = string.Empty;

    [NonSerialized]
    private Label? label;

    [NonSerialized]
    private Action<Languages.Language>? onLanguage;

    /// <summary>The language-loaded handler itself; the language is not needed.</summary>
    public void Refresh(Languages.Language any_lang)
    {
        if (label == null)
            return;
        if (string.IsNullOrEmpty(defaultValue))
            defaultValue = label.Text;
        label.Text = LocalizationManager.GetString(text_key, defaultValue);
    }

    protected override void OnCreate()
    {
        label = GetComponent<Label>();
        onLanguage = Refresh;
    }

    protected override void OnEnable()
    {
        Refresh(Languages.Language.None);
        LocalizationManager.OnLanguageLoaded += onLanguage;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= onLanguage;
}
