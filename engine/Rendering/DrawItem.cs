using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One texture's triangles from one renderer: a range of the frame's vertices and indices
/// (indices count from <see cref="VertexStart"/>), and the keys it is sorted by.
/// </summary>
public readonly record struct DrawItem(
    Texture Texture,
    int VertexStart,
    int VertexCount,
    int IndexStart,
    int IndexCount,
    int SortingLayerValue,
    int SortingOrder,
    Vector3 SortPoint);
