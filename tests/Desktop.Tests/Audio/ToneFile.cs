namespace Desktop.Tests.Audio;

/// <summary>Writes a mono 16-bit WAV of a sine tone, so what the device plays can be checked against it.</summary>
public static class ToneFile
{
    public static void Write(string path, float seconds, float frequency, int rate = 44100, double amplitude = 0.5)
    {
        var frames = (int)Math.Round(seconds * rate);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + frames * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((ushort)1);
        writer.Write((ushort)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((ushort)2);
        writer.Write((ushort)16);
        writer.Write("data"u8);
        writer.Write(frames * 2);
        for (var i = 0; i < frames; i++)
            writer.Write((short)Math.Round(Math.Sin(2 * Math.PI * frequency * i / rate) * amplitude * short.MaxValue));
    }
}
