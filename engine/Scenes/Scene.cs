using Engine.Core;

namespace Engine.Scenes;

/// <summary>An open scene and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The registry's index, or -1 for a scene made at run time.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => roots.Count;

    public void GetRootObjects(List<SceneObject> results)
    {
        results.Clear();
        results.AddRange(roots);
    }

    public List<SceneObject> GetRootObjects() => [.. roots];

    public override string ToString() => Name;
}
