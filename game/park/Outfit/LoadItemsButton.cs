using Engine.Core;
using Engine.UI;

namespace OutfitChanger;

/// <summary>A tab of the item panel, standing for one or more item kinds.</summary>
public sealed class LoadItemsButton : Component, IPointerClickHandler
{
    public List<ItemType> _listTypes = [];

    [field: NonSerialized]
    public event Action<List<ItemType>>? OnClick;

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(_listTypes);
}
