namespace SwipeDetection;

/// <summary>The four ways a swipe of the first touch can go.</summary>
public enum SwipeDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
