using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// What the last drawn frame held: every vertex and index, each item's texture and that texture's version and
/// filter, and each camera's matrix, clear and drawing order. A frame equal to it would draw the same picture, so
/// the window may keep showing the last one. Copies grow to the largest frame seen and are then reused.
/// </summary>
internal sealed class FrameMemory
{
    private RenderVertex[] vertices = [];
    private ushort[] indices = [];
    private DrawItem[] items = [];
    private (int Version, FilterMode Filter)[] textures = [];
    private ListEntry[] entries = [];
    private ListHeader[] lists = [];
    private int vertexCount;
    private int indexCount;
    private int itemCount;
    private int entryCount;
    private int listCount;
    private int width;
    private int height;
    private bool remembered;

    /// <summary>True when the frame draws what the remembered one drew into a view of that size.</summary>
    public bool Matches(RenderFrame frame, int viewWidth, int viewHeight)
    {
        var geometry = frame.Geometry;
        var sameSizes = viewWidth == width && viewHeight == height && geometry.VertexCount == vertexCount && geometry.IndexCount == indexCount;
        if (!remembered || !sameSizes || geometry.ItemCount != itemCount || frame.ListCount + 1 != listCount)
            return false;
        var sameVertices = MemoryMarshal.AsBytes(geometry.Vertices).SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)));
        if (!sameVertices || !geometry.Indices.SequenceEqual(indices.AsSpan(0, indexCount)))
            return false;
        var drawn = geometry.Items;
        for (var i = 0; i < drawn.Length; i++)
        {
            var item = drawn[i];
            if (!item.Equals(items[i]) || item.Texture.Version != textures[i].Version || item.Texture.FilterMode != textures[i].Filter)
                return false;
        }

        var entry = 0;
        for (var l = 0; l <= frame.ListCount; l++)
        {
            var list = l < frame.ListCount ? frame.GetList(l) : frame.Overlay;
            if (!lists[l].Equals(Header(list)))
                return false;
            for (var n = 0; n < list.Count; n++, entry++)
            {
                if (!entries[entry].Equals(Entry(list, n)))
                    return false;
            }
        }

        return true;
    }

    public void Remember(RenderFrame frame, int viewWidth, int viewHeight)
    {
        var geometry = frame.Geometry;
        width = viewWidth;
        height = viewHeight;
        vertexCount = geometry.VertexCount;
        indexCount = geometry.IndexCount;
        itemCount = geometry.ItemCount;
        Fit(ref vertices, vertexCount);
        Fit(ref indices, indexCount);
        Fit(ref items, itemCount);
        Fit(ref textures, itemCount);
        geometry.Vertices.CopyTo(vertices);
        geometry.Indices.CopyTo(indices);
        var drawn = geometry.Items;
        for (var i = 0; i < drawn.Length; i++)
        {
            items[i] = drawn[i];
            textures[i] = (drawn[i].Texture.Version, drawn[i].Texture.FilterMode);
        }

        listCount = frame.ListCount + 1;
        Fit(ref lists, listCount);
        entryCount = 0;
        for (var l = 0; l < listCount; l++)
        {
            var list = l < frame.ListCount ? frame.GetList(l) : frame.Overlay;
            lists[l] = Header(list);
            Fit(ref entries, entryCount + list.Count);
            for (var n = 0; n < list.Count; n++)
                entries[entryCount++] = Entry(list, n);
        }

        remembered = true;
    }

    /// <summary>Forgets the frame, so the next one is drawn whatever it holds.</summary>
    public void Forget() => remembered = false;

    private static ListHeader Header(RenderList list) => new(list.WorldToClip, list.ClearFlags, list.BackgroundColor, list.Count);

    private static ListEntry Entry(RenderList list, int n) => new(list.ItemIndexAt(n), list.StencilAt(n), list.MaskCutoffAt(n));

    private static void Fit<T>(ref T[] array, int count)
    {
        if (array.Length < count)
            Array.Resize(ref array, Math.Max(count, array.Length * 2));
    }

    private readonly record struct ListHeader(Matrix4x4 WorldToClip, CameraClearFlags Clear, Core.Color Background, int Count);

    private readonly record struct ListEntry(int Item, StencilMode Mode, float Cutoff);
}
