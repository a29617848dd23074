using Engine.Core;
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>
/// An image with its pixels kept in memory, rows from the bottom (pixel (0, 0) is the lower-left corner).
/// Writes change the memory copy only; <see cref="Apply"/> tells the drawing backend to upload it again.
/// Game code may read and write pixels only when the texture is readable. Engine textures that nobody reads
/// (atlas pages) may keep no pixels at all: their writes wait as regions until the backend uploads them. A texture
/// that keeps its pixels remembers the box its writes touched since the backend last took it, so a painted stroke
/// uploads only the part it changed.
/// </summary>
public sealed class Texture : EngineObject
{
    private readonly List<PixelRegion> pendingRegions = [];
    private Color32[] pixels;
    private int changedMinX = int.MaxValue;
    private int changedMinY = int.MaxValue;
    private int changedMaxX = -1;
    private int changedMaxY = -1;

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba32, bool readable = true)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), "Texture | width < 1 or height < 1 | size = " + width + "x" + height);
        Width = width;
        Height = height;
        Format = format;
        IsReadable = readable;
        pixels = new Color32[width * height];
        if (format != TextureFormat.Rgba32 && format != TextureFormat.Argb32)
            Array.Fill(pixels, Mask(Color32.Clear));
    }

    /// <summary>An unreadable RGBA texture that keeps no pixels in memory; it starts clear on the GPU.</summary>
    internal Texture(int width, int height, bool keepPixels)
        : this(1, 1, TextureFormat.Rgba32, readable: false)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), "Texture | width < 1 or height < 1 | size = " + width + "x" + height);
        Width = width;
        Height = height;
        KeepsPixels = keepPixels;
        pixels = keepPixels ? new Color32[width * height] : [];
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public bool IsReadable { get; }

    /// <summary>False for a texture whose pixels live only on the GPU; its <see cref="PixelData"/> is empty.</summary>
    public bool KeepsPixels { get; } = true;

    /// <summary>Blocks written since the backend last uploaded, for a texture that keeps no pixels; the backend takes them.</summary>
    public List<PixelRegion> PendingRegions => pendingRegions;

    /// <summary>Grows on every <see cref="Apply"/>; the backend re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's copy of the texture on the GPU; the engine never looks inside.</summary>
    public object? NativeTexture { get; set; }

    /// <summary>
    /// The box of pixels written since the backend last took it (x, y, width, height), and forgets it; the whole
    /// texture when no write was noted.
    /// </summary>
    public (int X, int Y, int Width, int Height) TakeChangedArea()
    {
        var area = changedMaxX < 0 ? (0, 0, Width, Height) : (changedMinX, changedMinY, changedMaxX - changedMinX + 1, changedMaxY - changedMinY + 1);
        changedMinX = changedMinY = int.MaxValue;
        changedMaxX = changedMaxY = -1;
        return area;
    }

    /// <summary>The pixels as they are in memory, for the drawing backend and tools; not gated by <see cref="IsReadable"/>.</summary>
    public ReadOnlySpan<Color32> PixelData => pixels;

    /// <summary>The pixel at (x, y); coordinates outside the texture read the nearest edge pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        CheckReadable(nameof(GetPixel));
        return pixels[Index(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1))];
    }

    /// <summary>Writes one pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        CheckReadable(nameof(SetPixel));
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return;
        pixels[Index(x, y)] = Mask(color);
        MarkChanged(x, y, 1, 1);
    }

    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    /// <summary>A block of pixels, row by row from its lower-left corner.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckReadable(nameof(GetPixels));
        CheckBlock(nameof(GetPixels), x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            for (var column = 0; column < blockWidth; column++)
                result[row * blockWidth + column] = pixels[Index(x + column, y + row)];
        }

        return result;
    }

    public void SetPixels(Color[] colors) => SetPixels(0, 0, Width, Height, colors);

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        CheckReadable(nameof(SetPixels));
        CheckBlock(nameof(SetPixels), x, y, blockWidth, blockHeight);
        if (colors.Length < blockWidth * blockHeight)
            throw new ArgumentException("Texture.SetPixels | fewer colours than pixels | colours = " + colors.Length + ", pixels = " + blockWidth * blockHeight, nameof(colors));
        for (var row = 0; row < blockHeight; row++)
        {
            for (var column = 0; column < blockWidth; column++)
                pixels[Index(x + column, y + row)] = Mask(colors[row * blockWidth + column]);
        }

        MarkChanged(x, y, blockWidth, blockHeight);
    }

    public Color32[] GetPixels32()
    {
        CheckReadable(nameof(GetPixels32));
        return (Color32[])pixels.Clone();
    }

    public void SetPixels32(Color32[] colors)
    {
        CheckReadable(nameof(SetPixels32));
        if (colors.Length < pixels.Length)
            throw new ArgumentException("Texture.SetPixels32 | fewer colours than pixels | colours = " + colors.Length + ", pixels = " + pixels.Length, nameof(colors));
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Mask(colors[i]);
        MarkChanged(0, 0, Width, Height);
    }

    /// <summary>Marks the memory copy as the one to draw; the GPU copy is refreshed before the next draw.</summary>
    public void Apply() => Version++;

    /// <summary>Replaces size and pixels with a decoded PNG or JPG and applies them; false when the data is not an image.</summary>
    public bool LoadImage(byte[] data)
    {
        if (!ImageCodec.TryDecode(data, out var decoded, out var width, out var height))
            return false;
        Width = width;
        Height = height;
        pixels = decoded;
        MarkChanged(0, 0, Width, Height);
        if (Format != TextureFormat.Rgba32 && Format != TextureFormat.Argb32)
        {
            for (var i = 0; i < pixels.Length; i++)
                pixels[i] = Mask(pixels[i]);
        }

        Apply();
        return true;
    }

    public byte[] EncodeToPng()
    {
        CheckReadable(nameof(EncodeToPng));
        return ImageCodec.Encode(pixels, Width, Height, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>JPG bytes at a quality from 1 to 100.</summary>
    public byte[] EncodeToJpg(int quality = 75)
    {
        CheckReadable(nameof(EncodeToJpg));
        return ImageCodec.Encode(pixels, Width, Height, SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));
    }

    /// <summary>Writes pixels straight into memory, for engine code that fills unreadable textures (atlases); counts as changing them all.</summary>
    internal Span<Color32> WritablePixels
    {
        get
        {
            MarkChanged(0, 0, Width, Height);
            return pixels;
        }
    }

    /// <summary>
    /// Writes a block of bottom-up rows at (x, y) and applies it: into memory, or queued for the GPU when no pixels
    /// are kept, in which case the block becomes the texture's (the backend may change it as it uploads).
    /// </summary>
    internal void WriteRegion(int x, int y, int blockWidth, int blockHeight, Color32[] block)
    {
        CheckBlock(nameof(WriteRegion), x, y, blockWidth, blockHeight);
        if (KeepsPixels)
        {
            for (var row = 0; row < blockHeight; row++)
                block.AsSpan(row * blockWidth, blockWidth).CopyTo(pixels.AsSpan(Index(x, y + row), blockWidth));
            MarkChanged(x, y, blockWidth, blockHeight);
        }
        else
        {
            pendingRegions.Add(new PixelRegion(x, y, blockWidth, blockHeight, block));
        }

        Apply();
    }

    private int Index(int x, int y) => y * Width + x;

    private void MarkChanged(int x, int y, int blockWidth, int blockHeight)
    {
        if (blockWidth <= 0 || blockHeight <= 0)
            return;
        changedMinX = Math.Min(changedMinX, x);
        changedMinY = Math.Min(changedMinY, y);
        changedMaxX = Math.Max(changedMaxX, x + blockWidth - 1);
        changedMaxY = Math.Max(changedMaxY, y + blockHeight - 1);
    }

    private Color32 Mask(Color32 c) => Format switch
    {
        TextureFormat.Rgb24 => c with { A = 255 },
        TextureFormat.Alpha8 => new Color32(255, 255, 255, c.A),
        _ => c,
    };

    private void CheckReadable(string method)
    {
        if (!IsReadable)
            throw new InvalidOperationException("Texture." + method + " | texture is not readable | texture = " + Name);
    }

    private void CheckBlock(string method, int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > Width || y + blockHeight > Height)
            throw new ArgumentOutOfRangeException(nameof(x), "Texture." + method + " | block outside the texture | block = " + x + "," + y + " " + blockWidth + "x" + blockHeight + ", texture = " + Width + "x" + Height);
    }
}
