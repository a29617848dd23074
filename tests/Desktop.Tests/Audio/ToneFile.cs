using TestSupport;

namespace Desktop.Tests.Audio;

/// <summary>Writes a mono 16-bit WAV of a sine tone, so what the device plays can be checked against it.</summary>
public static class ToneFile
{
    public static void Write(string path, float seconds, float frequency, int rate = 44100, double amplitude = 0.5)
    {
        var samples = new short[(int)Math.Round(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)Math.Round(Math.Sin(2 * Math.PI * frequency * i / rate) * amplitude * short.MaxValue);
        File.WriteAllBytes(path, Wav.Mono16(rate, samples));
    }
}
