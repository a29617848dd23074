namespace Engine.Skeletons;

/// <summary>
/// A timeline of numbers eased between keys, blended onto the pose: each property moves from the pose below
/// its track towards the keyed value by the entry's weight.
/// </summary>
internal abstract class CurveTimeline : Timeline
{
    private readonly float[] values;
    private readonly Curve[] curves;
    private readonly int stride;

    protected CurveTimeline(float[] times, float[] values, Curve[] curves, int stride)
        : base(times)
    {
        if (values.Length != times.Length * stride || curves.Length != times.Length)
            throw new FormatException("CurveTimeline | values or curves do not match the keys");
        this.values = values;
        this.curves = curves;
        this.stride = stride;
    }

    public abstract void Blend(Skeleton skeleton, float time, float weight, PoseBase pose);

    /// <summary>The key before the time and the eased fraction towards the next; the fraction is 0 outside the keys.</summary>
    protected int Segment(float time, out float fraction)
    {
        fraction = 0f;
        var key = KeyAtOrBefore(time);
        if (key < 0)
            return 0;
        if (key == Times.Length - 1)
            return key;
        var start = Times[key];
        fraction = curves[key].Evaluate((time - start) / (Times[key + 1] - start));
        return key;
    }

    protected float Value(int key, float fraction, int component)
    {
        var a = values[key * stride + component];
        return fraction == 0f ? a : a + (values[(key + 1) * stride + component] - a) * fraction;
    }
}
