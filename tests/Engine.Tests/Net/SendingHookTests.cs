/*
 * Checks that the static WebRequest.Sending event fires once for a send, with IsSent already true,
 * even for a file address.
 */
using Engine.Net;
using Engine.Tests.Support;

namespace Engine.Tests.Net;

public sealed class SendingHookTests : EngineTest
{
    private readonly List<string> heard = [];

    public SendingHookTests() => WebRequest.Sending += Heard;

    private void Heard(WebRequest request) => heard.Add(request.Url + (request.IsSent ? " sent" : " not sent"));

    [Fact]
    public void Every_send_is_announced_once_even_one_that_is_refused_without_a_connection()
    {
        var request = WebRequest.Get("file:///etc/passwd");
        Assert.Empty(heard);

        request.Send();

        Assert.Equal(["file:///etc/passwd sent"], heard);
    }

    public override void Dispose()
    {
        // The event is static, so a handler left attached would go on hearing the requests of
        // later tests.
        WebRequest.Sending -= Heard;
        base.Dispose();
    }
}
