using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.Desktop;

/// <summary>
/// The GPU copies of engine textures: uploaded premultiplied when first drawn and again after each
/// Apply, rows as the engine keeps them (bottom row first, so texture v grows upwards). Only what changed since
/// the last upload is sent: the regions written into a texture that keeps no pixels, the box of pixels written
/// into one that does, in bands of rows through a small scratch buffer, so a large texture leaves no large buffer
/// behind. Copies whose engine texture was destroyed or collected are released about once a second, and at the
/// first frame after a full collection (the one that finds a closed scene's pictures gone), and the C heap is
/// trimmed after.
/// </summary>
internal sealed class GpuTextures(GraphicsDevice device) : IDisposable
{
    private const int PruneEveryFrames = 60;

    // Enough rows of any texture per upload call that few calls are made, small enough to stay off the large-object heap.
    private const int ScratchBytes = 64 * 1024;

    private readonly List<(WeakReference<EngineTexture> Owner, Uploaded Copy)> uploaded = [];
    private byte[] scratch = [];
    private int framesUntilPrune = PruneEveryFrames;
    private int fullCollections = GC.CollectionCount(GC.MaxGeneration);

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.NativeTexture is Uploaded copy && ReferenceEquals(copy.Owner, this))
        {
            if (copy.Version != texture.Version || copy.Gpu.Width != texture.Width || copy.Gpu.Height != texture.Height)
                Upload(texture, copy);
            return copy.Gpu;
        }

        copy = new Uploaded(this, new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color));
        texture.NativeTexture = copy;
        uploaded.Add((new WeakReference<EngineTexture>(texture), copy));
        Upload(texture, copy);
        return copy.Gpu;
    }

    /// <summary>Called once a frame; now and then frees copies nobody can draw any more.</summary>
    public void Tick()
    {
        var collections = GC.CollectionCount(GC.MaxGeneration);
        if (--framesUntilPrune > 0 && collections == fullCollections)
            return;
        fullCollections = collections;
        framesUntilPrune = PruneEveryFrames;
        var released = false;
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            var (owner, copy) = uploaded[i];
            if (owner.TryGetTarget(out var texture) && !texture.IsDestroyed && ReferenceEquals(texture.NativeTexture, copy))
                continue;
            copy.Gpu.Dispose();
            uploaded.RemoveAt(i);
            released = true;
        }

        if (released)
            NativeHeap.Trim();
    }

    public void Dispose()
    {
        foreach (var (_, copy) in uploaded)
            copy.Gpu.Dispose();
        uploaded.Clear();
    }

    private void Upload(EngineTexture texture, Uploaded copy)
    {
        var whole = copy.Version == int.MinValue;
        if (copy.Gpu.Width != texture.Width || copy.Gpu.Height != texture.Height)
        {
            copy.Gpu.Dispose();
            copy.Gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
            whole = true;
        }

        if (texture.KeepsPixels)
        {
            var (x, y, width, height) = texture.TakeChangedArea();
            if (whole)
                (x, y, width, height) = (0, 0, texture.Width, texture.Height);
            var rowsPerBand = Math.Max(1, ScratchBytes / (Math.Max(1, width) * 4));
            for (var band = 0; band < height; band += rowsPerBand)
            {
                var rows = Math.Min(rowsPerBand, height - band);
                copy.Gpu.SetData(0, new Rectangle(x, y + band, width, rows), PremultipliedBlock(texture, x, y + band, width, rows), 0, width * rows * 4);
            }
        }
        else
        {
            // A waiting block is the texture's own and dropped after, so it is premultiplied where it lies.
            foreach (var region in texture.PendingRegions)
            {
                var bytes = MemoryMarshal.AsBytes(region.Pixels.AsSpan());
                Premultiply(bytes, bytes);
                copy.Gpu.SetData(0, new Rectangle(region.X, region.Y, region.Width, region.Height), region.Pixels, 0, region.Width * region.Height);
            }

            texture.PendingRegions.Clear();
        }

        copy.Version = texture.Version;
    }

    /// <summary>A block of the texture's rows, premultiplied, packed row after row in the scratch buffer.</summary>
    private byte[] PremultipliedBlock(EngineTexture texture, int x, int y, int width, int height)
    {
        Fit(width * height * 4);
        var pixels = texture.PixelData;
        for (var row = 0; row < height; row++)
            Premultiply(MemoryMarshal.AsBytes(pixels.Slice((y + row) * texture.Width + x, width)), scratch.AsSpan(row * width * 4, width * 4));
        return scratch;
    }

    private void Fit(int bytes)
    {
        if (scratch.Length < bytes)
            scratch = new byte[bytes];
    }

    private static void Premultiply(ReadOnlySpan<byte> pixels, Span<byte> into)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            into[i] = (byte)((pixels[i] * a + 127) / 255);
            into[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            into[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
            into[i + 3] = a;
        }
    }

    private sealed class Uploaded(GpuTextures owner, Texture2D gpu)
    {
        public GpuTextures Owner { get; } = owner;

        public Texture2D Gpu { get; set; } = gpu;

        public int Version { get; set; } = int.MinValue;
    }
}
