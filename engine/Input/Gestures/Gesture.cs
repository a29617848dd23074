using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// One finger as the gesture hub reports it. Screen points are pixels from the bottom-left corner; world points are
/// the x and y under them through the main camera, else the camera drawn last (zero without a camera). The hub
/// hands the same object to every handler of that finger and reuses it for the finger's next touch, so keep values,
/// not the object.
/// </summary>
public sealed class Gesture
{
    internal SceneObject? touchPicked;
    internal bool dragging;

    /// <summary>The finger's id (see <see cref="Touch.FingerId"/>); -1 for a touch raised by game code.</summary>
    public int FingerId { get; internal set; }

    /// <summary>Where the finger is now, on the screen.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the touch began, on the screen.</summary>
    public Vector2 StartPosition { get; internal set; }

    /// <summary>Screen movement since the last frame.</summary>
    public Vector2 DeltaPosition { get; internal set; }

    public Vector2 WorldPosition { get; internal set; }

    public Vector2 StartWorldPosition { get; internal set; }

    /// <summary>
    /// The object the physics ray casters find on top: for touch events the one under the finger now, for drag
    /// events the one where the touch began, held for the whole drag. Null over nothing, or for a raised touch.
    /// </summary>
    public SceneObject? PickedObject { get; internal set; }

    /// <summary>
    /// For drag events, which way the drag went: at its start from the touch's start to here, at each drag step the
    /// step's own movement, at its end from the start to the end. None for touch events.
    /// </summary>
    public SwipeDirection Swipe { get; internal set; }
}
