using Engine.Core;

/// <summary>Switches on an object and everything below it, and can put them all back as they were.</summary>
public sealed partial class TurnOnAllChildren : Component
{
    /// <summary>Kept with the scene's data; nothing reads it.</summary>
    public List<string> _listTypes = [];

    public List<ChildData> _listGOs = [];

    [NonSerialized]
    private bool recorded;

    /// <summary>Records the object itself, then every object below it (itself again first), each with its state now.</summary>
    public void CollectData()
    {
        _listGOs = [Record(SceneObject)];
        foreach (var transform in Below())
            _listGOs.Add(Record(transform.SceneObject));
        recorded = true;
    }

    public void TurnOnChildren()
    {
        CollectData();
        SceneObject.SetActive(true);
        foreach (var transform in Below())
            transform.SceneObject.SetActive(true);
    }

    public void ResetChildren()
    {
        if (!recorded)
            return;
        foreach (var child in _listGOs)
        {
            if (child.GO)
                child.GO!.SetActive(child.IsActive);
        }
    }

    private static ChildData Record(SceneObject obj) => new() { GO = obj, IsActive = obj.ActiveInHierarchy };

    private List<Transform> Below() => GetComponentsInChildren<Transform>(true);
}
