using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A graphic's triangles as last handed to the frame: world vertices with their final colours, and indices.
/// While the mesh, the transform, the colour and the white block stay the same, the next frame copies them as they are.
/// </summary>
internal sealed class UIDrawCache
{
    public RenderVertex[] Vertices = new RenderVertex[4];
    public ushort[] Indices = new ushort[6];
    public int VertexCount;
    public int IndexCount;

    /// <summary>The world x and y box around the vertices.</summary>
    public Vector2 Min;
    public Vector2 Max;

    private int meshVersion = -1;
    private int transformVersion;
    private Color multiply;
    private Vector2 whiteUV;

    public bool Matches(int mesh, int transform, Color colour, Vector2 white) =>
        meshVersion == mesh && transformVersion == transform && multiply == colour && whiteUV == white;

    /// <summary>The same triangles in the same colours, perhaps moved: only the positions need converting again.</summary>
    public bool MatchesAllButTransform(int mesh, Color colour, Vector2 white) =>
        meshVersion == mesh && multiply == colour && whiteUV == white;

    public void Remember(int mesh, int transform, Color colour, Vector2 white)
    {
        meshVersion = mesh;
        transformVersion = transform;
        multiply = colour;
        whiteUV = white;
    }
}
