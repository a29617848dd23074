using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One canvas's triangles as last drawn, in drawing order and in one flat store: world vertices with their final
/// colours, indices counted from the start of their run, and runs of one texture each. A frame in which nothing
/// changed hands the runs to the frame as they are, without visiting anything per graphic but its slot; a graphic
/// that moved or was rebuilt with as many vertices and indices is rewritten where it lies; only a new drawing order
/// or other counts write the store again. The vertices' own-space positions are kept beside them, so a moved graphic
/// is placed from 12 bytes a vertex without reading its mesh. Graphics under a mask are cut anew each frame and keep
/// a run of their own.
/// </summary>
internal sealed class CanvasStore
{
    private const int MaxVertices = ushort.MaxValue + 1;

    // Up to this many graphics with new boxes, the drawing order is checked pair by pair instead of worked out again.
    private const int MaxReboxed = 8;

    private RenderVertex[] vertices = new RenderVertex[256];
    private RenderVertex[] spareVertices = new RenderVertex[256];
    private Vector3[] locals = new Vector3[256];
    private Vector3[] spareLocals = new Vector3[256];
    private ushort[] indices = new ushort[384];
    private ushort[] spareIndices = new ushort[384];
    private StoreSlot[] slots = new StoreSlot[16];
    private StoreSlot[] spareSlots = new StoreSlot[16];
    private int[] order = new int[16];
    private StoreRun[] runs = new StoreRun[8];
    private int slotCount;
    private readonly Reboxed[] reboxed = new Reboxed[MaxReboxed];
    private int reboxedCount;
    private int runCount;

    /// <summary>
    /// Brings the store in line with this frame's draw items (hierarchy order): rewrites what changed in place, and
    /// orders and writes everything again when the items, their counts or their drawing order differ from the last frame's.
    /// </summary>
    public void Update(List<UIDrawItem> drawItems, in Matrix4x4 rootToWorld, BatchOrder batches, CanvasDrawing drawing)
    {
        var items = CollectionsMarshal.AsSpan(drawItems);
        var rewrite = items.Length != slotCount;
        reboxedCount = 0;
        for (var i = 0; i < items.Length && !rewrite; i++)
            rewrite = !Refresh(i, items[i], rootToWorld, drawing);
        if (!rewrite && (reboxedCount == 0 || (reboxedCount <= MaxReboxed && OverlapsKept())))
            return;

        batches.Begin();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var (min, max) = rewrite ? Box(item, rootToWorld, drawing) : (slots[i].Min, slots[i].Max);
            batches.Add(drawing.DrawnTexture(item), min, max);
        }

