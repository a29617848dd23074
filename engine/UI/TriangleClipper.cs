using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Cuts triangles to a rectangle: each triangle is clipped edge by edge against it in the rectangle's space and
/// what is left is drawn as a fan. Position, texture coordinate and colour are interpolated along the cut edges,
/// which is exact because the rectangle's space is an affine map of the world.
/// </summary>
internal sealed class TriangleClipper
{
    // A triangle cut by four edges has at most seven corners.
    private const int MaxCorners = 8;
    private const int FlushAt = ushort.MaxValue + 1 - MaxCorners;

    private readonly Corner[] polygon = new Corner[MaxCorners];
    private readonly Corner[] next = new Corner[MaxCorners];
    private RenderVertex[] output = new RenderVertex[256];
    private ushort[] outputIndices = new ushort[384];
    private int vertexCount;
    private int indexCount;

    /// <param name="geometry">Where the cut triangles go.</param>
    /// <param name="texture">The texture they sample.</param>
    /// <param name="vertices">World vertices, the first being mesh vertex <paramref name="first"/>.</param>
    /// <param name="points">The same vertices in the rectangle's space.</param>
    /// <param name="meshIndices">The mesh's triangles.</param>
    /// <param name="indexStart">The first index to draw.</param>
    /// <param name="indexCount">How many indices to draw.</param>
    /// <param name="first">The mesh vertex the arrays start at.</param>
    /// <param name="clip">The rectangle.</param>
    public void Clip(RenderGeometry geometry, Texture texture, RenderVertex[] vertices, Vector2[] points, List<int> meshIndices, int indexStart, int indexCount, int first, Rect clip)
    {
        vertexCount = 0;
        this.indexCount = 0;
        for (var i = indexStart; i + 2 < indexStart + indexCount; i += 3)
        {
            var a = meshIndices[i] - first;
            var b = meshIndices[i + 1] - first;
            var c = meshIndices[i + 2] - first;
            polygon[0] = new Corner(points[a], vertices[a]);
            polygon[1] = new Corner(points[b], vertices[b]);
            polygon[2] = new Corner(points[c], vertices[c]);
            var corners = 3;
            corners = Cut(corners, 0, clip.XMin, keepAbove: true);
            corners = Cut(corners, 0, clip.XMax, keepAbove: false);
            corners = Cut(corners, 1, clip.YMin, keepAbove: true);
            corners = Cut(corners, 1, clip.YMax, keepAbove: false);
            if (corners < 3)
                continue;
            if (vertexCount + corners > FlushAt)
                Flush(geometry, texture);
            Fan(corners);
        }

        Flush(geometry, texture);
    }

    /// <summary>Keeps the part of the polygon on one side of the line where coordinate <paramref name="axis"/> equals <paramref name="edge"/>.</summary>
    private int Cut(int count, int axis, float edge, bool keepAbove)
    {
        if (count == 0)
            return 0;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var current = polygon[i];
            var previous = polygon[(i + count - 1) % count];
            var currentIn = Inside(current.Point, axis, edge, keepAbove);
            var previousIn = Inside(previous.Point, axis, edge, keepAbove);
            if (currentIn != previousIn)
                next[kept++] = Crossing(previous, current, axis, edge);
            if (currentIn)
                next[kept++] = current;
        }

        Array.Copy(next, polygon, kept);
        return kept;
    }

    private static bool Inside(Vector2 point, int axis, float edge, bool keepAbove)
    {
        var value = axis == 0 ? point.X : point.Y;
        return keepAbove ? value >= edge : value <= edge;
    }

    private static Corner Crossing(in Corner from, in Corner to, int axis, float edge)
    {
        var start = axis == 0 ? from.Point.X : from.Point.Y;
        var end = axis == 0 ? to.Point.X : to.Point.Y;
        var t = (edge - start) / (end - start);
        var a = from.Vertex;
        var b = to.Vertex;
        var colour = new Color32(Mix(a.Color.R, b.Color.R, t), Mix(a.Color.G, b.Color.G, t), Mix(a.Color.B, b.Color.B, t), Mix(a.Color.A, b.Color.A, t));
        var vertex = new RenderVertex(Vector3.Lerp(a.Position, b.Position, t), colour, Vector2.Lerp(a.Uv, b.Uv, t));
        return new Corner(Vector2.Lerp(from.Point, to.Point, t), vertex);
    }

    private static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);

    private void Fan(int corners)
    {
        if (output.Length < vertexCount + corners)
            Array.Resize(ref output, Math.Max(vertexCount + corners, output.Length * 2));
        var triangles = (corners - 2) * 3;
        if (outputIndices.Length < indexCount + triangles)
            Array.Resize(ref outputIndices, Math.Max(indexCount + triangles, outputIndices.Length * 2));
        var start = vertexCount;
        for (var i = 0; i < corners; i++)
            output[vertexCount++] = polygon[i].Vertex;
        for (var i = 1; i + 1 < corners; i++)
        {
            outputIndices[indexCount++] = (ushort)start;
            outputIndices[indexCount++] = (ushort)(start + i);
            outputIndices[indexCount++] = (ushort)(start + i + 1);
        }
    }

    private void Flush(RenderGeometry geometry, Texture texture)
    {
        if (indexCount > 0)
            geometry.AddMesh(texture, output.AsSpan(0, vertexCount), outputIndices.AsSpan(0, indexCount));
        vertexCount = 0;
        indexCount = 0;
    }

    private readonly record struct Corner(Vector2 Point, RenderVertex Vertex);
}
