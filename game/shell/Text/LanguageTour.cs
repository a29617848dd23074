using Engine.Core;
using Engine.Time;
using Vorn.Localization;

namespace Morvek.Recipes;

/// <summary>
/// Shows a developer scene's texts once localisation is ready (a scene opened by its name comes before it), in
/// English first, then switches between English and Russian every few seconds, and puts back the language the
/// player had when the scene ends.
/// </summary>
public sealed class LanguageTour : Component
{
    public float interval = 4f;

    /// <summary>Built hidden, shown once a text table is in.</summary>
    public SceneObject[] shownWhenReady = [];

    [NonSerialized]
    private float elapsed;

    [NonSerialized]
    private bool ready;

    [NonSerialized]
    private Languages.Language before = Languages.Language.None;

    protected override void OnUpdate()
    {
        if (!ready)
        {
            Begin();
            return;
        }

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

    private void Begin()
    {
        if (LocalizationManager.storage is null || LocalizationManager.localization_text is null)
            return;
        ready = true;
        before = LocalizationManager.GetLanguage();
        Switch(Languages.Language.English);
        foreach (var shown in shownWhenReady)
            shown.SetActive(true);
    }

    private static void Switch(Languages.Language lang)
    {
        if (LocalizationManager.GetLanguage() != lang)
            LocalizationManager.SetLanguage(lang);
    }
}
