using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>Puts the sprites below the object on one of the game's sorting layers (a train and its riders passing scenery).</summary>
public sealed class SortingLayerChanger : Component
{
    public static readonly IReadOnlyDictionary<SortingLayer, string> sortingLayerDic = new Dictionary<SortingLayer, string>
    {
        [SortingLayer.DEFAULT] = "Default",
        [SortingLayer.BACK] = "Back",
        [SortingLayer.PREMIDDLE] = "PreMiddle",
        [SortingLayer.MIDDLE] = "Middle",
        [SortingLayer.UPPERMIDLE] = "UpperMiddle",
        [SortingLayer.FRONT] = "Front",
        [SortingLayer.INTERFACE] = "interface",
        [SortingLayer.MOTHER] = "Mother",
        [SortingLayer.FATHER] = "Father",
        [SortingLayer.HIPPO] = "Hippo",
        [SortingLayer.WOBBO] = "Wobbo",
        [SortingLayer.BACKGROUND] = "Background",
    };

    public SortingLayer _sortingLayer;

    public SpriteRenderer[] _sprite = [];

    /// <summary>Stores the layer and puts the renderers cached at start on it; renderers added since keep theirs.</summary>
    public void ChanageSortingLayer(SortingLayer sortingLayer)
    {
        _sortingLayer = sortingLayer;
        Apply(_sprite, _sortingLayer);
    }

    /// <summary>Puts the renderers below the object now on the stored layer.</summary>
    public void ChanageSortingLayer() => Apply([.. GetComponentsInChildren<SpriteRenderer>()], _sortingLayer);

    public void ChacheSpriteRenderer() => _sprite = [.. GetComponentsInChildren<SpriteRenderer>()];

    /// <summary>Puts every live renderer of the array on the layer's name.</summary>
    public static void Apply<T>(T[] renderers, SortingLayer layer) where T : Renderer
    {
        var name = sortingLayerDic[layer];
        foreach (var renderer in renderers)
        {
            if (renderer)
                renderer.SortingLayerName = name;
        }
    }

    protected override void OnStart()
    {
        ChacheSpriteRenderer();
        Apply(_sprite, _sortingLayer);
    }
}
