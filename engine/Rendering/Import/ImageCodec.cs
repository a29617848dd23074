/*
 * Converts between encoded images and Color32 arrays by way of a Skia bitmap. Skia stores the top
 * row first, so FromTopDown reverses the rows after decoding and ToBitmap reverses them before
 * encoding. Both directions use unpremultiplied RGBA, so colours are not scaled by alpha.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>PNG and JPG in and out through SkiaSharp. Pixel rows are bottom-up, as textures keep them.</summary>
internal static class ImageCodec
{
    /// <summary>
    /// On false the pixels are empty and both sizes are zero, because they are assigned only after
    /// decoding succeeds.
    /// </summary>
    public static bool TryDecode(byte[] data, out Color32[] pixels, out int width, out int height)
    {
        pixels = [];
        width = height = 0;
        using var stream = new SKMemoryStream(data);
        using var codec = SKCodec.Create(stream);
        if (codec is null)
            return false;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        // IncompleteInput counts as success, so a file cut short still yields a picture of full
        // size.
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            return false;
        width = info.Width;
        height = info.Height;
        pixels = FromTopDown(bitmap.GetPixelSpan(), width, height);
        return true;
    }

    public static byte[] Encode(ReadOnlySpan<Color32> pixels, int width, int height, SKEncodedImageFormat format, int quality)
    {
        using var bitmap = ToBitmap(pixels, width, height);
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>Copies a bitmap's top-down rows into bottom-up pixels.</summary>
    public static Color32[] FromTopDown(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // The cast needs Color32 to stay four bytes in R, G, B, A order, matching Rgba8888.
        var source = MemoryMarshal.Cast<byte, Color32>(rgba);
        var pixels = new Color32[width * height];
        // With height 3, target rows 0, 1 and 2 take source rows 2, 1 and 0.
        for (var row = 0; row < height; row++)
            source.Slice((height - 1 - row) * width, width).CopyTo(pixels.AsSpan(row * width, width));
        return pixels;
    }

    private static SKBitmap ToBitmap(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The span views the bitmap's own memory, so copying into it fills the bitmap.
        var target = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        for (var row = 0; row < height; row++)
            pixels.Slice(row * width, width).CopyTo(target.Slice((height - 1 - row) * width, width));
        return bitmap;
    }
}
