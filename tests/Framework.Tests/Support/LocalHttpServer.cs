/*
 * Accepts loopback connections on a background task and serves each on a task of its own, so the
 * handler runs off the test's thread. ReadHead collects the request header, then Serve records the
 * path, asks the handler and writes one reply before closing the connection. One cancellation
 * token, triggered by Dispose, ends accepting, reading, writing and stalled replies alike.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Framework.Tests.Support;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1: each request gets the handler's status and body, or, for a null reply,
/// no answer at all until the server closes (a stalled server).
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Root reads the chosen one back.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<string, (int Status, string Body)?> handler;
    private readonly Task accepting;

    public LocalHttpServer(Func<string, (int Status, string Body)?> handler)
    {
        // The accept loop uses the handler and the started listener, so both are set before it
        // runs.
        this.handler = handler;
        listener.Start();
        accepting = Task.Run(AcceptAll);
    }

    public string Root => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/";

    /// <summary>The path of every request received, oldest first.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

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

            // Not awaited, so a stalled request does not hold up the next connection.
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
                // The request line "GET /a.txt HTTP/1.1" gives "/a.txt".
                var path = head.Split("\r\n")[0].Split(' ')[1];
                Requests.Enqueue(path);
                if (handler(path) is not { } reply)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }

                var body = Encoding.UTF8.GetBytes(reply.Body);
                // Content-Length counts UTF-8 bytes, not characters, so the body is encoded first.
                var top = "HTTP/1.1 " + reply.Status + " Status\r\nContent-Length: " + body.Length + "\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(top), stop.Token);
                await stream.WriteAsync(body, stop.Token);
                await stream.FlushAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The client went away or the server is closing.
            }
        }
    }

    /// <summary>
    /// Null means that the client closed before the blank line, or that 64 KiB came without one.
    /// </summary>
    private async Task<string?> ReadHead(NetworkStream stream)
    {
        // Reading single bytes stops exactly after the blank line that ends the header.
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
}
