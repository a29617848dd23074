using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Engine.Core;

namespace Engine.Serialization;

/// <summary>
/// JSON for plain records in the game's saved form: one line with no white space, fields in declaration order,
/// enums as integers, lists and arrays as arrays, floats in their shortest round-trip form, non-ASCII text as it is.
/// A null text is written as "", a null list as [], a null record as null. A field that holds an engine object
/// (a sprite, a data asset) is written as the object's name and found again on reading through the resolver
/// registered for its type. The top level must be a record: lists and single values go inside one.
/// </summary>
public static class JsonRecord
{
    private static readonly List<(Type Type, Func<string, Type, EngineObject?> Resolve)> Resolvers = new();
    private static readonly HashSet<(Type, string)> Unresolved = new();

    static JsonRecord() => WorldState.Resetting += () =>
    {
        lock (Unresolved)
            Unresolved.Clear();
    };

    /// <summary>
    /// Finds objects of the type (and its subclasses) by name when records are read. The layer that owns the type
    /// registers it, typically from the type's static constructor, which is run when a field of the type is first read.
    /// </summary>
    public static void AddResolver(Type assetType, Func<string, Type, EngineObject?> resolve)
    {
        if (!typeof(EngineObject).IsAssignableFrom(assetType))
            throw new ArgumentException("JsonRecord.AddResolver | the type is not an engine object | type = " + assetType.Name, nameof(assetType));
        ArgumentNullException.ThrowIfNull(resolve);
        lock (Resolvers)
            Resolvers.Insert(0, (assetType, resolve));
    }

    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var type = record.GetType();
        if (!RecordShape.IsRecord(type))
            throw new ArgumentException("JsonRecord.ToJson | the top level must be a record, not a list or a single value | type = " + type.Name, nameof(record));
        var text = new StringBuilder(256);
        JsonRecordWriter.WriteRecord(text, record, type, 0);
        return text.ToString();
    }

    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    /// <summary>Reads a record; malformed text or a value of the wrong kind throws <see cref="RecordFormatException"/>.</summary>
    public static object FromJson(string json, Type type)
    {
        if (!RecordShape.IsRecord(type))
            throw new ArgumentException("JsonRecord.FromJson | the top level must be a record, not a list or a single value | type = " + type.Name, nameof(type));
        // A text read without decoding may still start with its byte-order mark.
        if (json.StartsWith('\uFEFF'))
            json = json[1..];
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = JsonRecordWriter.MaximumDepth + 2 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new RecordFormatException("JsonRecord | $ : expected an object for " + type.Name);
            return JsonRecordReader.ReadRecord(document.RootElement, type, "$")!;
        }
        catch (JsonException e)
        {
            throw new RecordFormatException("JsonRecord | the text is not well-formed JSON: " + e.Message, e);
        }
    }

    public static bool TryFromJson<T>(string json, out T? record)
    {
        try
        {
            record = FromJson<T>(json);
            return true;
        }
        catch (RecordFormatException)
        {
            record = default;
            return false;
        }
    }

    /// <summary>The object a saved name stands for; null, with one warning per type and name, when nothing answers to it.</summary>
    internal static EngineObject? Resolve(string name, Type type, string path)
    {
        var resolve = ResolverFor(type);
        EngineObject? found = null;
        if (resolve is not null)
        {
            try
            {
                found = resolve(name, type);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        if (found is not null && type.IsInstanceOfType(found))
            return found;
        bool first;
        lock (Unresolved)
            first = Unresolved.Add((type, name));
        if (first)
            Log.Warning("JsonRecord | " + path + " : no " + type.Name + " named '" + name + "' was found" + (resolve is null ? " (no resolver is registered for the type)" : string.Empty) + "; the field stays empty");
        return null;
    }

    private static Func<string, Type, EngineObject?>? ResolverFor(Type type)
    {
        var resolve = MatchResolver(type);
        if (resolve is not null)
            return resolve;
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return MatchResolver(type);
    }

    private static Func<string, Type, EngineObject?>? MatchResolver(Type type)
    {
        lock (Resolvers)
        {
            foreach (var (assetType, resolve) in Resolvers)
            {
                if (assetType.IsAssignableFrom(type))
                    return resolve;
            }
        }

        return null;
    }
}
