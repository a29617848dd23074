/*
 * Turns a parsed JSON tree into objects by walking the target type, not the text. ReadRecord
 * creates the object and fills the fields listed by RecordShape; ReadValue picks a reader by the
 * field's declared type and comes back to ReadRecord for nested records. A path such as
 * $.items[2].name grows along the way, so that a mismatch can say where it happened. Object names
 * are handed to JsonRecord.Resolve.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Engine.Core;

namespace Engine.Serialization;

/// <summary>Reads records from the saved form; see <see cref="JsonRecord"/>.</summary>
internal static class JsonRecordReader
{
    public static object? ReadRecord(JsonElement json, Type type, string path)
    {
        // A struct cannot be null, so a JSON null gives a newly created value instead.
        if (json.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (json.ValueKind != JsonValueKind.Object)
            throw Mismatch(path, "an object for " + type.Name, json);
        object record;
        try
        {
            // Passing true admits a non-public parameterless constructor, which
            // RecordShape.IsRecord accepts too. The result stays boxed, so SetValue below changes
            // this instance even when the type is a struct.
            record = Activator.CreateInstance(type, true)!;
        }
        catch (TargetInvocationException e)
        {
            throw new RecordFormatException("JsonRecord | " + path + " : " + type.Name + " could not be created: " + e.InnerException?.Message, e);
        }

        // The shape drives the loop: a member with no matching field is ignored, and a field
        // missing from the text keeps what the constructor gave it. Older saves therefore still
        // load after a field is added.
        foreach (var field in RecordShape.Of(type).Fields)
        {
            if (json.TryGetProperty(field.Name, out var member))
                field.SetValue(record, ReadValue(member, field.FieldType, path + "." + field.Name));
        }

        return record;
    }

    /// <summary>
    /// The order of the tests matters. IsNumber also answers true for float and double, so they go
    /// first, and engine objects must be caught before the fall-through to ReadRecord, which would
    /// build a new object instead of looking one up.
    /// </summary>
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
        if (RecordLists.IsList(type))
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
            // The cast to object stops the conditional from widening the float back to double; a
            // boxed double could not be set into a float field.
            return type == typeof(float) ? (object)(float)named : named;
        }

        if (json.ValueKind != JsonValueKind.Number)
            throw Mismatch(path, "a number", json);
        // A number too large for a float can parse as infinity, so 1e40 is refused here by the
        // finite check.
        if (type == typeof(float))
            return json.TryGetSingle(out var single) && float.IsFinite(single) ? single : throw Mismatch(path, "a float", json);
        return json.TryGetDouble(out var number) ? number : throw Mismatch(path, "a double", json);
    }

    /// <summary>
    /// Parses the raw text, so 1.0 and 1e3 are refused even though their values are whole. Only
    /// ulong needs its own parse, as its upper half does not fit a long. Other types go through
    /// long and are then narrowed: 300 for a byte parses, overflows in ChangeType and is reported
    /// as a mismatch.
    /// </summary>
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
        // Names are accepted in any letter case, although the writer emits integers. An unknown
        // name falls through to ReadInteger, which throws; a number with no named member is kept
        // as it is.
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
        // The writer puts an empty name for a missing or dead object, so it reads back as null
        // without a lookup or a warning.
        if (name.Length == 0)
            return null;
        return JsonRecord.Resolve(name, type, path);
    }

    private static object? ReadList(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return null;
        if (json.ValueKind != JsonValueKind.Array)
            throw Mismatch(path, "an array", json);
        var element = RecordLists.ElementType(type);
        var count = json.GetArrayLength();
        // The count is an array's fixed length but only a List's starting capacity, which is why
        // arrays are filled by index and lists by Add.
        var list = type.IsArray ? Array.CreateInstance(element, count) : (IList)Activator.CreateInstance(type, count)!;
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

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions.
    /// The offending text is cut to 40 characters to keep messages short.
    /// </summary>
    private static RecordFormatException Mismatch(string path, string expected, JsonElement found)
    {
        var shown = found.GetRawText();
        if (shown.Length > 40)
            shown = shown[..40] + "…";
        return new RecordFormatException("JsonRecord | " + path + " : expected " + expected + ", found " + shown);
    }
}
