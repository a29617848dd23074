using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Stands in for the rendering layer's sprite until the UI is wired to it: the texture (any object the drawing
/// side understands), the sprite's region of it in pixels from the bottom-left, its 9-slice borders in pixels
/// (left, bottom, right, top) and its pixels per unit. Images read nothing else from a sprite.
/// </summary>
internal sealed class TemporarySprite(object? texture, int textureWidth, int textureHeight, Rect region, Vector4 border = default, float pixelsPerUnit = 100f)
{
    public object? Texture { get; } = texture;

    public int TextureWidth { get; } = textureWidth;

    public int TextureHeight { get; } = textureHeight;

    public Rect Region { get; } = region;

    public Vector4 Border { get; } = border;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector2 Size => Region.Size;

    /// <summary>The region in texture coordinates, 0..1 from the bottom-left.</summary>
    public Rect UV => new(Region.X / TextureWidth, Region.Y / TextureHeight, Region.Width / TextureWidth, Region.Height / TextureHeight);
}
