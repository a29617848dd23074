using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Desktop;
using Engine.Host;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RenderBench;

// Draws the benchmark scene at 1,000, 5,000 and 20,000 sprites through the engine and through a raw sprite batch
// and prints per-frame figures.
// Engine and raw blocks alternate and each figure is the median block, so a busy machine skews both alike.
// Runs without a display by default (SDL's offscreen driver); --frames N sets the frames per block.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
    Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
var frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 60;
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
var before = new StopwatchSystem(9_999);
var after = new StopwatchSystem(10_001);
var probe = new Microsoft.Xna.Framework.Color[1];
var frame = 0;
BenchScene scene = null!;
RawSpriteBatch raw = null!;

Console.WriteLine($"{BenchScene.TextureCount} textures, {BenchScene.LayerNames.Length} sorting layers, 1280x720");
Console.WriteLine($"{rounds} alternating blocks of {frames} frames each, after {warmUp} warm-up frames; GPU: {GraphicsAdapter.DefaultAdapter.Description}");
foreach (var count in new[] { 1000, 5000, 20000 })
{
    WorldState.Reset();
    AppInfo.ScreenWidth = 1280;
    AppInfo.ScreenHeight = 720;
    scene = new BenchScene(count);
    EngineSystems.Add(before);
    EngineSystems.Add(after);
    loop.RunFrame(1f / 60f);
    raw = new RawSpriteBatch(device, scene, RenderSystem.Frame.GetList(0));
    Console.WriteLine();
    Console.WriteLine($"{count} sprites:");
    foreach (var moving in new[] { false, true })
    {
        for (var i = 0; i < warmUp; i++)
        {
            EngineFrame(moving);
            RawFrame(moving);
        }

        // One discarded block of each, so the measuring code itself has been compiled and profiled by the runtime.
        MeasureEngine(moving);
        MeasureRaw(moving);

        var engineBlocks = new List<Block>();
        var rawBlocks = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            engineBlocks.Add(MeasureEngine(moving));
            rawBlocks.Add(MeasureRaw(moving));
        }

        engineBlocks.Sort((a, b) => a.Total.CompareTo(b.Total));
        rawBlocks.Sort();
        var engine = engineBlocks[rounds / 2];
        var batch = rawBlocks[rounds / 2];
        var bytes = MeasureAllocation(moving);
        Console.WriteLine(moving ? "  every sprite moves each frame:" : "  sprites stand still:");
        Console.WriteLine($"    engine frame     {engine.Total,8:F3} ms  (update {engine.Update:F3}, build and sort {engine.Build:F3}, draw and GPU finish {engine.Draw:F3}; {renderer.DrawCalls} draw calls)");
        Console.WriteLine($"    raw SpriteBatch  {batch,8:F3} ms");
        Console.WriteLine($"    engine / raw     {engine.Total / batch,8:F2}");
        Console.WriteLine($"    engine bytes allocated per frame over {frames * rounds} frames in a row after warm-up: {bytes:F1}");
    }

    raw.Dispose();
}

return 0;

Block MeasureEngine(bool moving)
{
    long draw = 0;
    long build = 0;
    var start = Stopwatch.GetTimestamp();
    for (var i = 0; i < frames; i++)
    {
        backend.DrawTicks = 0;
        EngineFrame(moving);
        build += after.Stamp - before.Stamp;
        var wait = Stopwatch.GetTimestamp();
        Sync();
        draw += backend.DrawTicks + Stopwatch.GetTimestamp() - wait;
    }

    var total = Milliseconds(Stopwatch.GetTimestamp() - start) / frames;
    var drawn = Milliseconds(draw) / frames;
    var built = Milliseconds(build) / frames;
    return new Block(total, total - drawn - built, built, drawn);
}

// Engine frames only, back to back as in the game; the switches between engine and raw blocks stay out.
double MeasureAllocation(bool moving)
{
    var count = frames * rounds;
    for (var i = 0; i < warmUp; i++)
        EngineFrame(moving);
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < count; i++)
        EngineFrame(moving);
    return (double)(GC.GetAllocatedBytesForCurrentThread() - bytes) / count;
}

void EngineFrame(bool moving)
{
    if (moving)
        scene.Move(frame);
    frame++;
    loop.RunFrame(1f / 60f);
}

double MeasureRaw(bool moving)
{
    var start = Stopwatch.GetTimestamp();
    for (var i = 0; i < frames; i++)
    {
        RawFrame(moving);
        Sync();
    }

    return Milliseconds(Stopwatch.GetTimestamp() - start) / frames;
}

void RawFrame(bool moving)
{
    if (moving)
        raw.Move(frame);
    raw.Draw(target);
}

// Reading one pixel back waits for the GPU, so each frame's figure includes its drawing.
void Sync() => target.GetData(0, new Rectangle(0, 0, 1, 1), probe, 0, 1);

static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
