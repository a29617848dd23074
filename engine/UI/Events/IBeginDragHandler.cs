namespace Engine.UI;

/// <summary>Told when a pointer pressed on it moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
