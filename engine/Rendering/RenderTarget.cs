using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// An off-screen picture in memory that painting tools draw into: sprites and textures scaled onto
/// rectangles of it, then read back into a texture. It is drawn on the CPU, so it behaves the same with
/// or without a window. Pixels count from the lower-left corner, as in textures.
/// </summary>
public sealed class RenderTarget : EngineObject
{
    private readonly Color32[] pixels;

    public RenderTarget(int width, int height)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), "RenderTarget | width < 1 or height < 1 | size = " + width + "x" + height);
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<Color32> PixelData => pixels;

    /// <summary>Copies the whole texture onto the whole target, scaled to fit, replacing what was there.</summary>
    public static void Blit(Texture source, RenderTarget destination)
    {
        CheckAlive(source, nameof(Blit));
        PixelResampler.Draw(source.PixelData, source.Width, source.Height, new Rect(0f, 0f, source.Width, source.Height), destination.pixels, destination.Width, destination.Height, new Rect(0f, 0f, destination.Width, destination.Height), Color.White, false);
    }

    /// <summary>Copies one texture onto another, scaled to fit, and applies it; the destination must be readable.</summary>
    public static void Blit(Texture source, Texture destination)
    {
        CheckAlive(source, nameof(Blit));
        CheckAlive(destination, nameof(Blit));
        if (!destination.IsReadable)
            throw new InvalidOperationException("RenderTarget.Blit | the destination texture is not readable | texture = " + destination.Name);
        PixelResampler.Draw(source.PixelData, source.Width, source.Height, new Rect(0f, 0f, source.Width, source.Height), destination.WritablePixels, destination.Width, destination.Height, new Rect(0f, 0f, destination.Width, destination.Height), Color.White, false);
        destination.Apply();
    }

    public void Clear(Color color) => Array.Fill(pixels, Color32.FromColor(color));

    /// <summary>Draws the sprite's picture scaled onto a rectangle of the target (in target pixels), tinted, over what is there.</summary>
    public void DrawSprite(Sprite sprite, Rect into, Color? tint = null)
    {
        if (!IsAlive(sprite))
            throw new ArgumentNullException(nameof(sprite), "RenderTarget.DrawSprite | sprite is missing");
        var texture = sprite.Texture;
        CheckAlive(texture, nameof(DrawSprite));
        CheckPixels(texture, nameof(DrawSprite));
        PixelResampler.Draw(texture.PixelData, texture.Width, texture.Height, sprite.Rect, pixels, Width, Height, into, tint ?? Color.White, true);
    }

    /// <summary>Draws a whole texture scaled onto a rectangle of the target, tinted, over what is there.</summary>
    public void DrawTexture(Texture texture, Rect into, Color? tint = null)
    {
        CheckAlive(texture, nameof(DrawTexture));
        CheckPixels(texture, nameof(DrawTexture));
        PixelResampler.Draw(texture.PixelData, texture.Width, texture.Height, new Rect(0f, 0f, texture.Width, texture.Height), pixels, Width, Height, into, tint ?? Color.White, true);
    }

    /// <summary>The pixel at (x, y); outside the target, the nearest edge pixel.</summary>
    public Color GetPixel(int x, int y) => pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>Reads the target into a texture, scaled when the sizes differ, and applies it; the texture must be readable.</summary>
    public void ReadPixels(Texture destination)
    {
        CheckAlive(destination, nameof(ReadPixels));
        if (!destination.IsReadable)
            throw new InvalidOperationException("RenderTarget.ReadPixels | the destination texture is not readable | texture = " + destination.Name);
        if (destination.Width == Width && destination.Height == Height)
            destination.SetPixels32(pixels);
        else
            PixelResampler.Draw(pixels, Width, Height, new Rect(0f, 0f, Width, Height), destination.WritablePixels, destination.Width, destination.Height, new Rect(0f, 0f, destination.Width, destination.Height), Color.White, false);
        destination.Apply();
    }

    /// <summary>A new readable texture of the target's size holding its pixels.</summary>
    public Texture ToTexture()
    {
        var texture = new Texture(Width, Height) { Name = Name };
        ReadPixels(texture);
        return texture;
    }

    private static void CheckAlive(Texture? texture, string method)
    {
        if (!IsAlive(texture))
            throw new ArgumentNullException(nameof(texture), "RenderTarget." + method + " | texture is missing or destroyed");
    }

    /// <summary>Atlas pages keep their pixels only on the GPU; a picture drawn into a target must be readable.</summary>
    private static void CheckPixels(Texture texture, string method)
    {
        if (!texture.KeepsPixels)
            throw new InvalidOperationException("RenderTarget." + method + " | the texture keeps no pixels in memory (mark its picture data-readable) | texture = " + texture.Name);
    }
}
