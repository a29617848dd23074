namespace Engine.Rendering;

/// <summary>The channels a texture keeps. Pixels are stored as RGBA bytes; missing channels read as full.</summary>
public enum TextureFormat
{
    Rgba32,
    Argb32,
    Rgb24,
    Alpha8,
}
