using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Vorn;

namespace Morvek;

/// <summary>
/// Textures and sprites read from image files, PNG and JPG encoding, and the small disk cache of promo icons by
/// alias. The cache never throws: failed reads, writes and deletes are logged and answered with false or nothing
/// written, and an icon that cannot be decoded is removed so it is made again next time.
/// </summary>
public static class Texture2DUtils
{
    /// <summary>A texture of the image's size decoded from PNG or JPG data; none when the data is not an image.</summary>
    public static Texture? Create(byte[] data, TextureFormat format)
    {
        var texture = new Texture(2, 2, format) { FilterMode = FilterMode.Trilinear };
        return texture.LoadImage(data) ? texture : null;
    }

    public static bool TryLoad(string path, out Texture? texture)
    {
        texture = null;
        if (!File.Exists(path))
            return false;
        try
        {
            texture = Create(File.ReadAllBytes(path), TextureFormat.Rgba32);
        }
        catch (Exception e)
        {
            CatchedException.Log("Read texture", e);
        }

        return texture is not null;
    }

    /// <summary>A sprite over the whole image with its pivot at the centre; a file that is there but unreadable is deleted.</summary>
    public static bool TryLoadSprite(string path, out Sprite? sprite)
    {
        sprite = null;
        if (!File.Exists(path))
            return false;
        if (TryLoad(path, out var texture))
        {
            sprite = Sprite.Create(texture!, new Rect(0f, 0f, texture!.Width, texture.Height), new Vector2(0.5f, 0.5f));
            return true;
        }

        Log.Error("Can't read content at " + path);
        try
        {
            File.Delete(path);
        }
        catch (Exception e)
        {
            CatchedException.Log("Delete corrupted cache", e);
        }

        return false;
    }

    public static byte[] EncodeToPNG(Texture texture) => texture.EncodeToPng();

    public static byte[] EncodeToJPG(Texture texture) => texture.EncodeToJpg();

    /// <summary>Writes the icon as PNG under the alias in the icon folder; an alias with no icon path writes nothing.</summary>
    public static void CacheLikeIconFor(string alias, Texture icon)
    {
        var path = ConstSettings.GetStorageIconPath(alias);
        if (path is null)
            return;
        try
        {
            File.WriteAllBytes(path, EncodeToPNG(icon));
        }
        catch (Exception e)
        {
            CatchedException.Log("Save Icon.", e);
        }
    }

    public static bool TryLoadIconFor(string alias, out Sprite? sprite)
    {
        sprite = null;
        var path = ConstSettings.GetStorageIconPath(alias);
        return path is not null && TryLoadSprite(path, out sprite);
    }
}
