/*
 * Starts the built game as a child process through AppRun and judges it from outside: by its exit
 * code, its printed text and the files left under the run's temporary root. xUnit makes a new
 * instance for each test case, so each case begins with an empty root and Dispose deletes it
 * afterwards. Cases that need a window use RunOnVirtualDisplay; cases that should end before one
 * opens use Run.
 */
namespace App.Tests;

public sealed class AppProcessTests : IDisposable
{
    /// <summary>
    /// A null value makes AppRun.Run remove the variable, so the child cannot inherit a display
    /// from the machine that runs the tests.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private readonly AppRun app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Lies under the cache folder that AppRun sets through XDG_CACHE_HOME, so no profile exists
    /// before a test's first run.
    /// </summary>
    private string StartProfileFile => Path.Combine(app.Root, "cache", "wobbo-town", "jit", "start.jitprofile");

    [Fact]
    public void A_crash_in_a_component_update_writes_the_report_and_ends_the_game_with_an_error()
    {
        var (exitCode, _, errors) = app.RunOnVirtualDisplay("--scene", "CrashTest", "--frames", "600");

        Assert.Equal(3, exitCode);
        // Single fails on no report as well as on two, and returns the path that the printed
        // message must name.
        var report = Assert.Single(Directory.GetFiles(app.StateFolder, "crash-*.txt"));
        Assert.Contains("The report is in " + report, errors);
        var text = File.ReadAllText(report);
        Assert.Contains("Scene: CrashTest", text);
        Assert.Contains("System.InsufficientExecutionStackException: CrashOnUpdate.OnUpdate", text);
        Assert.Contains("CrashOnUpdate", File.ReadAllText(Path.Combine(app.StateFolder, "wobbo-town.log")));
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Map")]
    public void A_chosen_scene_starts_after_the_normal_start_up_without_a_problem(string scene)
    {
        var (exitCode, _, errors) = app.RunOnVirtualDisplay("--scene", scene, "--frames", "90");

        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("Error:", errors);
        Assert.DoesNotContain("Exception:", errors);
        var log = File.ReadAllText(Path.Combine(app.StateFolder, "wobbo-town.log"));
        // A chosen scene that never started gives index -1, which fails the comparison; the whole
        // log is then shown as the failure message.
        Assert.True(log.IndexOf("Scene: InitScene", StringComparison.Ordinal) < log.IndexOf("Scene: " + scene, StringComparison.Ordinal), log);
        Assert.False(File.Exists(StartProfileFile));
    }

    [Fact]
    public void A_start_keeps_the_runtimes_start_up_profile_unless_it_drew_pictures_and_writes_a_damaged_one_anew()
    {
        // The first start draws the menu's pictures, and a list made while drawing would have every later start load the SVG libraries.
        Assert.Equal(0, app.RunOnVirtualDisplay("--frames", "30").ExitCode);
        Assert.False(File.Exists(StartProfileFile), "a start that drew pictures kept its profile");
        // The second start shares the first one's root and keeps its profile, so the file read
        // next must exist.
        Assert.Equal(0, app.RunOnVirtualDisplay("--frames", "30").ExitCode);
        var written = File.ReadAllBytes(StartProfileFile);
        // Cuts the profile to its first half and flips all bits of the bytes at 3, 10, 17 and so
        // on, so both its length and its content are wrong.
        var damaged = written.Take(written.Length / 2).Select((b, i) => i % 7 == 3 ? (byte)~b : b).ToArray();
        File.WriteAllBytes(StartProfileFile, damaged);

        var (exitCode, _, errors) = app.RunOnVirtualDisplay("--frames", "30");

        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("Exception:", errors);
        var again = File.ReadAllBytes(StartProfileFile);
        Assert.True(again.Length > damaged.Length, "the damaged profile was kept");
        // Byte 3 was flipped in the damaged copy, so equal first eight bytes show that the
        // beginning was written anew and not merely added to.
        Assert.Equal(written[..8], again[..8]);
    }

    [Fact]
    public void A_game_without_its_content_says_where_it_looked_and_ends_with_1()
    {
        // The folder exists but is empty, so the complaint must be about the missing settings file
        // and not about a missing folder.
        var empty = Directory.CreateDirectory(Path.Combine(app.Root, "no-content")).FullName;

        var (exitCode, _, errors) = app.Run(new Dictionary<string, string?> { ["WOBBO_CONTENT"] = empty });

        Assert.Equal(1, exitCode);
        Assert.Contains("cannot start: the content folder " + empty + " has no ProjectSettings.json", errors);
    }

    /// <summary>
    /// The display is missing in all three rows, yet the two bad command lines end with 2 and name
    /// the argument, so arguments are judged before the display. The text is split at spaces, so no
    /// single argument here can contain one.
    /// </summary>
    [Theory]
    [InlineData("--frames 5", 1, "no display was found", "xvfb-run")]
    [InlineData("--colour green", 2, "unknown option --colour", "Usage: WobboTown")]
    [InlineData("--scene Moon", 2, "there is no scene named 'Moon'", "Scenes: InitScene")]
    public void A_run_that_cannot_go_on_says_why_and_ends_with_its_code(string arguments, int code, string why, string help)
    {
        var (exitCode, _, errors) = app.Run(NoDisplay, arguments.Split(' '));

        Assert.Equal(code, exitCode);
        Assert.Contains(why, errors);
        Assert.Contains(help, errors);
    }

    [Theory]
    [InlineData("--version", "Wobbo Town 0.1.0")]
    [InlineData("--help", "--scene NAME")]
    [InlineData("--help", "Scenes for --scene: InitScene, MainMenu")]
    [InlineData("--help", "CrashTest")]
    public void Version_and_help_print_and_end_without_a_window(string option, string expected)
    {
        // Without a display a normal start ends with 1, so exit code 0 shows that these options
        // are answered before one is needed.
        var (exitCode, output, _) = app.Run(NoDisplay, option);

        Assert.Equal(0, exitCode);
        Assert.Contains(expected, output);
        Assert.False(File.Exists(StartProfileFile));
    }
}
