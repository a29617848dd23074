/*
 * Turns a bundle's path, language and version folder into a URL and a version hash, and keeps both
 * on a loader made on demand. PrepareLoader is the way in: the fluent setters, GetHash and the
 * parameterless IsCached go through it, and it calls InitHash whenever the URL is set. While a
 * loader exists, name and progress come from it; without one they fall back to the path and the
 * stored bundle. Settings put on a loader are lost when it is dropped, so they belong before the
 * load they are meant for.
 */
using Engine.Assets;
using Engine.Core;
using Vorn.Localization;

namespace Vorn.AssetBundles;

/// <summary>
/// The handle of one bundle of the registry: where its file lives, which version it must have, which scenes need
/// it, and whether it is loaded. It owns at most one loader at a time and the loaded bundle.
/// </summary>
public partial class ManagedBundle : IDisposable
{
    /// <summary>
    /// A marker that is only compared: GetURL puts the configured global folder in its place, and
    /// InitHash gives such bundles the loader's global version.
    /// </summary>
    public const string globalVersionFolder = "gvf";

    [NonSerialized]
    public ContentBundle? bundle;

    [NonSerialized]
    public LoadAssetBundle? loader;

    public PathInfo path = new();
    public string versionFolder = globalVersionFolder;

    /// <summary>Restart attempts given to each new loader; <see cref="int.MaxValue"/> means unlimited.</summary>
    public int allowRestartAfterErrorAttemts = 3;

    /// <summary>
    /// Scene names are matched exactly, case included; dependentAllScenes is checked first and
    /// makes this list irrelevant.
    /// </summary>
    public string[] dependentScenesArray = [];
    public bool dependentAllScenes;
    public bool localized;
    public bool awakePrepare;
    /// <summary>
    /// When set, moving to a scene outside dependentScenesArray unloads the bundle.
    /// </summary>
    public bool unloadOnOtherScenes;

    public ManagedBundle()
    {
    }

    public ManagedBundle(PathInfo path) => this.path = path;

    /// <summary>Raised on every successful load, after the bundle is stored.</summary>
    public event Action<ContentBundle>? eachLoad;

    /// <summary>
    /// A bundle that is still referenced but no longer loaded counts as not loaded, so a new load
    /// can replace it.
    /// </summary>
    public bool isLoaded => bundle is not null && bundle.IsLoaded;

    public ContentBundle? loadedBundle => isLoaded ? bundle : null;

    /// <summary>
    /// An existing loader wins even when a bundle is in memory, so during a reload this shows the
    /// new load's progress rather than 1.
    /// </summary>
    public float progress => loader is not null ? loader.progress : isLoaded ? 1f : 0f;

    public bool isAllowedRestartAfterError => allowRestartAfterErrorAttemts != 0;

    public bool isInfinityAttemptsRestartAfterError => allowRestartAfterErrorAttemts == int.MaxValue;

    public string name
    {
        get
        {
            // The loader's URL comes first because SetTargetLang may have pointed it at another
            // language than the current one; the name then differs from the loaded bundle's, and
            // the load goes ahead.
            if (loader is not null)
                return BundleCache.FileNameOf(loader.bundle_url);
            if (localized)
                return LocalizationManager.GetLanguage() + path.postfix;
            var slash = path.postfix.LastIndexOf('/');
            return slash > 0 ? path.postfix[slash..] : path.postfix;
        }
    }

