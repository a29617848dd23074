/*
 * Copies each bone's local pose and each slot's colour into flat arrays, from which the curve
 * timelines read the start of their blend. Capture has to run before the reads, which take the
 * skeleton's own bone and slot indices.
 */
using Engine.Core;

namespace Engine.Skeletons;

/// <summary>The pose under a track, captured before the track applies, so its entries blend from one common start.</summary>
internal sealed class PoseBase
{
    /// <summary>
    /// Floats per bone, in the order Capture writes and the readers below repeat: bone 2 starts at
    /// 10 and its ScaleY is at 14.
    /// </summary>
    private const int Stride = 5;
    private float[] bones = [];
    private Color[] colors = [];

    public void Capture(Skeleton skeleton)
    {
        var boneList = skeleton.bones;
        // The arrays only grow, so later captures reuse them; entries beyond the current
        // skeleton's count are left over.
        if (bones.Length < boneList.Length * Stride)
            bones = new float[boneList.Length * Stride];
        for (var i = 0; i < boneList.Length; i++)
        {
            var b = boneList[i];
            var at = i * Stride;
            bones[at] = b.X;
            bones[at + 1] = b.Y;
            bones[at + 2] = b.Rotation;
            bones[at + 3] = b.ScaleX;
            bones[at + 4] = b.ScaleY;
        }

        var slotList = skeleton.slots;
        if (colors.Length < slotList.Length)
            colors = new Color[slotList.Length];
        for (var i = 0; i < slotList.Length; i++)
            colors[i] = slotList[i].Color;
    }

    public float X(int bone) => bones[bone * Stride];

    public float Y(int bone) => bones[bone * Stride + 1];

    public float Rotation(int bone) => bones[bone * Stride + 2];

    public float ScaleX(int bone) => bones[bone * Stride + 3];

    public float ScaleY(int bone) => bones[bone * Stride + 4];

    public Color Color(int slot) => colors[slot];
}
