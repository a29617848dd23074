using Engine.Net;
using Engine.Storage;
using Engine.Tests.Support;
using TestSupport;

namespace Engine.Tests.Net;

/// <summary>
/// A headless world with a local HTTP server and a temporary cache folder. Transfers run on real sockets, so a
/// test waits (bounded) for the worker to finish and then steps one frame to let the loop publish the result.
/// </summary>
public abstract class NetTest : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    protected NetTest(Func<string, LocalHttpServer.Reply> handler)
    {
        Folder = Directory.CreateTempSubdirectory("net-").FullName;
        AppFolders.UseRoot(Folder);
        Server = new LocalHttpServer(handler);
    }

    protected LocalHttpServer Server { get; }

    protected string Folder { get; }

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
        Directory.Delete(Folder, true);
    }

    protected void Finish(WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsTransferFinished, Patience), "the transfer did not finish: " + request.Url);
        Host.Step();
        Assert.True(request.IsDone);
    }

    protected static void WaitFor(Func<bool> condition, string what) =>
        Assert.True(SpinWait.SpinUntil(condition, Patience), "timed out waiting for " + what);
}
