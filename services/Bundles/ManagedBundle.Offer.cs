using Vorn.SceneManagement;

namespace Vorn.AssetBundles;

// As a scene offer the handle never shows anything: it loads or unloads its bundle for the target scene.
public partial class ManagedBundle : ISceneOffer
{
    public int priority => 500;

    public bool IsEmpty() => dependentAllScenes || dependentScenesArray.Length == 0;

    public bool IsValid() => true;

    public ISet<string>? ScenesList() => new HashSet<string>(dependentScenesArray);

    public string? OfferScene() => name;

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        VornDebug.AssetBundles.Log("Check '" + name + "'bundle dependencies for scene " + target_scene);
        if (current_scene == target_scene)
            return OfferReply.Skipped;
        var needed = IsDependent(target_scene);
        if (isLoaded && unloadOnOtherScenes && !needed)
            Unload(false);
        else if (!isLoaded && needed)
            LoadForNextScene();
        return OfferReply.Skipped;
    }

    /// <summary>Called once when the loaders are prepared: queues the bundle where a scene needs it.</summary>
    public void InitDependentLogic()
    {
        if (dependentAllScenes)
        {
            LoadForNextScene();
            return;
        }

        if (dependentScenesArray.Length == 0)
            return;
        SceneLoaderBase.AddOffer(this);
        if (IsDependent(SceneLoaderBase.GetTargetSceneName()))
            LoadForNextScene();
    }

    public bool IsNeedPrepareLoad()
    {
        if (dependentAllScenes || !awakePrepare || isLoaded)
            return false;
        if (!unloadOnOtherScenes || dependentScenesArray.Length == 0)
            return true;
        return !IsCached();
    }

    private bool IsDependent(string scene) => Array.IndexOf(dependentScenesArray, scene) >= 0;
}
