using Engine.Core;
using Engine.Rendering;

namespace Morvek;

/// <summary>Puts the direct children's sprites on one layer with rising sorting orders; a second call carries on numbering.</summary>
public sealed class SortingLayerChildrenChange : Component
{
    public Transform? parent;

    /// <summary>Kept with the scene's data; the layer comes from <see cref="IndexSortingLayer"/>.</summary>
    public string SortingLayerName = string.Empty;

    public int StartOrder;

    public int OrederChangedByEach;

    /// <summary>A sorting-layer id.</summary>
    public int IndexSortingLayer;

    public void Change()
    {
        parent ??= Transform;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var sprite = parent.GetChild(i).GetComponent<SpriteRenderer>();
            if (sprite is null)
                continue;
            sprite.SortingLayerId = IndexSortingLayer;
            sprite.SortingOrder = StartOrder;
            StartOrder += OrederChangedByEach;
        }
    }
}
