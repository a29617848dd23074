using System.Globalization;
using System.Text;

namespace Engine.Desktop.Diagnostics;

/// <summary>A text file a parent can send on: what failed, in which scene, and the last lines of the log.</summary>
public static class CrashReport
{
    /// <summary>Writes crash-&lt;UTC time&gt;.txt under <paramref name="folder"/> and answers its path.</summary>
    public static string Write(string folder, Exception exception, string? scene, IReadOnlyList<string> recentLines, string version, DateTime utcNow)
    {
        var text = new StringBuilder()
            .Append("Wobbo Town ").Append(version).Append(" stopped at ")
            .Append(utcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)).AppendLine(" UTC.")
            .Append("Scene: ").AppendLine(scene ?? "none")
            .AppendLine()
            .AppendLine(exception.ToString())
            .AppendLine()
            .Append("The last ").Append(recentLines.Count.ToString(CultureInfo.InvariantCulture)).AppendLine(" log lines:");
        foreach (var line in recentLines)
            text.AppendLine(line);

        Directory.CreateDirectory(folder);
        var stem = "crash-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "Z";
        var path = Path.Combine(folder, stem + ".txt");
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".txt");
        File.WriteAllText(path, text.ToString());
        return path;
    }
}
