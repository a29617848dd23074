using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>Names the direction of a screen movement (y up).</summary>
internal static class SwipeMath
{
    /// <summary>
    /// How far, in degrees, a movement may turn from one of the eight directions and still count as it. The gaps
    /// left between them keep a stroke that is neither straight nor diagonal from flickering between the two.
    /// </summary>
    public const float Tolerance = 20f;

    // Counter-clockwise from the right, one per 45 degrees.
    private static readonly SwipeDirection[] Compass =
    [
        SwipeDirection.Right, SwipeDirection.UpRight, SwipeDirection.Up, SwipeDirection.UpLeft,
        SwipeDirection.Left, SwipeDirection.DownLeft, SwipeDirection.Down, SwipeDirection.DownRight,
    ];

    public static SwipeDirection Of(Vector2 movement)
    {
        if (movement == Vector2.Zero || !float.IsFinite(movement.X) || !float.IsFinite(movement.Y))
            return SwipeDirection.None;
        var angle = MathF.Atan2(movement.Y, movement.X) * MathX.Rad2Deg;
        if (angle < 0f)
            angle += 360f;
        var step = MathF.Round(angle / 45f);
        if (MathF.Abs(angle - step * 45f) > Tolerance)
            return SwipeDirection.Other;
        return Compass[(int)step % Compass.Length];
    }
}
