using System.Numerics;

/// <summary>Where a point at an angle from the top, turning clockwise, lies on a circle round a centre (z is 0).</summary>
internal static class CirclePlace
{
    public static Vector3 At(Vector3 centre, float radians, float radius) =>
        new(centre.X + MathF.Sin(radians) * radius, centre.Y + MathF.Cos(radians) * radius, 0f);
}
