using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Storage;

namespace Engine.Rendering;

/// <summary>
/// Rasterised pictures kept between runs under the cache folder's "art", one file per picture named by a 128-bit
/// hash of its SVG data, the raster scale it was asked for and the rasteriser's version, so a changed picture,
/// scale or rasteriser never meets an old entry. The hash need not resist forgery: whoever can write the content
/// can write the cache too, and damage is caught by the checksum. An entry holds its drawn and full sizes, how the
/// picture becomes a sprite (so a picture read back needs no XML reader) and a checksum of all that and its
/// compressed pixels; one that does not read back whole is deleted and the picture drawn again. Deleting the folder
/// is always safe. Safe to use from several threads: entries are written to a temporary file and renamed into place.
/// </summary>
internal static class ArtCache
{
    /// <summary>Grows whenever drawing changes what a picture's pixels would be, or an entry's layout changes.</summary>
    public const int RasterizerVersion = 2;

    private const uint Magic = 0x58505457; // "WTPX"
    private const int HeaderSize = 64;
    private const int CheckedFrom = 16;
    private const int MaxSide = 16384;

    public static string Folder => Path.Combine(AppFolders.Cache, "art");

    /// <summary>The entry's name for SVG data asked for at the raster scale (readable pictures are drawn whole whatever it is).</summary>
    public static string KeyOf(byte[] svg, float scale)
    {
        var hash = new XxHash128();
        hash.Append("wobbo-art v"u8);
        Span<byte> version = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(version, RasterizerVersion);
        BinaryPrimitives.WriteSingleLittleEndian(version[4..], scale);
        hash.Append(version);
        hash.Append(svg);
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    /// <summary>
    /// The pixels kept for the key and the picture's import as it was read from its SVG; false when there is no whole entry. A damaged one is deleted and named in
    /// <paramref name="damaged"/>; a folder that cannot be read is named in <paramref name="unreadable"/>.
    /// </summary>
    public static bool TryRead(string key, out Color32[] pixels, out RasterSize size, out SvgImport import, out string? damaged, out string? unreadable)
    {
        pixels = [];
        size = default;
        import = SvgImport.Default;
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

        if (Decode(data, out pixels, out size, out import))
            return true;
        damaged = "ArtCache | a damaged entry was dropped and its picture drawn again: " + file;
        Delete(file);
        return false;
    }

    /// <summary>Keeps the pixels and the picture's import under the key; answers a problem to log when it could not.</summary>
    public static string? Write(string key, Color32[] pixels, RasterSize size, SvgImport import)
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
                BinaryPrimitives.WriteInt32LittleEndian(header[16..], size.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[20..], size.Height);
                BinaryPrimitives.WriteInt32LittleEndian(header[24..], size.FullWidth);
                BinaryPrimitives.WriteInt32LittleEndian(header[28..], size.FullHeight);
                Span<float> numbers = [import.Pivot.X, import.Pivot.Y, import.PixelsPerUnit, import.Border.X, import.Border.Y, import.Border.Z, import.Border.W];
                for (var i = 0; i < numbers.Length; i++)
                    BinaryPrimitives.WriteSingleLittleEndian(header[(32 + 4 * i)..], numbers[i]);
                BinaryPrimitives.WriteInt32LittleEndian(header[60..], import.Readable ? 1 : 0);
                BinaryPrimitives.WriteUInt64LittleEndian(header[8..], Checksum(header[CheckedFrom..], packed));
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

    private static bool Decode(byte[] data, out Color32[] pixels, out RasterSize size, out SvgImport import)
    {
        pixels = [];
        size = default;
        import = SvgImport.Default;
        if (data.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(data) != Magic || BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(4)) != RasterizerVersion)
            return false;
        var header = data.AsSpan(0, HeaderSize);
        if (Checksum(header[CheckedFrom..], data.AsSpan(HeaderSize)) != BinaryPrimitives.ReadUInt64LittleEndian(header[8..]))
            return false;
        var width = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
        var fullWidth = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        var fullHeight = BinaryPrimitives.ReadInt32LittleEndian(header[28..]);
        Span<float> numbers = stackalloc float[7];
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i] = BinaryPrimitives.ReadSingleLittleEndian(header[(32 + 4 * i)..]);
            if (!float.IsFinite(numbers[i]))
                return false;
        }

        if (!Fits(width, fullWidth) || !Fits(height, fullHeight) || !(numbers[2] > 0f))
            return false;
        size = new RasterSize(width, height, fullWidth, fullHeight);
        import = new SvgImport(new Vector2(numbers[0], numbers[1]), numbers[2], BinaryPrimitives.ReadInt32LittleEndian(header[60..]) != 0, new Vector4(numbers[3], numbers[4], numbers[5], numbers[6]));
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
            size = default;
            return false;
        }
    }

    /// <summary>A drawn side no longer than the full one, both within what any picture could be.</summary>
    private static bool Fits(int drawn, int full) => drawn is >= 1 and <= MaxSide && full is >= 1 and <= MaxSide && drawn <= full;

    private static byte[] Compress(Color32[] pixels)
    {
        using var buffer = new MemoryStream();
        using (var stream = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
            stream.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return buffer.ToArray();
    }

    /// <summary>A 64-bit hash of the stored bytes: enough to tell a cut or scribbled file, and quick.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> header, ReadOnlySpan<byte> packed)
    {
        var hash = new XxHash64();
        hash.Append(header);
        hash.Append(packed);
        return hash.GetCurrentHashAsUInt64();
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
