using Engine.Core;
using Engine.UI;

namespace Vorn.Localization;

/// <summary>
/// Shows the text-table entry of a key and follows language changes. A key the table lacks shows the default,
/// which is the text the label had when first refreshed unless one is set.
/// </summary>
[RequiresComponent(typeof(Label))]
public class LanguageTextKey : Component
{
    [LocalizedTextKey]
    public string text_key = string.Empty;

    public string defaultValue = string.Empty;

    [NonSerialized]
    private Label? label;

    [NonSerialized]
    private Action<Languages.Language>? onLanguage;

    /// <summary>Reads the text for the key again; the language argument only fits the event.</summary>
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
