using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Rendering;

/// <summary>A sprite in a data file, written as its path under content/art; an empty path is no sprite.</summary>
public sealed class SpritePathConverter : JsonConverter<Sprite?>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var path = reader.GetString();
        return string.IsNullOrEmpty(path) ? null : Content.Load<Sprite>("art/" + path);
    }

    public override void Write(Utf8JsonWriter writer, Sprite? value, JsonSerializerOptions options) => writer.WriteStringValue(value?.Name ?? string.Empty);
}
