using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// An X server of its own for one test. Xvfb picks a free display number and writes it once it is ready; xvfb-run
/// can miss that signal on a busy machine and wait forever, so the server is started here directly.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private readonly Process server;

    public VirtualDisplay()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "640x360x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new InvalidOperationException("VirtualDisplay | Xvfb did not start within " + StartLimit.TotalSeconds + " s");
        }

        Name = ":" + number.Result.Trim();
    }

    /// <summary>The value for DISPLAY, such as ":5".</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server.Dispose();
    }
}
