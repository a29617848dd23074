/*
 * Measures what running tweens cost per engine frame. Main runs the same Report three times, with
 * no tweens, with endless ones and with short ones that are renewed, so the first result can be
 * held against the other two. Report makes a new host and a new set of objects for each run, lets
 * the start callback set up the tweens, warms up and then times the frames. The renewing run
 * shares two arrays between its start and per-frame callbacks, which is how Replace finds the
 * tween of each object.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Host;
using Engine.Tweens;

namespace TweenBench;

/// <summary>
/// Steps 2,000 running tweens in a headless world and reports the time and the bytes allocated per frame after
/// warm-up. Two runs: endless tweens of every kind, and short tweens replaced by fresh ones as they end.
/// </summary>
public static class Program
{
    private const int TweenCount = 2000;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3000;

    public static void Main()
    {
        Log.WriteToConsole = false;
        Report("empty world (baseline)", _ => { }, null);
        Report("2000 endless tweens of every kind", StartEndless, null);
        var handles = new Tween[TweenCount];
        var objects = new Transform[TweenCount];
        Report("2000 short tweens, each replaced when it ends", transforms => StartChurn(transforms, handles, objects), () => Replace(handles, objects));
    }

    /// <summary>
    /// The start callback runs once before the warm-up, and perFrame, when given, runs before each
    /// step. It is called inside the timed part too, so the cost of creating replacement tweens is
    /// included in the figures.
    /// </summary>
    private static void Report(string name, Action<Transform[]> start, Action? perFrame)
    {
        using var host = new HeadlessHost();
        host.Start();
        var transforms = new Transform[TweenCount];
        // The objects are made for the empty run as well, so the runs differ by their tweens and
        // not by the size of the world.
        for (var i = 0; i < TweenCount; i++)
            transforms[i] = new SceneObject("t" + i.ToString(CultureInfo.InvariantCulture)).Transform;
        start(transforms);

        for (var i = 0; i < WarmUpFrames; i++)
        {
            perFrame?.Invoke();
            host.Step();
        }

        var times = new double[MeasuredFrames];
        var stopwatch = new Stopwatch();
        // Collects the garbage of setup and warm-up first, so that it is less likely to cause a
        // collection during the timed frames.
        GC.Collect();
        // Counts only what this thread allocates, and starts after the times array and the
        // stopwatch have been created.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            stopwatch.Restart();
            perFrame?.Invoke();
            host.Step();
            stopwatch.Stop();
            times[i] = stopwatch.Elapsed.TotalMilliseconds;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Sorting lets the percentiles be read by index: 1500 for the median and 3000 * 99 / 100 =
        // 2970 for the 99th.
        Array.Sort(times);
        var mean = times.Average();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: mean {mean:0.000} ms, median {times[MeasuredFrames / 2]:0.000} ms, 99th percentile {times[MeasuredFrames * 99 / 100]:0.000} ms per frame; {(double)bytes / MeasuredFrames:0.##} bytes allocated per frame"));
    }

    private static void StartEndless(Transform[] transforms)
    {
        Vector3[] path = [new(1f, 1f, 0f), new(2f, 0f, 0f), new(3f, 1f, 0f)];
        for (var i = 0; i < transforms.Length; i++)
        {
            var t = transforms[i];
            // Deals the kinds out in turn. As 2000 = 6 * 333 + 2, cases 0 and 1 get 334 objects
            // each and the others 333.
            switch (i % 6)
            {
                case 0:
                    t.TweenPosition(new Vector3(i % 17, 1f, 0f), 0.7f).SetLoops(-1, LoopMode.Yoyo);
                    break;
                case 1:
                    t.TweenLocalRotation(new Vector3(0f, 0f, 30f), 0.5f, TurnMode.Add).SetEase(Easing.Linear).SetLoops(-1, LoopMode.Incremental);
                    break;
                case 2:
                    t.TweenPath(path, 1f, PathCurve.CatmullRom).SetEase(Easing.InOutSine).SetLoops(-1, LoopMode.Yoyo);
                    break;
                case 3:
                    // The scale tween and the punch are joined into one sequence, and the loop
                    // count is set on the sequence as a whole.
                    Tweening.Sequence().Append(t.TweenScale(1.2f, 0.2f)).Append(t.PunchScale(Vector3.One, 0.3f, 0, 0f)).SetLoops(-1);
                    break;
                case 4:
                    t.ShakeRotation(0.6f, new Vector3(0f, 0f, 15f), 10, 90f).SetLoops(-1);
                    break;
                default:
                    t.TweenPositionY(2f, 0.4f).SetEase(Easing.OutBounce).SetLoops(-1, LoopMode.Yoyo).SetRealTime();
                    break;
            }
        }
    }

    /// <summary>
    /// Fills the caller's array because the per-frame callback holds that array, not this run's
    /// transforms. The handles are still at their default, which has to read as inactive for
    /// Replace to give every object its first tween.
    /// </summary>
    private static void StartChurn(Transform[] transforms, Tween[] handles, Transform[] objects)
    {
        Array.Copy(transforms, objects, transforms.Length);
        Replace(handles, objects);
    }

    /// <summary>Gives every object whose tween has ended a new one, of a length that varies by object.</summary>
    private static void Replace(Tween[] handles, Transform[] objects)
    {
        for (var i = 0; i < handles.Length; i++)
        {
            if (handles[i].IsActive)
                continue;
            var t = objects[i];
            // Sends the object to the other end, so a new tween has a distance to cover: from X =
            // 1 it goes to 0, and from 0 to 1.
            var x = t.Position.X > 0.5f ? 0f : 1f;
            // Lengths run from 0.1 s to 0.1 + 12 * 0.05 = 0.7 s, which spreads the endings over
            // many frames.
            handles[i] = t.TweenPositionX(x, 0.1f + (i % 13) * 0.05f).SetEase(Easing.InOutQuad);
        }
    }
}
