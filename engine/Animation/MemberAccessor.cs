using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Reads and writes one member of a component type as float channels (numbers, flags, vectors, colours)
/// or as an engine object reference (sprites). The delegates are made once per type and member, so
/// writing a keyed value each frame neither boxes nor allocates.
/// </summary>
internal abstract class MemberAccessor
{
    private static readonly ConcurrentDictionary<(Type, string), MemberAccessor?> Cache = new();

    /// <summary>Float channels of the value; 0 for a reference.</summary>
    public abstract int Channels { get; }

    /// <summary>The member's type (for references: the kind of asset a key must be).</summary>
    public abstract Type ValueType { get; }

    public virtual void Read(object target, Span<float> values)
    {
    }

    public virtual void Write(object target, ReadOnlySpan<float> values)
    {
    }

    public virtual EngineObject? ReadReference(object target) => null;

    public virtual void WriteReference(object target, EngineObject? value)
    {
    }

    /// <summary>The accessor for a writable field or property of the type, or null when there is none that clips can key.</summary>
    public static MemberAccessor? For(Type type, string member) => Cache.GetOrAdd((type, member), static key => Create(key.Item1, key.Item2));

    private static MemberAccessor? Create(Type type, string name)
    {
        if (type == typeof(SceneObject) && name == SceneObjectActive.MemberName)
            return new SceneObjectActive();
        var member = Find(type, name);
        if (member is null)
            return null;
        var memberType = member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;
        if (member is PropertyInfo { CanWrite: false } or PropertyInfo { CanRead: false } or FieldInfo { IsInitOnly: true })
            return null;

        if (typeof(EngineObject).IsAssignableFrom(memberType))
            return ReferenceMember.Create(member, memberType);
        if (memberType == typeof(float))
            return ValueMember<float>.Create(member, 1);
        if (memberType == typeof(int))
            return ValueMember<int>.Create(member, 1);
        if (memberType == typeof(bool))
            return ValueMember<bool>.Create(member, 1);
        if (memberType == typeof(Vector2))
            return ValueMember<Vector2>.Create(member, 2);
        if (memberType == typeof(Vector3))
            return ValueMember<Vector3>.Create(member, 3);
        if (memberType == typeof(Color))
            return ValueMember<Color>.Create(member, 4);
        return null;
    }

    /// <summary>A property, then a field, by exact name, public or not, declared on the type or a base.</summary>
    private static MemberInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            var property = current.GetProperty(name, flags);
            if (property is not null && property.GetIndexParameters().Length == 0)
                return property;
            var field = current.GetField(name, flags);
            if (field is not null)
                return field;
        }

        return null;
    }
}
