/*
 * Downloads one address by GET, streaming the body in chunks to a DownloadTarget while recording
 * progress, status and headers on the Transfer. The target may first answer locally, which skips
 * the network. Otherwise the order is Begin, then Write per chunk, then Complete for a body that
 * arrived in full with a code below 400. Failures are caught and become a result passed to Finish,
 * rather than an exception for the caller.
 */
using System.Net;

namespace Engine.Net;

/// <summary>Runs one GET on a worker thread with the shared client and feeds the body to its target.</summary>
internal static class HttpTransport
{
    /// <summary>No body is taken beyond this, so a hostile or broken server cannot fill the memory.</summary>
    internal const long MaximumBodyBytes = 256L << 20;

    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 8,
        AutomaticDecompression = DecompressionMethods.None,
        ConnectTimeout = TimeSpan.FromSeconds(30),
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Turns off the client's overall time limit, so a long download is not cut short by it;
        // cancellation goes through the token.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    });

    public static async Task Run(Uri address, IReadOnlyList<KeyValuePair<string, string>> headers, DownloadTarget target, Transfer transfer, CancellationToken cancel)
    {
        try
        {
            if (target.TryServeLocally(transfer))
            {
                transfer.Finish(WebRequestResult.Success, null);
                return;
            }

            using var message = new HttpRequestMessage(HttpMethod.Get, address);
            foreach (var (name, value) in headers)
                message.Headers.TryAddWithoutValidation(name, value);
            // Returns once the headers are in, so the body is streamed below instead of being
            // buffered whole by the client.
            using var response = await Client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            // -1 means the server gave no length; such a body passes the first size check and is
            // limited only while it is read.
            var length = response.Content.Headers.ContentLength ?? -1;
            transfer.ContentLength = length;
            transfer.Headers = HeadersOf(response);
            var code = (int)response.StatusCode;
            transfer.StatusCode = code;
            if (length > MaximumBodyBytes)
            {
                transfer.Finish(WebRequestResult.ConnectionError, "The body is larger than " + MaximumBodyBytes + " bytes");
                return;
            }

            target.Begin(length);
            var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                var buffer = new byte[16 * 1024];
                int read;
                while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
                {
                    // Counts the bytes really received, before they are written. A body of exactly
                    // 268,435,456 bytes still passes; one more fails.
                    if (transfer.Received + read > MaximumBodyBytes)
                    {
                        transfer.Finish(WebRequestResult.ConnectionError, "The body is larger than " + MaximumBodyBytes + " bytes");
                        return;
                    }

                    target.Write(buffer.AsSpan(0, read));
                    transfer.AddReceived(read);
                }
            }

            // Checked after reading, so the target also holds the body of an error reply, but
            // Complete is not called for it.
            if (code >= 400)
            {
                transfer.Finish(WebRequestResult.ProtocolError, "HTTP " + code + " " + response.ReasonPhrase);
                return;
            }

            target.Complete(transfer);
            transfer.Finish(WebRequestResult.Success, null);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // Only a cancellation asked for through the token counts as aborted; any other one
            // falls to the next handler as a connection error.
            transfer.Finish(WebRequestResult.Aborted, "Request aborted");
        }
        catch (Exception e)
        {
            transfer.Finish(WebRequestResult.ConnectionError, ErrorText(e));
        }
    }

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage response)
    {
        var all = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers)
            all[name] = string.Join(", ", values);
        // Runs second, so a content header replaces a response header of the same name, ignoring
        // case.
        foreach (var (name, values) in response.Content.Headers)
            all[name] = string.Join(", ", values);
        return all;
    }

    private static string ErrorText(Exception e)
    {
        var text = e.Message;
        // Appends each nested cause in turn, giving text such as "outer (inner) (innermost)".
        for (var inner = e.InnerException; inner is not null; inner = inner.InnerException)
            text += " (" + inner.Message + ")";
        return text;
    }
}
