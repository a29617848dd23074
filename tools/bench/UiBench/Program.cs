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
// left out, since a software GPU sharing the processor slows whatever runs after it. Each figure is the
// median of several blocks. Runs without a display by default (SDL's offscreen driver); --frames N sets the
// frames per block.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
    Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
var frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 120;
const int warmUp = 120;
const int rounds = 7;

using var game = new DeviceGame();
game.RunOneFrame();
var device = game.GraphicsDevice;
Log.WriteToConsole = false;
using var target = FrameRenderer.CreateTarget(device, 1280, 720);
using var renderer = new FrameRenderer(device);
var backend = new BenchBackend(renderer, target);
using var loop = new GameLoop(new SceneRegistry(), backend);
var probe = new Microsoft.Xna.Framework.Color[1];
var frame = 0;
int[] counts = [100, 300, 1000];
var alones = new Dictionary<(int Count, int Case), double>();
var fastest = new Dictionary<(int Count, int Case), double>();

Console.WriteLine("widgets (sliced panel, button, label) in a grid of 20 columns on a 700x700-scaled canvas, 1280x720");
Console.WriteLine($"median of {rounds} blocks of {frames} frames each, after {warmUp} warm-up frames; GPU: {GraphicsAdapter.DefaultAdapter.Description}");
string[] titles = ["nothing changes:", "one label's text changes each frame:", "the grid's spacing changes each frame, moving every widget:"];
foreach (var count in counts)
{
    WorldState.Reset();
    AppInfo.ScreenWidth = 1280;
    AppInfo.ScreenHeight = 720;
    var scene = new BenchScene(count);
    Action<int>?[] changes = [null, scene.Count, scene.Shift];
    Console.WriteLine();
    Console.WriteLine($"{count} widgets:");
    for (var c = 0; c < titles.Length; c++)
    {
        var change = changes[c];
        for (var i = 0; i < warmUp; i++)
            Frame(change);

        var drawn = Median(change, drawing: true, out var drawnBytes, out _);
        var alone = Median(change, drawing: false, out var aloneBytes, out var aloneFastest);
        alones[(count, c)] = alone.Engine;
        fastest[(count, c)] = aloneFastest.Engine;
        Console.WriteLine("  " + titles[c]);
        Console.WriteLine($"    engine frame, drawing left out   {alone.Engine,8:F3} ms  (layout, meshes, events, frame building)");
        Console.WriteLine($"    engine frame, between drawings   {drawn.Engine,8:F3} ms");
        Console.WriteLine($"    draw and GPU                     {drawn.Draw,8:F3} ms  ({renderer.DrawCalls} draw calls)");
        Console.WriteLine($"    bytes allocated per frame after warm-up, worst block: {Math.Max(drawnBytes, aloneBytes):F1}");
    }
}

Console.WriteLine();
Console.WriteLine("engine frame with drawing left out, 1,000 widgets against 300 and 100:");
for (var c = 0; c < titles.Length; c++)
    Console.WriteLine($"  {titles[c],-62} x{alones[(1000, c)] / alones[(300, c)]:F2} of 300, x{alones[(1000, c)] / alones[(100, c)]:F2} of 100");

// On a shared machine other processes slow some blocks; the fastest block of each is the one they disturbed least.
Console.WriteLine("the same, fastest block of each:");
for (var c = 0; c < titles.Length; c++)
    Console.WriteLine($"  {titles[c],-62} x{fastest[(1000, c)] / fastest[(300, c)]:F2} of 300, x{fastest[(1000, c)] / fastest[(100, c)]:F2} of 100");

return 0;

Block Median(Action<int>? change, bool drawing, out double worstBytes, out Block fastestBlock)
{
    backend.Drawing = drawing;
    var blocks = new List<Block>();
    for (var r = 0; r < rounds; r++)
        blocks.Add(Measure(change, drawing));
    backend.Drawing = true;
    blocks.Sort((a, b) => a.Engine.CompareTo(b.Engine));
    worstBytes = blocks.Max(b => b.Bytes);
    fastestBlock = blocks[0];
    return blocks[rounds / 2];
}

Block Measure(Action<int>? change, bool drawing)
{
    long engine = 0;
    long draw = 0;
    long allocated = 0;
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

    return new Block(Milliseconds(engine) / frames, Milliseconds(draw) / frames, (double)allocated / frames);
}

void Frame(Action<int>? change)
{
    change?.Invoke(frame);
    frame++;
    loop.RunFrame(1f / 60f);
}

// Reading one pixel back waits for the GPU, so the drawing figure includes the GPU's work.
void Sync() => target.GetData(0, new Rectangle(0, 0, 1, 1), probe, 0, 1);

static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
