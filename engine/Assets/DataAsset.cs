using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Shared data loaded by path: one instance per path, the same for every holder, kept across scene changes.
/// Its fields come from a JSON file or from a registered builder.
/// </summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Called once, when the asset is first loaded.</summary>
    protected internal virtual void OnLoaded()
    {
    }
}
