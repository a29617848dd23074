/*
 * Ties a name, tag and layer to a list of components, one of which is the Transform that places
 * the object in the tree. The constructor attaches the transform, registers the object with
 * WorldState and then has Lifecycle refresh its activation, as SetActive does later. AddComponent
 * adds required partners, then attaches and syncs the new component, or swaps the transform if the
 * type is one. Component queries read the list in order and skip destroyed entries; tree queries
 * recurse through Transform.children.
 */
using Engine.Scenes;

namespace Engine.Core;

/// <summary>An object in a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// Kept in attach order, starting with the transform. TemplateCloner.Counterpart matches
    /// components by index, so reordering this list would pair the wrong ones.
    /// </summary>
    internal readonly List<Component> components = new(4);
    internal Scene? scene;
    internal bool activeSelf = true;
    /// <summary>
    /// Starts false and is not set in this class; activeSelf is only the object's own switch, from
    /// which Lifecycle is asked to refresh.
    /// </summary>
    internal bool activeInHierarchy;
    internal bool dormant;

    public SceneObject(string name = "SceneObject")
        : this(name, null)
    {
    }

    public SceneObject(string name, Transform? parent)
    {
        WorldState.EnsureMainThread("SceneObject", name);
        Name = name;
        // The transform has to exist before the object is registered under a parent, and
        // activation is refreshed last, once that is done.
        Transform = new Transform();
        Attach(Transform);
        WorldState.AddObject(this, parent);
        Lifecycle.RefreshActivation(this);
    }

    public Transform Transform { get; private set; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene? Scene => Transform.Root.SceneObject.scene;

    public int ComponentCount => components.Count;

    public Component GetComponentAt(int index) => components[index];

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException("SceneObject.AddComponent | type is not a concrete component | type = " + type.Name, nameof(type));
        WorldState.EnsureMainThread("SceneObject.AddComponent", type.Name);
        // Partners go in through this same method, so their own partners are added too.
        // GetComponent accepts derived types, so a subclass already present counts as the partner.
        foreach (var partner in ComponentTypeInfo.Of(type).Requires)
        {
            if (GetComponent(partner) is null)
                AddComponent(partner);
        }

        var component = (Component)Activator.CreateInstance(type)!;
        // An object has one transform, so a new one takes the place of the current one instead of
        // joining the list.
        if (component is Transform replacement)
        {
            ReplaceTransform(replacement);
            return replacement;
        }

        Attach(component);
        Lifecycle.Sync(component);
        return component;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
        {
            if (!component.destroyed && type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (!component.destroyed && component is T match)
                return match;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The "!" only quiets the compiler: component is null when the method returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // The caller's list is emptied first, so it can be reused between calls; CollectInChildren
        // appends instead.
        results.Clear();
        foreach (var component in components)
        {
            if (!component.destroyed && component is T match)
                results.Add(match);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first match on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Returning here leaves out the whole branch, not just this object.
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.parent)
        {
            var o = t.SceneObject;
            // Skips only this object and keeps climbing, since a parent can be active above a
            // switched-off child: from an inactive button under an active panel, the search still
            // reaches the panel.
            if (!includeInactive && !o.activeInHierarchy)
                continue;
            var found = o.GetComponent<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>An active object by name, or by a path of names from a root ("Canvas/Panel").</summary>
    public static SceneObject? Find(string nameOrPath) => ObjectSearch.FindObject(nameOrPath);

    public static SceneObject? FindWithTag(string tag) => ObjectSearch.FindWithTag(tag);

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var component in components)
        {
            if (!component.destroyed && component is T match)
                results.Add(match);
        }

        foreach (var child in Transform.children)
            child.SceneObject.CollectInChildren(results, includeInactive);
    }

    internal void Attach(Component component)
    {
        component.owner = this;
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    private void ReplaceTransform(Transform replacement)
    {
        // The old transform supplies the pose and the list index, so the replacement keeps its
        // place in components. OnParentChanged comes last, when the replacement has its pose and
        // is already this object's Transform.
        var old = Transform;
        replacement.owner = this;
        WorldState.SwapTransform(old, replacement);
        replacement.CopyPoseFrom(old);
        components[components.IndexOf(old)] = replacement;
        Transform = replacement;
        old.destroyed = true;
        replacement.OnParentChanged();
    }
}
