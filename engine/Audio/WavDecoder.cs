/*
 * Walks a WAVE file's chunks from byte 12, keeps the fields of the format chunk, and turns the
 * sample data into a 16-bit clip on reaching the data chunk. Decode does the walk and passes the
 * fields to ToClip, which checks them before sizing or converting anything. The format chunk has
 * to come before the data; chunks with other tags are skipped, and nothing after the data chunk is
 * read. Input refused on the way ends in an InvalidDataException that gives the reason.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Reads RIFF/WAVE files: integer PCM of 8, 16, 24 or 32 bits and float of 32 or 64 bits, plain or in the
/// extensible header, mono or stereo. Every depth becomes 16-bit, the form the outputs play.
/// </summary>
internal static class WavDecoder
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    public static AudioClip Decode(byte[] file)
    {
        var data = file.AsSpan();
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
            throw new InvalidDataException("not a RIFF/WAVE file");

        var format = 0;
        var channels = 0;
        var frequency = 0;
        var blockAlign = 0;
        var bits = 0;
        var offset = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk.
        while (offset + 8 <= data.Length)
        {
            // Read unsigned, so a size above int.MaxValue does not turn negative and move the walk
            // backwards.
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(offset + 4)..]);
            var body = offset + 8;
            // Capped at the bytes left: a data chunk that claims more than the file holds still
            // gives the samples present.
            var available = (int)Math.Min(size, (uint)(data.Length - body));
            if (Tag(data, offset, "fmt "))
            {
                if (available < 16)
                    throw new InvalidDataException("the format chunk is too short");
                var fmt = data.Slice(body, available);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible header keeps the actual format code in the first two bytes of its
                // sub-format field, at 24. A chunk too short for it keeps the extensible code,
                // which ToClip refuses.
                if (format == FormatExtensible && available >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
            }
            else if (Tag(data, offset, "data"))
            {
                // Zero channels stands for a format chunk not yet read.
                if (channels == 0)
                    throw new InvalidDataException("the sample data comes before the format chunk");
                return ToClip(data.Slice(body, available), format, channels, frequency, blockAlign, bits);
            }

            // Chunks are padded to an even size.
            offset = body + (int)Math.Min((long)size + (size & 1), data.Length - body);
        }

        throw new InvalidDataException("no sample data");
    }

    private static AudioClip ToClip(ReadOnlySpan<byte> samples, int format, int channels, int frequency, int blockAlign, int bits)
    {
        if (channels is not (1 or 2))
            throw new InvalidDataException(channels + " channels; only mono and stereo are played");
        if (frequency <= 0)
            throw new InvalidDataException("sample rate " + frequency);
        var bytesPerSample = bits / 8;
        var supported = format switch
        {
            FormatPcm => bits is 8 or 16 or 24 or 32,
            FormatFloat => bits is 32 or 64,
            _ => false,
        };
        if (!supported)
            throw new InvalidDataException("sample format " + format + " with " + bits + " bits is not supported");
        // Past this check blockAlign is above zero, so the division below cannot fail.
        if (blockAlign != bytesPerSample * channels)
            throw new InvalidDataException("block size " + blockAlign + " does not match " + channels + " channels of " + bits + " bits");

        // A partial last frame is dropped: 10 bytes of 16-bit stereo make 2 frames.
        var frames = samples.Length / blockAlign;
        var pcm = new short[frames * channels];
        for (var i = 0; i < pcm.Length; i++)
        {
            var at = samples[(i * bytesPerSample)..];
            // 8-bit samples are unsigned around 128, so 0 becomes -32768 and 255 becomes 32512. In
            // 24-bit samples only the top byte carries the sign. The 128 and 32768 added are half
            // of what the shift drops, for rounding; 0x7FFFFF then reaches 32768, which Narrow
            // clamps to 32767.
            pcm[i] = (format, bits) switch
            {
                (FormatPcm, 8) => (short)((at[0] - 128) << 8),
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(at),
                (FormatPcm, 24) => Narrow((at[0] | (at[1] << 8) | ((sbyte)at[2] << 16)) + 128L, 8),
                (FormatPcm, _) => Narrow(BinaryPrimitives.ReadInt32LittleEndian(at) + 32768L, 16),
                (_, 32) => SampleConversion.FromFloat(BinaryPrimitives.ReadSingleLittleEndian(at)),
                _ => SampleConversion.FromFloat(BinaryPrimitives.ReadDoubleLittleEndian(at)),
            };
        }

        return AudioClip.FromPcm(pcm, channels, frequency);
    }

    /// <summary>Drops the low bits, rounding to the nearest 16-bit value.</summary>
    private static short Narrow(long rounded, int shift) => (short)Math.Clamp(rounded >> shift, short.MinValue, short.MaxValue);

    private static bool Tag(ReadOnlySpan<byte> data, int offset, string tag) =>
        data[offset] == tag[0] && data[offset + 1] == tag[1] && data[offset + 2] == tag[2] && data[offset + 3] == tag[3];
}
