using Engine.Core;
using Engine.Skeletons;

namespace Ostrel;

/// <summary>Puts the skeletons below the object (the engine's mesh-drawn renderers) on one of the game's sorting layers.</summary>
public sealed class SortingLayerChangerMeshes : Component
{
    public SkeletonRenderer[] meshRenderers = [];

    public SortingLayer _sortingLayer;

    public void ChanageSortingLayer(SortingLayer sortingLayer)
    {
        _sortingLayer = sortingLayer;
        ChanageSortingLayer();
    }

    /// <summary>Applies the stored layer, reading the renderers again when none are cached.</summary>
    public void ChanageSortingLayer()
    {
        if (meshRenderers.Length == 0)
            Cache();
        SortingLayerChanger.Apply(meshRenderers, _sortingLayer);
    }

    protected override void OnCreate() => Cache();

    protected override void OnStart() => ChanageSortingLayer();

    private void Cache() => meshRenderers = [.. GetComponentsInChildren<SkeletonRenderer>()];
}
