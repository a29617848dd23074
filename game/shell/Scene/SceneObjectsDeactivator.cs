using Engine.Core;

/// <summary>Switches a list of objects on and off together; switches them all on when created.</summary>
public sealed class SceneObjectsDeactivator : Component
{
    public List<SceneObject> _listGO = [];

    static SceneObjectsDeactivator() => WorldState.Resetting += () => Instance = null;

    /// <summary>The one created last, while it lives.</summary>
    public static SceneObjectsDeactivator? Instance { get; private set; }

    public void SetActiveAll(bool newState)
    {
        foreach (var obj in _listGO)
        {
            if (obj)
                obj.SetActive(newState);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        SetActiveAll(true);
    }

    // The next scene must not reach a destroyed one.
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
