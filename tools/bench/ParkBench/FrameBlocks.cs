/*
 * Steps a headless host in rounds and reduces the readings to one record, which Print writes as a
 * line. Measure does no warm-up, so callers first bring the scene to a steady state, with Until to
 * wait for an object and extra steps after it. ContentFolder serves the set-up before the host
 * starts.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Host;

namespace ParkBench;

/// <summary>Times blocks of frames and counts each frame's allocations.</summary>
public sealed record FrameBlocks(double Milliseconds, long MedianBytes, int Allocating, int Frames, long LargestBytes)
{
    public static FrameBlocks Measure(HeadlessHost host, int rounds, int frames)
    {
        var times = new List<double>();
        // Sized for every frame up front, so the list does not grow inside the timed rounds.
        var perFrame = new List<long>(rounds * frames);
        for (var r = 0; r < rounds; r++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
            {
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                // The counter is read again before Add runs, so only what Step allocates on this
                // thread is counted.
                perFrame.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
            }

            times.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency / frames);
        }

        times.Sort();
        perFrame.Sort();
        // Both lists are sorted by now, so the middle index is the median and the last entry the
        // largest: 7 rounds give times[3], and 840 frames give perFrame[420], the upper of the two
        // middle values. With no rounds or no frames there is nothing to index and this throws.
        return new FrameBlocks(times[rounds / 2], perFrame[perFrame.Count / 2], perFrame.Count(b => b > 0), perFrame.Count, perFrame[^1]);
    }

    /// <summary>The repository's content folder, looked for upwards from the working folder.</summary>
    public static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "skeletons")))
                return content;
        }

        throw new DirectoryNotFoundException("ParkBench.ContentFolder | no content/skeletons above " + Environment.CurrentDirectory);
    }

    public static T Until<T>(HeadlessHost host, Func<T?> found)
        where T : class
    {
        // At 60 frames a second this is 1800 steps. The check comes before the step, so something
        // already there is returned without moving the host on.
        for (var i = 0; i < 60 * 30; i++)
        {
            if (found() is { } value)
                return value;
            host.Step();
        }

        throw new TimeoutException("ParkBench | the park did not get there in 30 s");
    }

    public void Print(string label)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "{0} update per frame {1,8:F3} ms, bytes per frame (median) {2,6}, frames that allocate {3} of {4} (largest {5} bytes)", label, Milliseconds, MedianBytes, Allocating, Frames, LargestBytes));
    }
}
