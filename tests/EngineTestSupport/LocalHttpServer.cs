using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for the tests that download. Each request gets the handler's reply; a reply
/// may stop after some bytes of its body until released (or for good), or send nothing at all: a stalled server.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<string, Reply> handler;
    private readonly Task accepting;

    public LocalHttpServer(Func<string, Reply> handler)
    {
        this.handler = handler;
        listener.Start();
        accepting = Task.Run(AcceptAll);
    }

    public string Root => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/";

    /// <summary>Every request received: its path and its headers, oldest first.</summary>
    public ConcurrentQueue<(string Path, Dictionary<string, string> Headers)> Requests { get; } = new();

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        accepting.Wait(TimeSpan.FromSeconds(5));
        stop.Dispose();
    }

    private async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHead(stream);
                if (head is null)
                    return;
                var lines = head.Split("\r\n");
                var path = lines[0].Split(' ')[1];
                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                foreach (var line in lines.Skip(1))
                {
                    var colon = line.IndexOf(':');
                    if (colon > 0)
                        headers[line[..colon]] = line[(colon + 1)..].Trim();
                }

                Requests.Enqueue((path, headers));
                var reply = handler(path);
                if (reply.Silent)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }

                var top = "HTTP/1.1 " + reply.Status + " " + Reason(reply.Status) + "\r\nContent-Length: " + reply.Body.Length + "\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(top), stop.Token);
                var first = reply.HoldAfter is { } at ? Math.Min(at, reply.Body.Length) : reply.Body.Length;
                await stream.WriteAsync(reply.Body.AsMemory(0, first), stop.Token);
                await stream.FlushAsync(stop.Token);
                if (first < reply.Body.Length)
                {
                    await reply.Release!.WaitAsync(stop.Token);
                    await stream.WriteAsync(reply.Body.AsMemory(first), stop.Token);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The client went away or the server is closing.
            }
        }
    }

    private async Task<string?> ReadHead(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        while (bytes.Count < 64 * 1024)
        {
            if (await stream.ReadAsync(one, stop.Token) == 0)
                return null;
            bytes.Add(one[0]);
            if (bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n')
                return Encoding.ASCII.GetString(bytes.ToArray(), 0, bytes.Count - 4);
        }

        return null;
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    /// <summary>
    /// What the server answers: a status and a body; with <see cref="HoldAfter"/> it stops after that many body bytes
    /// until <see cref="Release"/> is released; <see cref="Silent"/>, it answers nothing until it closes.
    /// </summary>
    public sealed record Reply(int Status, byte[] Body, int? HoldAfter = null, SemaphoreSlim? Release = null, bool Silent = false)
    {
        /// <summary>No answer at all, not even the status line.</summary>
        public static readonly Reply Silence = new(0, [], Silent: true);

        public static Reply Ok(string text) => Text(200, text);

        public static Reply Text(int status, string text) => new(status, Encoding.UTF8.GetBytes(text));
    }
}
