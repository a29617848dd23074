using System.Runtime.InteropServices;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Engine.Text;

/// <summary>
/// One TrueType file, parsed once: metrics in font units, glyph lookup and rasterising. The file's bytes stay
/// pinned for the face's life because the parser keeps pointers into them.
/// </summary>
internal sealed unsafe class FontFace
{
    private static int nextId;

    private readonly GCHandle pin;
    private readonly stbtt_fontinfo info = new();
    private readonly Dictionary<int, int> glyphs = new();
    private readonly Dictionary<int, int> advances = new();

    private FontFace(byte[] data, string name)
    {
        // The rasteriser trusts offsets in the file, so a damaged one must be refused before it reads past the end.
        if (!HasSoundTableDirectory(data))
            throw new InvalidDataException("FontFace | not a whole TrueType font | file = " + name);
        pin = GCHandle.Alloc(data, GCHandleType.Pinned);
        var bytes = (byte*)pin.AddrOfPinnedObject();
        if (stbtt_InitFont(info, bytes, stbtt_GetFontOffsetForIndex(bytes, 0)) == 0)
        {
            pin.Free();
            throw new InvalidDataException("FontFace | not a TrueType font | file = " + name);
        }

        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        UnitsPerEm = ttUSHORT(info.data + info.head + 18);
        Id = Interlocked.Increment(ref nextId);
        Name = name;
    }

    ~FontFace()
    {
        if (pin.IsAllocated)
            pin.Free();
    }

    public int Id { get; }

    public string Name { get; }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in font units.</summary>
    public int Ascent { get; }

    /// <summary>Below the baseline, in font units (negative).</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>
    /// Reads the file into the pinned-object heap: pinned where large arrays live, a font would keep every hole
    /// below it committed for the game's life, since pinned arrays are never moved when that heap is compacted.
    /// </summary>
    public static FontFace Load(string file)
    {
        using var stream = File.OpenRead(file);
        var data = GC.AllocateUninitializedArray<byte>(checked((int)stream.Length), pinned: true);
        stream.ReadExactly(data);
        return new(data, Path.GetFileName(file));
    }

    /// <summary>A TrueType header whose tables all lie inside the file and include the ones text needs.</summary>
    internal static bool HasSoundTableDirectory(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
            return false;
        var version = ReadUInt32(data, 0);
        if (version is not (0x00010000u or 0x74727565u))
            return false;
        var tables = (data[4] << 8) | data[5];
        if (tables == 0 || 12 + tables * 16 > data.Length)
            return false;
        var found = 0;
        ReadOnlySpan<uint> required = [Tag("cmap"), Tag("head"), Tag("hhea"), Tag("hmtx"), Tag("loca"), Tag("glyf"), Tag("maxp")];
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            var offset = (long)ReadUInt32(data, record + 8);
            var length = (long)ReadUInt32(data, record + 12);
            if (offset + length > data.Length)
                return false;
            var index = required.IndexOf(ReadUInt32(data, record));
            if (index >= 0)
                found |= 1 << index;
        }

        return found == (1 << required.Length) - 1;
    }

    private static uint ReadUInt32(ReadOnlySpan<byte> data, int at) =>
        ((uint)data[at] << 24) | ((uint)data[at + 1] << 16) | ((uint)data[at + 2] << 8) | data[at + 3];

    private static uint Tag(string tag) => ((uint)tag[0] << 24) | ((uint)tag[1] << 16) | ((uint)tag[2] << 8) | tag[3];

    /// <summary>The glyph index of a character, 0 (the missing glyph) when the font lacks it.</summary>
    public int GlyphOf(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var glyph))
            return glyph;
        glyph = stbtt_FindGlyphIndex(info, codepoint);
        glyphs[codepoint] = glyph;
        return glyph;
    }

    public bool HasGlyph(int codepoint) => GlyphOf(codepoint) != 0;

    /// <summary>The advance width in font units.</summary>
    public int Advance(int glyph)
    {
        if (advances.TryGetValue(glyph, out var advance))
            return advance;
        int width, bearing;
        stbtt_GetGlyphHMetrics(info, glyph, &width, &bearing);
        advances[glyph] = width;
        return width;
    }

    public int Kerning(int left, int right) => left == 0 || right == 0 ? 0 : stbtt_GetGlyphKernAdvance(info, left, right);

    /// <summary>The glyph's pixel box at a scale, relative to the pen on the baseline, y down.</summary>
    public void Box(int glyph, float scale, out int x0, out int y0, out int x1, out int y1)
    {
        int a, b, c, d;
        stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &a, &b, &c, &d);
        (x0, y0, x1, y1) = (a, b, c, d);
    }

    /// <summary>Draws the glyph's coverage into a byte buffer (one byte per pixel) at the given offset and row stride.</summary>
    public void Rasterise(int glyph, float scale, byte[] target, int offset, int width, int height, int stride)
    {
        fixed (byte* p = target)
            stbtt_MakeGlyphBitmap(info, p + offset, width, height, stride, scale, scale, glyph);
    }
}
