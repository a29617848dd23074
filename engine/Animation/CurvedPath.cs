using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// A smooth path through points in its object's local space (a curve that passes through every point),
/// open or closed. Distances along it are in world units; they are measured on a table of samples
/// built when the points change, so walking the path each frame allocates nothing.
/// </summary>
public sealed class CurvedPath : Component
{
    private Vector3[] points = [];
    private bool closed;
    private int samplesPerSegment = 16;

    [NonSerialized]
    private float[]? lengths;

    [NonSerialized]
    private int builtTransform = -1;

    public ReadOnlySpan<Vector3> Points => points;

    /// <summary>The path returns from its last point to its first.</summary>
    public bool Closed
    {
        get => closed;
        set
        {
            closed = value;
            lengths = null;
        }
    }

    /// <summary>How finely each stretch between two points is measured.</summary>
    public int SamplesPerSegment
    {
        get => samplesPerSegment;
        set
        {
            samplesPerSegment = Math.Max(1, value);
            lengths = null;
        }
    }

    /// <summary>The path's length in world units.</summary>
    public float Length
    {
        get
        {
            var table = Table();
            return table.Length == 0 ? 0f : table[^1];
        }
    }

    private int SegmentCount => points.Length < 2 ? 0 : closed ? points.Length : points.Length - 1;

    public void SetPoints(ReadOnlySpan<Vector3> localPoints)
    {
        points = localPoints.ToArray();
        lengths = null;
    }

    /// <summary>The world point at a distance along the path, clamped to its ends.</summary>
    public Vector3 PointAt(float distance)
    {
        if (points.Length == 0)
            return Transform.Position;
        if (points.Length == 1)
            return Transform.TransformPoint(points[0]);
        var (segment, t) = Locate(distance);
        return Transform.TransformPoint(Evaluate(segment, t));
    }

    /// <summary>The unit direction of travel at a distance along the path, in world space.</summary>
    public Vector3 DirectionAt(float distance)
    {
        if (points.Length < 2)
            return Transform.Right;
        var (segment, t) = Locate(distance);
        var step = 1f / (samplesPerSegment * 4f);
        var a = Evaluate(segment, MathF.Max(0f, t - step));
        var b = Evaluate(segment, MathF.Min(1f, t + step));
        var world = Transform.TransformDirection(b - a);
        var length = world.Length();
        return length > 1e-6f ? world / length : Transform.Right;
    }

    private (int Segment, float T) Locate(float distance)
    {
        var table = Table();
        var total = table[^1];
        if (distance <= 0f || total <= 0f)
            return (0, 0f);
        if (distance >= total)
            return (SegmentCount - 1, 1f);

        var lower = 0;
        var upper = table.Length - 1;
        while (upper - lower > 1)
        {
            var middle = (lower + upper) >> 1;
            if (table[middle] <= distance)
                lower = middle;
            else
                upper = middle;
        }

        var span = table[upper] - table[lower];
        var fraction = span > 0f ? (distance - table[lower]) / span : 0f;
        var sample = lower + fraction;
        var segment = Math.Min((int)(sample / samplesPerSegment), SegmentCount - 1);
        return (segment, sample / samplesPerSegment - segment);
    }

    /// <summary>Cumulative world lengths at every sample; rebuilt when the points or the object's pose change.</summary>
    private float[] Table()
    {
        var version = Transform.Version;
        if (lengths is not null && builtTransform == version)
            return lengths;
        builtTransform = version;
        var segments = SegmentCount;
        lengths ??= new float[segments * samplesPerSegment + 1];
        if (lengths.Length != segments * samplesPerSegment + 1)
            lengths = new float[segments * samplesPerSegment + 1];
        if (segments == 0)
        {
            lengths[0] = 0f;
            return lengths;
        }

        var matrix = Transform.LocalToWorld;
        var previous = Vector3.Transform(Evaluate(0, 0f), matrix);
        var total = 0f;
        lengths[0] = 0f;
        for (var s = 0; s < segments; s++)
        {
            for (var i = 1; i <= samplesPerSegment; i++)
            {
                var next = Vector3.Transform(Evaluate(s, (float)i / samplesPerSegment), matrix);
                total += Vector3.Distance(previous, next);
                lengths[s * samplesPerSegment + i] = total;
                previous = next;
            }
        }

        return lengths;
    }

    /// <summary>The point at parameter t of one stretch, through its two points with its neighbours shaping the bend.</summary>
    private Vector3 Evaluate(int segment, float t)
    {
        var p1 = points[segment];
        var p2 = points[(segment + 1) % points.Length];
        var p0 = segment > 0 || closed ? points[(segment - 1 + points.Length) % points.Length] : p1 * 2f - p2;
        var last = segment + 2 < points.Length || closed;
        var p3 = last ? points[(segment + 2) % points.Length] : p2 * 2f - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
