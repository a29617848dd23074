using Engine.Core;
using Engine.Host;

namespace TestSupport;

/// <summary>
/// The base of every layer's test base: a fresh headless world per test, with the log captured instead of
/// printed. The engine's tests stand on it as it is; the other layers' base adds temporary folders.
/// </summary>
public abstract class FreshWorldTest : IDisposable
{
    protected FreshWorldTest()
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