        batches.Finish();
        if (!rewrite && SameOrder(batches, items.Length))
            return;
        Write(items, batches, rootToWorld, drawing);
    }

    /// <summary>Adds the runs to the frame; <paramref name="drawing"/> cuts the masked graphics' runs.</summary>
    public void Emit(RenderGeometry geometry, List<UIDrawItem> items, in Matrix4x4 worldToRoot, CanvasDrawing drawing)
    {
        for (var r = 0; r < runCount; r++)
        {
            ref readonly var run = ref runs[r];
            if (run.ClippedItem >= 0)
                drawing.AddClipped(geometry, items[run.ClippedItem], worldToRoot);
            else if (run.IndexCount > 0)
                geometry.AddMesh(run.Texture, vertices.AsSpan(run.VertexStart, run.VertexCount), indices.AsSpan(run.IndexStart, run.IndexCount));
        }
    }

    /// <summary>Lets go of the graphics and textures it points at, as a disabled canvas draws nothing.</summary>
    public void Clear()
    {
        Array.Clear(slots, 0, slotCount);
        Array.Clear(runs, 0, runCount);
        slotCount = 0;
        runCount = 0;
    }

    /// <summary>
    /// Updates a slot in place for the same graphic with the same texture; false when it takes writing the store
    /// again (another graphic or texture, a change of mask, other vertex or index counts).
    /// </summary>
    private bool Refresh(int index, in UIDrawItem item, in Matrix4x4 rootToWorld, CanvasDrawing drawing)
    {
        ref var slot = ref slots[index];
        var texture = drawing.DrawnTexture(item);
        if (!ReferenceEquals(slot.Graphic, item.Graphic) || !ReferenceEquals(slot.Texture, texture) || slot.Clipped != item.Clipped)
            return false;
        Vector2 min;
        Vector2 max;
        if (item.Clipped)
        {
            CanvasDrawing.ClipBounds(item.ClipRect, rootToWorld, out min, out max);
        }
        else
        {
            var graphic = item.Graphic;
            var white = drawing.WhiteOf(item);
            if (slot.Matches(graphic.meshVersion, item.TransformVersion, item.Multiply, white))
                return true;
            var mesh = item.Mesh;
            var target = vertices.AsSpan(slot.VertexStart, slot.VertexCount);
            if (slot.Matches(graphic.meshVersion, slot.TransformVersion, item.Multiply, white))
            {
                Place(locals.AsSpan(slot.VertexStart, slot.VertexCount), item.LocalToWorld, target, out min, out max);
            }
            else
            {
                if (mesh.Vertices.Count != slot.VertexCount || mesh.Indices.Count != slot.IndexCount || !drawing.IsDrawable(graphic, mesh))
                    return false;
                drawing.Convert(CollectionsMarshal.AsSpan(mesh.Vertices), item.LocalToWorld, item.Multiply, item.Texture, target);
                KeepPositions(CollectionsMarshal.AsSpan(mesh.Vertices), locals.AsSpan(slot.VertexStart, slot.VertexCount));
                CopyIndices(CollectionsMarshal.AsSpan(mesh.Indices), indices.AsSpan(slot.IndexStart, slot.IndexCount), slot.Base);
                Bounds(target, out min, out max);
            }

            slot.Remember(graphic.meshVersion, item.TransformVersion, item.Multiply, white);
        }

        if (min != slot.Min || max != slot.Max)
        {
            if (reboxedCount < MaxReboxed)
                reboxed[reboxedCount] = new Reboxed(index, slot.Min, slot.Max);
            reboxedCount++;
        }

        slot.Min = min;
        slot.Max = max;
        return true;
    }

    /// <summary>The world box a draw item takes in the drawing order: its mask's, else its triangles'.</summary>
    private (Vector2 Min, Vector2 Max) Box(in UIDrawItem item, in Matrix4x4 rootToWorld, CanvasDrawing drawing)
    {
        Vector2 min;
        Vector2 max;
        if (item.Clipped)
        {
            CanvasDrawing.ClipBounds(item.ClipRect, rootToWorld, out min, out max);
            return (min, max);
        }

        if (Kept(item.Graphic, item, drawing) is { } slot)
            return (slots[slot].Min, slots[slot].Max);
        var mesh = item.Mesh;
        if (!drawing.IsDrawable(item.Graphic, mesh))
            return (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (ref readonly var v in CollectionsMarshal.AsSpan(mesh.Vertices))
        {
            var p = Vector3.Transform(v.Position, item.LocalToWorld);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return (min, max);
    }

    /// <summary>The graphic's slot from the last writing when its triangles there are still the ones to draw.</summary>
    private int? Kept(Graphic graphic, in UIDrawItem item, CanvasDrawing drawing)
    {
        var index = graphic.storeSlot;
        if (!ReferenceEquals(graphic.store, this) || index < 0 || index >= slotCount)
            return null;
        ref readonly var slot = ref slots[index];
        var kept = ReferenceEquals(slot.Graphic, graphic) && !slot.Clipped && ReferenceEquals(slot.Texture, drawing.DrawnTexture(item))
            && slot.Matches(graphic.meshVersion, item.TransformVersion, item.Multiply, drawing.WhiteOf(item));
        return kept ? index : null;
    }

    /// <summary>
    /// Whether every graphic with a new box overlaps the same others as before. The order depends on nothing else
    /// (which graphics overlap, their textures, their places in the hierarchy), so it then holds as it is.
    /// </summary>
    private bool OverlapsKept()
    {
        for (var r = 0; r < reboxedCount; r++)
        {
            var changed = reboxed[r].Index;
            ref readonly var now = ref slots[changed];
            var (oldMin, oldMax) = (reboxed[r].Min, reboxed[r].Max);
            for (var j = 0; j < slotCount; j++)
            {
                if (j == changed)
                    continue;
                ref readonly var other = ref slots[j];
                var (otherMin, otherMax) = OldBox(j, other);
                if (Overlap(now.Min, now.Max, other.Min, other.Max) != Overlap(oldMin, oldMax, otherMin, otherMax))
                    return false;
            }
        }

        return true;
    }

    private (Vector2 Min, Vector2 Max) OldBox(int index, in StoreSlot slot)
    {
        for (var r = 0; r < reboxedCount; r++)
        {
            if (reboxed[r].Index == index)
                return (reboxed[r].Min, reboxed[r].Max);
        }

        return (slot.Min, slot.Max);
    }

    /// <summary>Overlap as the drawing order counts it: boxes that only touch do not overlap.</summary>
    private static bool Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X && aMax.X > bMin.X && aMin.Y < bMax.Y && aMax.Y > bMin.Y;

    private bool SameOrder(BatchOrder batches, int count)
    {
        for (var n = 0; n < count; n++)
        {
            if (order[n] != batches.IndexAt(n))
                return false;
        }

        return true;
    }

    /// <summary>Writes every graphic into the spare store in drawing order, from its kept slot or its mesh, then swaps.</summary>
    private void Write(ReadOnlySpan<UIDrawItem> items, BatchOrder batches, in Matrix4x4 rootToWorld, CanvasDrawing drawing)
    {
        var count = items.Length;
        if (spareSlots.Length < count)
            spareSlots = new StoreSlot[Math.Max(count, spareSlots.Length * 2)];
        if (order.Length < count)
            order = new int[Math.Max(count, order.Length * 2)];
        var vertexCount = 0;
        var indexCount = 0;
        Array.Clear(runs, 0, runCount);
        runCount = 0;
        for (var n = 0; n < count; n++)
        {
            var i = batches.IndexAt(n);
            order[n] = i;
            ref readonly var item = ref items[i];
            var texture = drawing.DrawnTexture(item);
            ref var slot = ref spareSlots[i];
            slot = new StoreSlot { Graphic = item.Graphic, Texture = texture, Clipped = item.Clipped };
            if (item.Clipped)
            {
                CanvasDrawing.ClipBounds(item.ClipRect, rootToWorld, out slot.Min, out slot.Max);
                ref var clippedRun = ref NextRun();
                clippedRun = new StoreRun { ClippedItem = i };
                continue;
            }

            var graphic = item.Graphic;
            var kept = Kept(graphic, item, drawing);
            var mesh = item.Mesh;
            var drawable = kept is not null || drawing.IsDrawable(graphic, mesh);
            var (vertexTotal, indexTotal) = kept is { } k ? (slots[k].VertexCount, slots[k].IndexCount) : drawable ? (mesh.Vertices.Count, mesh.Indices.Count) : (0, 0);
            ref var run = ref OpenRun(texture, vertexTotal, vertexCount, indexCount);
            EnsureRoom(vertexCount + vertexTotal, indexCount + indexTotal);
            var target = spareVertices.AsSpan(vertexCount, vertexTotal);
            var targetIndices = spareIndices.AsSpan(indexCount, indexTotal);
            var offset = vertexCount - run.VertexStart;
            if (kept is { } from)
            {
                ref readonly var old = ref slots[from];
                vertices.AsSpan(old.VertexStart, vertexTotal).CopyTo(target);
                locals.AsSpan(old.VertexStart, vertexTotal).CopyTo(spareLocals.AsSpan(vertexCount, vertexTotal));
                var source = indices.AsSpan(old.IndexStart, indexTotal);
                for (var j = 0; j < source.Length; j++)
                    targetIndices[j] = (ushort)(source[j] - old.Base + offset);
                slot.Min = old.Min;
                slot.Max = old.Max;
            }
            else
            {
                drawing.Convert(CollectionsMarshal.AsSpan(mesh.Vertices)[..vertexTotal], item.LocalToWorld, item.Multiply, item.Texture, target);
                KeepPositions(CollectionsMarshal.AsSpan(mesh.Vertices)[..vertexTotal], spareLocals.AsSpan(vertexCount, vertexTotal));
                CopyIndices(CollectionsMarshal.AsSpan(mesh.Indices)[..indexTotal], targetIndices, offset);
                Bounds(target, out slot.Min, out slot.Max);
            }

            slot.VertexStart = vertexCount;
            slot.VertexCount = vertexTotal;
            slot.IndexStart = indexCount;
            slot.IndexCount = indexTotal;
            slot.Base = offset;
            slot.Remember(graphic.meshVersion, item.TransformVersion, item.Multiply, drawing.WhiteOf(item));
            run.VertexCount += vertexTotal;
            run.IndexCount += indexTotal;
            vertexCount += vertexTotal;
            indexCount += indexTotal;
        }

        for (var i = 0; i < count; i++)
        {
            items[i].Graphic.store = this;
            items[i].Graphic.storeSlot = i;
        }

        Array.Clear(slots, 0, slotCount);
        (slots, spareSlots) = (spareSlots, slots);
        (vertices, spareVertices) = (spareVertices, vertices);
        (locals, spareLocals) = (spareLocals, locals);
        (indices, spareIndices) = (spareIndices, indices);
        slotCount = count;
    }

    /// <summary>The last run when it has this texture and room for the vertices, else a new one.</summary>
    private ref StoreRun OpenRun(Texture texture, int vertexTotal, int vertexStart, int indexStart)
    {
        if (runCount > 0)
        {
            ref var last = ref runs[runCount - 1];
            if (last.ClippedItem < 0 && ReferenceEquals(last.Texture, texture) && last.VertexCount + vertexTotal <= MaxVertices)
                return ref last;
        }

        ref var run = ref NextRun();
        run = new StoreRun { Texture = texture, VertexStart = vertexStart, IndexStart = indexStart, ClippedItem = -1 };
        return ref run;
    }

    private ref StoreRun NextRun()
    {
        if (runCount == runs.Length)
            Array.Resize(ref runs, runCount * 2);
        return ref runs[runCount++];
    }

    private void EnsureRoom(int vertexTotal, int indexTotal)
    {
        if (spareVertices.Length < vertexTotal)
        {
            var size = Math.Max(vertexTotal, spareVertices.Length * 2);
            Array.Resize(ref spareVertices, size);
            Array.Resize(ref spareLocals, size);
        }
        if (spareIndices.Length < indexTotal)
            Array.Resize(ref spareIndices, Math.Max(indexTotal, spareIndices.Length * 2));
    }

    /// <summary>New world positions and box for triangles whose colours, texture coordinates and indices still hold.</summary>
    private static void Place(ReadOnlySpan<Vector3> localPositions, in Matrix4x4 toWorld, Span<RenderVertex> target, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var k = 0; k < target.Length; k++)
        {
            var position = Vector3.Transform(localPositions[k], toWorld);
            target[k].Position = position;
            min = Vector2.Min(min, new Vector2(position.X, position.Y));
            max = Vector2.Max(max, new Vector2(position.X, position.Y));
        }
    }

    private static void Bounds(ReadOnlySpan<RenderVertex> target, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (ref readonly var v in target)
        {
            min = Vector2.Min(min, new Vector2(v.Position.X, v.Position.Y));
            max = Vector2.Max(max, new Vector2(v.Position.X, v.Position.Y));
        }
    }

    private static void KeepPositions(ReadOnlySpan<UIVertex> meshVertices, Span<Vector3> target)
    {
        for (var k = 0; k < target.Length; k++)
            target[k] = meshVertices[k].Position;
    }

    private static void CopyIndices(ReadOnlySpan<int> meshIndices, Span<ushort> target, int offset)
    {
        for (var j = 0; j < meshIndices.Length; j++)
            target[j] = (ushort)(meshIndices[j] + offset);
    }

    /// <summary>A slot whose box changed this frame, with the box it had.</summary>
    private readonly record struct Reboxed(int Index, Vector2 Min, Vector2 Max);
}
