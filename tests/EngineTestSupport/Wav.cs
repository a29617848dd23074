/*
 * Writes a 44-byte PCM header and then the samples, all little-endian as BinaryWriter does;
 * SilentWav gets its bytes here.
 */
namespace TestSupport;

/// <summary>The bytes of a 16-bit mono WAV file, for tests that make their own sounds.</summary>
public static class Wav
{
    public static byte[] Mono16(int rate, ReadOnlySpan<short> samples)
    {
        var data = samples.Length * 2;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 36 header bytes plus the data, so 8 samples give 52.
        writer.Write(36 + data);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((ushort)1);
        writer.Write((ushort)1);
        writer.Write(rate);
        // Bytes per second, at two bytes a sample.
        writer.Write(rate * 2);
        writer.Write((ushort)2);
        writer.Write((ushort)16);
        writer.Write("data"u8);
        writer.Write(data);
        foreach (var sample in samples)
            writer.Write(sample);
        writer.Flush();
        return stream.ToArray();
    }
}
