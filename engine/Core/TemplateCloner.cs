/*
 * Clones in two passes, because a field can refer to an object that comes later in the tree.
 * CopyTree builds the objects with fresh components and records each source and its copy in a map;
 * CopyFields then fills the components, with CopyValue using the finished map to redirect
 * references. After that SettleTransforms runs and the root gets its final pose. Lifecycle is
 * suspended during this work, and once it resumes Clone refreshes the root's activation and
 * flushes what was held.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// Copies an object with its whole subtree. Field values are copied; references into the copied subtree
/// point at the copies, references outside it (other objects, data assets) are kept. Lists, arrays and
/// serialisable plain classes are copied deeply. Fields marked [NonSerialized] keep the fresh component's
/// own value, which is how engine components keep their run-time state out of copies.
/// </summary>
internal static class TemplateCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject template, Transform? parent, bool keepWorldPose, Vector3? position = null, Quaternion? rotation = null)
    {
        if (template is null || template.destroyed)
            throw new ArgumentException("Instantiate | template is missing or destroyed", nameof(template));

        // Keys are compared by reference, so a type with its own Equals cannot merge two sources
        // into one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        Lifecycle.Suspend();
        SceneObject root;
        try
        {
            root = CopyTree(template, parent, map);
            foreach (var (source, copy) in map)
            {
                // Scene objects in the map are passed over, as CopyTree has already set their
                // values. Transforms are components, so fields added by a derived transform are
                // copied here.
                if (source is Component sourceComponent && copy is Component copyComponent)
                    CopyFields(sourceComponent, copyComponent, map);
            }

            SettleTransforms(root.Transform);

            var t = root.Transform;
            // A given position is in world space and brings a rotation with it, identity if none
            // was passed; a rotation without a position is not used. Otherwise the copied local
            // pose stays, unless keepWorldPose and a parent call for the template's world position
            // and rotation.
            if (position.HasValue)
            {
                t.Position = position.Value;
                t.WorldRotation = rotation ?? Quaternion.Identity;
            }
            else if (keepWorldPose && parent is not null)
            {
                t.WorldRotation = template.Transform.WorldRotation;
                t.Position = template.Transform.Position;
            }
        }
        finally
        {
            // Runs in finally so that a throw while copying does not leave the lifecycle
            // suspended.
            Lifecycle.Resume();
        }

        Lifecycle.RefreshActivation(root);
        Lifecycle.FlushHeld();
        return root;
    }

    /// <summary>The copy's component that stands where the template's component stood.</summary>
    public static Component Counterpart(Component templateComponent, SceneObject copyRoot)
    {
        // Relies on CopyTree attaching components in the template's order. The component must sit
        // on the template's root, since only copyRoot's own list is indexed.
        var index = templateComponent.SceneObject.components.IndexOf(templateComponent);
        return copyRoot.components[index];
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name, parent) { Tag = source.Tag, Layer = source.Layer };
        copy.activeSelf = source.activeSelf;
        map[source] = copy;

        // A new SceneObject starts with a plain Transform. A derived type is swapped in before the
        // pose is copied and the map entry made, so both concern the final transform.
        if (source.Transform.GetType() != typeof(Transform))
            copy.AddComponent(source.Transform.GetType());
        copy.Transform.CopyPoseFrom(source.Transform);
        map[source.Transform] = copy.Transform;

        foreach (var component in source.components)
        {
            if (component is Transform || component.destroyed)
                continue;
            // Built directly, not by AddComponent, which would add required partners that this
            // loop copies anyway.
            var fresh = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Attach(fresh);
            fresh.Enabled = component.Enabled;
            map[component] = fresh;
        }

        foreach (var child in source.Transform.children)
            CopyTree(child.SceneObject, copy.Transform, map);
        return copy;
    }

    private static void SettleTransforms(Transform t)
    {
        t.OnCopiedFromTemplate();
        foreach (var child in t.children)
            SettleTransforms(child);
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        // The order of cases matters: engine objects are redirected or kept, not copied, and
        // ITemplateCopyable types copy themselves before the general rules apply.
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case string:
                return value;
            case Delegate d:
                return RemapDelegate(d, map);
            case ITemplateCopyable copyable:
                return copyable.CopyForTemplate(v => v is null ? null : map.TryGetValue(v, out var m) ? m : v);
            case Array array:
                var arrayCopy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
                return arrayCopy;
        }

        var type = value.GetType();
        // A struct is taken over whole, so references inside it are not redirected.
        if (type.IsValueType)
            return value;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var list = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
                list.Add(CopyValue(item, map));
            return list;
        }

        // Classes without [Serializable], or in a namespace starting with "System", are shared
        // with the template. No constructor runs for the copy, so its [NonSerialized] fields hold
        // default values. Copies are not entered in the map, so an object held by two fields
        // becomes two copies.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        {
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            CopyFields(value, copy, map);
            return copy;
        }

        return value;
    }

    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        // One delegate can combine several targets, so each handler is treated alone: one on a
        // copied component is rebound to the copy, while static handlers and targets outside the
        // subtree stay as they are.
        Delegate? result = null;
        foreach (var single in d.GetInvocationList())
        {
            var piece = single.Target is not null && map.TryGetValue(single.Target, out var target)
                ? Delegate.CreateDelegate(single.GetType(), target, single.Method)
                : single;
            result = Delegate.Combine(result, piece);
        }

        return result;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs class by class, because reflection does not return a base class's private fields
        // for a derived type. Stopping at Component and Transform keeps owner and pose out; Attach
        // and CopyPoseFrom set those.
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(Transform) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute), false))
                    fields.Add(field);
            }
        }

        return fields.ToArray();
    });
}
