/*
 * Changes one or all components of a vector in a single expression. Vectors are structs passed by
 * value, so each method builds a new one and leaves the caller's untouched; the result must be
 * assigned back to take effect.
 */
using System.Numerics;

public static partial class CustomExtensions
{
    public static Vector3 AddFloat(this Vector3 v, float f) => new(v.X + f, v.Y + f, v.Z + f);

    public static Vector2 AddFloat(this Vector2 v, float f) => new(v.X + f, v.Y + f);

    public static Vector3 AddToX(this Vector3 v, float f) => new(v.X + f, v.Y, v.Z);

    public static Vector3 AddToY(this Vector3 v, float f) => new(v.X, v.Y + f, v.Z);

    public static Vector3 AddToZ(this Vector3 v, float f) => new(v.X, v.Y, v.Z + f);

    public static Vector2 AddToX(this Vector2 v, float f) => new(v.X + f, v.Y);

    public static Vector2 AddToY(this Vector2 v, float f) => new(v.X, v.Y + f);

    /// <summary>
    /// Scales one component and keeps the others: (2, 3, 4) with f = 5 gives (10, 3, 4), and f = -1
    /// mirrors along x.
    /// </summary>
    public static Vector3 MultX(this Vector3 v, float f) => new(v.X * f, v.Y, v.Z);

    public static Vector3 MultY(this Vector3 v, float f) => new(v.X, v.Y * f, v.Z);

    public static Vector3 MultZ(this Vector3 v, float f) => new(v.X, v.Y, v.Z * f);

    public static Vector2 MultX(this Vector2 v, float f) => new(v.X * f, v.Y);

    public static Vector2 MultY(this Vector2 v, float f) => new(v.X, v.Y * f);

    public static Vector3 SetX(this Vector3 v, float f) => new(f, v.Y, v.Z);

    public static Vector3 SetY(this Vector3 v, float f) => new(v.X, f, v.Z);

    public static Vector3 SetZ(this Vector3 v, float f) => new(v.X, v.Y, f);

    public static Vector2 SetX(this Vector2 v, float f) => new(f, v.Y);

    public static Vector2 SetY(this Vector2 v, float f) => new(v.X, f);

    /// <summary>
    /// Nothing of v is kept; it only gives the call its receiver, so f = 2 gives (2, 2, 2).
    /// </summary>
    public static Vector3 SetAll(this Vector3 v, float f) => new(f, f, f);
}
