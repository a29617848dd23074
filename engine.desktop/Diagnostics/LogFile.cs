using System.Collections.Concurrent;
using System.Globalization;
using Engine.Core;

namespace Engine.Desktop.Diagnostics;

/// <summary>
/// Copies the engine log into a file in the state folder, keeping the previous run's file beside it. Lines are
/// handed to a writer thread, so a frame never waits on the disk; the last lines are also kept for a crash report.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "wobbo-town.log";
    public const string PreviousFileName = "wobbo-town.1.log";
    public const int RecentCount = 200;

    private readonly BlockingCollection<string> pending = new();
    private readonly Queue<string> recent = new(RecentCount);
    private readonly StreamWriter? writer;
    private readonly Thread? writerThread;
    private bool disposed;

    private LogFile(string folder)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(Path))
                File.Move(Path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
            writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read));
            writerThread = new Thread(WriteLines) { IsBackground = true, Name = "Log file" };
            writerThread.Start();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
            Console.Error.WriteLine("The log file " + Path + " could not be opened, so the log goes to the console only: " + e.Message);
        }

        Log.EntryLogged += Add;
    }

    /// <summary>The folder of the log file, where crash reports go too.</summary>
    public string Folder { get; }

    public string Path { get; }

    /// <summary>Starts copying the log into <see cref="FileName"/> under <paramref name="folder"/>.</summary>
    public static LogFile Open(string folder) => new(folder);

    /// <summary>The last <see cref="RecentCount"/> entries, oldest first.</summary>
    public IReadOnlyList<string> RecentLines()
    {
        lock (recent)
            return recent.ToArray();
    }

    /// <summary>Stops listening, writes what is still queued and closes the file.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Log.EntryLogged -= Add;
        pending.CompleteAdding();
        writerThread?.Join(TimeSpan.FromSeconds(2));
        writer?.Dispose();
    }

    private static string Format(LogEntry entry)
    {
        var time = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = time + " " + entry.Type + ": " + entry.Message;
        return entry.Type == LogType.Info || entry.StackTrace.Length == 0 ? line : line + Environment.NewLine + entry.StackTrace.TrimEnd();
    }

    private void Add(LogEntry entry)
    {
        var line = Format(entry);
        lock (recent)
        {
            if (recent.Count == RecentCount)
                recent.Dequeue();
            recent.Enqueue(line);
        }

        if (writer is null)
            return;
        try
        {
            pending.TryAdd(line);
        }
        catch (InvalidOperationException)
        {
            // Closed while this entry was on its way; it is among the recent lines still.
        }
    }

    private void WriteLines()
    {
        try
        {
            foreach (var line in pending.GetConsumingEnumerable())
            {
                writer!.WriteLine(line);
                if (pending.Count == 0)
                    writer.Flush();
            }

            writer!.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            Console.Error.WriteLine("The log file " + Path + " stopped being written: " + e.Message);
        }
    }
}
