namespace Engine.UI;

/// <summary>Told when a pointer moves onto it or a child.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
