/*
 * Builds a whole WAV file in memory from sample values in which 1.0 is full scale. Make has Encode
 * turn each value into little-endian bytes, then writes the RIFF header, the format chunk and the
 * data chunk in file order. Sizes are worked out before writing, since nothing goes back to patch
 * them.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

/// <summary>Writes WAV files of any sample form, so decoding can be checked against known values.</summary>
public static class WavBytes
{
    public const int Pcm = 1;
    public const int Float = 3;

    public static byte[] Make(int format, int bits, int channels, int rate, double[] samples, bool extensible = false)
    {
        var bytesPerSample = bits / 8;
        var data = new byte[samples.Length * bytesPerSample];
        for (var i = 0; i < samples.Length; i++)
            Encode(data.AsSpan(i * bytesPerSample), format, bits, samples[i]);

        var fmtSize = extensible ? 40 : 16;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the 8 bytes before it ends: a plain format with 100 data bytes
        // gives 4 + 8 + 16 + 8 + 100 = 136.
        writer.Write(4 + 8 + fmtSize + 8 + data.Length);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(fmtSize);
        writer.Write((ushort)(extensible ? 0xFFFE : format));
        writer.Write((ushort)channels);
        writer.Write(rate);
        writer.Write(rate * channels * bytesPerSample);
        writer.Write((ushort)(channels * bytesPerSample));
        writer.Write((ushort)bits);
        if (extensible)
        {
            // The 22 extra bytes are 2 for valid bits, 4 for the speaker mask and 16 for the
            // subformat, whose first two bytes carry the real format.
            writer.Write((ushort)22);
            writer.Write((ushort)bits);
            writer.Write(channels == 1 ? 4 : 3);
            writer.Write((ushort)format);
            writer.Write(new byte[] { 0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71 });
        }

        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        writer.Flush();
        return stream.ToArray();
    }

    private static void Encode(Span<byte> at, int format, int bits, double value)
    {
        if (format == Float)
        {
            if (bits == 32)
                BinaryPrimitives.WriteSingleLittleEndian(at, (float)value);
            else
                BinaryPrimitives.WriteDoubleLittleEndian(at, value);
            return;
        }

        // Scaling by the largest positive value keeps 1.0 in range: at 16 bits, 1.0 gives 32767
        // and -1.0 gives -32767.
        var full = (long)Math.Round(value * ((1L << (bits - 1)) - 1));
        switch (bits)
        {
            case 8:
                // 8-bit WAV samples are unsigned around 128, so -1, 0 and 1 become 1, 128 and 255.
                at[0] = (byte)(full + 128);
                break;
            case 16:
                BinaryPrimitives.WriteInt16LittleEndian(at, (short)full);
                break;
            case 24:
                at[0] = (byte)full;
                at[1] = (byte)(full >> 8);
                at[2] = (byte)(full >> 16);
                break;
            default:
                BinaryPrimitives.WriteInt32LittleEndian(at, (int)full);
                break;
        }
    }
}
