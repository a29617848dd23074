using NVorbis;

namespace Engine.Audio;

/// <summary>Reads an OGG file's format and exact length; the samples are decoded later, while it plays.</summary>
internal static class VorbisDecoder
{
    public static AudioClip Decode(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file, false), true);
        if (reader.Channels is not (1 or 2))
            throw new InvalidDataException(reader.Channels + " channels; only mono and stereo are played");
        if (reader.SampleRate <= 0 || reader.TotalSamples < 0 || reader.TotalSamples > int.MaxValue)
            throw new InvalidDataException("no usable Vorbis stream");
        return AudioClip.FromVorbis(file, reader.Channels, reader.SampleRate, (int)reader.TotalSamples);
    }
}
