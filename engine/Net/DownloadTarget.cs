namespace Engine.Net;

/// <summary>Where a request's body goes. Everything but <see cref="Bytes"/> and <see cref="Release"/> runs on the worker thread.</summary>
internal abstract class DownloadTarget
{
    /// <summary>Answers the request without the network (a cached copy); true when it did.</summary>
    public virtual bool TryServeLocally(Transfer transfer) => false;

    public abstract void Begin(long contentLength);

    public abstract void Write(ReadOnlySpan<byte> data);

    /// <summary>The whole body arrived with a success code.</summary>
    public virtual void Complete(Transfer transfer)
    {
    }

    /// <summary>The body received, on the main thread once the request is done.</summary>
    public abstract byte[] Bytes { get; }

    public abstract void Release();
}
