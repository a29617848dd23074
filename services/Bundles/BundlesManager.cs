using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Vorn.DeveloperMenu;
using Vorn.SceneManagement;

namespace Vorn.AssetBundles;

/// <summary>
/// The fixed registry of downloadable bundles. With bundle storage on it asks for the main manifest after the
/// first scene, lets every bundle register the scenes that need it, and once the start scene is gone loads
/// the bundles marked for start-up one at a time.
/// </summary>
public static class BundlesManager
{
    public const int localizedBundle = 0;
    public const int nonLocalizedBundle = 1;

    private static BundlesSettingsData? loadedSettings;
    private static bool initialised;

    static BundlesManager() => WorldState.Resetting += () =>
    {
        loadedSettings = null;
        initialised = false;
        prepareNowIndex = 0;
        SceneDirector.SceneUnloaded -= ZeroSceneUnload;
    };

    /// <summary>The registry's settings; unset while bundle storage is off.</summary>
    public static BundlesSettingsData? settings
    {
        get
        {
            if (!initialised)
                Init();
            return loadedSettings;
        }
    }

    /// <summary>The next registry index the start-up chain looks at; it runs once per launch.</summary>
    public static int prepareNowIndex { get; private set; }

    public static BundlesSettingsData? Init()
    {
        initialised = true;
        loadedSettings = null;
        if (!VornSettings.AllowedAssetBundles())
            return null;
        loadedSettings = Content.Load<BundlesSettingsData>(BundlesSettingsData.ResourcePath) ?? new BundlesSettingsData();
        VornDebug.AssetBundles.SetEnabled(loadedSettings.debug_mode);
        return loadedSettings;
    }

    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(BundlesManager));
        if (VornSettings.AllowedAssetBundles())
            MainManifest.GetManifest(PrepareLoaders, false);
    }

    public static ManagedBundle GetBundle(int index)
    {
        var registry = settings?.bundles ?? throw new InvalidOperationException("BundlesManager.GetBundle | bundle storage is off | index = " + index);
        if (index < 0 || index >= registry.Length)
            throw new ArgumentOutOfRangeException(nameof(index), "BundlesManager.GetBundle | no such bundle | index = " + index);
        return registry[index];
    }

    public static ManagedBundle? GetBundle(string postfix)
    {
        foreach (var bundle in settings?.bundles ?? [])
        {
            if (bundle.path.postfix == postfix)
                return bundle;
        }

        return null;
    }

    public static int CountBundles() => settings?.bundles.Length ?? 0;

    public static void LoadForNextScene(int bundleIndex, Action<ContentBundle?> completed) =>
        GetBundle(bundleIndex).OnNextLoad(completed).LoadForNextScene();

    public static void LoadAsync(int bundleIndex, Action<ContentBundle?> completed) =>
        GetBundle(bundleIndex).OnNextLoad(completed).LoadAsync();

    public static void PrepareLoaders(BundleManifest? manifest)
    {
        foreach (var bundle in settings?.bundles ?? [])
            bundle.InitDependentLogic();
        SceneDirector.SceneUnloaded -= ZeroSceneUnload;
        SceneDirector.SceneUnloaded += ZeroSceneUnload;
    }

    public static void ZeroSceneUnload(Scene scene)
    {
        if (scene.BuildIndex != 0)
            return;
        SceneDirector.SceneUnloaded -= ZeroSceneUnload;
        PrepareNext(null);
    }

    /// <summary>Starts the next bundle marked for start-up; its completion comes back here for the one after.</summary>
    public static void PrepareNext(ContentBundle? ignored)
    {
        var registry = settings?.bundles ?? [];
        while (prepareNowIndex < registry.Length)
        {
            var bundle = registry[prepareNowIndex++];
            if (!bundle.IsNeedPrepareLoad())
                continue;
            bundle.OnNextLoad(PrepareNext).LoadAsync();
            return;
        }
    }

    public static void UpdateAndReloadAllBundles()
    {
        MainManifest.GetManifest(MainManifest.UpdateAvailableLanguagesList, true);
        MainManifest.GetManifest(ReloadAllBundlesAndScene, false);
    }

    public static void ReloadAllBundlesAndScene(BundleManifest? manifest)
    {
        if (manifest is not null)
            ReloadAllBundlesAndScene();
    }

    public static void ReloadAllBundlesAndScene()
    {
        foreach (var bundle in settings?.bundles ?? [])
        {
            if (!bundle.isLoaded)
                continue;
            var keep = bundle.dependentAllScenes;
            bundle.dependentAllScenes = false;
            bundle.Unload(false);
            bundle.dependentAllScenes = keep;
            bundle.LoadForNextScene();
        }

        SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetCurrentSceneName(), -1f);
    }

    /// <summary>The hidden developer menu's utility control (priority 0): "Update bundles".</summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static Engine.UI.Button AddReloadBundlesToHiddenMenu(Transform parent) =>
        CanvasConstructor.AddButton(parent, "Update bundles", UpdateAndReloadAllBundles);
}
