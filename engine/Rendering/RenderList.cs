using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What one camera draws this frame: its clear, its matrix, and the frame's draw items it sees, sorted
/// back to front by sorting layer, order within the layer, distance along the camera's axis (farther
/// first), then the order the items were made in; sorting groups keep their renderers together, and sprite
/// masks add entries that mark where their shapes start and stop cutting (see <see cref="StencilMode"/>).
/// The frame's overlay is a list without a camera, in screen pixels from the lower-left corner, drawn in the
/// order its items were made.
/// </summary>
public sealed class RenderList
{
    private readonly SortingGroup?[] groups = new SortingGroup?[SortingGroup.MaxLevels];
    private SortEntry[] entries = new SortEntry[1024];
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
    public int ItemIndexAt(int n) => entries[n].Item;

    /// <summary>How the n-th item meets the sprite masks: drawn normally, inside or outside them, or as a mask.</summary>
    public StencilMode StencilAt(int n) => entries[n].Mode;

    /// <summary>For a mask entry, the alpha a pixel of its shape must exceed to count.</summary>
    public float MaskCutoffAt(int n) => entries[n].Cutoff;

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

    internal void Sort(RenderGeometry geometry, SlotList<Renderer> all)
    {
        var count = 0;
        for (var i = 0; i < rendererCount; i++)
        {
            var renderer = all[renderers[i]];
            if (renderer is not null)
                count += renderer is SpriteMask ? renderer.itemCount * 2 : renderer.itemCount;
        }

        for (var i = 0; i < rangeCount; i++)
            count += ranges[i].Count;

        if (count > entries.Length)
            Array.Resize(ref entries, Math.Max(count, entries.Length * 2));
        var grouped = SortingGroup.AnyEnabled;
        var n = 0;
        for (var i = 0; i < rendererCount; i++)
        {
            var renderer = all[renderers[i]];
            if (renderer is null)
                continue;
            var end = renderer.firstItem + renderer.itemCount;
            if (renderer is SpriteMask mask)
            {
                for (var item = renderer.firstItem; item < end; item++)
                    n = AddMask(mask, item, n);
                continue;
            }

            var mode = renderer.MaskInteraction switch
            {
                MaskInteraction.VisibleInsideMask => StencilMode.Inside,
                MaskInteraction.VisibleOutsideMask => StencilMode.Outside,
                _ => StencilMode.None,
            };
            var levels = grouped ? SortingGroup.Over(renderer, groups) : 0;
            var outer = levels > 0 ? GroupKey(groups[0]!) : default;
            var inner = levels > 1 ? GroupKey(groups[1]!) : default;
            for (var item = renderer.firstItem; item < end; item++)
            {
                ref readonly var drawn = ref geometry.ItemAt(item);
                var own = SortEntry.Key(drawn.SortingLayerValue, drawn.SortingOrder, SortEntry.Depth(drawn.SortPoint, position, forward), 0);
                entries[n++] = levels switch
                {
                    0 => new SortEntry(false, own, default, default, item, mode, 0f),
                    1 => new SortEntry(false, outer, own, default, item, mode, 0f),
                    _ => new SortEntry(false, outer, inner, own, item, mode, 0f),
                };
            }

            Array.Clear(groups);
        }

        for (var i = 0; i < rangeCount; i++)
        {
            var (first, length) = ranges[i];
            for (var item = first; item < first + length; item++)
            {
                ref readonly var drawn = ref geometry.ItemAt(item);
                var own = SortEntry.Key(drawn.SortingLayerValue, drawn.SortingOrder, SortEntry.Depth(drawn.SortPoint, position, forward), 0);
                entries[n++] = new SortEntry(false, own, default, default, item, StencilMode.None, 0f);
            }
        }

        Count = n;
        Array.Sort(entries, 0, n);
    }

    /// <summary>A mask counts up before everything (no custom range) or after its back, and down after its front.</summary>
    private int AddMask(SpriteMask mask, int item, int n)
    {
        if (!mask.IsCustomRange)
        {
            entries[n++] = new SortEntry(true, default, default, default, item, StencilMode.AddMask, mask.AlphaCutoff);
            return n;
        }

        var back = SortEntry.After(SortingLayers.ValueOf(mask.BackSortingLayerId), mask.BackSortingOrder);
        var front = SortEntry.After(SortingLayers.ValueOf(mask.FrontSortingLayerId), mask.FrontSortingOrder);
        if (back >= front)
            return n;
        entries[n++] = new SortEntry(false, back, default, default, item, StencilMode.AddMask, mask.AlphaCutoff);
        entries[n++] = new SortEntry(false, front, default, default, item, StencilMode.RemoveMask, mask.AlphaCutoff);
        return n;
    }

    private UInt128 GroupKey(SortingGroup group) =>
        SortEntry.Key(SortingLayers.ValueOf(group.SortingLayerId), group.SortingOrder, SortEntry.Depth(group.Transform.Position, position, forward), group.Serial);
}
