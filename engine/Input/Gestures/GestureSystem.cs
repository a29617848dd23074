/*
 * Turns the frame's touches into touch and drag events. EarlyUpdate finds the slot of each touch
 * by finger id, then Begin fills it or Continue advances it, and both raise their events through
 * TouchGestures. A slot keeps its start point, first picked object and drag state between frames,
 * and a FingerId of -1 marks it as idle.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Input;

/// <summary>
/// Follows every finger of the pointer model each frame, right after input is read, and raises the gesture hub's
/// events for it. It registers when the first handler is added and is forgotten when the world resets.
/// </summary>
internal sealed class GestureSystem : EngineSystem
{
    private static GestureSystem? instance;

    /// <summary>
    /// Indexed by finger id; slots are reused and the list does not shrink.
    /// </summary>
    private readonly List<Gesture> fingers = new(4);
    private readonly List<PointerHit> hits = new(16);

    /// <summary>
    /// Subscribes once per process, however many instances follow; after a reset the next Ensure
    /// registers a new one.
    /// </summary>
    static GestureSystem() => WorldState.Resetting += static () => instance = null;

    private GestureSystem()
    {
    }

    /// <summary>After the input system has read this frame's touches and after the UI's pointer events.</summary>
    public override int Order => -800;

    public static void Ensure()
    {
        if (instance is not null)
            return;
        instance = new GestureSystem();
        EngineSystems.Add(instance);
    }

    /// <summary>The world x and y under a screen point through the pointer camera; zero without a camera.</summary>
    public static Vector2 ToWorld(Vector2 screenPoint)
    {
        var camera = PointerCameras.World();
        return camera is null ? Vector2.Zero : PointerCameras.ToWorld(camera, screenPoint);
    }

    public override void EarlyUpdate()
    {
        for (var i = 0; i < GameInput.TouchCount; i++)
        {
            var touch = GameInput.GetTouch(i);
            var gesture = Finger(touch.FingerId);
            if (touch.Phase == TouchPhase.Began)
                Begin(gesture, touch);
            else if (gesture.FingerId == touch.FingerId)
                Continue(gesture, touch);
        }
    }

    private Gesture Finger(int id)
    {
        // The id must not be negative. Id 2 on an empty list creates idle slots 0, 1 and 2.
        while (fingers.Count <= id)
            fingers.Add(new Gesture { FingerId = -1 });
        return fingers[id];
    }

    private void Begin(Gesture gesture, in Touch touch)
    {
        gesture.FingerId = touch.FingerId;
        gesture.dragging = false;
        gesture.Position = gesture.StartPosition = touch.Position;
        gesture.DeltaPosition = Vector2.Zero;
        gesture.WorldPosition = gesture.StartWorldPosition = ToWorld(touch.Position);
        gesture.touchPicked = PointerRayCaster.PickWorld(touch.Position, hits);
        ForTouch(gesture, gesture.touchPicked);
        TouchGestures.OnTouchStart(gesture);
        TouchGestures.OnTouchDown(gesture);
    }

    private void Continue(Gesture gesture, in Touch touch)
    {
        // Must come before Position is overwritten, as it needs last frame's point.
        gesture.DeltaPosition = touch.Position - gesture.Position;
        gesture.Position = touch.Position;
        gesture.WorldPosition = ToWorld(touch.Position);
        ForTouch(gesture, PointerRayCaster.PickWorld(touch.Position, hits));
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            // The touch event goes first with the object under the finger now; ForDrag then
            // rewrites the same gesture with the object picked at the start.
            TouchGestures.OnTouchUp(gesture);
            if (gesture.dragging)
            {
                ForDrag(gesture, gesture.Position - gesture.StartPosition);
                TouchGestures.OnDragEnd(gesture);
            }

            // Freed only after the events, so handlers still read the finger's id.
            gesture.FingerId = -1;
            gesture.dragging = false;
            gesture.touchPicked = null;
            return;
        }

        TouchGestures.OnTouchDown(gesture);
        // Measured from the start, so slow movement adds up: with a threshold of 10, steps of 4
        // pixels start the drag on the third. That frame raises OnDragStart but not OnDrag.
        if (!gesture.dragging && Vector2.Distance(gesture.Position, gesture.StartPosition) >= TouchGestures.DragThreshold)
        {
            gesture.dragging = true;
            ForDrag(gesture, gesture.Position - gesture.StartPosition);
            TouchGestures.OnDragStart(gesture);
        }
        else if (gesture.dragging && gesture.DeltaPosition != Vector2.Zero)
        {
            ForDrag(gesture, gesture.DeltaPosition);
            TouchGestures.OnDrag(gesture);
        }
    }

    private static void ForTouch(Gesture gesture, SceneObject? picked)
    {
        gesture.PickedObject = Alive(picked);
        gesture.Swipe = SwipeDirection.None;
    }

    private static void ForDrag(Gesture gesture, Vector2 movement)
    {
        gesture.PickedObject = Alive(gesture.touchPicked);
        // A movement of (10, 4) is about 21.8 degrees, over the 20 allowed from Right, so it gives
        // Other; (10, 1) gives Right.
        gesture.Swipe = SwipeMath.Of(movement);
    }

    /// <summary>
    /// The object picked at the start is held across frames and may be destroyed during the drag;
    /// handlers then get null.
    /// </summary>
    private static SceneObject? Alive(SceneObject? obj) => obj is null || obj.IsDestroyed ? null : obj;
}
