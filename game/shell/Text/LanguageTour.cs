using Engine.Core;
using Engine.Time;
using Vorn.Localization;

namespace Morvek.Recipes;

/// <summary>
/// Shows a developer scene in English first, then switches between English and Russian every few seconds, and
/// puts back the language the player had when the scene ends.
/// </summary>
public sealed class LanguageTour : Component
{
    public float interval = 4f;

    [NonSerialized]
    private float elapsed;

    [NonSerialized]
    private Languages.Language before = Languages.Language.None;

    protected override void OnStart()
    {
        if (LocalizationManager.storage is null)
            return;
        before = LocalizationManager.GetLanguage();
        Switch(Languages.Language.English);
    }

    protected override void OnUpdate()
    {
        elapsed += GameTime.Delta;
        if (elapsed < interval)
            return;
        elapsed -= interval;
        Switch(LocalizationManager.GetLanguage() == Languages.Language.English ? Languages.Language.Russian : Languages.Language.English);
    }

    protected override void OnDestroy()
    {
        if (before != Languages.Language.None)
            Switch(before);
    }

    private static void Switch(Languages.Language lang)
    {
        if (LocalizationManager.storage is not null && LocalizationManager.GetLanguage() != lang)
            LocalizationManager.SetLanguage(lang);
    }
}
