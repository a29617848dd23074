using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Packs pictures into shared square page textures as they are loaded. Each picture sits in a padded slot
/// whose border repeats the picture's edge pixels, so filtering never samples a neighbour. A picture larger
/// than a page, or with a side longer than <c>largestSide</c>, gets a texture of its own. Pages keep no pixels in
/// memory: each slot goes to the GPU on its own.
/// The slot of a sprite nobody holds any more is given to the next picture that fits in it (a scene opened again
/// brings back the same pictures), and a page none of whose sprites is held is let go by <see cref="ReleaseUnused"/>.
/// </summary>
public sealed class SpriteAtlas(int pageSize = 2048, int padding = 2, int largestSide = int.MaxValue)
{
    private const int SharedPageSize = 1024;

    private static SpriteAtlas? shared;
    private readonly List<Texture> pages = [];
    private readonly List<ShelfPacker> packers = [];
    private readonly List<List<Tenant>> tenants = [];

    static SpriteAtlas() => WorldState.Resetting += () => shared = null;

    /// <summary>
    /// The atlas that content sprites are packed into. Its pages are small, so a scene's last few pictures or a
    /// picture shared with the next scene hold little page room, and pictures more than half a page wide or high
    /// (hills, grounds) get textures of their own, which waste nothing and go as soon as their sprite does.
    /// </summary>
    public static SpriteAtlas Shared => shared ??= new SpriteAtlas(SharedPageSize, 2, SharedPageSize / 2);

    /// <summary>The shared atlas if anything made it, without making one.</summary>
    internal static SpriteAtlas? SharedIfMade => shared;

    public int PageSize => pageSize;

    public int Padding => padding;

    public IReadOnlyList<Texture> Pages => pages;

    /// <summary>Copies bottom-up pixels into a page and answers a sprite over them, with 9-slice borders in pixels when given.</summary>
    public Sprite Add(string name, ReadOnlySpan<Color32> source, int width, int height, Vector2 pivot, float pixelsPerUnit, Vector4 border = default)
    {
        if (source.Length < width * height)
            throw new ArgumentException("SpriteAtlas.Add | fewer pixels than width x height | name = " + name, nameof(source));
        return Adopt(name, source[..(width * height)].ToArray(), width, height, pivot, pixelsPerUnit, border);
    }

    /// <summary>
    /// As <see cref="Add"/>, for exactly width x height pixels that nobody else holds: the page keeps the array itself
    /// until the backend has uploaded it (which may change it on the way), so a scene's pictures are not copied once
    /// more as they load.
    /// </summary>
    internal Sprite Adopt(string name, Color32[] pixels, int width, int height, Vector2 pivot, float pixelsPerUnit, Vector4 border = default)
    {
        if (width < 1 || height < 1 || pixels.Length != width * height)
            throw new ArgumentException("SpriteAtlas.Adopt | the pixels are not width x height | name = " + name, nameof(pixels));
        var slotWidth = width + 2 * padding;
        var slotHeight = height + 2 * padding;
        if (slotWidth > pageSize || slotHeight > pageSize || width > largestSide || height > largestSide)
            return OwnTexture(name, pixels, width, height, pivot, pixelsPerUnit, border);

        var page = -1;
        int x = 0, y = 0;
        var slot = -1;
        for (var i = 0; i < tenants.Count && page < 0; i++)
        {
            slot = FreedSlot(tenants[i], slotWidth, slotHeight);
            if (slot >= 0)
            {
                page = i;
                (x, y) = (tenants[i][slot].X, tenants[i][slot].Y);
            }
        }

        for (var i = 0; i < packers.Count && page < 0; i++)
        {
            if (packers[i].TryPlace(slotWidth, slotHeight, out x, out y))
                page = i;
        }

        if (page < 0)
        {
            pages.Add(new Texture(pageSize, pageSize, keepPixels: false) { Name = "Atlas " + pages.Count });
            packers.Add(new ShelfPacker(pageSize));
            tenants.Add([]);
            page = pages.Count - 1;
            packers[page].TryPlace(slotWidth, slotHeight, out x, out y);
        }

        var texture = pages[page];
        WriteSlot(texture, x, y, pixels, width, height);
        var sprite = Sprite.Create(texture, new Rect(x + padding, y + padding, width, height), pivot, pixelsPerUnit, border);
        sprite.Name = name;
        if (slot >= 0)
            tenants[page][slot] = tenants[page][slot] with { Sprite = new WeakReference<Sprite>(sprite) };
        else
            tenants[page].Add(new Tenant(x, y, slotWidth, slotHeight, new WeakReference<Sprite>(sprite)));
        return sprite;
    }

