namespace Engine.Physics;

/// <summary>Told when a press that started over the object's collider ends, wherever the pointer is.</summary>
public interface IMouseUpHandler
{
    void OnMouseUp();
}
