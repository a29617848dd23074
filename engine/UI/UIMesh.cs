using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The triangles a graphic draws, in its rectangle's space. The lists are kept and refilled, so rebuilding
/// allocates nothing once they have grown. Mesh modifiers may change, add or remove vertices before drawing.
/// </summary>
public sealed class UIMesh
{
    public List<UIVertex> Vertices { get; } = new(4);

    /// <summary>Three indices into <see cref="Vertices"/> per triangle.</summary>
    public List<int> Indices { get; } = new(6);

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void AddVertex(Vector3 position, Vector2 uv, Color color) => Vertices.Add(new UIVertex(position, uv, color));

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>A rectangle as two triangles, with its texture region.</summary>
    public void AddQuad(Rect position, Rect uv, Color color)
    {
        var start = Vertices.Count;
        AddVertex(new Vector3(position.XMin, position.YMin, 0f), new Vector2(uv.XMin, uv.YMin), color);
        AddVertex(new Vector3(position.XMin, position.YMax, 0f), new Vector2(uv.XMin, uv.YMax), color);
        AddVertex(new Vector3(position.XMax, position.YMax, 0f), new Vector2(uv.XMax, uv.YMax), color);
        AddVertex(new Vector3(position.XMax, position.YMin, 0f), new Vector2(uv.XMax, uv.YMin), color);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Four vertices already added at <paramref name="start"/> as two triangles.</summary>
    public void AddQuadIndices(int start)
    {
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }
}
