namespace Engine.UI;

/// <summary>Told at the press that it may be dragged by it; a scroll view stops gliding there.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEventData eventData);
}
