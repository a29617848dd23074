/*
 * Keeps a box as its centre and half its size, and works out the corners from these on each use.
 * The containment and overlap tests count edges as inside, so boxes that only touch intersect.
 * Encapsulate changes the value it is called on, so calling it on a copy leaves the source as it
 * was.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>An axis-aligned box by centre and extents.</summary>
public record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public static Bounds FromSize(Vector3 center, Vector3 size) => new(center, size / 2f);

    /// <summary>
    /// The corners are not sorted: a min above max gives a negative extent, and Contains then
    /// rejects every point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, (max - min) / 2f);

    public readonly Vector3 Size => Extents * 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public readonly bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var (min, max, omin, omax) = (Min, Max, other.Min, other.Max);
        return min.X <= omax.X && max.X >= omin.X && min.Y <= omax.Y && max.Y >= omin.Y && min.Z <= omax.Z && max.Z >= omin.Z;
    }

    /// <summary>Intersection ignoring depth, for 2D view tests.</summary>
    public readonly bool Intersects2D(Bounds other)
    {
        var (min, max, omin, omax) = (Min, Max, other.Min, other.Max);
        return min.X <= omax.X && max.X >= omin.X && min.Y <= omax.Y && max.Y >= omin.Y;
    }

    public void Encapsulate(Vector3 point)
    {
        // A box from -1 to 1 on X given a point at 3 gets centre 1 and extent 2.
        var min = Vector3.Min(Min, point);
        var max = Vector3.Max(Max, point);
        Center = (min + max) / 2f;
        Extents = (max - min) / 2f;
    }

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }
}
