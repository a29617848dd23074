using System.Diagnostics;
using Engine.Assets;
using Engine.Core;
using Engine.Host;
using Engine.Platform;
using Engine.Storage;
using ShopBench;

// The food market mid-scroll on the headless host: every shelf laid out, the other shoppers walking, three goods
// flying into the trolley at the start of every block. Prints the update's time per frame and the bytes a frame
// allocates once the flights are under way (the taps themselves build their tweens and are left out). A steady
// frame allocates nothing; the frames where something happens (a good lands and its bump and sound start, Dad or
// Hippo laughs, a clip is read the first time) are counted apart.
const int warmUp = 120;
const int rounds = 7;
const int frames = 50;

Log.WriteToConsole = false;
var root = Directory.CreateTempSubdirectory("shop-bench-").FullName;
AppFolders.UseRoot(root);
Content.Root = ShopRun.ContentFolder();
AppInfo.ScreenWidth = 1280;
AppInfo.ScreenHeight = 720;
using var host = new HeadlessHost();
var run = new ShopRun(host);
run.Open();
for (var i = 0; i < warmUp; i++)
    host.Step();

var times = new List<double>();
var perFrame = new List<long>();
for (var r = 0; r < rounds; r++)
{
    run.ThreeFlights();
    host.Step();
    var start = Stopwatch.GetTimestamp();
    for (var i = 0; i < frames; i++)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        perFrame.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    times.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency / frames);
}

times.Sort();
Console.WriteLine($"food market, {run.ShelfCount} shelves, {run.Walkers} shoppers walking, 3 goods in flight per block; median of {rounds} blocks of {frames} frames after {warmUp} warm-up frames");
Console.WriteLine($"  update per frame                 {times[rounds / 2],8:F3} ms");
perFrame.Sort();
var eventful = perFrame.Count(b => b > 0);
Console.WriteLine($"  bytes allocated per frame, median  {perFrame[perFrame.Count / 2],8}");
Console.WriteLine($"  frames that allocate               {eventful,8} of {perFrame.Count} (landings, laughs, first reads of a clip; the largest {perFrame[^1]} bytes)");
Directory.Delete(root, true);
return 0;
