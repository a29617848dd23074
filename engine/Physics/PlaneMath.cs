using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>Conversions between the engine's 3D transforms and the solver's plane (x, y and the angle about z).</summary>
internal static class PlaneMath
{
    /// <summary>Below this a shape's extent is raised, so objects scaled to nothing keep a valid shape.</summary>
    public const float MinExtent = 1e-4f;

    public static AVector2 ToSolver(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToEngine(AVector2 v) => new(v.X, v.Y);

    /// <summary>The x/y part of a transform's local-to-world matrix.</summary>
    public static Matrix3x2 Plane(Transform t)
    {
        var m = t.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>Body space to world space.</summary>
    public static Matrix3x2 Frame(Body body)
    {
        var p = body.Position;
        return Matrix3x2.CreateRotation(body.Rotation) * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>Maps a point given in the object's local space into the body's space.</summary>
    public static Matrix3x2 LocalToBody(Transform t, Body body)
    {
        Matrix3x2.Invert(Frame(body), out var worldToBody);
        return Plane(t) * worldToBody;
    }

    /// <summary>The object's angle about z in radians, unwrapped to lie within half a turn of <paramref name="near"/>.</summary>
    public static float Angle(Transform t, float near)
    {
        var z = Rotation.ToEuler(t.WorldRotation).Z * MathX.Deg2Rad;
        var delta = (z - near) % MathF.Tau;
        if (delta > MathF.PI)
            delta -= MathF.Tau;
        else if (delta < -MathF.PI)
            delta += MathF.Tau;
        return near + delta;
    }

    public static float Determinant(in Matrix3x2 m) => m.M11 * m.M22 - m.M12 * m.M21;

    /// <summary>The matrix with a collapsed linear part replaced by a tiny uniform scale.</summary>
    public static Matrix3x2 Safe(in Matrix3x2 m)
    {
        if (MathF.Abs(Determinant(m)) >= 1e-10f)
            return m;
        return new Matrix3x2(MinExtent, 0f, 0f, MinExtent, m.M31, m.M32);
    }

    /// <summary>The larger of the two axis scales of the matrix.</summary>
    public static float MaxScale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    public static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b) =>
        Near(a.M11, b.M11) && Near(a.M12, b.M12) && Near(a.M21, b.M21) && Near(a.M22, b.M22) && Near(a.M31, b.M31) && Near(a.M32, b.M32);

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-5f * (1f + MathF.Abs(a));
}
