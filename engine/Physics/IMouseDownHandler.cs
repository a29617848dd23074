namespace Engine.Physics;

/// <summary>A component on a collider's object told when a press (mouse button 0 or the primary touch) starts over that collider.</summary>
public interface IMouseDownHandler
{
    void OnMouseDown();
}
