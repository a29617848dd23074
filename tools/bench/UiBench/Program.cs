using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Desktop;
using Engine.Host;
using Engine.Platform;
using Engine.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using UiBench;

// Lays out and draws a canvas of 100, 300 and 1,000 widgets with text each frame and prints per-frame figures: the engine's
// time (everything the frame does but drawing), the drawing through the backend until the GPU is done, and
// the bytes the frame allocated. The engine's time is taken twice: between drawn frames, and with drawing
// left out, since a software GPU sharing the processor slows whatever runs after it. The three canvases live side
// by side and take turns block by block, so a busy moment on a shared machine falls on all sizes alike; each figure
// is the median of several blocks, and the thread's processor time is given beside the wall clock. Runs without a
// display by default (SDL's offscreen driver); --frames N sets the frames per block.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
    Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
var frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 120;
const int warmUp = 120;
const int lead = 20;
const int rounds = 7;

using var game = new DeviceGame();
game.RunOneFrame();
var device = game.GraphicsDevice;
Log.WriteToConsole = Environment.GetEnvironmentVariable("UILOG") is not null;
using var target = FrameRenderer.CreateTarget(device, 1280, 720);
using var renderer = new FrameRenderer(device);
var backend = new BenchBackend(renderer, target);
using var loop = new GameLoop(new SceneRegistry(), backend);
var probe = new Microsoft.Xna.Framework.Color[1];
var frame = 0;
int[] counts = [100, 300, 1000];
string[] titles = ["nothing changes:", "one label's text changes each frame:", "the grid's spacing changes each frame, moving every widget:"];

WorldState.Reset();
AppInfo.ScreenWidth = 1280;
AppInfo.ScreenHeight = 720;
var scenes = new BenchScene[counts.Length];
for (var s = 0; s < counts.Length; s++)
{
    scenes[s] = new BenchScene(counts[s]);
    scenes[s].Shown = false;
}

var drawnBlocks = new List<Block>[counts.Length, titles.Length];
var aloneBlocks = new List<Block>[counts.Length, titles.Length];
var drawCalls = new int[counts.Length, titles.Length];
for (var s = 0; s < counts.Length; s++)
{
    for (var c = 0; c < titles.Length; c++)
    {
        drawnBlocks[s, c] = [];
        aloneBlocks[s, c] = [];
        Show(s, c, warmUp);
    }
}

// Round by round, each case at each size in turn, the sizes' order rotating so none always follows another. The
// blocks without drawing all come first, their lead frames undrawn too: run after drawn frames, they took up to four
// times as long, the software GPU's threads having just filled the caches with pixels.
foreach (var drawing in (bool[])[false, true])
{
    backend.Drawing = drawing;
    for (var r = 0; r < rounds; r++)
    {
        for (var c = 0; c < titles.Length; c++)
        {
            for (var k = 0; k < counts.Length; k++)
            {
                var s = (k + r) % counts.Length;
                var change = Show(s, c, lead);
                (drawing ? drawnBlocks : aloneBlocks)[s, c].Add(Measure(change, drawing));
                if (drawing)
                    drawCalls[s, c] = renderer.DrawCalls;
                scenes[s].Shown = false;
            }
        }
    }
}

Console.WriteLine("widgets (sliced panel, button, label) in a grid of 20 columns on a 700x700-scaled canvas, 1280x720");
Console.WriteLine($"median of {rounds} blocks of {frames} frames each, sizes taking turns, each block after {lead} frames of its case ({warmUp} the first time);");
Console.WriteLine($"GPU: {GraphicsAdapter.DefaultAdapter.Description}");
for (var s = 0; s < counts.Length; s++)
{
    Console.WriteLine();
    Console.WriteLine($"{counts[s]} widgets:");
    for (var c = 0; c < titles.Length; c++)
    {
        var alone = aloneBlocks[s, c];
        var drawn = drawnBlocks[s, c];
        Console.WriteLine("  " + titles[c]);
        Console.WriteLine($"    engine frame, drawing left out   {Median(alone, b => b.Engine),8:F3} ms  (layout, meshes, events, frame building)");
        Console.WriteLine($"      the same, thread's CPU time    {Median(alone, b => b.Cpu),8:F3} ms");
        Console.WriteLine($"    engine frame, between drawings   {Median(drawn, b => b.Engine),8:F3} ms");
        Console.WriteLine($"    draw and GPU                     {Median(drawn, b => b.Draw),8:F3} ms  ({drawCalls[s, c]} draw calls)");
        Console.WriteLine($"    bytes allocated per frame after warm-up, worst block: {alone.Max(b => b.Bytes):F1} drawing left out, {drawn.Max(b => b.Bytes):F1} drawn");
    }
}

Console.WriteLine();
Console.WriteLine("engine frame with drawing left out, 1,000 widgets against 300 and 100:");
Ratios(blocks => Median(blocks, b => b.Engine));

// On a shared machine other processes slow some blocks; the fastest block of each is the one they disturbed least.
Console.WriteLine("the same, fastest block of each:");
Ratios(blocks => blocks.Min(b => b.Engine));

// Time another process held the core is left out of the thread's processor time.
Console.WriteLine("the same, median of the thread's CPU time:");
Ratios(blocks => Median(blocks, b => b.Cpu));
Console.WriteLine($"load average at the end: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
return 0;

void Ratios(Func<List<Block>, double> figure)
{
    for (var c = 0; c < titles.Length; c++)
    {
        var big = figure(aloneBlocks[2, c]);
        Console.WriteLine($"  {titles[c],-62} x{big / figure(aloneBlocks[1, c]):F2} of 300, x{big / figure(aloneBlocks[0, c]):F2} of 100");
    }
}

// Shows one size's canvas and runs frames of one case on it, so the block that follows starts from its steady state.
Action<int>? Show(int size, int changeCase, int leadFrames)
{
    scenes[size].Shown = true;
    Action<int>?[] changes = [null, scenes[size].Count, scenes[size].Shift];
    var change = changes[changeCase];
    for (var i = 0; i < leadFrames; i++)
        Frame(change);
    return change;
}

Block Measure(Action<int>? change, bool drawing)
{
    long engine = 0;
    long draw = 0;
    long allocated = 0;
    var cpu = ThreadClock.Milliseconds();
    for (var i = 0; i < frames; i++)
    {
        backend.DrawTicks = 0;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Frame(change);
        var ran = Stopwatch.GetTimestamp() - start;
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        var wait = Stopwatch.GetTimestamp();
        if (drawing)
            Sync();
        engine += ran - backend.DrawTicks;
        draw += backend.DrawTicks + Stopwatch.GetTimestamp() - wait;
    }

    cpu = ThreadClock.Milliseconds() - cpu;
    return new Block(Milliseconds(engine) / frames, Milliseconds(draw) / frames, cpu / frames, (double)allocated / frames);
}

void Frame(Action<int>? change)
{
    change?.Invoke(frame);
    frame++;
    loop.RunFrame(1f / 60f);
}

// Reading one pixel back waits for the GPU, so the drawing figure includes the GPU's work.
void Sync() => target.GetData(0, new Rectangle(0, 0, 1, 1), probe, 0, 1);

static double Median(List<Block> blocks, Func<Block, double> figure)
{
    var values = blocks.Select(figure).Order().ToList();
    return values[values.Count / 2];
}

static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
