using System.Numerics;
using Engine.Core;
using Engine.Skeletons;

/// <summary>Keeps an object on a bone of a figure, at a point given in the bone's own space, as the figure moves.</summary>
public sealed class BoneFollower : Component
{
    public SkeletonAnimator? skeleton;
    public string boneName = string.Empty;

    /// <summary>The point followed, in skeleton units in the bone's space.</summary>
    public Vector2 offset;

    [NonSerialized]
    private Bone? bone;

    protected override void OnLateUpdate()
    {
        if (skeleton == null || !skeleton.IsValid)
            return;
        bone ??= skeleton.Skeleton.FindBone(boneName);
        if (bone is null)
            return;
        var x = bone.A * offset.X + bone.B * offset.Y + bone.WorldX;
        var y = bone.C * offset.X + bone.D * offset.Y + bone.WorldY;
        var at = skeleton.Transform.TransformPoint(new Vector3(x / SkeletonRenderer.PixelsPerUnit, y / SkeletonRenderer.PixelsPerUnit, 0f));
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }
}
