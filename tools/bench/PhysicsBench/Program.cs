/*
 * Measures the physics step twice, first with the paddle stirring the pile and then with the
 * bodies left to settle. Each pass gets its own host and scene, warms up, times the steps one by
 * one and prints a single line of figures.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Host;
using Engine.Physics;
using PhysicsBench;

// Each frame lasts exactly one fixed step, so a frame's time is one fixed step of physics plus the loop around it.
const int WarmUp = 1000;
const int Measured = 1000;
Log.WriteToConsole = false;

foreach (var stirred in new[] { true, false })
{
    using var host = new HeadlessHost(frameDelta: 0.02f);
    var scene = new BenchScene(stirred);
    for (var i = 0; i < WarmUp; i++)
    {
        scene.MoveTriggers(i);
        host.Step();
    }

    var times = new double[Measured];
    // The total is static, so it still holds the warm-up's calls, and on the second pass the first
    // pass's too.
    TriggerCounter.Calls = 0;
    var clock = new Stopwatch();
    // Read after the array and the stopwatch are made, so neither is counted as the steps'
    // allocation.
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < Measured; i++)
    {
        clock.Restart();
        // Step numbers carry on from the warm-up, so the triggers go on smoothly and do not jump
        // back to step 0.
        scene.MoveTriggers(WarmUp + i);
        host.Step();
        times[i] = clock.Elapsed.TotalMilliseconds;
    }

    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    var awake = EngineObject.FindAll<PhysicsBody>().Count(b => !b.IsSleeping && b.Kind == BodyKind.Dynamic);
    // Sorting turns positions into percentiles: of 1000 times, index 500 is the median and index
    // 990 the 99th percentile, with nine values after it.
    Array.Sort(times);
    var c = CultureInfo.InvariantCulture;
    Console.WriteLine(string.Format(c,
        "{0}: {1} bodies, {2} triggers, {3} fixed steps after {4} warm-up; per step mean {5:F3} ms, median {6:F3} ms, p99 {7:F3} ms, max {8:F3} ms; {9} bytes allocated ({10:F1} per step); {11} trigger calls; {12} dynamic bodies awake at the end",
        stirred ? "stirred" : "resting",
        BenchScene.BodyCount,
        BenchScene.StillTriggers + BenchScene.MovingTriggers,
        Measured,
        WarmUp,
        times.Average(),
        times[Measured / 2],
        times[Measured * 99 / 100],
        times[^1],
        allocated,
        (double)allocated / Measured,
        TriggerCounter.Calls,
        awake));
}
