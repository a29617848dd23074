using System.Diagnostics;
using System.Reflection;
using System.Text;
using TestSupport;

namespace App.Tests;

/// <summary>
/// The built game run as a child process with its writable folders in a fresh temporary root, so a run never
/// touches the real preferences; the run settings' offscreen drawing is taken away, as on a parent's computer,
/// and a display is given only where a test asks for one.
/// </summary>
public sealed class AppRun : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public AppRun() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "wobbo-app-" + Guid.NewGuid().ToString("N"));

    public string StateFolder => Path.Combine(Root, "state", "wobbo-town");

    /// <summary>The game built beside this test, in the same configuration.</summary>
    public static string Executable
    {
        get
        {
            var configuration = typeof(AppRun).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Release";
            return Path.Combine(RepositoryFolder.Root, "app", "bin", configuration, "net10.0", "linux-x64", "WobboTown");
        }
    }

    /// <summary>Runs the game; <paramref name="environment"/> adds variables, a null value removes one.</summary>
    public (int ExitCode, string Output, string Errors) Run(IReadOnlyDictionary<string, string?>? environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment.Remove("SDL_VIDEODRIVER");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Root, "data");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(Root, "cache");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(Root, "state");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        var output = new StringBuilder();
        var errors = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("AppRun | the game did not end within " + Limit.TotalSeconds + " s | arguments = " + string.Join(' ', arguments) +
                " | output so far:\n" + Text(output) + Text(errors));
        }

        process.WaitForExit();
        return (process.ExitCode, Text(output), Text(errors));
    }

    /// <summary>Runs the game on a virtual display of its own, with no sound device.</summary>
    public (int ExitCode, string Output, string Errors) RunOnVirtualDisplay(params string[] arguments)
    {
        using var display = new VirtualDisplay();
        // Mesa's software drawing can hang at exit on a busy machine, joining its own drawing threads; with
        // LP_NUM_THREADS=0 it draws on the game's thread and has none to join.
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Name,
            ["ALSOFT_DRIVERS"] = "null",
            ["SDL_AUDIODRIVER"] = "dummy",
            ["LP_NUM_THREADS"] = "0",
        };
        return Run(environment, arguments);
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, true);
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line is null)
            return;
        lock (text)
            text.AppendLine(line);
    }

    private static string Text(StringBuilder text)
    {
        lock (text)
            return text.ToString();
    }
}
