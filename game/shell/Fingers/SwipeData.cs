using System.Numerics;

namespace SwipeDetection;

/// <summary>One reported swipe: the touch's latest point, the point it was measured from, and its direction.</summary>
public readonly record struct SwipeData(Vector2 StartPosition, Vector2 EndPosition, SwipeDirection Direction);
