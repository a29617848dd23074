using System.Numerics;
using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Makes sprites from a bundle's PNG, JPG or SVG files. Each gets a texture of its own, so unloading the bundle
/// with its objects frees it; PNG and JPG sprites pivot on their centre at 100 pixels per unit, SVG ones read
/// the same root attributes as the content folder's art and are drawn at the same <see cref="RasterScale"/>. SVG
/// data must be self-contained to be drawn.
/// </summary>
internal static class BundleSprites
{
    public static EngineObject Read(BundleAssetSource source, Type requested)
    {
        var name = source.Entry.Name;
        if (source.Entry.File.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            return FromSvg(source.Bytes, name);
        var texture = new Texture(2, 2) { Name = name };
        if (!texture.LoadImage(source.Bytes))
            throw new InvalidDataException("the file " + source.Entry.File + " is not a PNG, JPG or SVG image");
        return Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
    }

    private static Sprite FromSvg(byte[] data, string name)
    {
        if (!SvgSafety.IsSelfContained(data, out var reason))
            throw new InvalidDataException("the SVG picture was refused: " + reason);
        var import = SvgImport.Read(data);
        var pixels = SvgRasterizer.Rasterize(data, import.DrawScale(RasterScale.Current), out var size)
            ?? throw new InvalidDataException("the SVG picture could not be drawn");
        import = import.DrawnAt(size);
        var texture = new Texture(size.Width, size.Height) { Name = name };
        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size.Width, size.Height), import.Pivot, import.PixelsPerUnit);
    }
}
