using SkiaSharp;
using Svg.Skia;

namespace Engine.Rendering;

/// <summary>
/// Draws SVG data once into pixels: at its own width and height, or at a scale, each side rounded to whole pixels
/// and the picture stretched to fill them, so its edges stay on the edges of the pixels.
/// </summary>
internal static class SvgRasterizer
{
    public static Color32[]? Rasterize(byte[] data, float scale, out RasterSize size)
    {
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
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (!size.IsFull)
                canvas.Scale((float)width / fullWidth, (float)height / fullHeight);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        return ImageCodec.FromTopDown(bitmap.GetPixelSpan(), width, height);
    }
}
