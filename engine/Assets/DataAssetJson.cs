using System.Text.Json;
using Engine.Serialization;

namespace Engine.Assets;

/// <summary>
/// Reads data assets' JSON. A type marked as a plain record (public fields of texts, numbers, enums, lists and
/// nested records) is read by the engine's own record reader, which is compiled with the game ahead of time; the
/// serializer's first use alone costs tens of milliseconds of compiling, too much for what the start reads. Any
/// other type goes through the serializer with fields included, as before.
/// </summary>
public static class DataAssetJson
{
    private static readonly JsonSerializerOptions ByReflection = new() { IncludeFields = true };
    private static readonly Lock Gate = new();
    private static Type[] records = [];

    /// <summary>Reads the type with the record reader; only for types whose file it reads as the serializer does.</summary>
    public static void ReadAsRecord(Type type)
    {
        lock (Gate)
        {
            if (!records.Contains(type))
                records = [.. records, type];
        }
    }

    public static object? Read(string json, Type type) =>
        Array.IndexOf(Volatile.Read(ref records), type) >= 0
            ? JsonRecord.FromJson(json, type)
            : JsonSerializer.Deserialize(json, type, ByReflection);
}
