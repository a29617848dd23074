using System.Text;
using System.Text.Json;
using Engine.Core;
using Engine.Serialization;

namespace Engine.Assets;

/// <summary>
/// The main manifest of a bundle storage: every bundle's name with its 128-bit hash, in the order listed.
/// Shipped as an asset of kind "manifest" inside a bundle, as {"bundles":[{"name":…,"hash":"32 hex digits"}]}.
/// </summary>
public sealed class BundleManifest : EngineObject
{
    private readonly string[] names;
    private readonly Dictionary<string, Hash128> hashes = new(StringComparer.Ordinal);

    public BundleManifest(IEnumerable<KeyValuePair<string, Hash128>> bundles)
    {
        var listed = new List<string>();
        foreach (var (name, hash) in bundles)
        {
            if (hashes.TryAdd(name, hash))
                listed.Add(name);
        }

        names = [.. listed];
    }

    public int Count => names.Length;

    public string[] GetAllBundles() => (string[])names.Clone();

    public bool Contains(string bundleName) => hashes.ContainsKey(bundleName);

    /// <summary>The bundle's hash; all zero when the manifest does not list it.</summary>
    public Hash128 GetBundleHash(string bundleName) => hashes.GetValueOrDefault(bundleName);

    public string ToJson()
    {
        var text = new StringBuilder("{\"bundles\":[");
        for (var i = 0; i < names.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append("{\"name\":");
            JsonText.AppendString(text, names[i]);
            text.Append(",\"hash\":\"").Append(hashes[names[i]].ToString()).Append("\"}");
        }

        return text.Append("]}").ToString();
    }

    /// <summary>Reads the manifest's JSON; null, with one logged line, when it is malformed.</summary>
    internal static BundleManifest? Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var list = new List<KeyValuePair<string, Hash128>>();
            foreach (var item in document.RootElement.GetProperty("bundles").EnumerateArray())
            {
                var name = item.GetProperty("name").GetString();
                if (string.IsNullOrEmpty(name) || !Hash128.TryParse(item.GetProperty("hash").GetString(), out var hash))
                    throw new FormatException("a bundle has no name or no 32-digit hash");
                list.Add(new KeyValuePair<string, Hash128>(name, hash));
            }

            return new BundleManifest(list);
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error("BundleManifest | the manifest could not be read: " + e.Message);
            return null;
        }
    }
}