    /// <summary>
    /// Lets go of every page whose sprites have all been collected, destroying its texture so the backend frees
    /// its GPU copy; answers how many went. The caller collects garbage first when it wants an exact answer.
    /// </summary>
    public int ReleaseUnused()
    {
        var released = 0;
        for (var page = pages.Count - 1; page >= 0; page--)
        {
            if (tenants[page].Exists(static t => t.IsHeld))
                continue;
            EngineObject.DestroyNow(pages[page]);
            pages.RemoveAt(page);
            packers.RemoveAt(page);
            tenants.RemoveAt(page);
            released++;
        }

        return released;
    }

    private static Sprite OwnTexture(string name, Color32[] pixels, int width, int height, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        var texture = new Texture(width, height, keepPixels: false) { Name = name };
        texture.WriteRegion(0, 0, width, height, pixels);
        var sprite = Sprite.Create(texture, new Rect(0, 0, width, height), pivot, pixelsPerUnit, border);
        sprite.Name = name;
        return sprite;
    }

    /// <summary>The smallest slot of a sprite nobody holds that the picture fits in, or -1.</summary>
    private static int FreedSlot(List<Tenant> onPage, int width, int height)
    {
        var best = -1;
        for (var i = 0; i < onPage.Count; i++)
        {
            var tenant = onPage[i];
            var fits = tenant.Width >= width && tenant.Height >= height;
            if (fits && !tenant.IsHeld && (best < 0 || tenant.Width * tenant.Height < onPage[best].Width * onPage[best].Height))
                best = i;
        }

        return best;
    }

    /// <summary>The picture in the middle of its slot, and its edge pixels repeated across the padding around it.</summary>
    private void WriteSlot(Texture page, int x, int y, Color32[] pixels, int width, int height)
    {
        page.WriteRegion(x + padding, y + padding, width, height, pixels);
        if (padding == 0)
            return;
        var slotHeight = height + 2 * padding;
        page.WriteRegion(x, y, padding, slotHeight, Block(pixels, width, height, -padding, -padding, padding, slotHeight));
        page.WriteRegion(x + padding + width, y, padding, slotHeight, Block(pixels, width, height, width, -padding, padding, slotHeight));
        page.WriteRegion(x + padding, y, width, padding, Block(pixels, width, height, 0, -padding, width, padding));
        page.WriteRegion(x + padding, y + padding + height, width, padding, Block(pixels, width, height, 0, height, width, padding));
    }

    /// <summary>A block of the picture from (left, bottom), each pixel outside it taking the nearest edge pixel.</summary>
    private static Color32[] Block(Color32[] source, int width, int height, int left, int bottom, int blockWidth, int blockHeight)
    {
        var block = new Color32[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            var sourceRow = Math.Clamp(bottom + row, 0, height - 1) * width;
            for (var column = 0; column < blockWidth; column++)
                block[row * blockWidth + column] = source[sourceRow + Math.Clamp(left + column, 0, width - 1)];
        }

        return block;
    }

    /// <summary>A slot of a page and the sprite made over it, held weakly so the slot frees when the sprite goes.</summary>
    private readonly record struct Tenant(int X, int Y, int Width, int Height, WeakReference<Sprite> Sprite)
    {
        public bool IsHeld => Sprite.TryGetTarget(out var sprite) && !sprite.IsDestroyed;
    }
}
