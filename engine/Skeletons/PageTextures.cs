using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// The textures of atlas pages, found once per page through the content folder: a PNG or JPG picture at the
/// page's path, else an SVG file there drawn into a texture of its own (kept in the art cache like every other
/// picture), so every region keeps its pixel place.
/// A page without a picture is logged once and draws nothing. Sprites cut from regions are kept per region.
/// </summary>
internal static class PageTextures
{
    private static readonly Dictionary<AtlasPage, Texture?> Textures = [];
    private static readonly Dictionary<AtlasRegion, Sprite> Sprites = [];

    static PageTextures() => WorldState.Resetting += () =>
    {
        Textures.Clear();
        Sprites.Clear();
    };

    public static Texture? Get(AtlasPage page)
    {
        if (Textures.TryGetValue(page, out var texture) && (texture is null || EngineObject.IsAlive(texture)))
            return texture;
        texture = Load(page);
        Textures[page] = texture;
        return texture;
    }

    public static Sprite? GetSprite(AtlasRegion region)
    {
        if (Sprites.TryGetValue(region, out var sprite) && EngineObject.IsAlive(sprite) && EngineObject.IsAlive(sprite.Texture))
            return sprite;
        var texture = Get(region.Page);
        if (texture is null)
            return null;

        // A picture drawn at another size than the page declares still holds the region at the same fractions.
        var sx = texture.Width / (float)region.Page.Width;
        var sy = texture.Height / (float)region.Page.Height;
        var r = region.PixelRect;
        var rect = Rect.FromMinMax(r.XMin * sx, r.YMin * sy, MathF.Min(r.XMax * sx, texture.Width), MathF.Min(r.YMax * sy, texture.Height));
        sprite = Sprite.Create(texture, rect, new Vector2(0.5f, 0.5f), SkeletonRenderer.PixelsPerUnit * sx);
        sprite.Name = region.Name;
        Sprites[region] = sprite;
        return sprite;
    }

    private static Texture? Load(AtlasPage page)
    {
        var texture = Content.Load<Texture>(page.Texture);
        var (width, height) = (texture?.Width ?? 0, texture?.Height ?? 0);
        if (texture is null)
        {
            var file = Path.Combine(Content.Root, page.Texture + ".svg");
            if (!File.Exists(file))
            {
                Log.Error("Skeleton atlas page has no PNG, JPG or SVG picture, so its regions draw nothing | texture = " + page.Texture);
                return null;
            }

            texture = Rasterize(file, page, out width, out height);
            if (texture is null)
                return null;
        }

        if (width != page.Width || height != page.Height)
        {
            Log.Warning(
                "Skeleton atlas page picture differs in size from the page, so its regions are stretched to fit | texture = " + page.Texture +
                ", page = " + page.Width + "x" + page.Height + ", picture = " + width + "x" + height);
        }

        return texture;
    }

    /// <summary>
    /// The page drawn through the picture queue, so it is read from the art cache when it was drawn before and
    /// asked for ahead when the scene opens again; the page keeps no pixels of its own in memory. The picture's own
    /// size is answered, the texture's may be smaller at a raster scale below 1.
    /// </summary>
    private static Texture? Rasterize(string file, AtlasPage page, out int fullWidth, out int fullHeight)
    {
        ScenePictures.Note(file);
        // A picture that could not be drawn has been logged by the queue.
        var (pixels, size, _, _, _) = PictureQueue.Take(file);
        (fullWidth, fullHeight) = (size.FullWidth, size.FullHeight);
        if (pixels is null)
            return null;

        var texture = new Texture(size.Width, size.Height, keepPixels: false) { Name = Path.GetFileName(page.Texture) };
        texture.WriteRegion(0, 0, size.Width, size.Height, pixels);
        return texture;
    }
}
