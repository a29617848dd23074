/*
 * Blends one slot's colour towards its keyed value, with four numbers stored per key.
 */
using Engine.Core;

namespace Engine.Skeletons;

/// <summary>Slot colour keyed as red, green, blue and alpha.</summary>
internal sealed class ColorTimeline(int slotIndex, float[] times, float[] channels, Curve[] curves) : CurveTimeline(times, channels, curves, 4)
{
    public override void Blend(Skeleton skeleton, float time, float weight, PoseBase pose)
    {
        var slot = skeleton.slots[slotIndex];
        var key = Segment(time, out var fraction);
        var target = new Color(Value(key, fraction, 0), Value(key, fraction, 1), Value(key, fraction, 2), Value(key, fraction, 3));
        var from = pose.Color(slotIndex);
        var now = slot.Color;
        // The change is measured from the captured colour but added to the current one, so blends
        // add up: captured 0.2, target 1 and weight 0.5 add 0.4.
        slot.Color = new Color(
            now.R + (target.R - from.R) * weight,
            now.G + (target.G - from.G) * weight,
            now.B + (target.B - from.B) * weight,
            now.A + (target.A - from.A) * weight);
    }
}
