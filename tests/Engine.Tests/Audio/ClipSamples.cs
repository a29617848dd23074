using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A clip's samples as a voice reads them, and a fingerprint of them to pin in a test.</summary>
internal static class ClipSamples
{
    public static short[] ReadAll(AudioClip clip)
    {
        using var reader = clip.OpenReader();
        return ReadRest(reader, clip.Channels);
    }

    public static short[] ReadRest(ClipReader reader, int channels)
    {
        var result = new List<short>();
        var chunk = new short[1000 * channels];
        int read;
        while ((read = reader.Read(chunk)) > 0)
            result.AddRange(chunk.AsSpan(0, read * channels));
        return [.. result];
    }

    /// <summary>FNV-1a over the samples' bytes.</summary>
    public static ulong Fingerprint(ReadOnlySpan<short> samples)
    {
        var hash = 14695981039346656037UL;
        foreach (var sample in samples)
        {
            hash = (hash ^ (byte)sample) * 1099511628211UL;
            hash = (hash ^ (byte)(sample >> 8)) * 1099511628211UL;
        }

        return hash;
    }
}
