using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.AppStore;

/// <summary>The lookup service writes the store and developer ids as numbers; the record keeps them as text.</summary>
internal static class StoreLookupJson
{
    private static readonly string[] IdKeys = ["trackId", "artistId"];

    /// <summary>The answer with its ids as text; text that is not a JSON object is returned as it is, for the reader to refuse.</summary>
    public static string WithIdsAsText(string json)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            return json;
        }

        if (root is not JsonObject { } answer || answer["results"] is not JsonArray results)
            return json;
        foreach (var result in results)
        {
            if (result is not JsonObject record)
                continue;
            foreach (var key in IdKeys)
            {
                if (record[key] is JsonValue value && value.GetValueKind() == JsonValueKind.Number)
                    record[key] = value.ToJsonString();
            }
        }

        return answer.ToJsonString();
    }
}
