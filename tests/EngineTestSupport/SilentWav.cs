namespace TestSupport;

/// <summary>The bytes of a small WAV file of 16-bit mono silence, so clip lengths come out exact.</summary>
public static class SilentWav
{
    public static byte[] Bytes(int frames = 8, int rate = 8000) => Wav.Mono16(rate, new short[frames]);
}
