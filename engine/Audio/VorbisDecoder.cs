using System.Buffers;
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Reads an OGG file's format and exact length; the samples are decoded later, while it plays. The length comes
/// from our own bounded walk of the pages, which also refuses a damaged file before the decoder reads it; the
/// format comes from the stream's identification header, read here without setting up a decoder (the game loads
/// hundreds of clips at start, and a decoder's setup costs milliseconds each). A stream whose later headers are
/// broken loads and plays as silence.
/// </summary>
internal static class VorbisDecoder
{
    private const int IdentificationSize = 30;
    private const int PageHeaderSize = 27;

    public static AudioClip Decode(byte[] file)
    {
        var (channels, rate, samples) = Format(file);
        return AudioClip.FromVorbis(file, channels, rate, samples);
    }

    /// <summary>A content file's clip, which keeps the file's path and not its bytes; the bytes are read into a pooled buffer.</summary>
    public static AudioClip Load(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        if (stream.Length > Array.MaxLength)
            throw new InvalidDataException("a file of " + stream.Length + " bytes is too long for a clip");
        var length = (int)stream.Length;
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            stream.ReadExactly(buffer, 0, length);
            var (channels, rate, samples) = Format(buffer.AsSpan(0, length));
            return AudioClip.FromVorbisFile(Path.GetFullPath(path), channels, rate, samples);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Channels, sample rate and exact length of a whole OGG file, refusing one a clip cannot play.</summary>
    public static (int Channels, int Rate, int Samples) Format(ReadOnlySpan<byte> file)
    {
        var samples = OggPages.TotalSamples(file);
        var (channels, rate) = Identification(file);
        if (channels is not (1 or 2))
            throw new InvalidDataException(channels + " channels; only mono and stereo are played");
        if (rate <= 0)
            throw new InvalidDataException("no usable Vorbis stream");
        return (channels, rate, (int)samples);
    }

    /// <summary>The ways the decoder tells a broken stream; a refused clip is always invalid data.</summary>
    public static bool IsBrokenStream(Exception e) =>
        e is InvalidDataException or ArgumentException or IndexOutOfRangeException or InvalidOperationException or NotSupportedException or EndOfStreamException;

    /// <summary>Channels and sample rate from the first packet, which the format puts alone on the first page.</summary>
    private static (int Channels, int Rate) Identification(ReadOnlySpan<byte> file)
    {
        // The page walk has already checked that the first page is whole.
        var segments = file[PageHeaderSize - 1];
        var packet = file[(PageHeaderSize + segments)..];
        var length = 0;
        for (var i = 0; i < segments; i++)
        {
            length += file[PageHeaderSize + i];
            if (file[PageHeaderSize + i] < 255)
                break;
        }

        if (length < IdentificationSize || packet.Length < IdentificationSize)
            throw new InvalidDataException("no usable Vorbis stream: the identification header is cut short");
        if (packet[0] != 1 || !packet.Slice(1, 6).SequenceEqual("vorbis"u8))
            throw new InvalidDataException("no usable Vorbis stream: the first packet is not an identification header");
        if (BinaryPrimitives.ReadUInt32LittleEndian(packet[7..]) != 0 || (packet[29] & 1) == 0)
            throw new InvalidDataException("no usable Vorbis stream: an unknown version or a broken identification header");
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        return (packet[11], rate > int.MaxValue ? 0 : (int)rate);
    }
}
