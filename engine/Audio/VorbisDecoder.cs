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
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file, false), true);
            if (reader.Channels is not (1 or 2))
                throw new InvalidDataException(reader.Channels + " channels; only mono and stereo are played");
            if (reader.SampleRate <= 0)
                throw new InvalidDataException("no usable Vorbis stream");
            return AudioClip.FromVorbis(file, reader.Channels, reader.SampleRate, (int)samples);
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException or NotSupportedException or EndOfStreamException)
        {
            // The decoder tells a broken stream in several ways; a refused clip is always invalid data.
            throw new InvalidDataException("no usable Vorbis stream: " + e.Message, e);
        }
    }
}
