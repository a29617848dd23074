/*
 * Compares the current scene's name with the listed scenes and fires one of two scene events. The
 * three flags work independently, so with several set the same check, and its event, can run more
 * than once.
 */
using Engine.Core;
using Vorn.SceneManagement;

/// <summary>Runs one of two bound actions by whether the open scene is one of a list: when enabled, when started, after scene changes.</summary>
public sealed class Vorn_CheckSceneAndDo : Component
{
    public bool _isOnStart;

    public bool _isOnEnable;

    public bool _isOnSceneSwitch;

    /// <summary>Scene data.</summary>
    public List<Scenes> _listScenes = [];

    public SceneEvent _doIfEqual = new();

    public SceneEvent _doIfNotEqual = new();

    [NonSerialized]
    private SceneLoader.OnSceneLoadedDelegate? onSceneLoaded;

    public bool IsCurrentScene()
    {
        var active = SceneLoaderBase.GetCurrentSceneName();
        foreach (var scene in _listScenes)
        {
            // Matches by the enum member's exact, case-sensitive name; an empty list matches
            // nothing, so Check then runs _doIfNotEqual.
            if (scene.ToString() == active)
                return true;
        }

        return false;
    }

    public void Check()
    {
        if (IsCurrentScene())
            _doIfEqual.Invoke();
        else
            _doIfNotEqual.Invoke();
    }

    protected override void OnEnable()
    {
        if (_isOnEnable)
            Check();
    }

    protected override void OnStart()
    {
        if (_isOnStart)
            Check();
        if (!_isOnSceneSwitch)
            return;
        // Kept in a field so OnDestroy can remove the same delegate; until then a scene change
        // runs Check even while the component is disabled.
        onSceneLoaded = OnSceneLoaded;
        SceneLoader.OnSceneLoaded += onSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (onSceneLoaded is not null)
            SceneLoader.OnSceneLoaded -= onSceneLoaded;
    }

    private void OnSceneLoaded(Scenes from, Scenes to) => Check();
}
