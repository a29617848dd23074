namespace Engine.Skeletons;

/// <summary>Bone rotation keyed in degrees added to the setup rotation.</summary>
internal sealed class RotateTimeline(int boneIndex, float[] times, float[] angles, Curve[] curves) : CurveTimeline(times, angles, curves, 1)
{
    public override void Blend(Skeleton skeleton, float time, float weight, PoseBase pose)
    {
        var bone = skeleton.bones[boneIndex];
        var key = Segment(time, out var fraction);
        var delta = bone.Data.Rotation + Value(key, fraction, 0) - pose.Rotation(boneIndex);
        // A partial blend turns the short way round; a full one lands exactly on the keyed angle.
        if (weight < 1f)
            delta -= 360f * MathF.Round(delta / 360f);
        bone.Rotation += delta * weight;
    }
}
