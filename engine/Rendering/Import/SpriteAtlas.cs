using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Packs pictures into shared square page textures as they are loaded. Each picture sits in a padded slot
/// whose border repeats the picture's edge pixels, so filtering never samples a neighbour. A picture larger
/// than a page gets a texture of its own.
/// </summary>
public sealed class SpriteAtlas(int pageSize = 2048, int padding = 2)
{
    private static SpriteAtlas? shared;
    private readonly List<Texture> pages = [];
    private readonly List<ShelfPacker> packers = [];

    static SpriteAtlas() => WorldState.Resetting += () => shared = null;

    /// <summary>The atlas that content sprites are packed into.</summary>
    public static SpriteAtlas Shared => shared ??= new SpriteAtlas();

    public int PageSize => pageSize;

    public int Padding => padding;

    public IReadOnlyList<Texture> Pages => pages;

    /// <summary>Copies bottom-up pixels into a page and answers a sprite over them, with 9-slice borders in pixels when given.</summary>
    public Sprite Add(string name, ReadOnlySpan<Color32> source, int width, int height, Vector2 pivot, float pixelsPerUnit, Vector4 border = default)
    {
        if (source.Length < width * height)
            throw new ArgumentException("SpriteAtlas.Add | fewer pixels than width x height | name = " + name, nameof(source));
        var slotWidth = width + 2 * padding;
        var slotHeight = height + 2 * padding;
        if (slotWidth > pageSize || slotHeight > pageSize)
            return OwnTexture(name, source, width, height, pivot, pixelsPerUnit, border);

        var page = -1;
        int x = 0, y = 0;
        for (var i = 0; i < packers.Count && page < 0; i++)
        {
            if (packers[i].TryPlace(slotWidth, slotHeight, out x, out y))
                page = i;
        }

        if (page < 0)
        {
            pages.Add(new Texture(pageSize, pageSize, TextureFormat.Rgba32, readable: false) { Name = "Atlas " + pages.Count });
            packers.Add(new ShelfPacker(pageSize));
            page = pages.Count - 1;
            packers[page].TryPlace(slotWidth, slotHeight, out x, out y);
        }

        var texture = pages[page];
        Blit(texture, source, width, height, x, y);
        texture.Apply();
        var sprite = Sprite.Create(texture, new Rect(x + padding, y + padding, width, height), pivot, pixelsPerUnit, border);
        sprite.Name = name;
        return sprite;
    }

    private static Sprite OwnTexture(string name, ReadOnlySpan<Color32> source, int width, int height, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        var texture = new Texture(width, height, TextureFormat.Rgba32, readable: false) { Name = name };
        source[..(width * height)].CopyTo(texture.WritablePixels);
        texture.Apply();
        var sprite = Sprite.Create(texture, new Rect(0, 0, width, height), pivot, pixelsPerUnit, border);
        sprite.Name = name;
        return sprite;
    }

    /// <summary>Writes the picture into its slot at (slotX, slotY), extending its edges across the padding.</summary>
    private void Blit(Texture page, ReadOnlySpan<Color32> source, int width, int height, int slotX, int slotY)
    {
        var target = page.WritablePixels;
        for (var row = -padding; row < height + padding; row++)
        {
            var sourceRow = Math.Clamp(row, 0, height - 1) * width;
            var targetRow = (slotY + padding + row) * pageSize + slotX + padding;
            for (var column = -padding; column < width + padding; column++)
                target[targetRow + column] = source[sourceRow + Math.Clamp(column, 0, width - 1)];
        }
    }
}
