namespace Engine.UI;

/// <summary>Told when a pointer dragging something is released over it.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
