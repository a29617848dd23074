/*
 * Decides what gets saved, for reader and writer alike. Of builds a type's shape on first use and
 * caches it; the constructor walks the inheritance chain and keeps the fields that IsSaved allows.
 * IsSaved relies on IsSupported, which looks through arrays and lists to their elements and ends
 * at IsRecord. These tests never build the shape of a field's type, so a record may contain its
 * own type without endless recursion.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Serialization;

/// <summary>
/// The saved fields of a record type, base class first and each class's fields in declaration order
/// (by metadata token, since reflection promises no order): public fields not marked
/// <see cref="NonSerializedAttribute"/>, and other fields marked <see cref="SaveFieldAttribute"/>.
/// Static, read-only and unsupported fields (delegates, dictionaries, interfaces, …) are left out.
/// </summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Shapes = new();

    private RecordShape(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(EngineObject) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            // Asking class by class is what reaches private fields of base classes, which
            // reflection on the derived type leaves out.
            var declared = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            Array.Sort(declared, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var field in declared)
            {
                if (!IsSaved(field))
                    continue;
                // A field that hides a base field of the same name replaces it, so a name occurs
                // once in the JSON. With id and name in the base and id again in the subclass, the
                // result is name, id.
                fields.RemoveAll(f => f.Name == field.Name);
                fields.Add(field);
            }
        }

        Fields = [.. fields];
    }

    public FieldInfo[] Fields { get; }

    public static RecordShape Of(Type type) => Shapes.GetOrAdd(type, static t => new RecordShape(t));

    /// <summary>Classes with a parameterless constructor and structs, other than the values and lists handled on their own.</summary>
    public static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsArray || type.IsPointer || type.IsByRef)
            return false;
        if (type.IsInterface || type.IsAbstract || type.ContainsGenericParameters || typeof(Delegate).IsAssignableFrom(type) || type == typeof(object))
            return false;
        // Nullable has to be named because it is a struct and would pass the last test.
        if (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(List<>) || type.GetGenericTypeDefinition() == typeof(Nullable<>)))
            return false;
        if (typeof(System.Collections.IEnumerable).IsAssignableFrom(type) || typeof(Type).IsAssignableFrom(type) || typeof(MemberInfo).IsAssignableFrom(type))
            return false;
        // Structs pass without the constructor test, as reflection may list no parameterless
        // constructor for them.
        return type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
    }

    public static bool IsSupported(Type type)
    {
        if (type.IsEnum || type == typeof(string) || type == typeof(bool) || IsNumber(type))
            return true;
        if (typeof(EngineObject).IsAssignableFrom(type))
            return true;
        // Only one-dimensional arrays fit, since the reader fills them with a single index.
        // Nesting is followed down: List<int[]> leads to int[], then int, and is supported.
        if (type.IsArray)
            return type.GetArrayRank() == 1 && IsSupported(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return IsSupported(type.GetGenericArguments()[0]);
        return IsRecord(type);
    }

    /// <summary>
    /// Includes float and double, so callers that treat those differently must test for them first.
    /// </summary>
    public static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(long) || type == typeof(double) ||
        type == typeof(byte) || type == typeof(sbyte) || type == typeof(short) || type == typeof(ushort) ||
        type == typeof(uint) || type == typeof(ulong);

    private static bool IsSaved(FieldInfo field)
    {
        // An unsupported type is left out silently, even when the field carries
        // SaveFieldAttribute.
        if (field.IsStatic || field.IsInitOnly || field.IsLiteral || !IsSupported(field.FieldType))
            return false;
        if (field.IsPublic)
            return !field.IsDefined(typeof(NonSerializedAttribute), false);
        return field.IsDefined(typeof(SaveFieldAttribute), false);
    }
}
