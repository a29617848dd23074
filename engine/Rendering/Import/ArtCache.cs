using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Engine.Core;
using Engine.Storage;

namespace Engine.Rendering;

/// <summary>
/// Rasterised pictures kept between runs under the cache folder's "art", one file per picture named by the hash
/// of its SVG data, the scale it was drawn at and the rasteriser's version, so a changed picture or rasteriser
/// never meets an old entry. An entry holds its size and a checksum of its compressed pixels; one that does not
/// read back whole is deleted and the picture drawn again. Deleting the folder is always safe. Safe to use from
/// several threads: entries are written to a temporary file and renamed into place.
/// </summary>
internal static class ArtCache
{
    /// <summary>Grows whenever drawing changes what a picture's pixels would be.</summary>
    public const int RasterizerVersion = 1;

    private const uint Magic = 0x58505457; // "WTPX"
    private const int HeaderSize = 24;
    private const int MaxSide = 16384;

    public static string Folder => Path.Combine(AppFolders.Cache, "art");

    /// <summary>The entry's name for SVG data drawn at 1:1.</summary>
    public static string KeyOf(byte[] svg)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData("wobbo-art v"u8);
        Span<byte> version = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(version, RasterizerVersion);
        BinaryPrimitives.WriteInt32LittleEndian(version[4..], 1);
        hash.AppendData(version);
        hash.AppendData(svg);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>
    /// The pixels kept for the key; false when there is no whole entry. A damaged one is deleted and named in
    /// <paramref name="damaged"/>; a folder that cannot be read is named in <paramref name="unreadable"/>.
    /// </summary>
    public static bool TryRead(string key, out Color32[] pixels, out int width, out int height, out string? damaged, out string? unreadable)
    {
        pixels = [];
        width = height = 0;
        damaged = unreadable = null;
        var file = FileOf(key);
        byte[] data;
        try
        {
            if (!File.Exists(file))
                return false;
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadable = "ArtCache | " + file + " could not be read: " + e.Message;
            return false;
        }

        if (Decode(data, out pixels, out width, out height))
            return true;
        damaged = "ArtCache | a damaged entry was dropped and its picture drawn again: " + file;
        Delete(file);
        return false;
    }

    /// <summary>Keeps the pixels under the key; answers a problem to log when it could not.</summary>
    public static string? Write(string key, Color32[] pixels, int width, int height)
    {
        var file = FileOf(key);
        var temporary = file + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                var packed = Compress(pixels);
                Span<byte> header = stackalloc byte[HeaderSize];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], RasterizerVersion);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], height);
                BinaryPrimitives.WriteUInt64LittleEndian(header[16..], Checksum(packed));
                stream.Write(header);
                stream.Write(packed);
            }

            File.Move(temporary, file, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Delete(temporary);
            return "ArtCache | the folder cannot keep pictures, they are drawn each start: " + Folder + " - " + e.Message;
        }
    }

    private static string FileOf(string key) => Path.Combine(Folder, key + ".px");

    private static bool Decode(byte[] data, out Color32[] pixels, out int width, out int height)
    {
        pixels = [];
        width = height = 0;
        if (data.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(data) != Magic || BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(4)) != RasterizerVersion)
            return false;
        width = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(8));
        height = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(12));
        var packed = data.AsSpan(HeaderSize);
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide || Checksum(packed) != BinaryPrimitives.ReadUInt64LittleEndian(data.AsSpan(16)))
            return false;
        pixels = new Color32[width * height];
        try
        {
            using var stream = new ZLibStream(new MemoryStream(data, HeaderSize, data.Length - HeaderSize, writable: false), CompressionMode.Decompress);
            stream.ReadExactly(MemoryMarshal.AsBytes(pixels.AsSpan()));
            return stream.ReadByte() < 0;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            pixels = [];
            return false;
        }
    }

    private static byte[] Compress(Color32[] pixels)
    {
        using var buffer = new MemoryStream();
        using (var stream = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
            stream.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return buffer.ToArray();
    }

    /// <summary>FNV-1a over the stored bytes: enough to tell a cut or scribbled file, and quick.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in bytes)
            hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    private static void Delete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException)
        {
            // Read as damaged again next time, and overwritten by the next write.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
