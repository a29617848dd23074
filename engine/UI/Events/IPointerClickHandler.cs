namespace Engine.UI;

/// <summary>Told when a pointer pressed it and is released over it again, without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
