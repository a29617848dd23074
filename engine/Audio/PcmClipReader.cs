/*
 * Serves an in-memory array of interleaved samples as whole frames, through one cursor that Seek
 * sets and Read advances.
 */
namespace Engine.Audio;

/// <summary>Reads a clip decoded in memory.</summary>
internal sealed class PcmClipReader(short[] pcm, int channels) : ClipReader
{
    private readonly long frames = pcm.Length / channels;
    private long position;

    public override int Channels => channels;

    public override long Position => position;

    public override void Seek(long frame) => position = Math.Clamp(frame, 0, frames);

    public override int Read(Span<short> destination)
    {
        // A stereo destination of 5 shorts takes 2 frames; at the end this is 0.
        var count = (int)Math.Min(destination.Length / channels, frames - position);
        pcm.AsSpan((int)(position * channels), count * channels).CopyTo(destination);
        position += count;
        return count;
    }
}
