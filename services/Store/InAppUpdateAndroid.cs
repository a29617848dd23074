using Engine.Platform.Android;

namespace Vorn.Services;

/// <summary>
/// The listener of the maker's Android update plug-in. Its callbacks come on the plug-in's thread and only store
/// numbers and text in the loadable, which the main thread reads while the transition waits.
/// </summary>
public sealed class InAppUpdateAndroid : AndroidListenerProxy, InAppUpdate.IPlatform
{
    public const string package = "com.vornplugins.appupdate.";

    private InAppUpdateLoadable? loadable;

    public InAppUpdateAndroid()
        : base(package + "AppUpdateListener")
    {
    }

    public void CheckForUpdates(InAppUpdateLoadable loadable)
    {
        this.loadable = loadable;
        using var bridge = new AndroidClass(package + "AppUpdateBridge");
        bridge.CallStatic("check", this);
    }

    public void onSkippedAppUpdate() => loadable?.Dispose();

    public void onBeginLoadAppUpdate(long totalBytes) => loadable?.OnBeginLoadUpdate(totalBytes);

    public void onLoadProgressAppUpdated(long loadedBytes) => loadable?.OnLoadProgressChanged(loadedBytes);
}
