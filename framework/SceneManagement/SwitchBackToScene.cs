using Engine.Core;
using Engine.Input;

namespace Vorn.SceneManagement;

/// <summary>Leaves the scene on the back key: for the named scene when one is set, else for the chosen one.</summary>
public sealed class SwitchBackToScene : Component
{
    [SceneName]
    public string sceneName = string.Empty;

    public Scenes target_scene;

    [NonSerialized]
    private Action<Key>? onKey;

    protected override void OnCreate() => onKey = OnKey;

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, onKey);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= onKey;

    private void OnKey(Key key)
    {
        if (key != Key.Escape)
            return;
        if (!string.IsNullOrEmpty(sceneName))
            SceneLoaderBase.SwitchToScene(sceneName, -1f);
        else
            SceneLoader.SwitchToScene(target_scene, -1f);
    }
}
