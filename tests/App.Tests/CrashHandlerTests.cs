/*
 * Calls CrashHandler.Handle inside the test process, with a small world running, and checks the
 * report, the console text and the preferences file it leaves. The constructor changes a
 * preference without saving it, so finding that name on disk afterwards means the handler saved. A
 * crash in game code must save; a crash inside the preferences store or on another thread must not
 * touch the file.
 */
using Engine.Core;
using Engine.Desktop.Diagnostics;
using Engine.Storage;
using TestSupport;
using WobboTown;

namespace App.Tests;

public sealed class CrashHandlerTests : WorldTest
{
    private readonly StringWriter console = new();
    private readonly LogFile log;
    private readonly CrashHandler handler;

    public CrashHandlerTests()
        : base("app-crash-")
    {
        log = LogFile.Open(AppFolders.State);
        handler = new CrashHandler(log, console);
        // The scene needs no content; it is started and stepped once so that the report has a
        // current scene to name.
        Host.Registry.Add("Shop", 1, static _ => { });
        Host.Start("Shop");
        Host.Step();
        Preferences.SetInt("maxPrice", 4);
    }

    /// <summary>
    /// The existence check comes first because reading a missing file would throw instead of
    /// answering false.
    /// </summary>
    private bool PreferencesSaved => File.Exists(Preferences.FilePath) && File.ReadAllText(Preferences.FilePath).Contains("maxPrice", StringComparison.Ordinal);

    public override void Dispose()
    {
        log.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_crash_in_the_game_saves_the_preferences_writes_the_report_and_names_it()
    {
        Assert.Equal(CrashHandler.ExitCode, handler.Handle(Thrown(() => throw new InvalidOperationException("the trolley tipped over"))));

        Assert.True(PreferencesSaved);
        var report = Assert.Single(Directory.GetFiles(AppFolders.State, "crash-*.txt"));
        Assert.Equal("WobboTown stopped because of an error. The report is in " + report + Environment.NewLine, console.ToString());
        var text = File.ReadAllText(report);
        Assert.Contains("Scene: Shop", text);
        Assert.Contains("InvalidOperationException: the trolley tipped over", text);
    }

    [Fact]
    public void A_crash_in_the_preferences_store_leaves_the_saved_file_alone()
    {
        // The store refuses NaN by throwing, so this exception's stack trace begins inside the
        // preferences store.
        handler.Handle(Thrown(() => Preferences.SetFloat("gameDifficult", float.NaN)));

        Assert.False(PreferencesSaved);
        Assert.Single(Directory.GetFiles(AppFolders.State, "crash-*.txt"));
    }

    [Fact]
    public async Task A_crash_on_another_thread_leaves_the_saved_file_alone_and_only_the_first_crash_is_reported()
    {
        var error = Thrown(() => throw new IOException("the disk went away"));
        await Task.Run(() => handler.Handle(error));
        // Handling the same exception a second time must add no second report and must still not
        // save.
        handler.Handle(error);

        Assert.False(PreferencesSaved);
        Assert.Single(Directory.GetFiles(AppFolders.State, "crash-*.txt"));
    }

    /// <summary>
    /// Throws and catches for real because an exception that is only constructed has no stack
    /// trace.
    /// </summary>
    private static Exception Thrown(Action fail)
    {
        try
        {
            fail();
        }
        catch (Exception e)
        {
            return e;
        }

        // Stands outside the try block, so an action that does not fail breaks the test instead of
        // being returned as the expected exception.
        throw new InvalidOperationException("CrashHandlerTests.Thrown | the action did not fail");
    }
}
