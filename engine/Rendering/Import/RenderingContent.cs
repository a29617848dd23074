/*
 * Registers sprite and texture loading with the content, bundle and record systems once, as the
 * module loads; the loaders themselves run later, whenever content is asked for. An SVG goes
 * through the scene's picture list and the picture queue, then becomes a sprite in the shared
 * atlas or on its own texture. PNG and JPG files are decoded directly.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.Assets;
using Engine.Core;
using Engine.Serialization;

namespace Engine.Rendering;

/// <summary>
/// Teaches the content folder to load sprites from SVG files and textures from PNG and JPG files, bundles to read
/// sprites, and saved records to write a sprite as its name and find it again by that name.
/// </summary>
internal static class RenderingContent
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine registers its own asset kinds when it loads, before any content is read.")]
    internal static void Register()
    {
        Content.AddLoader(new ContentLoader(typeof(Sprite), [".svg"], LoadSprite) { Required = true, HeldWeakly = true });
        Content.AddLoader(new ContentLoader(typeof(Texture), [".png", ".jpg", ".jpeg"], LoadTexture));
        BundleReaders.Add(new BundleAssetReader("sprite", typeof(Sprite), BundleSprites.Read));
        JsonRecord.AddResolver(typeof(Sprite), static (name, _) => SpriteNames.Find(name));
        // Subscribes to the scene events, so a second call would handle each event twice.
        ScenePictures.Listen();
    }

    private static EngineObject? LoadSprite(string file, Type type)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        // Noted before the pixels are taken, so a picture that cannot be drawn is still listed for
        // its scene.
        ScenePictures.Note(file);
        var (pixels, size, import, _, _) = PictureQueue.Take(file);
        if (pixels is null)
            return null;
        var (width, height) = (size.Width, size.Height);
        var border = import.Border;
        // X and Z are left and right, Y and W bottom and top; on a 100-pixel width, 60 + 40 fits
        // but 60 + 50 drops all four borders.
        if (border.X < 0f || border.Y < 0f || border.Z < 0f || border.W < 0f || border.X + border.Z > width || border.Y + border.W > height)
        {
            Log.Warning("Sprite '" + name + "' has borders that do not fit its " + width + "x" + height + " picture; drawn unsliced: " + file);
            border = default;
        }

        // The atlas keeps this very array until upload, so it must not be touched afterwards.
        if (!import.Readable)
            return SpriteAtlas.Shared.Adopt(name, pixels, width, height, import.Pivot, import.PixelsPerUnit, border);
        var texture = new Texture(width, height) { Name = name };
        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, width, height), import.Pivot, import.PixelsPerUnit, border);
    }

    private static EngineObject? LoadTexture(string file, Type type)
    {
        var texture = new Texture(2, 2);
        // A file that cannot be read throws here; only undecodable bytes lead to the logged null.
        if (texture.LoadImage(File.ReadAllBytes(file)))
            return texture;
        Log.Error("Texture '" + Path.GetFileNameWithoutExtension(file) + "' is not a PNG or JPG image: " + file);
        return null;
    }
}
