/*
 * Walks the scenes from WorldState.SearchableScenes in order, then the roots of each, then down
 * the tree depth first, so the earliest match in that order wins. The component searches hand each
 * root to SceneObject's own recursive methods, while the name and tag searches recurse here and
 * consider active objects only. SceneObject.Find and SceneObject.FindWithTag forward to this
 * class.
 */
namespace Engine.Core;

/// <summary>Searches of the open scenes; they walk the hierarchy, so keep them out of per-frame code.</summary>
internal static class ObjectSearch
{
    public static T? First<T>(bool includeInactive) where T : class
    {
        foreach (var scene in WorldState.SearchableScenes())
        {
            foreach (var root in scene.roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                    return found;
            }
        }

        return null;
    }

    public static List<T> All<T>(bool includeInactive) where T : class
    {
        // One list goes through the roots and CollectInChildren only appends to it, so a search
        // without a match returns an empty list, not null.
        var results = new List<T>();
        foreach (var scene in WorldState.SearchableScenes())
        {
            foreach (var root in scene.roots)
                root.CollectInChildren(results, includeInactive);
        }

        return results;
    }

    public static SceneObject? FindObject(string nameOrPath)
    {
        // A slash switches from a name at any depth to a path that must start at a root:
        // "Canvas/Panel" gives slash = 6, the root name "Canvas" and the rest "Panel".
        var slash = nameOrPath.IndexOf('/');
        foreach (var scene in WorldState.SearchableScenes())
        {
            foreach (var root in scene.roots)
            {
                if (slash >= 0)
                {
                    if (root.Name != nameOrPath[..slash] || !root.activeInHierarchy)
                        continue;
                    var found = root.Transform.Find(nameOrPath[(slash + 1)..]);
                    // Transform.Find ignores the active state, so it is checked here. A miss moves
                    // on to the next root, which may have the same name.
                    if (found is not null && found.SceneObject.activeInHierarchy)
                        return found.SceneObject;
                    continue;
                }

                var match = FindByName(root, nameOrPath);
                if (match is not null)
                    return match;
            }
        }

        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in WorldState.SearchableScenes())
        {
            foreach (var root in scene.roots)
            {
                var match = FindByTag(root, tag);
                if (match is not null)
                    return match;
            }
        }

        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        // An inactive object hides its whole subtree, so the children are not visited.
        if (!obj.activeInHierarchy)
            return null;
        if (obj.Name == name)
            return obj;
        foreach (var child in obj.Transform.children)
        {
            var match = FindByName(child.SceneObject, name);
            if (match is not null)
                return match;
        }

        return null;
    }

    private static SceneObject? FindByTag(SceneObject obj, string tag)
    {
        if (!obj.activeInHierarchy)
            return null;
        if (obj.Tag == tag)
            return obj;
        foreach (var child in obj.Transform.children)
        {
            var match = FindByTag(child.SceneObject, tag);
            if (match is not null)
                return match;
        }

        return null;
    }
}
