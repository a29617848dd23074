using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Where one draw item's triangles lie in its canvas's store and what they were made from. <see cref="Base"/> is the
/// first vertex's place in its run, which the stored indices include.
/// </summary>
internal struct StoreSlot
{
    public Graphic? Graphic;
    public Texture? Texture;
    public Color Multiply;
    public Vector2 White;
    public Vector2 Min;
    public Vector2 Max;
    public int MeshVersion;
    public int TransformVersion;
    public int VertexStart;
    public int VertexCount;
    public int IndexStart;
    public int IndexCount;
    public int Base;
    public bool Clipped;

    public readonly bool Matches(int mesh, int transform, Color multiply, Vector2 white) =>
        MeshVersion == mesh && TransformVersion == transform && Multiply == multiply && White == white;

    public void Remember(int mesh, int transform, Color multiply, Vector2 white)
    {
        MeshVersion = mesh;
        TransformVersion = transform;
        Multiply = multiply;
        White = white;
    }
}
