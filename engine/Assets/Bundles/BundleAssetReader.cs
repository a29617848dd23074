using Engine.Core;

namespace Engine.Assets;

/// <summary>Turns the assets of one kind in a bundle into engine objects of <paramref name="AssetType"/>.</summary>
/// <param name="Kind">The kind named in the bundle's manifest ("sprite", "audio", …).</param>
/// <param name="AssetType">The type it makes; a request for this type, a base or a subclass of it reaches the reader.</param>
/// <param name="Read">The source and the requested type to an asset; null when the data cannot make one.</param>
public sealed record BundleAssetReader(string Kind, Type AssetType, Func<BundleAssetSource, Type, EngineObject?> Read);
