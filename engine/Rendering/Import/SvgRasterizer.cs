using SkiaSharp;
using Svg.Skia;

namespace Engine.Rendering;

/// <summary>Draws an SVG file once into pixels at its own width and height.</summary>
internal static class SvgRasterizer
{
    public static Color32[]? Rasterize(string file, out int width, out int height)
    {
        using var svg = new SKSvg();
        return Draw(svg.Load(file), out width, out height);
    }

    public static Color32[]? Rasterize(byte[] data, out int width, out int height)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(data, writable: false);
        return Draw(svg.Load(stream), out width, out height);
    }

    private static Color32[]? Draw(SKPicture? picture, out int width, out int height)
    {
        width = height = 0;
        if (picture is null)
            return null;
        var bounds = picture.CullRect;
        width = (int)MathF.Ceiling(bounds.Width);
        height = (int)MathF.Ceiling(bounds.Height);
        if (width < 1 || height < 1)
            return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        return ImageCodec.FromTopDown(bitmap.GetPixelSpan(), width, height);
    }
}
