/*
 * Blends a bone's local scale towards its setup scale times the keyed factors, two per key.
 */
namespace Engine.Skeletons;

/// <summary>Bone scale keyed as factors of the setup scale.</summary>
internal sealed class ScaleTimeline(int boneIndex, float[] times, float[] factors, Curve[] curves) : CurveTimeline(times, factors, curves, 2)
{
    public override void Blend(Skeleton skeleton, float time, float weight, PoseBase pose)
    {
        var bone = skeleton.bones[boneIndex];
        var key = Segment(time, out var fraction);
        // Setup 2, factor 1.5, captured 2 and weight 0.5 add (3 - 2) * 0.5 = 0.5.
        bone.ScaleX += (bone.Data.ScaleX * Value(key, fraction, 0) - pose.ScaleX(boneIndex)) * weight;
        bone.ScaleY += (bone.Data.ScaleY * Value(key, fraction, 1) - pose.ScaleY(boneIndex)) * weight;
    }
}
