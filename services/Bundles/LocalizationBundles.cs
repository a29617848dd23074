/*
 * Chooses the voice language and feeds the sound storage from bundles, starting once the main
 * manifest has answered. InitMainManifest starts the shared clips and picks a language;
 * InitLanguage then sets the target and loads its bundle, whose callback passes it to
 * LoadAudioAsync or falls back to the main language. target_lang is what is wanted and loaded_lang
 * what is in place; voices count as ready only when the two match.
 */
using Engine.Assets;
using Vorn.Localization;

namespace Vorn.AssetBundles;

/// <summary>
/// The sound storage over the bundles: a language's voices from bundle 0 (one file per language), the
/// language-independent clips from bundle 1. Install it when voices are to come from the bundle storage.
/// </summary>
public partial class LocalizationBundles : LocalizationStorage
{
    public Languages.Language target_lang;

    /// <summary>
    /// The callback may run inside this constructor when the manifest is already settled or its
    /// logic is disabled.
    /// </summary>
    public LocalizationBundles() => MainManifest.GetManifest(InitMainManifest, false);

    /// <summary>Raised whenever the target language is set.</summary>
    public event Action<Languages.Language>? OnTargetChanged;

    public static string GetLangBundlePath(Languages.Language language) =>
        language == Languages.Language.None ? string.Empty : BundlesManager.GetBundle(BundlesManager.localizedBundle).GetURL(language, true);

    /// <summary>The language follows the manifest; nothing is chosen before it is known.</summary>
    public override void InitLanguage()
    {
    }

    public override void InitLanguage(Languages.Language required_lang)
    {
        if (required_lang == target_lang)
            return;
        var languageBundle = BundlesManager.GetBundle(BundlesManager.localizedBundle);
        // A target already set may still be loading, so that load is stopped before another is
        // prepared.
        if (target_lang != Languages.Language.None)
            languageBundle.AbortLoad();
        var main = Languages.GetMainLanguage();
        var manifestLoaded = MainManifest.GetState() == MainManifest.State.Loaded;
        // Availability is tested only with a loaded manifest. An unlisted language falls back to
        // the one already loaded, otherwise to the main one; if the main one itself is unlisted,
        // nothing is loaded.
        if (manifestLoaded && !Languages.IsAvailable(required_lang))
        {
            if (loaded_lang != Languages.Language.None)
            {
                SetTarget(loaded_lang);
                return;
            }

            if (required_lang == main)
            {
                VornDebug.Localization.Error("Initialization language are skipped because " + main + " bundles not found.");
                return;
            }

            required_lang = main;
        }

        SetTarget(required_lang);
        // Going back to the voices already in place needs only the new target, not a download.
        if (required_lang == loaded_lang)
            return;
        // Without a manifest, the bundle of a language other than the main one may not exist, so
        // it is tried without restarts or an update prompt, and its failure leads to the main
        // language.
        var allow = manifestLoaded || required_lang == main;
        languageBundle.PrepareLoader(languageBundle.GetURL(required_lang, true));
        languageBundle.OnNextLoad(InitLanguage)
            .AllowRestartAfterError(allow)
            .AllowUpdateApp(allow)
            .WaitNetworkReachable(BundlesManager.settings?.wait_network_for_sounds ?? false)
            .LoadOnZeroScene();
    }

    public override Languages.Language GetLoadedLang() =>
        target_lang != Languages.Language.None ? target_lang : Languages.DetectLanguage(true);

    /// <summary>
    /// False during a switch, since the target moves first, and false while neither language is
    /// set.
    /// </summary>
    public override bool IsLanguageReady() => target_lang == loaded_lang && loaded_lang != Languages.Language.None;

    public void LanguageBundleFreeMemory()
    {
        // The storage lets go of the clips before their bundle is unloaded.
        language_sounds.Clear();
        BundlesManager.GetBundle(BundlesManager.localizedBundle).Unload(true);
        loaded_lang = Languages.Language.None;
    }

    /// <summary>
    /// Runs with null too, when no manifest was found; the shared clips and a language are still
    /// requested. MainManifest has stored its state by then, so InitLanguage sees the settled
    /// value.
    /// </summary>
    private void InitMainManifest(BundleManifest? manifest)
    {
        var shared = BundlesManager.GetBundle(BundlesManager.nonLocalizedBundle);
        shared.OnEachLoad(InitNonLanguage)
            .WaitNetworkReachable(BundlesManager.settings?.wait_network_for_sounds ?? false)
            .LoadOnZeroScene();
        // Refreshed before the choice below, which depends on which languages are available.
        MainManifest.UpdateAvailableLanguagesList(manifest);
        InitLanguage(Languages.GetOverrideLanguage(Languages.DetectLanguage(false)));
    }

    private void InitLanguage(ContentBundle? bundle)
    {
        if (bundle is not null)
        {
            new LoadAudioAsync(true, this).Load(bundle);
            return;
        }

        if (BundlesManager.settings is { debug_mode: true })
            VornDebug.Localization.Warning("InitLanguage failure - AssetBundle is null!");
        // A failed switch keeps the voices already loaded instead of falling back to the main
        // language.
        if (loaded_lang != Languages.Language.None)
            return;
        var main = Languages.GetMainLanguage();
        // The main language is the last resort: its failure is reported as not ready and ends the
        // chain, so the fallback cannot loop.
        if (target_lang == main)
        {
            SetReadyLanguage(main, false);
            return;
        }

        // Cleared first so that InitLanguage sees no load in progress to abort.
        target_lang = Languages.Language.None;
        InitLanguage(main);
    }

    private void InitNonLanguage(ContentBundle? bundle)
    {
        if (bundle is null)
        {
            VornDebug.Localization.Error("InitNonLanguage failure - AssetBundle is null!");
            return;
        }

        new LoadAudioAsync(false, this).Load(bundle);
    }

    private void SetTarget(Languages.Language language)
    {
        target_lang = language;
        // Raised on each call, even when the language is the same as before.
        OnTargetChanged?.Invoke(language);
    }
}
