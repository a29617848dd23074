/*
 * Runs the loads of a bundle handle and tells listeners how they ended. The three load methods
 * share PrepareLoadAction, which either answers from memory or readies the loader and hooks
 * OnBundleLoaded to it; only then is the loader started, each method choosing its own way of
 * loading. OnBundleLoaded stores the result, raises eachLoad and drops the loader. Listeners for
 * the next load sit on the loader, those for each load on the handle.
 */
using Engine.Assets;

namespace Vorn.AssetBundles;

public partial class ManagedBundle
{
    /// <summary>Called once, with the loaded bundle or with nothing, when the next load ends.</summary>
    public ManagedBundle OnNextLoad(Action<ContentBundle?> callback)
    {
        // The listener is kept by the loader, which is dropped after a successful load, so the
        // handle's following loader starts without it.
        PrepareLoader(string.Empty).OnLoadDone += callback;
        return this;
    }

    public ManagedBundle OnComplete(Action<ContentBundle?> callback) => OnNextLoad(callback);

    public ManagedBundle UnsubscribeNextLoad(Action<ContentBundle?> callback)
    {
        // With no loader nothing can be subscribed, and none is made just to unsubscribe.
        if (loader is not null)
            loader.OnLoadDone -= callback;
        return this;
    }

    public ManagedBundle Unsubscripted(Action<ContentBundle?> callback) => UnsubscribeNextLoad(callback);

    public ManagedBundle OnEachLoad(Action<ContentBundle> callback)
    {
        eachLoad += callback;
        return this;
    }

    public ManagedBundle LoadForNextScene()
    {
        // A finished loader without a loaded bundle is left from a load that gave nothing;
        // dropping it lets PrepareLoadAction build a fresh one.
        if (!isLoaded && loader is { isDone: true })
            Dispose();
        VornDebug.AssetBundles.Log("State: " + (loader is { isDone: true } ? "True" : "False"));
        if (PrepareLoadAction())
        {
            VornDebug.AssetBundles.Log("Init load for next scene bundle: " + name);
            loader!.LoadForNextScene();
        }

        return this;
    }

    public ManagedBundle LoadAsync()
    {
        if (PrepareLoadAction())
        {
            VornDebug.AssetBundles.Log("Init Async load bundle: " + name);
            loader!.LoadAsync();
        }

        return this;
    }

    public ManagedBundle LoadOnZeroScene()
    {
        if (PrepareLoadAction())
        {
            VornDebug.AssetBundles.Log("Init Zero scene load bundle: " + name);
            loader!.LoadOnZeroScene();
        }

        return this;
    }

    /// <summary>False when the bundle of this name is in memory already (its waiting listeners get it at once).</summary>
    private bool PrepareLoadAction()
    {
        // Names are compared ignoring case: a localized bundle's file name is lower case, its handle's name capitalised.
        if (isLoaded && string.Equals(bundle!.Name, name, StringComparison.OrdinalIgnoreCase))
        {
            loader?.CallLoadDoneEvent(bundle);
            VornDebug.AssetBundles.Log("Already loaded bundle: " + name);
            return false;
        }

        var current = PrepareLoader(string.Empty);
        // Removing before adding keeps one subscription when a second load is requested on the
        // same loader.
        current.OnLoadDone -= OnBundleLoaded;
        current.OnLoadDone += OnBundleLoaded;
        return true;
    }

    private void OnBundleLoaded(ContentBundle? loaded)
    {
        // Here the stored bundle and the loader both stay as they were.
        if (loaded is null)
        {
            VornDebug.AssetBundles.Log("OnBundleLoaded is Null");
            return;
        }

        // The old bundle must go before its reference is overwritten; if the same one arrives
        // again, unloading would destroy the result.
        if (!ReferenceEquals(bundle, loaded))
            Unload(true);
        bundle = loaded;
        // Raised before the loader is cleared, so handlers still read name and progress from it.
        eachLoad?.Invoke(loaded);
        loader = null;
        VornDebug.AssetBundles.Log("Loaded in memory " + loaded.Name);
    }
}
