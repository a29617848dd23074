using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// Drives the mouse-style callbacks from the pointer model, first thing in the frame. A press of mouse button 0
/// (which a primary touch also makes) asks the physics for the colliders under the pointer's world point, through the
/// main camera (else the camera drawn last), on the camera's layers but never "Ignore Raycast"; the object drawn on
/// top takes the press and hears down, then drag every later frame while held, then up, even if its collider is
/// switched off meanwhile.
/// </summary>
internal sealed class ColliderMouse
{
    private readonly List<Collider> found = new(16);
    private SceneObject? pressed;

    public void Process(PhysicsSystem system)
    {
        if (pressed is not null && pressed.IsDestroyed)
            pressed = null;

        if (GameInput.GetMouseButtonDown(0))
        {
            pressed = Pick(system);
            if (pressed is not null)
                Send(pressed, MouseCall.Down);
        }
        else if (pressed is not null && GameInput.GetMouseButton(0))
        {
            Send(pressed, MouseCall.Drag);
        }

        if (pressed is not null && GameInput.GetMouseButtonUp(0))
        {
            var released = pressed;
            pressed = null;
            Send(released, MouseCall.Up);
        }
    }

    private SceneObject? Pick(PhysicsSystem system)
    {
        var camera = PointerCameras.World();
        var screen = GameInput.MousePosition;
        if (camera is null || !PointerCameras.OnScreen(camera, screen))
            return null;
        var mask = camera.CullingMask.Value & PhysicsWorld.DefaultQueryMask.Value;
        system.OverlapPointAll(PointerCameras.ToWorld(camera, screen), mask, found);
        var view = PickView.Of(camera);
        SceneObject? top = null;
        var best = default(PickRank);
        for (var i = 0; i < found.Count; i++)
        {
            if (PickRank.TryGet(found[i], view, out var rank) && (top is null || rank.IsAbove(best)))
            {
                top = found[i].SceneObject;
                best = rank;
            }
        }

        found.Clear();
        return top;
    }

    private static void Send(SceneObject obj, MouseCall call)
    {
        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            try
            {
                switch (call)
                {
                    case MouseCall.Down when c is IMouseDownHandler down:
                        down.OnMouseDown();
                        break;
                    case MouseCall.Drag when c is IMouseDragHandler drag:
                        drag.OnMouseDrag();
                        break;
                    case MouseCall.Up when c is IMouseUpHandler up:
                        up.OnMouseUp();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    private enum MouseCall
    {
        Down,
        Drag,
        Up,
    }
}
