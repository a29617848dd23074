/*
 * Shifts one bone's x and y by the weighted gap between setup position plus keyed offset and the
 * pose base.
 */
namespace Engine.Skeletons;

/// <summary>Bone position keyed as an offset from the setup position.</summary>
internal sealed class TranslateTimeline(int boneIndex, float[] times, float[] offsets, Curve[] curves) : CurveTimeline(times, offsets, curves, 2)
{
    public override void Blend(Skeleton skeleton, float time, float weight, PoseBase pose)
    {
        var bone = skeleton.bones[boneIndex];
        var key = Segment(time, out var fraction);
        // With setup 10, offset 5, pose base 12 and weight 0.5, X gains 1.5.
        bone.X += (bone.Data.X + Value(key, fraction, 0) - pose.X(boneIndex)) * weight;
        bone.Y += (bone.Data.Y + Value(key, fraction, 1) - pose.Y(boneIndex)) * weight;
    }
}
