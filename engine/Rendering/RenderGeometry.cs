using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The triangles of one frame. Renderers add quads and meshes while the frame is built; consecutive
/// additions with the same texture from the same renderer join one draw item. The buffers only grow,
/// so a steady frame allocates nothing.
/// </summary>
public sealed class RenderGeometry
{
    private const int MaxItemVertices = ushort.MaxValue + 1;

    private RenderVertex[] vertices = new RenderVertex[4096];
    private ushort[] indices = new ushort[6144];
    private DrawItem[] items = new DrawItem[1024];
    private int rendererFirstItem;
    private int layerValue;
    private int order;
    private Vector3 sortPoint;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int ItemCount { get; private set; }

    public ReadOnlySpan<RenderVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, ItemCount);

    public ref readonly DrawItem ItemAt(int index) => ref items[index];

    /// <summary>Adds quads, four vertices each (lower-left, upper-left, upper-right, lower-right), any shape.</summary>
    public void AddQuads(Texture texture, ReadOnlySpan<RenderVertex> quadVertices)
    {
        var quads = quadVertices.Length / 4;
        var done = 0;
        while (done < quads)
        {
            var item = OpenItem(texture, 4);
            var room = (MaxItemVertices - items[item].VertexCount) / 4;
            var count = Math.Min(quads - done, room);
            var local = items[item].VertexCount;
            EnsureRoom(count * 4, count * 6);
            quadVertices.Slice(done * 4, count * 4).CopyTo(vertices.AsSpan(VertexCount));
            for (var q = 0; q < count; q++)
            {
                var v = (ushort)(local + q * 4);
                var i = IndexCount + q * 6;
                indices[i] = v;
                indices[i + 1] = (ushort)(v + 1);
                indices[i + 2] = (ushort)(v + 2);
                indices[i + 3] = v;
                indices[i + 4] = (ushort)(v + 2);
                indices[i + 5] = (ushort)(v + 3);
            }

            Grow(item, count * 4, count * 6);
            done += count;
        }
    }

    /// <summary>Adds triangles; <paramref name="meshIndices"/> count from the first of <paramref name="meshVertices"/>.</summary>
    public void AddMesh(Texture texture, ReadOnlySpan<RenderVertex> meshVertices, ReadOnlySpan<ushort> meshIndices)
    {
        if (meshVertices.Length > MaxItemVertices)
            throw new ArgumentException("RenderGeometry.AddMesh | more than 65536 vertices | vertices = " + meshVertices.Length, nameof(meshVertices));
        var item = OpenItem(texture, meshVertices.Length);
        var local = items[item].VertexCount;
        EnsureRoom(meshVertices.Length, meshIndices.Length);
        meshVertices.CopyTo(vertices.AsSpan(VertexCount));
        Offset(meshIndices, indices.AsSpan(IndexCount, meshIndices.Length), (ushort)local);
        Grow(item, meshVertices.Length, meshIndices.Length);
    }

    internal void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        ItemCount = 0;
        rendererFirstItem = 0;
    }

    /// <summary>Starts a renderer's additions; its items take these sorting keys.</summary>
    internal void BeginRenderer(int sortingLayerValue, int sortingOrder, Vector3 point)
    {
        rendererFirstItem = ItemCount;
        layerValue = sortingLayerValue;
        order = sortingOrder;
        sortPoint = point;
    }

    /// <summary>Drops what the current renderer added, after it failed half-way.</summary>
    internal void DiscardRenderer()
    {
        if (ItemCount == rendererFirstItem)
            return;
        var first = items[rendererFirstItem];
        VertexCount = first.VertexStart;
        IndexCount = first.IndexStart;
        ItemCount = rendererFirstItem;
    }

    /// <summary>The renderer's last item when it has this texture and room for the vertices, else a new item.</summary>
    private int OpenItem(Texture texture, int vertexCount)
    {
        if (ItemCount > rendererFirstItem)
        {
            ref var last = ref items[ItemCount - 1];
            if (ReferenceEquals(last.Texture, texture) && last.VertexCount + vertexCount <= MaxItemVertices)
                return ItemCount - 1;
        }

        if (!EngineObject.IsAlive(texture))
            throw new ArgumentException("RenderGeometry | texture is missing or destroyed", nameof(texture));
        if (ItemCount == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[ItemCount] = new DrawItem(texture, VertexCount, 0, IndexCount, 0, layerValue, order, sortPoint);
        return ItemCount++;
    }

    /// <summary>Indices moved up by an item's earlier vertices, many at a time: a canvas hands over tens of thousands a frame.</summary>
    private static void Offset(ReadOnlySpan<ushort> source, Span<ushort> target, ushort offset)
    {
        if (offset == 0)
        {
            source.CopyTo(target);
            return;
        }

        var i = 0;
        var by = new Vector<ushort>(offset);
        for (; i <= source.Length - Vector<ushort>.Count; i += Vector<ushort>.Count)
            (new Vector<ushort>(source[i..]) + by).CopyTo(target[i..]);
        for (; i < source.Length; i++)
            target[i] = (ushort)(source[i] + offset);
    }

    private void Grow(int item, int vertexCount, int indexCount)
    {
        ref var entry = ref items[item];
        entry = entry with { VertexCount = entry.VertexCount + vertexCount, IndexCount = entry.IndexCount + indexCount };
        VertexCount += vertexCount;
        IndexCount += indexCount;
    }

    private void EnsureRoom(int vertexCount, int indexCount)
    {
        if (VertexCount + vertexCount > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + vertexCount));
        if (IndexCount + indexCount > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + indexCount));
    }
}
