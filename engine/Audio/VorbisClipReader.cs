using NVorbis;

namespace Engine.Audio;

/// <summary>Decodes an OGG clip as it is read, through a float buffer it keeps, so steady reading allocates nothing.</summary>
internal sealed class VorbisClipReader : ClipReader
{
    private const int BufferFrames = 2048;
    private readonly VorbisReader reader;
    private readonly float[] buffer;
    private readonly int channels;

    public VorbisClipReader(byte[] file)
    {
        reader = new VorbisReader(new MemoryStream(file, false), true);
        channels = reader.Channels;
        buffer = new float[BufferFrames * channels];
    }

    public override int Channels => channels;

    public override long Position => reader.SamplePosition;

    public override void Seek(long frame) => reader.SamplePosition = Math.Clamp(frame, 0, reader.TotalSamples);

    public override int Read(Span<short> destination)
    {
        var wanted = destination.Length / channels;
        var done = 0;
        while (done < wanted)
        {
            var count = reader.ReadSamples(buffer, 0, Math.Min(wanted - done, BufferFrames) * channels);
            if (count <= 0)
                break;
            SampleConversion.FloatsToShorts(buffer.AsSpan(0, count), destination.Slice(done * channels, count));
            done += count / channels;
        }

        return done;
    }

    public override void Dispose()
    {
        reader.Dispose();
        base.Dispose();
    }
}
