/*
 * Reads by reflection which frame callbacks a component type overrides and which partner
 * components its attributes ask for. Of caches the answer per type, so the reflection cost isn't
 * paid at each registration. Lifecycle.Register uses the three flags to pick the frame lists a
 * component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which frame callbacks a component type overrides, so only those types are called each frame.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.OnUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.OnLateUpdate));
        HasFixedStep = Overrides(type, nameof(Component.OnFixedStep));
        Requires = type.GetCustomAttributes<RequiresComponentAttribute>(true).Select(a => a.Partner).ToArray();
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedStep { get; }
    public Type[] Requires { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // An override inherited from an intermediate base class counts too, because its declaring
        // type is that base and not Component.
        return info != null && info.DeclaringType != typeof(Component);
    }
}
