/*
 * Reads a snapshot of a wave file that is still growing: the private search finds where the sample
 * bytes begin, and the samples from a requested byte position up to the current end are copied
 * out.
 */
namespace Desktop.AudioDevice.Tests;

/// <summary>Reads the samples a wave-file device has written so far (mono, 16-bit), while it goes on writing.</summary>
public static class WaveFile
{
    /// <summary>Bytes written so far.</summary>
    public static long Length(string path) => new FileInfo(path).Length;

    public static short[] SamplesFrom(string path, long byteOffset)
    {
        // Sharing for writing lets the file open while the device still holds it.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        var data = DataStart(bytes);
        var from = Math.Max(data, byteOffset);
        // Rounds down to a whole sample counted from the data start: with data at 44, offset 101
        // gives 57, masked to 56, so copying begins at 100.
        from = data + ((from - data) & ~1L);
        var samples = new short[(bytes.Length - from) / 2];
        Buffer.BlockCopy(bytes, (int)from, samples, 0, samples.Length * 2);
        return samples;
    }

    private static int DataStart(byte[] bytes)
    {
        for (var i = 12; i + 8 <= bytes.Length; i++)
        {
            if (bytes[i] == 'd' && bytes[i + 1] == 'a' && bytes[i + 2] == 't' && bytes[i + 3] == 'a')
                return i + 8;
        }

        throw new InvalidDataException("WaveFile | no data chunk yet");
    }
}
