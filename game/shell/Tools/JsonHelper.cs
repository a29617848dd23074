using Engine.Serialization;

namespace Morvek;

/// <summary>
/// Single records and lists of records as JSON in the engine's saved form. That form needs a record at the top,
/// so the value goes inside an object under "data": {"data":{…}} or {"data":[…]}.
/// </summary>
public static partial class JsonHelper
{
    public static string ToJson<T>(T record) => JsonRecord.ToJson(new Wrapper<T> { data = record });

    public static string ToJson<T>(List<T> list) => JsonRecord.ToJson(new ListWrapper<T> { data = list });

    /// <summary>The record under "data"; malformed text throws as the engine's reader does.</summary>
    public static T FromJson<T>(string json) => JsonRecord.FromJson<Wrapper<T>>(json).data;

    public static List<T> ListFromJson<T>(string json) => JsonRecord.FromJson<ListWrapper<T>>(json).data;
}
