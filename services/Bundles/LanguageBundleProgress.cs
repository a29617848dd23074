/*
 * Drives the language button's look from two sources. The bundle storage's target event greys the
 * button and shows the flag, then the inherited update fills that flag whenever the bundle's
 * progress differs from the last value seen. At a progress of 1 the update queues OnDone for the
 * next frame, which hides the flag and turns the button white.
 */
using Engine.Core;
using Engine.UI;
using Vorn.Localization;

namespace Vorn.AssetBundles;

/// <summary>The language button's download progress: the button greys and shows the target language's flag while its voices load.</summary>
public class LanguageBundleProgress : BundleLoadingProgress
{
    public LangButton? langButton;

    public override void Init()
    {
        base.Init();
        langButton = GetComponent<LangButton>();
        // An image or label that is already set is kept; a missing one is looked up, and may stay
        // null, which later steps check for.
        progress ??= GetComponentInChildren<Image>(true);
        if (progress is not null)
            progress.Enabled = false;
        percent ??= GetComponentInChildren<Label>(true);
    }

    protected override void OnStart()
    {
        // With any other storage nothing is subscribed, so the flag stays hidden.
        if (LocalizationManager.storage is LocalizationBundles storage)
            storage.OnTargetChanged += OnTargetChanged;
    }

    protected override void OnDestroy()
    {
        if (LocalizationManager.storage is LocalizationBundles storage)
            storage.OnTargetChanged -= OnTargetChanged;
    }

    public void OnTargetChanged(Languages.Language target)
    {
        if (langButton?.GetButtonImage() is { } image)
            image.Color = Color.Gray;
        if (progress is not null)
        {
            progress.Enabled = true;
            progress.Sprite = langButton?.GetLangSprite(target);
        }

        Enabled = true;
    }

    public override void OnDone()
    {
        if (langButton?.GetButtonImage() is { } image)
            image.Color = Color.White;
        if (progress is not null)
        {
            progress.Sprite = null;
            progress.Enabled = false;
        }
    }
}
