using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Engine.Rendering;

/// <summary>
/// How an SVG file becomes a sprite, read from optional attributes of its root element:
/// data-pivot="x y" (normalised, default centre), data-ppu (pixels per unit, default 100),
/// data-readable="true" (the sprite gets a texture of its own whose pixels game code may paint) and
/// data-border="left bottom right top" (9-slice borders in pixels, default none).
/// </summary>
internal readonly record struct SvgImport(Vector2 Pivot, float PixelsPerUnit, bool Readable, Vector4 Border = default)
{
    public static readonly SvgImport Default = new(new Vector2(0.5f, 0.5f), 100f, false);

    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };

    public static SvgImport Read(byte[] data)
    {
        using var stream = new MemoryStream(data, writable: false);
        using var reader = XmlReader.Create(stream, Settings);
        return Read(reader);
    }

    private static SvgImport Read(XmlReader reader)
    {
        if (reader.MoveToContent() != XmlNodeType.Element)
            return Default;
        var pivot = Default.Pivot;
        var parts = reader.GetAttribute("data-pivot")?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts is { Length: 2 } && TryNumber(parts[0], out var px) && TryNumber(parts[1], out var py))
            pivot = new Vector2(px, py);
        var ppu = TryNumber(reader.GetAttribute("data-ppu"), out var value) && value > 0f ? value : Default.PixelsPerUnit;
        var readable = string.Equals(reader.GetAttribute("data-readable"), "true", StringComparison.OrdinalIgnoreCase);
        var border = Vector4.Zero;
        var sides = reader.GetAttribute("data-border")?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (sides is { Length: 4 } && TryNumber(sides[0], out var left) && TryNumber(sides[1], out var bottom) && TryNumber(sides[2], out var right) && TryNumber(sides[3], out var top))
            border = new Vector4(left, bottom, right, top);
        return new SvgImport(pivot, ppu, readable, border);
    }

    private static bool TryNumber(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
