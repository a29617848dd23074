/*
 * Collects chunks in a stream and copies them to one cached array when Bytes is first read.
 */
namespace Engine.Net;

/// <summary>Keeps the body in memory, for text and small files.</summary>
internal sealed class MemoryDownload : DownloadTarget
{
    private MemoryStream? body = new();
    private byte[]? bytes;

    public override void Begin(long contentLength)
    {
        // Reserves at most 1 MiB up front; longer bodies grow as data arrives.
        if (contentLength > 0 && body is not null)
            body.Capacity = (int)Math.Min(contentLength, 1 << 20);
    }

    public override void Write(ReadOnlySpan<byte> data) => body?.Write(data);

    public override byte[] Bytes => bytes ??= body?.ToArray() ?? [];

    public override void Release()
    {
        body = null;
        bytes = null;
    }
}
