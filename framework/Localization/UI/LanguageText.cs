using Engine.Core;
using Engine.UI;

namespace Vorn.Localization;

/// <summary>The older text component: shows the entry named by its alias and follows language changes.</summary>
[Obsolete("Use LanguageTextKey with the key as text.")]
[RequiresComponent(typeof(Label))]
public sealed class LanguageText : Component
{
    public AliasNames alias;

    [NonSerialized]
    private Label? label;

    [NonSerialized]
    private Action<Languages.Language>? onLanguage;

    /// <summary>The keys this component knows; each name is the key.</summary>
    public enum AliasNames
    {
        play_btn = 0,
    }

    public void Refresh(Languages.Language any_lang)
    {
        if (label != null)
            label.Text = LocalizationManager.GetString(alias.ToString(), LocalizationText.empty);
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
