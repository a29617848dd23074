namespace Engine.UI;

/// <summary>Told when a pointer that pressed it is released, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
