using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Storage;

namespace SaveBench;

/// <summary>
/// Times a save of a full preferences store (flushed temporary file, rename over the old one with a backup, folder
/// flush) beside the same save without the folder flush, so the flush's share of the cost shows. The files go to a
/// folder on the disk the game saves to (the cache folder, or the folder given as the first argument), since a
/// memory-backed temporary folder would flush for free.
/// </summary>
public static class Program
{
    private const int WarmUpSaves = 20;
    private const int MeasuredSaves = 300;

    public static void Main(string[] args)
    {
        Log.WriteToConsole = false;
        var root = args.Length > 0 ? args[0] : AppFolders.Cache;
        var folder = Directory.CreateDirectory(Path.Combine(root, "save-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture))).FullName;
        try
        {
            var data = TypicalStore();
            var file = new PreferencesFile(Path.Combine(folder, "preferences.json"));
            Report("save with the folder flush", () => file.Write(data));
            var bare = Path.Combine(folder, "bare.json");
            Report("save without the folder flush", () => WriteWithoutFolderFlush(bare, data));
            Console.WriteLine("folder: " + folder);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>About what a child's saved game holds after many errands: progress, coins, volumes, language.</summary>
    private static PreferencesData TypicalStore()
    {
        var data = new PreferencesData();
        for (var i = 0; i < 60; i++)
            data.Ints["progress_" + i.ToString(CultureInfo.InvariantCulture)] = i;
        data.Floats["VornMainVolume"] = 0.75f;
        data.Floats["VornFxVolume"] = 1f;
        data.Strings["CurrentLanguage"] = "Русский";
        return data;
    }

    private static void WriteWithoutFolderFlush(string path, PreferencesData data)
    {
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(JsonSerializer.SerializeToUtf8Bytes(data));
            stream.Flush(true);
        }

        if (File.Exists(path))
            File.Replace(temporary, path, path + ".bak", true);
        else
            File.Move(temporary, path, true);
    }

    private static void Report(string name, Action save)
    {
        for (var i = 0; i < WarmUpSaves; i++)
            save();
        var times = new double[MeasuredSaves];
        var stopwatch = new Stopwatch();
        for (var i = 0; i < MeasuredSaves; i++)
        {
            stopwatch.Restart();
            save();
            stopwatch.Stop();
            times[i] = stopwatch.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-32} median {times[MeasuredSaves / 2]:F3} ms, 95th {times[MeasuredSaves * 95 / 100]:F3} ms, worst {times[^1]:F3} ms"));
    }
}
