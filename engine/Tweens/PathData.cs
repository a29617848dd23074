using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// The points of a path tween (where the object starts, then the waypoints) and a table of lengths sampled along it,
/// so the object moves at an even speed whatever the spacing of the points. Buffers grow and are kept for reuse.
/// </summary>
internal sealed class PathData
{
    private Vector3[] points = new Vector3[8];
    private float[] samples = new float[64];
    private int pointCount;
    private int resolution = 1;
    private PathCurve curve;

    public float Length { get; private set; }

    public int WaypointCount => pointCount - 1;

    /// <summary>The change from the first to the last point, used by incremental loops.</summary>
    public Vector3 Span => points[pointCount - 1] - points[0];

    public void SetWaypoints(IReadOnlyList<Vector3> waypoints, PathCurve shape, int sampling)
    {
        pointCount = waypoints.Count + 1;
        if (points.Length < pointCount)
            points = new Vector3[pointCount * 2];
        for (var i = 0; i < waypoints.Count; i++)
            points[i + 1] = waypoints[i];
        curve = shape;
        resolution = shape == PathCurve.Linear ? 1 : Math.Max(1, sampling);
    }

    /// <summary>Puts the start point in front of the waypoints and measures the path.</summary>
    public void Build(Vector3 start)
    {
        points[0] = start;
        var sampleCount = (pointCount - 1) * resolution + 1;
        if (samples.Length < sampleCount)
            samples = new float[sampleCount * 2];
        samples[0] = 0f;
        var total = 0f;
        var k = 1;
        for (var segment = 0; segment < pointCount - 1; segment++)
        {
            var previous = points[segment];
            for (var j = 1; j <= resolution; j++)
            {
                var next = Evaluate(segment, (float)j / resolution);
                total += Vector3.Distance(previous, next);
                samples[k++] = total;
                previous = next;
            }
        }

        Length = total;
    }

    public void Shift(Vector3 offset)
    {
        for (var i = 0; i < pointCount; i++)
            points[i] += offset;
    }

    /// <summary>The point at a distance along the path, clamped to its ends.</summary>
    public Vector3 PointAt(float distance)
    {
        var last = (pointCount - 1) * resolution;
        if (last == 0 || distance <= 0f)
            return points[0];
        if (distance >= Length)
            return points[pointCount - 1];
        var low = 1;
        var high = last;
        while (low < high)
        {
            var mid = (low + high) >> 1;
            if (samples[mid] < distance)
                low = mid + 1;
            else
                high = mid;
        }

        var before = samples[low - 1];
        var stretch = samples[low] - before;
        var fraction = stretch > 0f ? (distance - before) / stretch : 0f;
        var segment = (low - 1) / resolution;
        var step = (low - 1) % resolution;
        return Evaluate(segment, (step + fraction) / resolution);
    }

    /// <summary>Whether an object at the distance has reached waypoint i (0 is the first waypoint after the start).</summary>
    public bool Reached(int waypoint, float distance) =>
        samples[(waypoint + 1) * resolution] <= distance + 1e-5f * MathF.Max(1f, Length);

    private Vector3 Evaluate(int segment, float u)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (curve == PathCurve.Linear)
            return Vector3.Lerp(p1, p2, u);
        // The end segments borrow a mirrored neighbour so the curve still starts and ends on the points.
        var p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < pointCount ? points[segment + 2] : 2f * p2 - p1;
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
