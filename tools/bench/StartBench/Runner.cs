/*
 * Launches one program under the time tool, waits for it to end and turns its output into a Run.
 * Timing lines are parsed from standard output as they arrive, while standard error is collected
 * in the background and searched for the resource figures after exit. The call blocks until the
 * program closes its output and ends, so the program must stop by itself.
 */
using System.Diagnostics;
using System.Globalization;

namespace StartBench;

/// <summary>
/// Runs an executable on the display the benchmark was given, under /usr/bin/time, with silent audio and its own
/// data and cache folders, and reads the "timing MS EVENT ..." lines it prints.
/// </summary>
internal static class Runner
{
    public static Run Start(string program, string cache, string data, params string[] args)
    {
        var info = new ProcessStartInfo("/usr/bin/time") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("-f");
        // User seconds, system seconds and peak resident size in KiB. The leading word marks this
        // line among whatever else reaches standard error.
        info.ArgumentList.Add("rusage %U %S %M");
        info.ArgumentList.Add(program);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["SDL_AUDIODRIVER"] = "dummy";
        info.Environment["XDG_CACHE_HOME"] = cache;
        info.Environment["XDG_DATA_HOME"] = data;
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start " + program);
        // Read at the same time as standard output; otherwise a full error pipe could stall the
        // program while the loop below waits for its next line.
        var errors = process.StandardError.ReadToEndAsync();
        var times = new Dictionary<string, double>();
        var rss = new List<double>();
        var longest = new List<double>();
        var managed = new List<double>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var parts = line.Split(' ');
            if (parts.Length < 3 || parts[0] != "timing")
                continue;
            var ms = double.Parse(parts[1], CultureInfo.InvariantCulture);
            // The key is the event and the word after it, if there is one: "timing 812 ready
            // MainMenu" is stored as "ready MainMenu" with 812. When an event repeats, TryAdd
            // keeps the first time.
            times.TryAdd(parts[2] + (parts.Length > 3 ? " " + parts[3] : string.Empty), ms);
            // Each ready line adds one entry to all three lists, so the same index means the same
            // scene visit in each.
            if (parts[2] == "ready")
            {
                longest.Add(Field(parts, "longest-frame-ms"));
                rss.Add(Field(parts, "rss-mib"));
                managed.Add(Field(parts, "managed-mib"));
            }
        }

        process.WaitForExit();
        // The last matching line is taken because the time tool writes its own after the program
        // has ended. Splitting puts user time at 1, system time at 2 and peak KiB at 3.
        var usage = errors.Result.Split('\n').LastOrDefault(l => l.StartsWith("rusage ", StringComparison.Ordinal))?.Split(' ')
            ?? throw new InvalidOperationException(program + " printed no resource usage: " + errors.Result);
        var cpu = double.Parse(usage[1], CultureInfo.InvariantCulture) + double.Parse(usage[2], CultureInfo.InvariantCulture);
        return new Run(times, rss, cpu, double.Parse(usage[3], CultureInfo.InvariantCulture) / 1024.0, longest, managed);
    }

    /// <summary>
    /// Finds a named value by taking the word after the name. A missing or unreadable value gives
    /// NaN, which keeps the lists the same length.
    /// </summary>
    private static double Field(string[] parts, string name)
    {
        var at = Array.IndexOf(parts, name);
        return at >= 0 && at + 1 < parts.Length && double.TryParse(parts[at + 1], CultureInfo.InvariantCulture, out var value) ? value : double.NaN;
    }
}
