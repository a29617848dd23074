using Engine.Core;

namespace Engine.Text;

/// <summary>
/// The engine's cache of rasterised glyphs: one coverage byte per pixel, row 0 at the top, packed in shelves.
/// Texture coordinates run from the bottom-left (v = 1 is row 0). When it is full it doubles in height, which
/// changes every texture coordinate: <see cref="Generation"/> tells text to lay itself out again.
/// </summary>
public sealed class GlyphAtlas
{
    private const int Padding = 1;
    private const int MaxHeight = 4096;
    private static GlyphAtlas? shared;

    private readonly Dictionary<(int Face, int Glyph, int Size), GlyphEntry> entries = new();
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    static GlyphAtlas() => Runtime.Resetting += () => shared = null;

    internal GlyphAtlas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height];
    }

    /// <summary>The atlas all text draws from.</summary>
    public static GlyphAtlas Shared => shared ??= new GlyphAtlas(1024, 512);

    public int Width { get; }

    public int Height { get; private set; }

    /// <summary>Coverage bytes, <see cref="Width"/> per row, top row first.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Changes whenever pixels were added; the drawing side uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>Changes when the atlas grew and every texture coordinate moved.</summary>
    public int Generation { get; private set; }

    public int GlyphCount => entries.Count;

    internal GlyphEntry Get(FontFace face, int glyph, int pixelSize)
    {
        var key = (face.Id, glyph, pixelSize);
        if (entries.TryGetValue(key, out var entry))
            return entry;
        var scale = pixelSize / (float)face.UnitsPerEm;
        face.Box(glyph, scale, out var x0, out var y0, out var x1, out var y1);
        var w = Math.Max(0, x1 - x0);
        var h = Math.Max(0, y1 - y0);
        entry = new GlyphEntry(x0, y0, w, h, 0, 0);
        if (w > 0 && h > 0 && Reserve(w, h, out var px, out var py))
        {
            face.Rasterise(glyph, scale, Pixels, py * Width + px, w, h, Width);
            entry = entry with { X = px, Y = py };
            Version++;
        }
        else if (w > 0 && h > 0)
        {
            entry = entry with { Width = 0, Height = 0 };
        }

        entries[key] = entry;
        return entry;
    }

    private bool Reserve(int w, int h, out int x, out int y)
    {
        if (shelfX + w + Padding > Width)
        {
            shelfY += shelfHeight + Padding;
            shelfX = 0;
            shelfHeight = 0;
        }

        while (shelfY + h + Padding > Height)
        {
            if (Height * 2 > MaxHeight || w + Padding > Width)
            {
                Log.Error("GlyphAtlas | full, glyph left out | size = " + w + "x" + h);
                x = y = 0;
                return false;
            }

            Grow();
        }

        x = shelfX + Padding;
        y = shelfY + Padding;
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    private void Grow()
    {
        var pixels = new byte[Width * Height * 2];
        Array.Copy(Pixels, pixels, Pixels.Length);
        Pixels = pixels;
        Height *= 2;
        Generation++;
        Version++;
    }
}
