using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One entry of a camera's drawing order. Keys compare level by level: a renderer outside sorting groups has
/// its own key on the first level; one inside groups has the outermost group's key first, then the inner
/// group's, then its own, so a group's renderers stay together. Each key holds the sorting layer's place,
/// the order, the distance along the camera's axis (farther first) and a group's serial. Global masks come
/// before everything; ties keep the order the items were made in.
/// </summary>
internal readonly struct SortEntry : IComparable<SortEntry>
{
    private readonly byte phase;
    private readonly UInt128 first;
    private readonly UInt128 second;
    private readonly UInt128 third;

    public SortEntry(bool beforeAll, UInt128 first, UInt128 second, UInt128 third, int item, StencilMode mode, float cutoff)
    {
        phase = beforeAll ? (byte)0 : (byte)1;
        this.first = first;
        this.second = second;
        this.third = third;
        Item = item;
        Mode = mode;
        Cutoff = cutoff;
    }

    public int Item { get; }

    public StencilMode Mode { get; }

    /// <summary>For mask entries, the alpha a pixel of the shape must exceed.</summary>
    public float Cutoff { get; }

    /// <summary>The key of something at a layer, order and depth; <paramref name="serial"/> tells groups apart.</summary>
    public static UInt128 Key(int layerValue, int order, float depth, int serial)
    {
        var depthKey = FarFirst(depth);
        var high = ((ulong)(ushort)layerValue << 48) | ((ulong)((uint)order ^ 0x80000000u) << 16) | (depthKey >> 16);
        var low = ((ulong)(depthKey & 0xFFFF) << 48) | ((ulong)(uint)serial << 16);
        return new UInt128(high, low);
    }

    /// <summary>A key after everything at that layer and order and before the next order.</summary>
    public static UInt128 After(int layerValue, int order)
    {
        var high = ((ulong)(ushort)layerValue << 48) | ((ulong)((uint)order ^ 0x80000000u) << 16) | 0xFFFF;
        return new UInt128(high, ulong.MaxValue);
    }

    public static float Depth(Vector3 point, Vector3 cameraPosition, Vector3 forward) => Vector3.Dot(point - cameraPosition, forward);

    public int CompareTo(SortEntry other)
    {
        var c = phase.CompareTo(other.phase);
        if (c != 0)
            return c;
        c = first.CompareTo(other.first);
        if (c != 0)
            return c;
        c = second.CompareTo(other.second);
        if (c != 0)
            return c;
        c = third.CompareTo(other.third);
        if (c != 0)
            return c;
        c = Item.CompareTo(other.Item);
        // Compared as numbers: Enum.CompareTo takes an object and would box.
        return c != 0 ? c : ((byte)Mode).CompareTo((byte)other.Mode);
    }

    /// <summary>An unsigned key that grows as the depth shrinks, so ascending keys draw far things first.</summary>
    private static uint FarFirst(float depth)
    {
        var bits = BitConverter.SingleToUInt32Bits(float.IsNaN(depth) ? 0f : -depth);
        return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
    }
}
