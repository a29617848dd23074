namespace Engine.Physics;

/// <summary>Told every frame after a press that started over the object's collider, while it is held, wherever the pointer is.</summary>
public interface IMouseDragHandler
{
    void OnMouseDrag();
}
