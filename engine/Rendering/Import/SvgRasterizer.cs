using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Rendering;

/// <summary>
/// Draws SVG data once into pixels: at its own width and height, or at a scale, each side rounded to whole pixels
/// and the picture stretched to fill them, so its edges stay on the edges of the pixels. Skia draws straight into
/// the answered array, so a picture being drawn holds no second copy of its pixels.
/// </summary>
internal static class SvgRasterizer
{
    public static Color32[]? Rasterize(byte[] data, float scale, out RasterSize size)
    {
        SvgDrawing.Noted();
        using var svg = new SKSvg();
        using var stream = new MemoryStream(data, writable: false);
        return Draw(svg.Load(stream), scale, out size);
    }

    private static Color32[]? Draw(SKPicture? picture, float scale, out RasterSize size)
    {
        size = default;
        if (picture is null)
            return null;
        var bounds = picture.CullRect;
        var fullWidth = (int)MathF.Ceiling(bounds.Width);
        var fullHeight = (int)MathF.Ceiling(bounds.Height);
        if (fullWidth < 1 || fullHeight < 1)
            return null;
        var width = Math.Max(1, (int)MathF.Round(fullWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(fullHeight * scale));
        size = new RasterSize(width, height, fullWidth, fullHeight);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new Color32[width * height];
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(info, pinned.AddrOfPinnedObject(), info.RowBytes))
                return null;
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            if (!size.IsFull)
                canvas.Scale((float)width / fullWidth, (float)height / fullHeight);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        finally
        {
            pinned.Free();
        }

        FlipRows(pixels, width, height);
        return pixels;
    }

    /// <summary>Turns Skia's top-down rows into the bottom-up rows textures keep, in place.</summary>
    private static void FlipRows(Color32[] pixels, int width, int height)
    {
        var row = new Color32[width];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var upper = pixels.AsSpan(top * width, width);
            var lower = pixels.AsSpan(bottom * width, width);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }
    }
}
