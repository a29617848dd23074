using Engine.Core;

namespace Engine.Skeletons;

/// <summary>Pages of packed pictures and the named regions on them; skeleton attachments draw from these regions.</summary>
public sealed class SkeletonAtlas : EngineObject
{
    private readonly Dictionary<string, AtlasRegion> byName = new(StringComparer.Ordinal);
    private readonly List<AtlasRegion> regions = [];

    internal SkeletonAtlas(IReadOnlyList<AtlasPage> pages) => Pages = pages;

    public IReadOnlyList<AtlasPage> Pages { get; }

    /// <summary>Every region, page by page in file order.</summary>
    public IReadOnlyList<AtlasRegion> Regions => regions;

    public AtlasRegion? FindRegion(string name) => byName.GetValueOrDefault(name);

    internal void Add(AtlasRegion region, string context)
    {
        if (!byName.TryAdd(region.Name, region))
            throw JsonFields.Fail(context, "region '" + region.Name + "' appears twice");
        regions.Add(region);
    }
}
