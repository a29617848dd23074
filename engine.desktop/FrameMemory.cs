using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace Engine.Desktop;

/// <summary>
/// What the last drawn frame held: every vertex and index, each item's texture and that texture's version and
/// filter, and each camera's matrix, clear and drawing order. A frame equal to it would draw the same picture, so
/// the window may keep showing the last one. A frame that draws the same items in the same order, only some of
/// them changed, gives a few boxes of the view that hold those changes, so only they need drawing again. Copies
/// grow to the largest frame seen and are then reused.
/// </summary>
internal sealed class FrameMemory
{
    private RenderVertex[] vertices = [];
    private ushort[] indices = [];
    private DrawItem[] items = [];
    private (int Version, FilterMode Filter)[] textures = [];
    private ListEntry[] entries = [];
    private ListHeader[] lists = [];
    private bool[] changed = [];
    private const int MaxChangedItems = 64;
    private const int MaxBoxes = 4;
    private const int JoinDistance = 16;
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

        return SameOrder(frame);
    }

    /// <summary>
    /// Up to four boxes of view pixels (from the top-left corner) that hold every change since the remembered frame,
    /// when the frame draws the same items in the same order with the same cameras; false when it does not (or
    /// too much changed), and the whole view must be drawn again. Each changed item's drawing position and box go
    /// into <paramref name="changes"/> when given.
    /// </summary>
    public bool TryChangedBoxes(RenderFrame frame, int viewWidth, int viewHeight, List<Rectangle> boxes, List<ChangedItem>? changes = null)
    {
        boxes.Clear();
        changes?.Clear();
        var geometry = frame.Geometry;
        var sameSizes = viewWidth == width && viewHeight == height && geometry.VertexCount == vertexCount && geometry.IndexCount == indexCount;
        if (!remembered || !sameSizes || geometry.ItemCount != itemCount || frame.ListCount + 1 != listCount || !SameOrder(frame))
            return false;
        Fit(ref changed, itemCount);
        var drawn = geometry.Items;
        for (var i = 0; i < drawn.Length; i++)
        {
            var item = drawn[i];
            var old = items[i];
            if (!ReferenceEquals(item.Texture, old.Texture) || item.VertexStart != old.VertexStart || item.VertexCount != old.VertexCount ||
                item.IndexStart != old.IndexStart || item.IndexCount != old.IndexCount)
            {
                return false;
            }

            changed[i] = item.Texture.Version != textures[i].Version || item.Texture.FilterMode != textures[i].Filter ||
                !MemoryMarshal.AsBytes(geometry.Vertices.Slice(item.VertexStart, item.VertexCount)).SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(item.VertexStart, item.VertexCount))) ||
                !geometry.Indices.Slice(item.IndexStart, item.IndexCount).SequenceEqual(indices.AsSpan(item.IndexStart, item.IndexCount));
        }

        var position = 0;
        for (var l = 0; l <= frame.ListCount; l++)
        {
            var list = l < frame.ListCount ? frame.GetList(l) : frame.Overlay;
            for (var n = 0; n < list.Count; n++, position++)
            {
                var item = list.ItemIndexAt(n);
                if (!changed[item])
                    continue;
                if (boxes.Count == MaxChangedItems)
                    return false;
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                var (start, count) = (drawn[item].VertexStart, drawn[item].VertexCount);
                Extend(geometry.Vertices.Slice(start, count), list.WorldToClip, ref min, ref max);
                Extend(vertices.AsSpan(start, count), list.WorldToClip, ref min, ref max);
                if (Pixels(min, max, viewWidth, viewHeight) is { Width: > 0, Height: > 0 } box)
                {
                    boxes.Add(box);
                    changes?.Add(new ChangedItem(position, box));
                }
            }
        }

        Join(boxes);
        return true;
    }

    /// <summary>Clip space to pixels from the top-left, a pixel wider each way for the filtered and antialiased edges.</summary>
    private static Rectangle Pixels(Vector2 min, Vector2 max, int viewWidth, int viewHeight)
    {
        var left = Math.Clamp((int)MathF.Floor((min.X + 1f) * 0.5f * viewWidth) - 1, 0, viewWidth);
        var right = Math.Clamp((int)MathF.Ceiling((max.X + 1f) * 0.5f * viewWidth) + 1, 0, viewWidth);
        var top = Math.Clamp((int)MathF.Floor((1f - max.Y) * 0.5f * viewHeight) - 1, 0, viewHeight);
        var bottom = Math.Clamp((int)MathF.Ceiling((1f - min.Y) * 0.5f * viewHeight) + 1, 0, viewHeight);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>Joins boxes that overlap or nearly touch, then the pairs that waste least until at most four are left; none overlap after.</summary>
    private static void Join(List<Rectangle> boxes)
    {
        JoinNear(boxes);
        while (boxes.Count > MaxBoxes)
        {
            var (best, bestI, bestJ) = (long.MaxValue, 0, 1);
            for (var i = 0; i < boxes.Count; i++)
            {
                for (var j = i + 1; j < boxes.Count; j++)
                {
                    var waste = Area(Rectangle.Union(boxes[i], boxes[j])) - Area(boxes[i]) - Area(boxes[j]);
                    if (waste < best)
                        (best, bestI, bestJ) = (waste, i, j);
                }
            }

            boxes[bestI] = Rectangle.Union(boxes[bestI], boxes[bestJ]);
            boxes.RemoveAt(bestJ);
            JoinNear(boxes);
        }
    }

    private static void JoinNear(List<Rectangle> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var near = boxes[i];
                near.Inflate(JoinDistance, JoinDistance);
                if (!near.Intersects(boxes[j]))
                    continue;
                boxes[i] = Rectangle.Union(boxes[i], boxes[j]);
                boxes.RemoveAt(j);
                j = i;
            }
        }
    }

    private static long Area(Rectangle box) => (long)box.Width * box.Height;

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

    private bool SameOrder(RenderFrame frame)
    {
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

    private static void Extend(ReadOnlySpan<RenderVertex> drawn, in Matrix4x4 worldToClip, ref Vector2 min, ref Vector2 max)
    {
        foreach (var vertex in drawn)
        {
            var clip = Vector4.Transform(new Vector4(vertex.Position, 1f), worldToClip);
            var point = clip.W > 1e-6f ? new Vector2(clip.X, clip.Y) / clip.W : new Vector2(clip.X, clip.Y);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
    }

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
