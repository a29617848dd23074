using NVorbis;

namespace Engine.Audio;

/// <summary>
/// Decodes an OGG clip front to back as it is read and keeps what it has decoded, so seeking and looping are
/// exact and, once the clip has been through once, reading it again allocates nothing. The decoder is only
/// ever read in order: its own seeking can land a few hundred samples off.
/// </summary>
internal sealed class VorbisClipReader : ClipReader
{
    private const int BufferFrames = 2048;
    private readonly int channels;
    private readonly long frames;
    private readonly short[] pcm;
    private VorbisReader? decoder;
    private float[]? buffer;
    private long decoded;
    private long position;

    public VorbisClipReader(byte[] file, int frames)
    {
        decoder = new VorbisReader(new MemoryStream(file, false), true);
        channels = decoder.Channels;
        this.frames = frames;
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
        while (decoded < frame && decoder is not null)
        {
            var want = (int)Math.Min(BufferFrames, frames - decoded) * channels;
            var count = decoder.ReadSamples(buffer!, 0, want);
            if (count > 0)
            {
                SampleConversion.FloatsToShorts(buffer.AsSpan(0, count), pcm.AsSpan((int)(decoded * channels), count));
                decoded += count / channels;
            }

            // A stream that ends early leaves silence in the rest of the clip.
            if (count <= 0 || decoded >= frames)
            {
                decoded = frames;
                decoder.Dispose();
                decoder = null;
                buffer = null;
            }
        }
    }
}