    public static bool operator ==(ManagedBundle? left, ManagedBundle? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(ManagedBundle? left, ManagedBundle? right) => !(left == right);

    /// <summary>
    /// Equality rests on the path alone: handles that differ in version folder or scenes are still
    /// equal. The hash code follows the path too, so path must not change while a handle is a key
    /// in a hash set or dictionary.
    /// </summary>
    public override bool Equals(object? obj) => obj is ManagedBundle other && path == other.path;

    public override int GetHashCode() => path.GetHashCode();

    /// <summary>
    /// More than a debugging text: PrepareLoader uses this as the default URL, so changing its
    /// format would change what is loaded.
    /// </summary>
    public override string ToString() => GetURL(localized ? LocalizationManager.GetLanguage() : Languages.Language.None, true);

    /// <summary>
    /// The handle stays usable afterwards, since PrepareLoader makes a new loader on the next call;
    /// LoadForNextScene relies on this to start again.
    /// </summary>
    public void Dispose()
    {
        AbortLoad();
        Unload(false);
    }

    /// <summary>
    /// An empty url means "keep the current one", or the default from ToString when no loader
    /// exists yet. The loader has to be assigned before InitHash runs, because InitHash does
    /// nothing without one.
    /// </summary>
    public LoadAssetBundle PrepareLoader(string url)
    {
        if (loader is null)
        {
            loader = new LoadAssetBundle(string.IsNullOrEmpty(url) ? ToString() : url);
            InitHash();
        }
        else if (!string.IsNullOrEmpty(url))
        {
            loader.SetURL(url);
            InitHash();
        }

        // Checked on every call, so a changed field also reaches a loader that already exists.
        if (loader.allowed_attempts != allowRestartAfterErrorAttemts)
            loader.allowed_attempts = allowRestartAfterErrorAttemts;
        return loader;
    }

    public ILoadable GetLoader() => PrepareLoader(string.Empty);

    public ManagedBundle AbortLoad()
    {
        loader?.Dispose();
        loader = null;
        return this;
    }

    public ManagedBundle SetTargetLang(Languages.Language target)
    {
        PrepareLoader(GetURL(target, true));
        return this;
    }

    public ManagedBundle WaitNetworkReachable(bool wait)
    {
        PrepareLoader(string.Empty).SetWaitNetworkReachable(wait);
        return this;
    }

    public ManagedBundle AllowUpdateApp(bool allow)
    {
        PrepareLoader(string.Empty).AllowUpdateApp(allow);
        return this;
    }

    public ManagedBundle AllowRestartAfterError(bool allow)
    {
        PrepareLoader(string.Empty).AllowRestartAfterError(allow);
        return this;
    }

    public ManagedBundle AllowRestartAfterError(int attempts)
    {
        PrepareLoader(string.Empty).AllowRestartAfterError(attempts);
        return this;
    }

    /// <summary>
    /// Asking for the hash creates a loader if there is none, and from then on name and progress
    /// are read from that loader.
    /// </summary>
    public Hash128 GetHash() => PrepareLoader(string.Empty).bundle_hash;

    /// <summary>
    /// SetTargetLang runs InitHash again and can replace this hash, so choose the language first.
    /// </summary>
    public ManagedBundle SetHash(ulong low, ulong high)
    {
        PrepareLoader(string.Empty).SetHash(low, high);
        return this;
    }

    /// <summary>The manifest's hash for this bundle's name (in any case); without a manifest or an entry the hash stays.</summary>
    public void SetHash(BundleManifest? manifest)
    {
        // Handed to MainManifest as a callback, so it checks for a loader itself and creates none
        // when there is nothing left to receive the hash.
        if (manifest is null || loader is null)
            return;
        var wanted = name;
        foreach (var listed in manifest.GetAllBundles())
        {
            if (string.Equals(listed, wanted, StringComparison.OrdinalIgnoreCase))
            {
                loader.SetHash(manifest.GetBundleHash(listed));
                return;
            }
        }
    }

    /// <summary>
    /// Picks the version source in order: the main manifest when the settings include
    /// CheckHashVersion, then the global version, then the folder's own number. In the last case
    /// the number fills the fourth part of the hash and the other three are zero.
    /// </summary>
    public void InitHash()
    {
        if (loader is null)
            return;
        if (BundlesManager.settings is { } settings && settings.manifest_state.HasState(ManifestLogic.CheckHashVersion))
            MainManifest.GetManifest(SetHash, false);
        else if (IsGlobalVersionFolder())
            loader.SetGlobalVersion();
        else
            loader.SetHash(new Hash128(0, 0, 0, ConstSettings.GetVersionNumber(versionFolder)));
    }

    public bool IsGlobalVersionFolder() => versionFolder == globalVersionFolder;

    public string GetURL(Languages.Language lang, bool allow_editor_redirect) =>
        path.Path(lang, Content.StreamingContent, path.GetPlatformFolderName(),
            IsGlobalVersionFolder() ? VornSettings.settings.global_assets_version_folder : versionFolder, allow_editor_redirect, true);

    public bool IsCached()
    {
        var cached = PrepareLoader(string.Empty).IsCached();
        VornDebug.AssetBundles.Log("Cached " + (cached ? "True" : "False"));
        return cached;
    }

    /// <summary>
    /// Builds the URL and hash directly, so unlike the overload without parameters it neither
    /// creates nor changes a loader.
    /// </summary>
    public bool IsCached(Languages.Language target, ulong low, ulong high)
    {
        var cached = BundleCache.IsVersionCached(GetURL(target, true), new Hash128(low, high));
        VornDebug.AssetBundles.Log("Cached " + (cached ? "True" : "False"));
        return cached;
    }

    /// <summary>
    /// The result is false both when the bundle is not loaded and when it yields no such asset; the
    /// method does not start a load.
    /// </summary>
    public bool TryLoadAsset<T>(string assetName, out T? result) where T : EngineObject
    {
        result = isLoaded ? bundle!.LoadAsset<T>(assetName) : null;
        return result is not null;
    }

    public void Unload(bool unloadAllLoadedObjects)
    {
        // Covers no bundle at all and one already unloaded elsewhere; only the stale reference has
        // to go.
        if (!isLoaded)
        {
            bundle = null;
            return;
        }

        VornDebug.AssetBundles.Log("Unload from memory " + bundle!.Name);
        // The error is only a warning to the caller: the unload still goes ahead.
        if (dependentAllScenes)
            VornDebug.AssetBundles.Error(bundle.Name + " is dependent all scenes but you call unload Bundle. You must Load again for use Assets in Bundle");
        bundle.Unload(unloadAllLoadedObjects);
        bundle = null;
    }
}
