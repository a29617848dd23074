using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Puts the canvases into the frame. A camera-mode canvas joins its camera's list as one block keyed by its
/// sorting layer, order and plane, so it sorts in with the world's renderers; overlay canvases follow every
/// camera in the overlay, in drawing order, and the immediate-mode GUI comes last. Flat-coloured triangles
/// sample the glyph atlas's white block, so they batch with the text beside them. Triangles under a rect mask
/// are cut to the mask's rectangle in the root canvas's space.
/// </summary>
internal sealed class CanvasDrawing
{
    private const int MaxVertices = ushort.MaxValue + 1;

    private readonly TriangleClipper clipper = new();
    private readonly HashSet<Graphic> reported = [];
    private RenderVertex[] vertices = new RenderVertex[1024];
    private Vector2[] clipPoints = new Vector2[1024];
    private ushort[] indices = new ushort[1536];
    private Vector2 whiteUV;

    public void Emit(RenderFrame frame, IReadOnlyList<Canvas> order)
    {
        var geometry = frame.Geometry;
        whiteUV = GlyphAtlas.Shared.WhiteUV;
        for (var c = 0; c < order.Count; c++)
        {
            var canvas = order[c];
            var root = canvas.RootCanvas;
            if (!canvas.IsActiveAndEnabled || root.ActiveCamera is not Camera camera)
                continue;
            var list = ListOf(frame, camera);
            if (list is null || !list.Sees(root.SceneObject.Layer, WorldBounds(root.RectTransform)))
                continue;
            var first = geometry.ItemCount;
            geometry.BeginRenderer(SortingLayers.ValueOf(canvas.SortingLayerId), canvas.SortingOrder, root.Transform.Position);
            EmitCanvas(canvas, root, geometry);
            list.AddItems(first, geometry.ItemCount - first);
        }

        var overlayFirst = geometry.ItemCount;
        geometry.BeginRenderer(0, 0, Vector3.Zero);
        for (var c = 0; c < order.Count; c++)
        {
            var canvas = order[c];
            var root = canvas.RootCanvas;
            if (canvas.IsActiveAndEnabled && root.ActiveCamera is null)
                EmitCanvas(canvas, root, geometry);
        }

        EmitGui(geometry);
        frame.Overlay.AddItems(overlayFirst, geometry.ItemCount - overlayFirst);
    }

    private static RenderList? ListOf(RenderFrame frame, Camera camera)
    {
        for (var i = 0; i < frame.ListCount; i++)
        {
            var list = frame.GetList(i);
            if (ReferenceEquals(list.Camera, camera))
                return list;
        }

        return null;
    }

    private static Bounds WorldBounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
        var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
        return Bounds.FromMinMax(min, max);
    }

    private void EmitCanvas(Canvas canvas, Canvas root, RenderGeometry geometry)
    {
        var worldToRoot = root.Transform.WorldToLocal;
        var items = canvas.drawItems;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var toRoot = item.Clipped ? item.LocalToWorld * worldToRoot : Matrix4x4.Identity;
            Add(geometry, item.Graphic, item.Texture, item.Mesh.Vertices, item.Mesh.Indices, 0, item.Mesh.Indices.Count, item.LocalToWorld, item.Multiply, item.Clipped, item.ClipRect, toRoot);
        }
    }

    /// <summary>The GUI's positions are screen pixels already, as are its clip rectangles.</summary>
    private void EmitGui(RenderGeometry geometry)
    {
        var batches = Gui.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            Add(geometry, null, batch.Texture, Gui.Mesh.Vertices, Gui.Mesh.Indices, batch.IndexStart, batch.IndexCount, Matrix4x4.Identity, Color.White, batch.Clipped, batch.ClipRect, Matrix4x4.Identity);
        }
    }

    private void Add(
        RenderGeometry geometry,
        Graphic? owner,
        Texture? texture,
        List<UIVertex> meshVertices,
        List<int> meshIndices,
        int indexStart,
        int indexCount,
        in Matrix4x4 toWorld,
        Color multiply,
        bool clipped,
        Rect clip,
        in Matrix4x4 toClipSpace)
    {
        var flat = !EngineObject.IsAlive(texture);
        var drawn = flat ? GlyphAtlas.Shared.Texture : texture!;
        var low = int.MaxValue;
        var high = -1;
        for (var i = indexStart; i < indexStart + indexCount; i++)
        {
            var index = meshIndices[i];
            low = Math.Min(low, index);
            high = Math.Max(high, index);
        }

        if (high < 0 || low < 0 || high >= meshVertices.Count)
            return;
        var count = high - low + 1;
        EnsureVertices(count);
        var outside = false;
        for (var k = 0; k < count; k++)
        {
            var v = meshVertices[low + k];
            var colour = Color32.Premultiplied(v.Color * multiply);
            vertices[k] = new RenderVertex(Vector3.Transform(v.Position, toWorld), colour, flat ? whiteUV : v.UV);
            if (!clipped)
                continue;
            var p = Vector3.Transform(v.Position, toClipSpace);
            clipPoints[k] = new Vector2(p.X, p.Y);
            outside |= p.X < clip.XMin || p.X > clip.XMax || p.Y < clip.YMin || p.Y > clip.YMax;
        }

        if (outside)
        {
            clipper.Clip(geometry, drawn, vertices, clipPoints, meshIndices, indexStart, indexCount, low, clip);
            return;
        }

        if (count > MaxVertices)
        {
            if (owner is not null && reported.Add(owner))
                Log.Error("Canvas | a graphic has more than 65536 vertices and is not drawn | graphic = " + owner.Name, owner);
            return;
        }

        if (indices.Length < indexCount)
            indices = new ushort[Math.Max(indexCount, indices.Length * 2)];
        for (var i = 0; i < indexCount; i++)
            indices[i] = (ushort)(meshIndices[indexStart + i] - low);
        geometry.AddMesh(drawn, vertices.AsSpan(0, count), indices.AsSpan(0, indexCount));
    }

    private void EnsureVertices(int count)
    {
        if (vertices.Length >= count)
            return;
        var size = Math.Max(count, vertices.Length * 2);
        vertices = new RenderVertex[size];
        clipPoints = new Vector2[size];
    }
}
