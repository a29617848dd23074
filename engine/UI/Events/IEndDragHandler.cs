namespace Engine.UI;

/// <summary>Told when a pointer dragging it is released, after any drop.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
