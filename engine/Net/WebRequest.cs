using System.Text;
using Engine.Core;
using Engine.Routines;
using Engine.Time;

namespace Engine.Net;

/// <summary>
/// One HTTP GET. The transfer runs on a worker thread; the frame loop publishes it at the start of each frame,
/// so <see cref="IsDone"/> and <see cref="Completed"/> change only on the main thread. A routine may yield the
/// request to wait for it. Only http and https addresses are fetched; the time-out counts real seconds from
/// <see cref="Send"/>.
/// </summary>
public sealed class WebRequest : CustomWait, IDisposable, IPumped
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    private readonly List<KeyValuePair<string, string>> requestHeaders = new();
    private readonly DownloadTarget target;
    private readonly Transfer transfer = new();
    private CancellationTokenSource? cancel;
    private float sentAt;
    private long finalReceived;
    private int finalCode;
    private bool disposed;

    internal WebRequest(string url, DownloadTarget target)
    {
        Url = url;
        this.target = target;
    }

    public string Url { get; }

    /// <summary>Seconds of real time before an unfinished request is given up; 0 waits for ever.</summary>
    public int Timeout { get; set; }

    public bool IsSent { get; private set; }

    public bool IsDone { get; private set; }

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>What went wrong, or null while running and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status once the headers have arrived, else 0.</summary>
    public long ResponseCode => IsDone ? finalCode : transfer.StatusCode;

    public long DownloadedBytes => IsDone ? finalReceived : transfer.Received;

    /// <summary>Received share of the body, 0..1; without a length it stays 0 until a success brings it to 1.</summary>
    public float Progress
    {
        get
        {
            if (IsDone && Result == WebRequestResult.Success)
                return 1f;
            var length = transfer.ContentLength;
            return length > 0 ? (float)Math.Min(1.0, (double)DownloadedBytes / length) : 0f;
        }
    }

    public IReadOnlyDictionary<string, string> ResponseHeaders => transfer.Headers ?? NoHeaders;

    /// <summary>The body, once the server's answer arrived whole (an error page too); empty otherwise.</summary>
    public byte[] Bytes => BodyComplete ? target.Bytes : [];

    /// <summary>The body as UTF-8 text, without a byte-order mark.</summary>
    public string Text
    {
        get
        {
            var bytes = Bytes;
            var start = bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0;
            return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
        }
    }

    public override bool KeepWaiting => IsSent && !IsDone;

    /// <summary>Raised once on the main thread when the request ends, whatever the result.</summary>
    public event Action<WebRequest>? Completed;

    /// <summary>Raised by every <see cref="Send"/> before anything goes out, so tests can tell that nothing is sent.</summary>
    public static event Action<WebRequest>? Sending;

    /// <summary>The worker is finished and the next frame will publish the result.</summary>
    internal bool IsTransferFinished => transfer.Finished;

    /// <summary>Where the body went, for a kind of download that makes more of it than bytes; null once disposed or unless it succeeded.</summary>
    internal DownloadTarget? SucceededTarget => Result == WebRequestResult.Success && !disposed ? target : null;

    private bool BodyComplete => !disposed && IsDone && Result is WebRequestResult.Success or WebRequestResult.ProtocolError;

    public static WebRequest Get(string url) => new(url, new MemoryDownload());

    public string? GetResponseHeader(string name) => ResponseHeaders.GetValueOrDefault(name);

    public void SetRequestHeader(string name, string value)
    {
        if (IsSent)
            throw new InvalidOperationException("WebRequest.SetRequestHeader | the request was already sent | url = " + Url);
        if (string.IsNullOrWhiteSpace(name) || name.AsSpan().IndexOfAny(":\r\n\0 ") >= 0)
            throw new ArgumentException("WebRequest.SetRequestHeader | the header name is not a plain token | name = " + name, nameof(name));
        if (value.AsSpan().IndexOfAny("\r\n\0") >= 0)
            throw new ArgumentException("WebRequest.SetRequestHeader | the header value holds a line break | name = " + name, nameof(value));
        requestHeaders.Add(new KeyValuePair<string, string>(name, value));
    }

    public WebRequest Send()
    {
        if (IsSent)
            throw new InvalidOperationException("WebRequest.Send | the request was already sent | url = " + Url);
        if (disposed)
            throw new ObjectDisposedException(nameof(WebRequest), "WebRequest.Send | the request was disposed | url = " + Url);
        IsSent = true;
        Sending?.Invoke(this);
        sentAt = GameTime.RealTime;
        BackgroundPump.Add(this);
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            transfer.Finish(WebRequestResult.ConnectionError, "Only http and https addresses can be fetched: " + Url);
            return this;
        }

        cancel = new CancellationTokenSource();
        var token = cancel.Token;
        var headers = requestHeaders.ToArray();
        Task.Run(() => HttpTransport.Run(address, headers, target, transfer, token), CancellationToken.None);
        return this;
    }

    /// <summary>Stops the transfer; the request ends at once as aborted.</summary>
    public void Abort()
    {
        if (!IsSent || IsDone)
            return;
        End(WebRequestResult.Aborted, "Request aborted");
    }

    /// <summary>Stops the request without telling the listeners and lets go of the body.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        Completed = null;
        Abort();
        disposed = true;
        target.Release();
    }

    bool IPumped.Pump()
    {
        if (IsDone)
            return true;
        if (transfer.Finished)
        {
            foreach (var warning in transfer.TakeWarnings())
                Log.Warning(warning);
            End(transfer.Result, transfer.Error);
            return true;
        }

        if (Timeout > 0 && GameTime.RealTime - sentAt >= Timeout)
        {
            End(WebRequestResult.ConnectionError, "Request timeout");
            return true;
        }

        return false;
    }

    void IPumped.Drop()
    {
        Completed = null;
        cancel?.Cancel();
        IsDone = true;
        Result = WebRequestResult.Aborted;
        Error = "Request aborted";
    }

    private void End(WebRequestResult result, string? error)
    {
        if (result != WebRequestResult.Success && result != WebRequestResult.ProtocolError)
            cancel?.Cancel();
        finalReceived = transfer.Received;
        finalCode = transfer.StatusCode;
        Result = result;
        Error = error;
        IsDone = true;
        var handlers = Completed;
        Completed = null;
        if (handlers is null)
            return;
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
