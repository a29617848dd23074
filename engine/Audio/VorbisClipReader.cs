using NVorbis;

namespace Engine.Audio;

/// <summary>
/// Decodes an OGG clip front to back as it is read and keeps what it has decoded, so seeking and looping are
/// exact and, once the clip has been through once, reading it again allocates nothing. The decoder is only
/// ever read in order: its own seeking can land a few hundred samples off. A stream that breaks or ends early
/// leaves silence in the rest of the clip, so a damaged clip still plays to its end. The clip's stream is fetched
/// when decoding begins (from its file, for a clip loaded from one) and let go with the decoder once the clip has
/// been decoded through.
/// </summary>
internal sealed class VorbisClipReader : ClipReader
{
    private const int BufferFrames = 2048;
    private readonly AudioClip clip;
    private readonly int channels;
    private readonly long frames;
    private readonly short[] pcm;
    private VorbisReader? decoder;
    private bool opened;
    private float[]? buffer;
    private long decoded;
    private long position;

    public VorbisClipReader(AudioClip clip)
    {
        this.clip = clip;
        channels = clip.Channels;
        frames = clip.Samples;
        pcm = new short[frames * channels];
        buffer = new float[BufferFrames * channels];
    }

    public override int Channels => channels;

    public override long Position => position;

    public override void Seek(long frame) => position = Math.Clamp(frame, 0, frames);

    public override int Read(Span<short> destination)
    {
        var count = (int)Math.Min(destination.Length / channels, frames - position);
        DecodeUpTo(position + count);
        pcm.AsSpan((int)(position * channels), count * channels).CopyTo(destination);
        position += count;
        return count;
    }

    public override void Dispose()
    {
        decoder?.Dispose();
        base.Dispose();
    }

    private void DecodeUpTo(long frame)
    {
        while (decoded < frame && buffer is not null)
        {
            var count = 0;
            try
            {
                decoder ??= Open();
                var want = (int)Math.Min(BufferFrames, frames - decoded) * channels;
                count = decoder is null ? 0 : decoder.ReadSamples(buffer, 0, want);
            }
            catch (Exception e) when (VorbisDecoder.IsBrokenStream(e))
            {
                count = 0;
            }

            count -= count % channels;
            if (count > 0)
            {
                SampleConversion.FloatsToShorts(buffer.AsSpan(0, count), pcm.AsSpan((int)(decoded * channels), count));
                decoded += count / channels;
            }

            if (count <= 0 || decoded >= frames)
            {
                decoded = frames;
                decoder?.Dispose();
                decoder = null;
                buffer = null;
            }
        }
    }

    /// <summary>The decoder, once; null when the stream cannot be opened (or has been already).</summary>
    private VorbisReader? Open()
    {
        if (opened)
            return null;
        opened = true;
        if (clip.ReadVorbis() is not { } file)
            return null;
        var reader = new VorbisReader(new MemoryStream(file, false), true);
        if (reader.Channels == channels)
            return reader;
        reader.Dispose();
        return null;
    }
}
