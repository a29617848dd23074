/*
 * Runs WebRequest against a local server and checks progress, results, errors, time-outs and
 * completion calls. Route picks a canned reply by path; two replies stop part way through the body
 * and wait on a semaphore, so a test can look at a transfer under way. Bytes arrive over real
 * sockets while results are published by frames, so tests wait with WaitFor and then step the
 * host, or call Finish, which does both.
 */
using System.Collections;
using System.Text;
using Engine.Core;
using Engine.Net;
using TestSupport;

namespace Engine.Tests.Net;

public class WebRequestTests : NetTest
{
    private static readonly byte[] Thousand = Encoding.ASCII.GetBytes(new string('a', 600) + new string('b', 400));
    /// <summary>
    /// Starts at zero, so the slow reply holds after 400 bytes until the test releases it once.
    /// </summary>
    private static readonly SemaphoreSlim Released = new(0);
    /// <summary>
    /// This class does not release it, so a stalled reply stays at 10 of its 1000 bytes and the
    /// request has to end by time-out, abort, disposal or reset.
    /// </summary>
    private static readonly SemaphoreSlim Never = new(0);

    public WebRequestTests()
        : base(Route)
    {
    }

    /// <summary>
    /// Paths arrive with their leading slash, while the tests append a bare name to Server.Root.
    /// Any path not listed, such as the root or "/hello", gets the greeting.
    /// </summary>
    private static LocalHttpServer.Reply Route(string path) => path switch
    {
        "/slow" => new LocalHttpServer.Reply(200, Thousand, 400, Released),
        "/stall" => new LocalHttpServer.Reply(200, Thousand, 10, Never),
        "/bom" => new LocalHttpServer.Reply(200, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"data\":[]}")]),
        "/missing" => new LocalHttpServer.Reply(404, Encoding.UTF8.GetBytes("<h1>нет такой страницы</h1>")),
        _ => LocalHttpServer.Reply.Ok("Привет, Wobbo"),
    };

    [Fact]
    public void Body_and_length_arrive_with_progress_and_end_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var request = WebRequest.Get(Server.Root + "slow");
        request.SetRequestHeader("User-Agent", "WobboTown-Test/1");
        var completions = new List<int>();
        request.Completed += _ => completions.Add(Environment.CurrentManagedThreadId);
        request.Send();

        // The server now pauses, so the values below hold still: 400 of 1000 bytes is a progress
        // of 0.4, and Bytes stays empty until the request has ended.
        WaitFor(() => request.DownloadedBytes == 400, "the first 400 bytes");
        Host.Step(3);
        Assert.False(request.IsDone);
        Assert.Equal(WebRequestResult.InProgress, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("1000", request.GetResponseHeader("content-length"));
        Assert.Equal(0.4f, request.Progress, 3);
        Assert.Empty(request.Bytes);
        Assert.Empty(completions);

        Released.Release();
        Finish(request);
        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Null(request.Error);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(1000, request.DownloadedBytes);
        Assert.Equal(Thousand, request.Bytes);
        // One entry shows that the handler ran once, and the thread id shows that it ran on the
        // thread that steps the host, not on the one doing the transfer.
        Assert.Equal([mainThread], completions);
        Assert.True(Server.Requests.TryPeek(out var seen));
        Assert.Equal("WobboTown-Test/1", seen.Headers["User-Agent"]);
    }

    [Fact]
    public void A_stalled_server_trips_the_time_out_on_the_real_clock()
    {
        var request = WebRequest.Get(Server.Root + "stall");
        request.Timeout = 2;
        request.Send();
        WaitFor(() => request.DownloadedBytes == 10, "the first bytes");

        // The limit is 2 seconds: 1.9 leaves the request running and 0.2 more takes it to 2.1.
        // Progress then still reads 10 / 1000 = 0.01, although the partial body is dropped.
        Host.StepSeconds(1.9f);
        Assert.False(request.IsDone);
        Host.StepSeconds(0.2f);
        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request timeout", request.Error);
        Assert.Empty(request.Bytes);
        Assert.Equal(0.01f, request.Progress, 3);
    }

    [Fact]
    public void A_missing_page_reports_its_code_and_keeps_the_error_body()
    {
        var request = WebRequest.Get(Server.Root + "missing").Send();
        Finish(request);
        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(404, request.ResponseCode);
        Assert.Contains("404", request.Error);
        Assert.Equal("<h1>нет такой страницы</h1>", request.Text);
        // An HTTP error is still a finished transfer: the body came through whole, so progress is
        // 1.
        Assert.Equal(1f, request.Progress);
    }

    [Fact]
    public void Text_leaves_out_the_byte_order_mark_and_bytes_keep_it()
    {
        var request = WebRequest.Get(Server.Root + "bom").Send();
        Finish(request);
        Assert.Equal("{\"data\":[]}", request.Text);
        Assert.Equal([0xEF, 0xBB, 0xBF], request.Bytes[..3]);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    [InlineData("/etc/passwd")]
    public void Only_http_and_https_are_fetched(string url)
    {
        // A refused address needs no transfer, so one step ends it without Finish. Code 0 stands
        // for no response, and the empty request list shows that the server was not contacted.
        var request = WebRequest.Get(url).Send();
        Host.Step();
        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains("http", request.Error);
        Assert.Equal(0, request.ResponseCode);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void A_closed_port_is_a_connection_error()
    {
        // Port 0 lets the system pick a free port. Stopping the listener again leaves an address
        // with nothing behind it, so connecting to it fails.
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        var port = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var request = WebRequest.Get("http://127.0.0.1:" + port + "/").Send();
        Finish(request);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Equal(0, request.ResponseCode);
    }

    [Fact]
    public void Abort_ends_at_once_and_dispose_tells_nobody()
    {
        var aborted = WebRequest.Get(Server.Root + "stall").Send();
        var told = 0;
        aborted.Completed += _ => told++;
        WaitFor(() => aborted.DownloadedBytes == 10, "the first bytes");
        aborted.Abort();
        // No frame runs between Abort and these checks, so the result and the completion call must
        // come from within Abort. The two frames after them must not repeat the call.
        Assert.True(aborted.IsDone);
        Assert.Equal(WebRequestResult.Aborted, aborted.Result);
        Assert.Equal(1, told);
        Host.Step(2);
        Assert.Equal(1, told);
        Assert.Empty(aborted.Bytes);

        // The counter is shared with the aborted request, so it must stay at 1 when this one is
        // disposed.
        var disposed = WebRequest.Get(Server.Root + "stall").Send();
        disposed.Completed += _ => told++;
        disposed.Dispose();
        Host.Step(2);
        Assert.Equal(1, told);
        Assert.True(disposed.IsDone);
    }

    [Fact]
    public void A_routine_can_wait_for_a_request()
    {
        var host = new SceneObject("Downloader").AddComponent<Waiter>();
        host.Url = Server.Root + "hello";
        // The first step runs OnStart, which sends the request and parks the routine at its yield.
        // Finish publishes the result, and the further step gives the routine a frame in which to
        // resume and set Received.
        Host.Step();
        Assert.Null(host.Received);
        Finish(host.Request!);
        Host.Step();
        Assert.Equal("Привет, Wobbo", host.Received);
    }

    [Theory]
    [InlineData("User-Agent", "a\r\nInjected: yes")]
    [InlineData("Bad Name", "x")]
    [InlineData("", "x")]
    public void Header_lines_cannot_be_smuggled(string name, string value)
    {
        // The request is not sent, so the exception must come from SetRequestHeader itself. A line
        // break in a value would begin a new header line, and an empty name or one with a space is
        // not a valid header name.
        var request = WebRequest.Get(Server.Root);
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader(name, value));
    }

    [Fact]
    public void A_world_reset_drops_running_requests()
    {
        var request = WebRequest.Get(Server.Root + "stall");
        var told = false;
        request.Completed += _ => told = true;
        request.Send();
        // A reset gives the same Aborted result as Abort, but without calling the Completed
        // handlers.
        WorldState.Reset();
        Assert.True(request.IsDone);
        Assert.False(told);
        Assert.Equal(WebRequestResult.Aborted, request.Result);
    }

    private sealed class Waiter : Component
    {
        public string Url = string.Empty;
        public WebRequest? Request;
        public string? Received;

        protected internal override void OnStart() => StartRoutine(Fetch());

        private IEnumerator Fetch()
        {
            // Request is assigned before the yield, so the test can reach it while the routine is
            // still waiting.
            Request = WebRequest.Get(Url).Send();
            yield return Request;
            Received = Request.Text;
        }
    }
}
