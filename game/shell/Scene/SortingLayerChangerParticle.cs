/*
 * Caches the particle systems below the object at start and gives them the stored layer's name
 * through SortingLayerChanger.Apply, which skips destroyed ones.
 */
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>Puts the particle systems below the object on one of the game's sorting layers.</summary>
public sealed class SortingLayerChangerParticle : Component
{
    public ParticleSystem[] _psr = [];

    public SortingLayer _sortingLayer;

    public void ChanageSortingLayer(SortingLayer sortingLayer)
    {
        _sortingLayer = sortingLayer;
        SortingLayerChanger.Apply(_psr, _sortingLayer);
    }

    /// <summary>
    /// Searches the children afresh but leaves _psr alone, so the overload with a layer still
    /// reaches only the systems cached earlier.
    /// </summary>
    public void ChanageSortingLayer() => SortingLayerChanger.Apply([.. GetComponentsInChildren<ParticleSystem>()], _sortingLayer);

    public void ChacheSpriteRenderer() => _psr = [.. GetComponentsInChildren<ParticleSystem>()];

    protected override void OnStart()
    {
        ChacheSpriteRenderer();
        SortingLayerChanger.Apply(_psr, _sortingLayer);
    }
}
