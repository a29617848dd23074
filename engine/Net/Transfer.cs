namespace Engine.Net;

/// <summary>What a download's worker thread has got so far; the main thread only reads it.</summary>
internal sealed class Transfer
{
    private readonly List<string> warnings = new();
    private long received;
    private long contentLength = -1;
    private int statusCode;
    private IReadOnlyDictionary<string, string>? headers;
    private volatile bool finished;

    public long Received => Interlocked.Read(ref received);

    public long ContentLength
    {
        get => Interlocked.Read(ref contentLength);
        set => Interlocked.Exchange(ref contentLength, value);
    }

    public int StatusCode
    {
        get => Volatile.Read(ref statusCode);
        set => Volatile.Write(ref statusCode, value);
    }

    public IReadOnlyDictionary<string, string>? Headers
    {
        get => Volatile.Read(ref headers);
        set => Volatile.Write(ref headers, value);
    }

    public bool Finished => finished;

    /// <summary>Valid once <see cref="Finished"/> is true.</summary>
    public WebRequestResult Result { get; private set; }

    public string? Error { get; private set; }

    public void AddReceived(int count) => Interlocked.Add(ref received, count);

    public void SetReceived(long count) => Interlocked.Exchange(ref received, count);

    /// <summary>A note for the log, written by the main thread when the request is published.</summary>
    public void Warn(string message)
    {
        lock (warnings)
            warnings.Add(message);
    }

    public string[] TakeWarnings()
    {
        lock (warnings)
        {
            var all = warnings.ToArray();
            warnings.Clear();
            return all;
        }
    }

    public void Finish(WebRequestResult result, string? error)
    {
        if (finished)
            return;
        Result = result;
        Error = error;
        finished = true;
    }
}
