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

    public static SvgImport Read(byte[] data)
    {
        using var stream = new MemoryStream(data, writable: false);
        // Made here, not kept in a static field, so nothing loads the XML library before a picture is drawn.
        using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        return Read(reader);
    }

    /// <summary>The scale to draw the picture at out of the one in force: readable pictures keep every pixel game code may paint.</summary>
    public float DrawScale(float scale) => Readable ? 1f : scale;

    /// <summary>
    /// The same import for the picture drawn at <paramref name="size"/> instead of its full size: pixels per unit
    /// and borders shrink with its pixels, so the sprite keeps its size in the world (exactly along its longer side,
    /// within a rounded pixel along the other) and its borders keep their place.
    /// </summary>
    public SvgImport DrawnAt(RasterSize size)
    {
        if (size.IsFull)
            return this;
        var sx = (float)size.Width / size.FullWidth;
        var sy = (float)size.Height / size.FullHeight;
        var left = Border.X * sx;
        var bottom = Border.Y * sy;
        var right = Border.Z * sx;
        var top = Border.W * sy;

        // Borders that fitted the full picture still fit the smaller one whatever the rounding.
        if (Border.X + Border.Z <= size.FullWidth)
            right = MathF.Min(right, size.Width - left);
        if (Border.Y + Border.W <= size.FullHeight)
            top = MathF.Min(top, size.Height - bottom);
        var along = size.FullWidth >= size.FullHeight ? sx : sy;
        return this with { PixelsPerUnit = PixelsPerUnit * along, Border = new Vector4(left, bottom, right, top) };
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
