using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Base of everything the engine owns: scene objects, components and assets.
/// A destroyed object compares equal to null and converts to false, so game code can keep
/// stale references and test them the way it tests missing ones.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    internal bool destroyed;
    internal bool destroyQueued;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref nextId);

    public int InstanceId { get; }

    public virtual string Name { get; set; } = string.Empty;

    /// <summary>True once the engine has destroyed the object.</summary>
    public bool IsDestroyed => destroyed;

    public static bool IsAlive(EngineObject? value) => value is not null && !value.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = !IsAlive(a);
        var bGone = !IsAlive(b);
        if (aGone || bGone)
            return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? value) => IsAlive(value);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && destroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => Name + " (" + GetType().Name + ")";

    /// <summary>Destroys at the end of this frame, or once the delay in scaled seconds has passed.</summary>
    public static void Destroy(EngineObject? value, float delay = 0f) => Lifecycle.QueueDestroy(value, delay);

    /// <summary>Destroys at once; for editor-style tools and teardown, not for game code in a frame.</summary>
    public static void DestroyNow(EngineObject? value) => Lifecycle.DestroyNow(value);

    /// <summary>Moves the object's root into the scene that is never unloaded.</summary>
    public static void KeepAcrossScenes(EngineObject value) => WorldState.KeepAcrossScenes(value);

    public static SceneObject Instantiate(SceneObject template, Transform? parent = null, bool keepWorldPose = false) =>
        TemplateCloner.Clone(template, parent, keepWorldPose);

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = TemplateCloner.Clone(template, parent, false, position, rotation);
        return copy;
    }

    /// <summary>Copies a component's whole object and answers the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null, bool keepWorldPose = false) where T : Component
    {
        var copy = TemplateCloner.Clone(template.SceneObject, parent, keepWorldPose);
        return (T)TemplateCloner.Counterpart(template, copy);
    }

    /// <summary>The first live component of the type in the open scenes.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => ObjectSearch.First<T>(includeInactive);

    /// <summary>Every live component of the type in the open scenes, in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => ObjectSearch.All<T>(includeInactive);
}
