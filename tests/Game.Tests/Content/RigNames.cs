using System.Text.Json;
using TestSupport;

namespace Game.Tests.ContentChecks;

/// <summary>A rig's name list from content/skeletons/names, as later code and these tests read it.</summary>
public sealed record RigNames(string Rig, string Skeleton, string[] Animations, string[] Loops, string[] Skins, string[] Events, string[] Slots)
{
    public static readonly string Folder = Path.Combine(Repository.Content, "skeletons", "names");

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public static IEnumerable<string> All =>
        Directory.EnumerateFiles(Folder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal);

    public static RigNames Load(string rig) => Read(rig).Deserialize<RigNames>(Options)!;

    /// <summary>The whole list, for the parts only some rigs have (enums, outfits, types).</summary>
    public static JsonElement Read(string rig) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, rig + ".json"))).RootElement.Clone();
}
