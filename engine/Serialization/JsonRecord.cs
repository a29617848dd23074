using System.Collections;
using System.Globalization;
using System.Reflection;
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
    private const int MaximumDepth = 64;

    private static readonly List<(Type Type, Func<string, Type, EngineObject?> Resolve)> Resolvers = new();
    private static readonly HashSet<(Type, string)> Unresolved = new();

    static JsonRecord() => Runtime.Resetting += () =>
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
        WriteRecord(text, record, type, 0);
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
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaximumDepth + 2 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new RecordFormatException("JsonRecord | $ : expected an object for " + type.Name);
            return ReadRecord(document.RootElement, type, "$")!;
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

    private static void WriteRecord(StringBuilder text, object record, Type type, int depth)
    {
        if (depth > MaximumDepth)
            throw new InvalidOperationException("JsonRecord.ToJson | records nest deeper than " + MaximumDepth + " levels; is there a cycle? | type = " + type.Name);
        text.Append('{');
        var first = true;
        foreach (var field in RecordShape.Of(type).Fields)
        {
            if (!first)
                text.Append(',');
            first = false;
            JsonText.AppendString(text, field.Name);
            text.Append(':');
            WriteValue(text, field.GetValue(record), field.FieldType, depth + 1);
        }

        text.Append('}');
    }

    private static void WriteValue(StringBuilder text, object? value, Type type, int depth)
    {
        if (type == typeof(string))
            JsonText.AppendString(text, (string?)value);
        else if (type == typeof(bool))
            text.Append((bool)value! ? "true" : "false");
        else if (type == typeof(float))
            JsonText.AppendFloat(text, (float)value!);
        else if (type == typeof(double))
            JsonText.AppendDouble(text, (double)value!);
        else if (type.IsEnum)
            text.Append(Convert.ToString(Convert.ChangeType(value!, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
        else if (RecordShape.IsNumber(type))
            text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        else if (typeof(EngineObject).IsAssignableFrom(type))
            JsonText.AppendString(text, value is EngineObject asset && EngineObject.IsAlive(asset) ? asset.Name : string.Empty);
        else if (IsList(type))
            WriteList(text, (IList?)value, ElementType(type), depth);
        else if (value is null)
            text.Append("null");
        else
            WriteRecord(text, value, type, depth);
    }

    private static void WriteList(StringBuilder text, IList? list, Type element, int depth)
    {
        text.Append('[');
        if (list is not null)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (i > 0)
                    text.Append(',');
                WriteValue(text, list[i], element, depth + 1);
            }
        }

        text.Append(']');
    }

    private static object? ReadRecord(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (json.ValueKind != JsonValueKind.Object)
            throw Mismatch(path, "an object for " + type.Name, json);
        object record;
        try
        {
            record = Activator.CreateInstance(type, true)!;
        }
        catch (TargetInvocationException e)
        {
            throw new RecordFormatException("JsonRecord | " + path + " : " + type.Name + " could not be created: " + e.InnerException?.Message, e);
        }

        foreach (var field in RecordShape.Of(type).Fields)
        {
            if (json.TryGetProperty(field.Name, out var member))
                field.SetValue(record, ReadValue(member, field.FieldType, path + "." + field.Name));
        }

        return record;
    }

    private static object? ReadValue(JsonElement json, Type type, string path)
    {
        if (type == typeof(string))
        {
            return json.ValueKind switch
            {
                JsonValueKind.String => json.GetString(),
                JsonValueKind.Null => null,
                _ => throw Mismatch(path, "a text", json),
            };
        }

        if (type == typeof(bool))
        {
            return json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(path, "true or false", json),
            };
        }

        if (type == typeof(float) || type == typeof(double))
            return ReadFloat(json, type, path);
        if (type.IsEnum)
            return ReadEnum(json, type, path);
        if (RecordShape.IsNumber(type))
            return ReadInteger(json, type, path);
        if (typeof(EngineObject).IsAssignableFrom(type))
            return ReadObjectName(json, type, path);
        if (IsList(type))
            return ReadList(json, type, path);
        return ReadRecord(json, type, path);
    }

    private static object ReadFloat(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            double named = json.GetString() switch
            {
                "NaN" => double.NaN,
                "Infinity" => double.PositiveInfinity,
                "-Infinity" => double.NegativeInfinity,
                _ => throw Mismatch(path, "a number", json),
            };
            return type == typeof(float) ? (object)(float)named : named;
        }

        if (json.ValueKind != JsonValueKind.Number)
            throw Mismatch(path, "a number", json);
        if (type == typeof(float))
            return json.TryGetSingle(out var single) && float.IsFinite(single) ? single : throw Mismatch(path, "a float", json);
        return json.TryGetDouble(out var number) ? number : throw Mismatch(path, "a double", json);
    }

    private static object ReadInteger(JsonElement json, Type type, string path)
    {
        if (json.ValueKind != JsonValueKind.Number)
            throw Mismatch(path, "a whole number", json);
        var raw = json.GetRawText();
        try
        {
            return type == typeof(ulong)
                ? ulong.Parse(raw, NumberStyles.None, CultureInfo.InvariantCulture)
                : Convert.ChangeType(long.Parse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw Mismatch(path, "a whole number that fits " + type.Name, json);
        }
    }

    private static object ReadEnum(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), true, out var named))
            return named!;
        var number = ReadInteger(json, Enum.GetUnderlyingType(type), path);
        return Enum.ToObject(type, number);
    }

    private static EngineObject? ReadObjectName(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return null;
        if (json.ValueKind != JsonValueKind.String)
            throw Mismatch(path, "the name of a " + type.Name, json);
        var name = json.GetString()!;
        if (name.Length == 0)
            return null;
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

    private static object? ReadList(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return null;
        if (json.ValueKind != JsonValueKind.Array)
            throw Mismatch(path, "an array", json);
        var element = ElementType(type);
        var count = json.GetArrayLength();
        IList list = type.IsArray ? Array.CreateInstance(element, count) : (IList)Activator.CreateInstance(type, count)!;
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            var value = ReadValue(item, element, path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]");
            if (type.IsArray)
                list[index] = value;
            else
                list.Add(value);
            index++;
        }

        return list;
    }

    private static bool IsList(Type type) => type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    private static Type ElementType(Type listType) => listType.IsArray ? listType.GetElementType()! : listType.GetGenericArguments()[0];

    private static RecordFormatException Mismatch(string path, string expected, JsonElement found)
    {
        var shown = found.GetRawText();
        if (shown.Length > 40)
            shown = shown[..40] + "…";
        return new RecordFormatException("JsonRecord | " + path + " : expected " + expected + ", found " + shown);
    }
}
