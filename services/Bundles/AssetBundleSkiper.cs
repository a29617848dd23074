using Engine.Scenes;

namespace Vorn.AssetBundles;

/// <summary>The game's start-up step for its two bundles: mobile data counts as reachable, and neither bundle waits for a network.</summary>
public static class AssetBundleSkiper
{
    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void Init()
    {
        AwakeStatic.Done(typeof(AssetBundleSkiper));
        WaitAllowInternet.isUseWiFiOnly = false;
        if (!VornSettings.AllowedAssetBundles() || BundlesManager.settings is null)
            return;
        BundlesManager.GetBundle(BundlesManager.localizedBundle).WaitNetworkReachable(false);
        BundlesManager.GetBundle(BundlesManager.nonLocalizedBundle).WaitNetworkReachable(false);
    }
}
