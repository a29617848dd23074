using Engine.Core;
using Engine.Physics;

namespace Game.Scripts.Tovel;

/// <summary>Turns a press and a release over the object's collider into events a scene can listen to.</summary>
public sealed class MouseEventHandler : Component, IMouseDownHandler, IMouseUpHandler
{
    public SceneEvent mouseDown = new();
    public SceneEvent mouseUp = new();

    public void OnMouseDown() => mouseDown.Invoke();

    public void OnMouseUp() => mouseUp.Invoke();
}
