using System.Diagnostics;
using System.Globalization;
using AnimationBench;
using Engine.Core;
using Engine.Host;

// Steps a headless world of 200 animators and 20 particle systems of 200 particles, then the same world
// with both switched off, and prints the frame time and the bytes allocated per frame after warm-up.
const int warmUp = 600;
const int measured = 3000;

Log.WriteToConsole = false;
using var host = new HeadlessHost();
var world = BenchWorld.Build();

var full = Measure(host, warmUp, measured);
var live = world.LiveParticles();
var events = world.EventsDelivered();
world.SetRunning(false);
var baseline = Measure(host, warmUp, measured);

var c = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(c, "animators {0}, particle systems {1}, live particles {2}, clip events delivered {3}", world.AnimatorCount, world.SystemCount, live, events));
Console.WriteLine(string.Format(c, "whole frame:                    {0:F3} ms, {1:F1} bytes allocated per frame", full.Milliseconds, full.Bytes));
Console.WriteLine(string.Format(c, "frame without them:             {0:F3} ms, {1:F1} bytes allocated per frame", baseline.Milliseconds, baseline.Bytes));
Console.WriteLine(string.Format(c, "animators and particles (diff): {0:F3} ms", full.Milliseconds - baseline.Milliseconds));

static (double Milliseconds, double Bytes) Measure(HeadlessHost host, int warmUp, int frames)
{
    host.Step(warmUp);
    GC.Collect();
    GC.WaitForPendingFinalizers();
    var before = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    host.Step(frames);
    clock.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    return (clock.Elapsed.TotalMilliseconds / frames, (double)bytes / frames);
}
