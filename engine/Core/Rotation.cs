using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Euler angles in degrees, applied Z first, then X, then Y, so a 2D rotation is simply the Z angle.
/// </summary>
public static class Rotation
{
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float x, float y, float z)
    {
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathX.Deg2Rad);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * MathX.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * MathX.Deg2Rad);
        // System.Numerics concatenates right to left: qy * qx * qz applies qz first.
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>Angles in [0, 360) for each axis.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix entries for R = Ry * Rx * Rz (column-vector convention).
        var m12 = 2f * (q.Y * q.Z - q.W * q.X);
        var sinX = Math.Clamp(-m12, -1f, 1f);
        float x, y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // Gimbal lock: fold the remaining freedom into Y.
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }

        return new Vector3(Wrap(x * MathX.Rad2Deg), Wrap(y * MathX.Rad2Deg), Wrap(z * MathX.Rad2Deg));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
            wrapped += 360f;
        return wrapped >= 359.9999f ? 0f : wrapped;
    }
}
