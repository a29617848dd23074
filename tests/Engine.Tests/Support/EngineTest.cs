using Engine.Core;
using Engine.Host;
using Engine.Storage;

namespace Engine.Tests.Support;

/// <summary>A fresh headless world per test, with the log captured and the writable folders (the art cache among them) in a temporary root.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly string folders = Path.Combine(Path.GetTempPath(), "engine-test-" + Guid.NewGuid().ToString("N"));

    protected EngineTest()
    {
        AppFolders.UseRoot(folders);
        Log.WriteToConsole = false;
        Host = new HeadlessHost();
        Log.EntryLogged += Logged.Add;
    }

    protected HeadlessHost Host { get; }

    protected List<LogEntry> Logged { get; } = [];

    protected IEnumerable<LogEntry> Problems => Logged.Where(e => e.Type != LogType.Info);

    public virtual void Dispose()
    {
        Log.EntryLogged -= Logged.Add;
        Host.Dispose();
        if (Directory.Exists(folders))
            Directory.Delete(folders, true);
        GC.SuppressFinalize(this);
    }
}
