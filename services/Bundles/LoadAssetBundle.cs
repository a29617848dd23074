using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Net;
using Engine.Platform;
using Vorn.SceneManagement;

namespace Vorn.AssetBundles;

/// <summary>
/// Loads one content bundle: from a local file, or from the storage through the download cache, which keeps each
/// file under its name and a 128-bit version. Around the request it decides whether the cached copy serves, skips
/// or waits offline, gives up a stalled download, retries with a pause, switches once to the alternative root,
/// and reports to the analytics hub. A transition can wait for it like any loadable.
/// </summary>
public partial class LoadAssetBundle : LoadableObject
{
    public const string analyticsTable = "asset_bundle";

    /// <summary>Seconds without a response before a request is given up.</summary>
    public const float requestTimeout = 30f;

    /// <summary>Seconds of unchanged progress before a download is given up.</summary>
    public const float stallTimeout = 35f;

    public const float retryPause = 3f;

    /// <summary>Shared by every loader of the launch once a server failure moved downloads to the alternative root.</summary>
    public static bool isUsingAlternativeServer;

    public Hash128 bundle_hash;
    public bool allow_wait_connection = true;
    public bool allow_update_app_dialogue = true;
    public int allowed_attempts = 3;
    public int attempts_left = 3;
    public string last_error = string.Empty;
    public bool cached_version;
    public ContentBundle? loaddedBundle;
    public WarningPanel? network_panel;
    public WarningPanel? server_panel;

    private Action<ContentBundle?>? loadDone;
    private object? load_operation;

    static LoadAssetBundle() => WorldState.Resetting += () => isUsingAlternativeServer = false;

    public LoadAssetBundle(string bundle_url)
        : base(bundle_url)
    {
    }

    /// <summary>Completion listeners: called with the bundle, or with nothing when the load failed.</summary>
    public event Action<ContentBundle?>? OnLoadDone
    {
        add => loadDone += value;
        remove => loadDone -= value;
    }

    public string bundle_url => identifier;

    public override float progress => isDone ? 1f : load_operation switch
    {
        WebRequest request => request.Progress,
        BundleLoadOperation local => local.Progress,
        _ => 0f,
    };

    public LoadAssetBundle OnComplete(Action<ContentBundle?> callback)
    {
        loadDone += callback;
        return this;
    }

    public LoadAssetBundle SetGlobalVersion() => SetHash(new Hash128(0, 0, 0, VornSettings.settings.global_assets_version));

    public LoadAssetBundle SetVersion(uint version) => SetHash(new Hash128(0, 0, 0, version));

    public LoadAssetBundle SetHash(ulong low, ulong high) => SetHash(new Hash128(low, high));

    public LoadAssetBundle SetHash(Hash128 hash)
    {
        bundle_hash = hash;
        return this;
    }

    public LoadAssetBundle SetWaitNetworkReachable(bool wait)
    {
        allow_wait_connection = wait;
        return this;
    }

    public LoadAssetBundle AllowUpdateApp(bool allow)
    {
        allow_update_app_dialogue = allow;
        return this;
    }

    public LoadAssetBundle AllowRestartAfterError(bool allow) => AllowRestartAfterError(allow ? 3 : 0);

    public LoadAssetBundle AllowRestartAfterError(int attempts)
    {
        allowed_attempts = attempts;
        return this;
    }

    public LoadAssetBundle SetURL(string url)
    {
        identifier = url;
        return Reset();
    }

    public LoadAssetBundle Reset()
    {
        isDone = false;
        loadPrepared = false;
        return this;
    }

    public LoadAssetBundle ClearAllCachedVersions()
    {
        BundleCache.ClearAllCachedVersions(BundleCache.FileNameOf(bundle_url));
        return this;
    }

    public bool IsCached() => BundleCache.IsVersionCached(bundle_url, VersionKey);

    /// <summary>The version the cache is asked for: the hash, or the global assets version while the hash is all zero.</summary>
    public Hash128 VersionKey => bundle_hash.IsValid ? bundle_hash : new Hash128(0, 0, 0, VornSettings.settings.global_assets_version);

    /// <summary>Reads the bundle from the file at the address at once and hands it to the listeners.</summary>
    public virtual ContentBundle? Load()
    {
        loadPrepared = true;
        var bundle = ContentBundle.LoadFromFile(bundle_url);
        CallLoadDoneEvent(bundle);
        Dispose();
        return bundle;
    }

    /// <summary>Calls the listeners once with the bundle and forgets them.</summary>
    public void CallLoadDoneEvent(ContentBundle? bundle)
    {
        var listeners = loadDone;
        if (listeners is null)
            return;
        loadDone = null;
        listeners(bundle);
    }

    /// <summary>Done, with no listeners: a running routine stops at its next step.</summary>
    public override void Dispose()
    {
        base.Dispose();
        loadDone = null;
    }

    public override IEnumerator GetInstruction() => Run();

    public bool StillWaitReachable() => allow_wait_connection && !isDone;

    public bool StillShowDialog() => loadMode == modeLoadForNextScene && SceneLoaderBase.IsLoadingLevel();

    public void HandleWaitServerConnection(bool isShow)
    {
        if (isShow && server_panel is null)
            server_panel = WarningPanel.Show(WaitAllowInternet.LangTextWaitNetworcConnection(), true, true);
        else if (!isShow && server_panel is not null)
        {
            if (EngineObject.IsAlive(server_panel))
                server_panel.HideMessage();
            server_panel = null;
        }
    }

    /// <summary>Desktop players count as the editor does here: no update dialogue, errors counted twice.</summary>
    public static bool IsEditorOrStandalone() => AppInfo.Platform is not (RuntimePlatform.Android or RuntimePlatform.IPhone);

    /// <summary>
    /// Downloads go to https addresses, and to plain http only on this machine (a developer's or a test's local
    /// server); any other address is a local file.
    /// </summary>
    public bool IsDownloadAddress() =>
        IsValidURL() || (Uri.TryCreate(bundle_url, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);
}
