using Engine.Core;
using Engine.UI;
using Vorn.SceneManagement;

/// <summary>A tap that switches to a scene, after running what the scene binds to happen first.</summary>
public sealed class VornSceneSwitch : Component, IPointerClickHandler
{
    /// <summary>Scene data.</summary>
    public Scenes _scene;

    /// <summary>Run before the switch; bound in the scene.</summary>
    public SceneEvent _beforeSwitchScene = new();

    public void OnPointerClick(PointerEventData eventData) => SwitchToScene();

    public void SwitchToScene()
    {
        if (ShellSceneSwitch.GivesWay("VornSceneSwitch.SwitchToScene"))
            return;
        _beforeSwitchScene.Invoke();
        SceneLoader.SwitchToScene(_scene, -1f);
    }

    public void ReloadCurrentScene()
    {
        if (!ShellSceneSwitch.GivesWay("VornSceneSwitch.ReloadCurrentScene"))
            SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetCurrentSceneName(), -1f);
    }
}
