using Engine.Core;
using Engine.UI;

namespace Vorn.Localization;

/// <summary>
/// A toggle that selects one language. A language the project does not offer hides its toggle. The toggle of
/// the current language starts on before it listens, so showing it never switches anything.
/// </summary>
[RequiresComponent(typeof(Toggle))]
public sealed class LangToggle : Component
{
    public Languages.Language lang;

    /// <summary>Switching on selects the language; switching off, which the group does to the others, does nothing.</summary>
    public void OnValueChanged(bool enabled)
    {
        if (enabled)
            Languages.SetLanguage(lang);
    }

    protected override void OnCreate()
    {
        if (!Languages.IsAvailable(lang))
        {
            SceneObject.SetActive(false);
            return;
        }

        var toggle = GetComponent<Toggle>();
        if (toggle == null)
            return;
        if (lang == Languages.GetLanguage())
            toggle.IsOn = true;
        toggle.OnValueChanged.AddListener(OnValueChanged);
    }
}
