using Engine.Core;
using Engine.Host;

namespace Engine.Tests.Support;

/// <summary>A fresh headless world per test, with the log captured.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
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
        GC.SuppressFinalize(this);
    }
}
