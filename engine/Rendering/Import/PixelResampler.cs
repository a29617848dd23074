using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Scales a region of one pixel buffer onto a rectangle of another. Each target pixel takes the average of
/// the source area it covers, weighted by how much of each source pixel lies inside and by alpha, so
/// transparent pixels lend no colour. Buffers are rows from the bottom.
/// </summary>
internal static class PixelResampler
{
    /// <summary>Fills or blends target pixels of <paramref name="into"/> within <paramref name="target"/> (pixels) from <paramref name="from"/> (source pixels).</summary>
    public static void Draw(ReadOnlySpan<Color32> source, int sourceWidth, int sourceHeight, Rect from, Span<Color32> target, int targetWidth, int targetHeight, Rect into, Color tint, bool blend)
    {
        var x0 = (int)MathF.Round(into.XMin);
        var x1 = (int)MathF.Round(into.XMax);
        var y0 = (int)MathF.Round(into.YMin);
        var y1 = (int)MathF.Round(into.YMax);
        if (x1 <= x0 || y1 <= y0 || from.Width <= 0f || from.Height <= 0f)
            return;
        var scaleX = from.Width / (x1 - x0);
        var scaleY = from.Height / (y1 - y0);
        for (var y = Math.Max(y0, 0); y < Math.Min(y1, targetHeight); y++)
        {
            var sy0 = from.YMin + (y - y0) * scaleY;
            for (var x = Math.Max(x0, 0); x < Math.Min(x1, targetWidth); x++)
            {
                var sx0 = from.XMin + (x - x0) * scaleX;
                var color = Average(source, sourceWidth, sourceHeight, sx0, sy0, sx0 + scaleX, sy0 + scaleY) * tint;
                ref var pixel = ref target[y * targetWidth + x];
                pixel = blend ? Over(color, pixel) : Color32.FromColor(color);
            }
        }
    }

    private static Color Average(ReadOnlySpan<Color32> source, int width, int height, float sx0, float sy0, float sx1, float sy1)
    {
        float r = 0f, g = 0f, b = 0f, a = 0f, area = 0f;
        var top = Math.Min((int)MathF.Ceiling(sy1), height);
        var right = Math.Min((int)MathF.Ceiling(sx1), width);
        for (var sy = Math.Max((int)MathF.Floor(sy0), 0); sy < top; sy++)
        {
            var coverY = MathF.Min(sy + 1, sy1) - MathF.Max(sy, sy0);
            if (coverY <= 0f)
                continue;
            for (var sx = Math.Max((int)MathF.Floor(sx0), 0); sx < right; sx++)
            {
                var cover = (MathF.Min(sx + 1, sx1) - MathF.Max(sx, sx0)) * coverY;
                if (cover <= 0f)
                    continue;
                var p = source[sy * width + sx];
                var weight = cover * p.A / 255f;
                r += p.R / 255f * weight;
                g += p.G / 255f * weight;
                b += p.B / 255f * weight;
                a += weight;
                area += cover;
            }
        }

        if (area <= 0f || a <= 0f)
            return Color.Clear;
        return new Color(r / a, g / a, b / a, a / area);
    }

    /// <summary>The colour laid over the pixel as paint over paint: what shows through is weighted by the top's transparency.</summary>
    private static Color32 Over(Color top, Color32 under)
    {
        var ta = MathX.Clamp01(top.A);
        if (ta >= 1f)
            return Color32.FromColor(top);
        var u = under.ToColor();
        var a = ta + u.A * (1f - ta);
        if (a <= 0f)
            return Color32.Clear;
        var k = u.A * (1f - ta);
        return Color32.FromColor(new Color((top.R * ta + u.R * k) / a, (top.G * ta + u.G * k) / a, (top.B * ta + u.B * k) / a, a));
    }
}
