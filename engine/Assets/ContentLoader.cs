using Engine.Core;

namespace Engine.Assets;

/// <summary>Turns a file under the content folder into an asset of one kind.</summary>
/// <param name="AssetType">The kind (and its subclasses) this loader makes.</param>
/// <param name="Extensions">File endings it reads, with the dot.</param>
/// <param name="Load">File path and requested type to asset; null when the file cannot be read.</param>
public sealed record ContentLoader(Type AssetType, string[] Extensions, Func<string, Type, EngineObject?> Load)
{
    /// <summary>A path of this kind that finds no file is a content fault, logged once (a missing picture or sound).</summary>
    public bool Required { get; init; }

    /// <summary>The content folder keeps these assets only while something else holds them, so what no scene uses can be let go; loading again makes a new one.</summary>
    public bool HeldWeakly { get; init; }

    /// <summary>Makes its asset from the file alone, touching nothing shared, so it may run on a worker ahead of the asset's use.</summary>
    public bool ReadsAhead { get; init; }
}
