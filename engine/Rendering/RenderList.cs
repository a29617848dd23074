using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What one camera draws this frame: its clear, its matrix, and the frame's draw items it sees, sorted
/// back to front by sorting layer, order within the layer, distance along the camera's axis (farther
/// first), then the order the items were made in. The frame's overlay is a list without a camera, in
/// screen pixels from the lower-left corner, drawn in the order its items were made.
/// </summary>
public sealed class RenderList
{
    private UInt128[] keys = new UInt128[1024];
    private int[] renderers = new int[1024];
    private int rendererCount;
    private (int First, int Count)[] ranges = new (int, int)[16];
    private int rangeCount;
    private Vector3 position;
    private Vector3 forward;
    private Bounds view;
    private float near;
    private float far;
    private int mask;

    /// <summary>The camera, or null for the frame's overlay.</summary>
    public Camera? Camera { get; private set; }

    public Matrix4x4 WorldToClip { get; private set; }

    public CameraClearFlags ClearFlags { get; private set; }

    public Color BackgroundColor { get; private set; }

    /// <summary>How many draw items the camera draws.</summary>
    public int Count { get; private set; }

    /// <summary>The index, in the frame's geometry, of the n-th item to draw.</summary>
    public int ItemIndexAt(int n) => (int)(uint)keys[n];

    internal void Begin(Camera camera)
    {
        Camera = camera;
        WorldToClip = camera.WorldToClip;
        ClearFlags = camera.ClearFlags;
        BackgroundColor = camera.BackgroundColor;
        var axes = camera.Axes();
        position = axes.Position;
        forward = axes.Forward;
        view = camera.ViewBounds;
        near = camera.NearClipPlane;
        far = camera.FarClipPlane;
        mask = camera.CullingMask;
        rendererCount = 0;
        rangeCount = 0;
        Count = 0;
    }

    /// <summary>Starts the overlay: no camera, no clearing, one unit per screen pixel from the lower-left corner.</summary>
    internal void BeginOverlay(int width, int height)
    {
        Camera = null;
        var w = Math.Max(1, width);
        var h = Math.Max(1, height);
        WorldToClip = new Matrix4x4(
            2f / w, 0f, 0f, 0f,
            0f, 2f / h, 0f, 0f,
            0f, 0f, 0f, 0f,
            -1f, -1f, 0.5f, 1f);
        ClearFlags = CameraClearFlags.Nothing;
        BackgroundColor = Color.Clear;
        position = Vector3.Zero;
        forward = Vector3.UnitZ;
        view = default;
        mask = 0;
        rendererCount = 0;
        rangeCount = 0;
        Count = 0;
    }

    /// <summary>True when the object layer is drawn by this camera and the box lies in its view and depth range.</summary>
    internal bool Sees(int layer, in Bounds bounds)
    {
        if (layer < 0 || layer >= Layers.Count || (mask & (1 << layer)) == 0 || !bounds.Intersects2D(view))
            return false;
        var centre = Vector3.Dot(bounds.Center - position, forward);
        var reach = MathF.Abs(bounds.Extents.X * forward.X) + MathF.Abs(bounds.Extents.Y * forward.Y) + MathF.Abs(bounds.Extents.Z * forward.Z);
        return centre + reach >= near && centre - reach <= far;
    }

    internal void AddRenderer(int slot)
    {
        if (rendererCount == renderers.Length)
            Array.Resize(ref renderers, renderers.Length * 2);
        renderers[rendererCount++] = slot;
    }

    /// <summary>Adds draw items made outside the renderers (canvases); they sort by their own keys.</summary>
    internal void AddItems(int firstItem, int count)
    {
        if (count <= 0)
            return;
        if (rangeCount == ranges.Length)
            Array.Resize(ref ranges, ranges.Length * 2);
        ranges[rangeCount++] = (firstItem, count);
    }

    internal void Sort(RenderGeometry geometry, RegistryList<Renderer> all)
    {
        var count = 0;
        for (var i = 0; i < rendererCount; i++)
        {
            var renderer = all[renderers[i]];
            if (renderer is not null)
                count += renderer.itemCount;
        }

        for (var i = 0; i < rangeCount; i++)
            count += ranges[i].Count;

        if (count > keys.Length)
            Array.Resize(ref keys, Math.Max(count, keys.Length * 2));
        var n = 0;
        for (var i = 0; i < rendererCount; i++)
        {
            var renderer = all[renderers[i]];
            if (renderer is null)
                continue;
            var end = renderer.firstItem + renderer.itemCount;
            for (var item = renderer.firstItem; item < end; item++)
                keys[n++] = Key(geometry.ItemAt(item), item);
        }

        for (var i = 0; i < rangeCount; i++)
        {
            var (first, length) = ranges[i];
            for (var item = first; item < first + length; item++)
                keys[n++] = Key(geometry.ItemAt(item), item);
        }

        Count = n;
        Array.Sort(keys, 0, n);
    }

    private UInt128 Key(in DrawItem item, int index)
    {
        var depth = Vector3.Dot(item.SortPoint - position, forward);
        var depthKey = FarFirst(depth);
        var high = ((ulong)(ushort)item.SortingLayerValue << 48) | ((ulong)((uint)item.SortingOrder ^ 0x80000000u) << 16) | (depthKey >> 16);
        var low = ((ulong)(depthKey & 0xFFFF) << 48) | (uint)index;
        return new UInt128(high, low);
    }

    /// <summary>An unsigned key that grows as the depth shrinks, so ascending keys draw far things first.</summary>
    private static uint FarFirst(float depth)
    {
        var bits = BitConverter.SingleToUInt32Bits(float.IsNaN(depth) ? 0f : -depth);
        return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
    }
}
