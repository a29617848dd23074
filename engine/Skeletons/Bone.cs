using Engine.Core;

namespace Engine.Skeletons;

/// <summary>
/// A bone of a skeleton instance: its local pose (what animations set) and its world transform in skeleton
/// space (what <see cref="Skeleton.UpdateWorldTransform"/> computes from the parents down).
/// The world transform maps a point p of bone space to (A·p.x + B·p.y + WorldX, C·p.x + D·p.y + WorldY).
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    public float A { get; private set; } = 1f;

    public float B { get; private set; }

    public float C { get; private set; }

    public float D { get; private set; } = 1f;

    public float WorldX { get; private set; }

    public float WorldY { get; private set; }

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorldTransform()
    {
        var (sin, cos) = MathF.SinCos(Rotation * MathX.Deg2Rad);
        var la = cos * ScaleX;
        var lb = -sin * ScaleY;
        var lc = sin * ScaleX;
        var ld = cos * ScaleY;
        if (Parent is not { } p)
        {
            A = la;
            B = lb;
            C = lc;
            D = ld;
            WorldX = X;
            WorldY = Y;
            return;
        }

        WorldX = p.A * X + p.B * Y + p.WorldX;
        WorldY = p.C * X + p.D * Y + p.WorldY;
        A = p.A * la + p.B * lc;
        B = p.A * lb + p.B * ld;
        C = p.C * la + p.D * lc;
        D = p.C * lb + p.D * ld;
    }

    public override string ToString() => Data.Name;
}
