namespace Engine.Serialization;

/// <summary>Arrays and List&lt;T&gt; are the list kinds a record may hold.</summary>
internal static class RecordLists
{
    public static bool IsList(Type type) => type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    public static Type ElementType(Type listType) => listType.IsArray ? listType.GetElementType()! : listType.GetGenericArguments()[0];
}
