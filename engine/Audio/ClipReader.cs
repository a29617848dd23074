namespace Engine.Audio;

/// <summary>Reads a clip's samples, interleaved 16-bit, from a frame on. Not shared between threads.</summary>
public abstract class ClipReader : IDisposable
{
    public abstract int Channels { get; }

    /// <summary>The next frame <see cref="Read"/> gives.</summary>
    public abstract long Position { get; }

    /// <summary>Moves to a frame, clamped to the clip.</summary>
    public abstract void Seek(long frame);

    /// <summary>Fills whole frames into the destination; answers how many, 0 at the end of the clip.</summary>
    public abstract int Read(Span<short> destination);

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
