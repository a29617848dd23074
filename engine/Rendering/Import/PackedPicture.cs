namespace Engine.Rendering;

/// <summary>A picture's art-cache entry read and checked but not yet unpacked: its bytes, its key and the raster scale it was asked for.</summary>
internal sealed record PackedPicture(byte[] Entry, string Key, float Scale);
