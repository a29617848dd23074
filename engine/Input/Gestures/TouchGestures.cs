using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// The touch-gesture hub: whole-screen touch and drag events for every finger (the mouse's button 0 counts as one),
/// raised first thing in the frame. A touch reports <see cref="TouchStart"/> when it lands, <see cref="TouchDown"/>
/// every frame it is down (the first included) and <see cref="TouchUp"/> when it lifts or is cancelled. Once it has
/// moved <see cref="DragThreshold"/> pixels from where it began it is also a drag: <see cref="DragStart"/>, then
/// <see cref="Drag"/> on every frame it moves, and <see cref="DragEnd"/> after its touch up.
/// A failing handler is logged and the others still run. A world reset drops every handler.
/// </summary>
public static class TouchGestures
{
    /// <summary>Screen pixels a touch must move from where it began before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private static Action<Gesture>? touchStart;
    private static Action<Gesture>? touchDown;
    private static Action<Gesture>? touchUp;
    private static Action<Gesture>? dragStart;
    private static Action<Gesture>? drag;
    private static Action<Gesture>? dragEnd;
    private static readonly Gesture Raised = new() { FingerId = -1 };

    static TouchGestures() => WorldState.Resetting += DropHandlers;

    public static event Action<Gesture>? TouchStart
    {
        add => touchStart += Listen(value);
        remove => touchStart -= value;
    }

    public static event Action<Gesture>? TouchDown
    {
        add => touchDown += Listen(value);
        remove => touchDown -= value;
    }

    public static event Action<Gesture>? TouchUp
    {
        add => touchUp += Listen(value);
        remove => touchUp -= value;
    }

    public static event Action<Gesture>? DragStart
    {
        add => dragStart += Listen(value);
        remove => dragStart -= value;
    }

    public static event Action<Gesture>? Drag
    {
        add => drag += Listen(value);
        remove => drag -= value;
    }

    public static event Action<Gesture>? DragEnd
    {
        add => dragEnd += Listen(value);
        remove => dragEnd -= value;
    }

    /// <summary>Raises a touch start at the screen point that picks nothing, as an on-screen button does for a ride.</summary>
    public static void RaiseTouchStart(Vector2 screenPoint) => Raise(touchStart, screenPoint);

    /// <summary>Raises one frame of a held touch at the screen point that picks nothing.</summary>
    public static void RaiseTouchDown(Vector2 screenPoint) => Raise(touchDown, screenPoint);

    /// <summary>Raises a touch up at the screen point that picks nothing.</summary>
    public static void RaiseTouchUp(Vector2 screenPoint) => Raise(touchUp, screenPoint);

    internal static void OnTouchStart(Gesture gesture) => Send(touchStart, gesture);

    internal static void OnTouchDown(Gesture gesture) => Send(touchDown, gesture);

    internal static void OnTouchUp(Gesture gesture) => Send(touchUp, gesture);

    internal static void OnDragStart(Gesture gesture) => Send(dragStart, gesture);

    internal static void OnDrag(Gesture gesture) => Send(drag, gesture);

    internal static void OnDragEnd(Gesture gesture) => Send(dragEnd, gesture);

    /// <summary>The frame's work starts with the first listener, and again after a world reset.</summary>
    private static Action<Gesture>? Listen(Action<Gesture>? handler)
    {
        GestureSystem.Ensure();
        return handler;
    }

    private static void Raise(Action<Gesture>? handlers, Vector2 screenPoint)
    {
        var gesture = Raised;
        gesture.Position = screenPoint;
        gesture.StartPosition = screenPoint;
        gesture.DeltaPosition = Vector2.Zero;
        gesture.WorldPosition = gesture.StartWorldPosition = GestureSystem.ToWorld(screenPoint);
        gesture.PickedObject = null;
        gesture.Swipe = SwipeDirection.None;
        Send(handlers, gesture);
    }

    private static void Send(Action<Gesture>? handlers, Gesture gesture)
    {
        if (handlers is null)
            return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(gesture);
            }
            catch (Exception e)
            {
                Log.Exception(e, handler.Target);
            }
        }
    }

    private static void DropHandlers()
    {
        touchStart = touchDown = touchUp = dragStart = drag = dragEnd = null;
    }
}
