using Engine.Rendering;

namespace Engine.UI;

/// <summary>A canvas store's triangles of one texture, or one masked draw item cut anew each frame.</summary>
internal struct StoreRun
{
    public Texture Texture;
    public int VertexStart;
    public int VertexCount;
    public int IndexStart;
    public int IndexCount;
    public int ClippedItem;
}
