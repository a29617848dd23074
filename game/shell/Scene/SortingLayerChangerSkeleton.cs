using Engine.Core;
using Engine.Skeletons;

namespace Ostrel;

/// <summary>Puts the skeleton on its own object on one of the game's sorting layers (a rider on the train).</summary>
public sealed class SortingLayerChangerSkeleton : Component
{
    public SkeletonRenderer? meshRenderer;

    public SortingLayer _sortingLayer;

    public void ChanageSortingLayer(SortingLayer sortingLayer)
    {
        _sortingLayer = sortingLayer;
        ChanageSortingLayer();
    }

    public void ChanageSortingLayer()
    {
        if (meshRenderer)
            meshRenderer!.SortingLayerName = SortingLayerChanger.sortingLayerDic[_sortingLayer];
    }

    protected override void OnCreate() => meshRenderer = GetComponent<SkeletonRenderer>();

    protected override void OnStart() => ChanageSortingLayer();
}
