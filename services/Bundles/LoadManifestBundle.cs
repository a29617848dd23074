using Engine.Assets;

namespace Vorn.AssetBundles;

/// <summary>
/// The loader of the main manifest's bundle: it sits in the platform folder of the current version folder and is
/// named after that folder. It never retries and never asks for an app update.
/// </summary>
public class LoadManifestBundle : LoadAssetBundle
{
    public const string manifestAssetName = "AssetBundleManifest";

    private Action<BundleManifest?>? manifestDone;

    public LoadManifestBundle()
        : this(GetMainManifestURL())
    {
    }

    public LoadManifestBundle(string manifest_url)
        : base(manifest_url)
    {
        allow_update_app_dialogue = false;
        allowed_attempts = 0;
        base.OnLoadDone += OnBundleLoadDone;
    }

    /// <summary>Manifest listeners, each called once with the manifest or with nothing.</summary>
    public new event Action<BundleManifest?>? OnLoadDone
    {
        add => manifestDone += value;
        remove => manifestDone -= value;
    }

    public static string GetMainManifestURL()
    {
        var bundlePath = BundlesManager.settings?.bundles is { Length: > 0 } bundles ? bundles[BundlesManager.localizedBundle].path : new PathInfo(PathInfo.main_project_folder, string.Empty);
        var platform = new PathInfo(bundlePath.prefix, string.Empty);
        platform.postfix = platform.GetPlatformFolderName();
        return platform.Path(Localization.Languages.Language.None);
    }

    public LoadManifestBundle OnComplete(Action<BundleManifest?> callback)
    {
        manifestDone += callback;
        return this;
    }

    private void OnBundleLoadDone(ContentBundle? bundle)
    {
        var manifest = bundle?.LoadAsset<BundleManifest>(manifestAssetName);
        if (bundle is not null && manifest is null)
            VornDebug.AssetBundles.Error("The bundle '" + bundle.Name + "' holds no " + manifestAssetName);
        var listeners = manifestDone;
        manifestDone = null;
        listeners?.Invoke(manifest);
        if (bundle is not null)
            NextFrameCall.Add(() => bundle.Unload(false));
    }
}
