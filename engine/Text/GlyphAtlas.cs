using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// The engine's cache of rasterised glyphs: one coverage byte per pixel, row 0 at the top, packed in shelves,
/// and the same pixels as a <see cref="Texture"/> to draw from (white, coverage as alpha). Texture coordinates
/// run from the bottom-left (v = 1 is row 0). When it is full it doubles in height, which changes every texture
/// coordinate and gives it a new texture: <see cref="Generation"/> tells text to lay itself out again. The texture
/// keeps no pixels of its own (the coverage bytes here are the only copy in memory); new glyphs go to the GPU as
/// blocks. A small white block in the corner lets flat-coloured shapes draw from the same texture as the text
/// beside them.
/// </summary>
public sealed class GlyphAtlas
{
    private const int Padding = 1;
    private const int MaxHeight = 4096;
    private const int WhiteSize = 4;
    private static GlyphAtlas? shared;

    private readonly Dictionary<(int Face, int Glyph, int Size), GlyphEntry> entries = new();
    private readonly int whiteX;
    private readonly int whiteY;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    static GlyphAtlas() => WorldState.Resetting += () => shared = null;

    internal GlyphAtlas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height];
        Texture = NewTexture();
        Reserve(WhiteSize, WhiteSize, out whiteX, out whiteY);
        for (var row = 0; row < WhiteSize; row++)
            Array.Fill(Pixels, byte.MaxValue, (whiteY + row) * Width + whiteX, WhiteSize);
        CopyToTexture(whiteX, whiteY, WhiteSize, WhiteSize);
    }

    /// <summary>The atlas all text draws from.</summary>
    public static GlyphAtlas Shared => shared ??= new GlyphAtlas(1024, 512);

    public int Width { get; }

    public int Height { get; private set; }

    /// <summary>Coverage bytes, <see cref="Width"/> per row, top row first.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>The pixels to draw: kept in step with <see cref="Pixels"/>, replaced when the atlas grows.</summary>
    public Texture Texture { get; private set; }

    /// <summary>Changes whenever pixels were added; the drawing side uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>Changes when the atlas grew and every texture coordinate moved.</summary>
    public int Generation { get; private set; }

    public int GlyphCount => entries.Count;

    /// <summary>Texture coordinates inside the white block, where bilinear sampling reads only white.</summary>
    public Vector2 WhiteUV => new((whiteX + WhiteSize / 2f) / Width, 1f - (whiteY + WhiteSize / 2f) / Height);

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
            CopyToTexture(px, py, w, h);
            entry = entry with { X = px, Y = py };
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

        // Text built before the growth keeps the old texture and its coordinates until it is built again.
        Texture = NewTexture();
        CopyToTexture(0, 0, Width, Height);
    }

    private Texture NewTexture() => new(Width, Height, keepPixels: false) { Name = "Glyph atlas" };

    /// <summary>Sends a block of coverage (top-down rows) to the texture (bottom-up rows) as white with alpha.</summary>
    private void CopyToTexture(int x, int y, int w, int h)
    {
        var block = new Color32[w * h];
        for (var row = 0; row < h; row++)
        {
            var source = (y + row) * Width + x;
            var destination = (h - 1 - row) * w;
            for (var column = 0; column < w; column++)
                block[destination + column] = new Color32(255, 255, 255, Pixels[source + column]);
        }

        Texture.WriteRegion(x, Height - y - h, w, h, block);
        Version++;
    }
}
