using Engine.Core;
using Vorn.SceneManagement;

/// <summary>
/// The scene switches the shell starts by itself (a drive that ends, a press made for the child, a button tapped
/// as the screen fades). Only one transition runs at a time; when one is already under way, such as the back
/// key's, the later switch gives way quietly instead of being refused with an error.
/// </summary>
public static class ShellSceneSwitch
{
    /// <summary>True when a transition already runs, so the caller drops what would lead to its own switch.</summary>
    public static bool GivesWay(string caller)
    {
        if (!SceneLoaderBase.IsLoadingLevel())
            return false;
        Log.Info(caller + " | a scene change is already under way (to " + SceneLoaderBase.GetTargetSceneName() + "); this one gives way");
        return true;
    }

    /// <summary>Switches to the scene unless a transition already runs; whether it switched.</summary>
    public static bool To(Scenes scene, string caller)
    {
        if (GivesWay(caller))
            return false;
        SceneLoader.SwitchToScene(scene, -1f);
        return true;
    }
}
