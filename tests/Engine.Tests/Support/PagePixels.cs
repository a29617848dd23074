using Engine.Rendering;

namespace Engine.Tests.Support;

/// <summary>A texture that keeps no pixels, as the GPU would hold it: its waiting regions laid over a clear page.</summary>
public static class PagePixels
{
    public static Color32[] Of(Texture texture)
    {
        if (texture.KeepsPixels)
            return texture.PixelData.ToArray();
        var pixels = new Color32[texture.Width * texture.Height];
        foreach (var region in texture.PendingRegions)
        {
            for (var row = 0; row < region.Height; row++)
                region.Pixels.AsSpan(row * region.Width, region.Width).CopyTo(pixels.AsSpan((region.Y + row) * texture.Width + region.X));
        }

        return pixels;
    }
}
