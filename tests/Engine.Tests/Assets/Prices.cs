/*
 * Counts its own OnLoaded calls, so a test can tell how often it was loaded.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

/// <summary>A data asset fixture.</summary>
public sealed class Prices : DataAsset
{
    public int maxPrice;
    public List<string> goods = new();
    public int loadedCalls;

    protected internal override void OnLoaded() => loadedCalls++;
}
