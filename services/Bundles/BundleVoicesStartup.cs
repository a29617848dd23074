using Engine.Scenes;
using Vorn.Localization;

namespace Vorn.AssetBundles;

/// <summary>With bundle storage switched on, voices and shared sounds come from the bundles instead of the app's own content.</summary>
public static class BundleVoicesStartup
{
    // Runs after the framework's own localisation start-up (its assembly's hooks run first), replacing its storage.
    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void Init()
    {
        AwakeStatic.Done(typeof(BundleVoicesStartup));
        if (VornSettings.AllowedAssetBundles())
            LocalizationManager.Initialize(new LocalizationBundles(), Languages.Language.None);
    }
}
