using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// One corner of a drawn triangle: world position, premultiplied colour and texture coordinate
/// (v grows upwards from the texture's bottom row). 24 bytes, the layout GPU vertex formats use.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderVertex(Vector3 position, Color32 color, Vector2 uv)
{
    public Vector3 Position = position;
    public Color32 Color = color;
    public Vector2 Uv = uv;
}
