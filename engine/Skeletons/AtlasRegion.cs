using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// A named picture on an atlas page. X and Y are the top-left corner of the pixels it covers, counted from the
/// page's top-left; Width and Height are the picture's own size, upright. A rotated region was turned
/// counter-clockwise by <see cref="Rotation"/> degrees when it was packed, so it covers Height × Width pixels at 90 and 270.
/// </summary>
public sealed class AtlasRegion
{
    internal AtlasRegion(string name, AtlasPage page, int x, int y, int width, int height, int rotation)
    {
        Name = name;
        Page = page;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Rotation = rotation;
    }

    public string Name { get; }

    public AtlasPage Page { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>0, 90, 180 or 270.</summary>
    public int Rotation { get; }

    public bool IsTurned => Rotation is 90 or 270;

    /// <summary>Width of the pixels the region covers on its page.</summary>
    public int PackedWidth => IsTurned ? Height : Width;

    public int PackedHeight => IsTurned ? Width : Height;

    /// <summary>The covered pixels with the origin at the page's bottom-left, as sprites count them.</summary>
    public Rect PixelRect => new(X, Page.Height - Y - PackedHeight, PackedWidth, PackedHeight);

    /// <summary>
    /// Texture coordinates (origin at the page's top-left) of the upright picture's corners in the order
    /// bottom-left, bottom-right, top-right, top-left.
    /// </summary>
    public void GetCornerUvs(Span<Vector2> uvs)
    {
        if (uvs.Length < 4)
            throw new ArgumentException("AtlasRegion.GetCornerUvs | uvs.Length < 4", nameof(uvs));
        float w = Page.Width, h = Page.Height;
        float left = X / w, right = (X + PackedWidth) / w, top = Y / h, bottom = (Y + PackedHeight) / h;
        Span<Vector2> packed = [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];
        // Turning the picture counter-clockwise moves each upright corner one place on per quarter turn.
        var shift = Rotation / 90;
        for (var i = 0; i < 4; i++)
            uvs[i] = packed[(i + shift) & 3];
    }

    /// <summary>
    /// A sprite of <see cref="PixelRect"/> on the page's texture, pivot in the centre, 100 pixels per unit, as UI
    /// icons use; one per region, shared. A turned region shows as packed. Null when the page has no picture.
    /// </summary>
    public Sprite? ToSprite() => PageTextures.GetSprite(this);

    public override string ToString() => Name;
}
