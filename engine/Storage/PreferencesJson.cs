using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The preferences file's text, read and written by hand in the form the serializer gave it (three objects of
/// named ints, floats and texts), because the serializer's first use at start costs tens of milliseconds of
/// compiling. Anything else in the file makes it unreadable, as it did for the serializer.
/// </summary>
internal static class PreferencesJson
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The data in the text, or null for a document of "null"; malformed or mistyped text throws.</summary>
    public static PreferencesData? Read(byte[] text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
            return null;
        var data = new PreferencesData();
        foreach (var member in root.EnumerateObject())
        {
            switch (member.Name)
            {
                case nameof(PreferencesData.Ints):
                    data.Ints = ReadMap(member.Value, static v => v.GetInt32())!;
                    break;
                case nameof(PreferencesData.Floats):
                    data.Floats = ReadMap(member.Value, static v => v.GetSingle())!;
                    break;
                case nameof(PreferencesData.Strings):
                    data.Strings = ReadMap(member.Value, static v => v.ValueKind == JsonValueKind.Null ? null! : v.GetString()!)!;
                    break;
            }
        }

        return data;
    }

    public static byte[] Write(PreferencesData data)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            WriteMap(writer, nameof(PreferencesData.Ints), data.Ints, static (w, v) => w.WriteNumberValue(v));
            WriteMap(writer, nameof(PreferencesData.Floats), data.Floats, static (w, v) => w.WriteNumberValue(v));
            WriteMap(writer, nameof(PreferencesData.Strings), data.Strings, static (w, v) => w.WriteStringValue(v));
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static Dictionary<string, T>? ReadMap<T>(JsonElement json, Func<JsonElement, T> read)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return null;
        var map = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var entry in json.EnumerateObject())
            map[entry.Name] = read(entry.Value);
        return map;
    }

    private static void WriteMap<T>(Utf8JsonWriter writer, string name, Dictionary<string, T>? map, Action<Utf8JsonWriter, T> write)
    {
        writer.WritePropertyName(name);
        if (map is null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartObject();
        foreach (var (key, value) in map)
        {
            writer.WritePropertyName(key);
            write(writer, value);
        }

        writer.WriteEndObject();
    }
}
