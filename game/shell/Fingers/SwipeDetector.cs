using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace SwipeDetection;

/// <summary>
/// Turns the first touch's movement into swipes: once it has gone further than the least distance from the point
/// it was last measured from, it reports the main direction and measures on from where it is, so one long drag
/// can report several swipes. Optionally only the release is measured.
/// </summary>
public sealed class SwipeDetector : Component
{
    /// <summary>The touch's latest position, in screen pixels.</summary>
    public Vector2 fingerDownPosition;

    /// <summary>Where the next swipe is measured from.</summary>
    public Vector2 fingerUpPosition;

    public bool detectSwipeOnlyAfterRelease;
    public float minDistanceForSwipe = 20f;

    public event Action<SwipeData>? OnSwipe;

    public event Action? OnSwipeEnd;

    public void DetectSwipe()
    {
        if (!SwipeDistanceCheckMet())
            return;
        if (IsVerticalSwipe())
            SendSwipe(fingerDownPosition.Y - fingerUpPosition.Y > 0f ? SwipeDirection.Up : SwipeDirection.Down);
        else
            SendSwipe(fingerDownPosition.X - fingerUpPosition.X > 0f ? SwipeDirection.Right : SwipeDirection.Left);
    }

    public bool SwipeDistanceCheckMet() => VerticalMovementDistance() > minDistanceForSwipe || HorizontalMovementDistance() > minDistanceForSwipe;

    /// <summary>Equal distances count as sideways.</summary>
    public bool IsVerticalSwipe() => VerticalMovementDistance() > HorizontalMovementDistance();

    public void SendSwipe(SwipeDirection direction)
    {
        OnSwipe?.Invoke(new SwipeData(fingerDownPosition, fingerUpPosition, direction));
        fingerUpPosition = fingerDownPosition;
    }

    public float VerticalMovementDistance() => MathF.Abs(fingerDownPosition.Y - fingerUpPosition.Y);

    public float HorizontalMovementDistance() => MathF.Abs(fingerDownPosition.X - fingerUpPosition.X);

    protected override void OnUpdate()
    {
        if (GameInput.TouchCount == 0)
            return;
        var touch = GameInput.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                fingerUpPosition = touch.Position;
                fingerDownPosition = touch.Position;
                break;
            case TouchPhase.Moved:
                if (!detectSwipeOnlyAfterRelease)
                {
                    fingerDownPosition = touch.Position;
                    DetectSwipe();
                }

                break;
            case TouchPhase.Ended:
                fingerDownPosition = touch.Position;
                DetectSwipe();
                OnSwipeEnd?.Invoke();
                break;
        }
    }
}
