/*
 * Opens log files in a temporary folder, writes through the engine's static Log and checks what
 * reaches the disk and what is kept in memory. An open LogFile listens to Log until it is
 * disposed, so tests close it before reading the file or opening the next. Console output is
 * switched off during a test and restored afterwards.
 */
using Engine.Core;
using Engine.Desktop.Diagnostics;

namespace Desktop.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wobbo-log-" + Guid.NewGuid().ToString("N"));
    private readonly bool wasWritingToConsole = Log.WriteToConsole;

    public LogFileTests() => Log.WriteToConsole = false;

    public void Dispose()
    {
        Log.WriteToConsole = wasWritingToConsole;
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    [Fact]
    public void The_log_reaches_the_file_and_the_last_run_is_kept_beside_it()
    {
        // The first log is closed before the second opens in the same folder, as two runs of a
        // program would do; the second opening moves the earlier text to the previous file.
        using (LogFile.Open(folder))
            Log.Info("first run");
        using (var log = LogFile.Open(folder))
        {
            Log.Warning("second run");
            Assert.Equal(Path.Combine(folder, LogFile.FileName), log.Path);
        }

        Assert.Contains("Warning: second run", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
        var previous = File.ReadAllText(Path.Combine(folder, LogFile.PreviousFileName));
        Assert.Contains("Info: first run", previous);
        Assert.DoesNotContain("second run", previous);
    }

    [Fact]
    public void Only_the_last_lines_are_kept_for_a_crash_report()
    {
        using var log = LogFile.Open(folder);
        for (var i = 0; i < LogFile.RecentCount + 50; i++)
            Log.Info("line " + i);

        var recent = log.RecentLines();
        Assert.Equal(LogFile.RecentCount, recent.Count);
        Assert.EndsWith("line 50", recent[0]);
        Assert.EndsWith("line " + (LogFile.RecentCount + 49), recent[^1]);
    }

    [Fact]
    public void A_log_whose_folder_cannot_be_made_still_keeps_the_recent_lines()
    {
        // A file already holding the folder's name makes creating the folder fail, yet opening
        // must not throw and recent lines must still be collected.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            using var log = LogFile.Open(folder);
            Log.Error("still seen");
            Assert.Contains(log.RecentLines(), line => line.Contains("Error: still seen", StringComparison.Ordinal));
        }
        finally
        {
            // Dispose removes a directory, not a file, so this one is deleted here even when an
            // assertion fails.
            File.Delete(folder);
        }
    }

    [Fact]
    public void The_log_stops_listening_once_closed()
    {
        var log = LogFile.Open(folder);
        log.Dispose();
        Log.Info("after closing");
        // Empty also means that opening and closing add no lines of their own to the recent ones.
        Assert.Empty(log.RecentLines());
        Assert.DoesNotContain("after closing", File.ReadAllText(log.Path));
    }
}
