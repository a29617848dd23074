/*
 * Writes crash reports into a temporary folder of their own and checks the file name and text. A
 * fixed moment is passed in, so the name and first line can be compared exactly.
 */
using Engine.Desktop.Diagnostics;

namespace Desktop.Tests.Diagnostics;

public sealed class CrashReportTests : IDisposable
{
    /// <summary>
    /// One constant time for all reports: it gives the name part 20261226-224512Z, and two reports
    /// written with it compete for the same name.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 12, 26, 22, 45, 12, DateTimeKind.Utc);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "wobbo-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    [Fact]
    public void The_report_names_the_error_the_scene_and_the_last_lines()
    {
        var path = CrashReport.Write(folder, Thrown(), "Map", ["one", "two"], "0.1.0", Moment);

        Assert.Equal(Path.Combine(folder, "crash-20261226-224512Z.txt"), path);
        var text = File.ReadAllText(path);
        Assert.StartsWith("Wobbo Town 0.1.0 stopped at 2026-12-26 22:45:12 UTC.", text);
        Assert.Contains("Scene: Map", text);
        Assert.Contains("System.InvalidOperationException: the car lost a wheel", text);
        Assert.Contains(nameof(Thrown), text);
        Assert.EndsWith("The last 2 log lines:" + Environment.NewLine + "one" + Environment.NewLine + "two" + Environment.NewLine, text);
    }

    [Fact]
    public void Two_crashes_in_one_second_keep_both_reports()
    {
        // Both calls get the same moment, so the second must choose another name instead of
        // overwriting. The null scene is written as "none".
        var first = CrashReport.Write(folder, Thrown(), null, [], "0.1.0", Moment);
        var second = CrashReport.Write(folder, Thrown(), null, [], "0.1.0", Moment);

        Assert.NotEqual(first, second);
        Assert.True(File.Exists(first) && File.Exists(second));
        Assert.Contains("Scene: none", File.ReadAllText(second));
    }

    /// <summary>
    /// The exception is really thrown and caught, because an exception that was just created has no
    /// stack trace and this method's name would be missing from the report.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("the car lost a wheel");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
