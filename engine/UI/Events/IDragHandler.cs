namespace Engine.UI;

/// <summary>Told when a pointer dragging it moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
