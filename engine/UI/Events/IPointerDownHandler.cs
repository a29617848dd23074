namespace Engine.UI;

/// <summary>Told when a pointer is pressed on it (or on a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
