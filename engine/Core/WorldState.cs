using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// The engine's world state: open scenes, the objects in them and the per-phase component lists.
/// One world per process; the host resets it, and tests reset it between cases.
/// </summary>
public static class WorldState
{
    internal static readonly SlotList<Component> UpdateList = new(SlotKey.Update, 64);
    internal static readonly SlotList<Component> LateUpdateList = new(SlotKey.LateUpdate, 64);
    internal static readonly SlotList<Component> FixedStepList = new(SlotKey.FixedStep, 64);
    internal static readonly List<Component> PendingStart = new(64);
    internal static readonly List<Scene> LoadedScenes = new();

    internal static Scene? activeScene;
    internal static Scene? sceneUnderConstruction;
    private static Scene? persistentScene;
    private static Scene? templateStore;
    private static int mainThreadId;

    /// <summary>Raised by <see cref="Reset"/> so every static service can drop what it holds.</summary>
    public static event Action? Resetting;

    /// <summary>
    /// Grows whenever a component goes live or stops, or an object joins, leaves or moves within a parent's children:
    /// whoever keeps a walk of the hierarchy (the canvases) walks again only when it changed. The canvases also
    /// count a change of the settings their walk reads.
    /// </summary>
    internal static int HierarchyVersion { get; set; }

    /// <summary>Scene objects alive now, across every scene (templates included).</summary>
    public static int LiveObjectCount { get; internal set; }

    /// <summary>True while the host runs a frame; loads asked for then wait for the end of the frame.</summary>
    public static bool InFrame { get; internal set; }

    /// <summary>
    /// True on the thread that runs the frame loop, and on any thread before the loop has started.
    /// The world is not thread-safe: objects and components are only created on this thread.
    /// </summary>
    public static bool IsMainThread => mainThreadId == 0 || mainThreadId == Environment.CurrentManagedThreadId;

    internal static Scene PersistentScene => persistentScene ??= new Scene("KeepAcrossScenes", -1) { IsLoaded = true };

    internal static Scene TemplateStore => templateStore ??= new Scene("Templates", -1) { IsLoaded = true };

    /// <summary>Drops every object, scene and service state; the next frame starts from nothing.</summary>
    public static void Reset()
    {
        Resetting?.Invoke();
        UpdateList.Clear();
        LateUpdateList.Clear();
        FixedStepList.Clear();
        PendingStart.Clear();
        foreach (var scene in LoadedScenes)
            MarkGone(scene);
        if (persistentScene != null)
            MarkGone(persistentScene);
        if (templateStore != null)
            MarkGone(templateStore);
        LoadedScenes.Clear();
        activeScene = null;
        sceneUnderConstruction = null;
        persistentScene = null;
        templateStore = null;
        LiveObjectCount = 0;
        InFrame = false;
        mainThreadId = 0;
        Lifecycle.Reset();
        Time.GameTime.Reset();
        Layers.ResetToDefaults();
    }

    /// <summary>The loop calls this as it starts and each frame, so the thread that runs it owns the world.</summary>
    internal static void MarkMainThread() => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Refuses to change the world from another thread; work from there goes through a queue run on the main thread.</summary>
    internal static void EnsureMainThread(string operation, string name)
    {
        if (!IsMainThread)
            throw new InvalidOperationException(operation + " | called off the main thread | name = " + name);
    }

    /// <summary>Where new root objects go: the scene being built, else the active scene (one is made if none is open).</summary>
    internal static Scene SceneForNewObjects
    {
        get
        {
            if (sceneUnderConstruction != null)
                return sceneUnderConstruction;
            if (activeScene == null)
            {
                activeScene = new Scene("Untitled", -1) { IsLoaded = true };
                LoadedScenes.Add(activeScene);
            }

            return activeScene;
        }
    }

    internal static void AddObject(SceneObject obj, Transform? parent)
    {
        LiveObjectCount++;
        HierarchyVersion++;
        if (parent is not null)
        {
            obj.Transform.parent = parent;
            parent.children.Add(obj.Transform);
        }
        else
        {
            obj.scene = SceneForNewObjects;
            obj.scene.roots.Add(obj);
        }
    }

    internal static void Reparent(SceneObject obj, Transform? newParent)
    {
        var t = obj.Transform;
        var oldScene = obj.Scene;
        HierarchyVersion++;
        if (t.parent is not null)
            t.parent.children.Remove(t);
        else
            obj.scene?.roots.Remove(obj);

        t.parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(t);
            obj.scene = null;
            obj.dormant = false;
        }
        else
        {
            obj.scene = oldScene ?? SceneForNewObjects;
            obj.scene.roots.Add(obj);
        }
    }

    internal static void SwapTransform(Transform old, Transform replacement)
    {
        HierarchyVersion++;
        replacement.parent = old.parent;
        if (old.parent is not null)
            old.parent.children[old.parent.children.IndexOf(old)] = replacement;
        foreach (var child in old.children)
        {
            child.parent = replacement;
            replacement.children.Add(child);
        }

        old.children.Clear();
        old.parent = null;
    }

    internal static void KeepAcrossScenes(EngineObject value)
    {
        var obj = value switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => null,
        };
        if (obj is null || obj.destroyed)
            return;
        var root = obj.Transform.Root.SceneObject;
        if (ReferenceEquals(root.scene, PersistentScene))
            return;
        root.scene?.roots.Remove(root);
        root.scene = PersistentScene;
        PersistentScene.roots.Add(root);
    }

    internal static void PutInTemplateStore(SceneObject root)
    {
        root.scene?.roots.Remove(root);
        root.scene = TemplateStore;
        root.dormant = true;
        TemplateStore.roots.Add(root);
    }

    /// <summary>Every open scene the finders search: the loaded ones, then the persistent one.</summary>
    internal static IEnumerable<Scene> SearchableScenes()
    {
        foreach (var scene in LoadedScenes)
            yield return scene;
        if (persistentScene != null)
            yield return persistentScene;
    }

    private static void MarkGone(Scene scene)
    {
        foreach (var root in scene.roots)
            MarkGone(root);
        scene.roots.Clear();
        scene.IsLoaded = false;
    }

    private static void MarkGone(SceneObject obj)
    {
        obj.destroyed = true;
        foreach (var component in obj.components)
            component.destroyed = true;
        foreach (var child in obj.Transform.children)
            MarkGone(child.SceneObject);
    }
}
