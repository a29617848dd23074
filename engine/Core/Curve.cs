namespace Engine.Core;

/// <summary>
/// A float over time through keys, cubic between each pair (slopes from the keys' tangents). Before the
/// first key it holds the first value and after the last key the last value; an empty curve is 0.
/// </summary>
[Serializable]
public sealed class Curve
{
    private readonly CurveKey[] keys;

    /// <summary>A curve through the keys, which are sorted by time.</summary>
    public Curve(params CurveKey[] keys)
    {
        // A stable order keeps two keys at one time as given: the curve jumps there.
        this.keys = TimeOrder.Sorted(keys, static k => k.Time);
    }

    public ReadOnlySpan<CurveKey> Keys => keys;

    public int KeyCount => keys.Length;

    /// <summary>The time of the last key, or 0 when there is none.</summary>
    public float EndTime => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>A straight line from (t0, v0) to (t1, v1), flat outside it.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>An S-shaped curve from (t0, v0) to (t1, v1) that starts and ends flat.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) => new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    /// <summary>A curve through the points, with slopes chosen by <paramref name="interpolation"/>.</summary>
    public static Curve Through(ReadOnlySpan<float> times, ReadOnlySpan<float> values, CurveInterpolation interpolation)
    {
        if (times.Length != values.Length)
            throw new ArgumentException("Curve.Through | times and values differ in count | times = " + times.Length + ", values = " + values.Length, nameof(values));
        var keys = new CurveKey[times.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var (inSlope, outSlope) = interpolation switch
            {
                CurveInterpolation.Step => (float.PositiveInfinity, float.PositiveInfinity),
                CurveInterpolation.Linear => (Slope(times, values, i - 1, i), Slope(times, values, i, i + 1)),
                _ => (Smooth(times, values, i), Smooth(times, values, i)),
            };
            keys[i] = new CurveKey(times[i], values[i], inSlope, outSlope);
        }

        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        var count = keys.Length;
        if (count == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[count - 1].Time)
            return keys[count - 1].Value;

        var lower = 0;
        var upper = count - 1;
        while (upper - lower > 1)
        {
            var middle = (lower + upper) >> 1;
            if (keys[middle].Time <= time)
                lower = middle;
            else
                upper = middle;
        }

        var a = keys[lower];
        var b = keys[upper];
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * span * a.OutTangent
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * span * b.InTangent;
    }

    private static float Slope(ReadOnlySpan<float> times, ReadOnlySpan<float> values, int from, int to)
    {
        if (from < 0)
            from = 0;
        if (to >= times.Length)
            to = times.Length - 1;
        var span = times[to] - times[from];
        return span > 0f ? (values[to] - values[from]) / span : 0f;
    }

    private static float Smooth(ReadOnlySpan<float> times, ReadOnlySpan<float> values, int i) =>
        i == 0 || i == times.Length - 1 ? 0f : Slope(times, values, i - 1, i + 1);
}
