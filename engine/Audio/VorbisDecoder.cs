using NVorbis;

namespace Engine.Audio;

/// <summary>
/// Reads an OGG file's format and exact length; the samples are decoded later, while it plays. The length comes
/// from our own bounded walk of the pages, which also refuses a damaged file before the decoder reads it.
/// </summary>
internal static class VorbisDecoder
{
    public static AudioClip Decode(byte[] file)
    {
        var samples = OggPages.TotalSamples(file);
        int channels, rate;
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file, false), true);
            channels = reader.Channels;
            rate = reader.SampleRate;
        }
        catch (Exception e) when (IsBrokenStream(e))
        {
            throw new InvalidDataException("no usable Vorbis stream: " + e.Message, e);
        }

        if (channels is not (1 or 2))
            throw new InvalidDataException(channels + " channels; only mono and stereo are played");
        if (rate <= 0)
            throw new InvalidDataException("no usable Vorbis stream");
        return AudioClip.FromVorbis(file, channels, rate, (int)samples);
    }

    /// <summary>The ways the decoder tells a broken stream; a refused clip is always invalid data.</summary>
    public static bool IsBrokenStream(Exception e) =>
        e is InvalidDataException or ArgumentException or IndexOutOfRangeException or InvalidOperationException or NotSupportedException or EndOfStreamException;
}
