using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Host;
using Engine.Platform;
using Engine.Rendering;
using PaintBench;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

// Times one sauce step (DrawPosition) and one brush stamp on 512 x 512 pictures, each alone and together with
// the frame that uploads the painted texture to the GPU (beside a frame with nothing painted, so the upload is the
// difference), with the bytes each step allocates once warm. The finger
// moves 12 pixels a step, as a quick rub does. Runs without a display (SDL's offscreen driver) unless one is set.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
    Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
const int warmUp = 300;
const int steps = 2000;

using var game = new DeviceGame();
game.RunOneFrame();
Log.WriteToConsole = false;
using var host = new HeadlessHost();
// A small target: the upload is the same whatever the screen, and reading the target back to wait for the GPU stays cheap.
AppInfo.ScreenWidth = 320;
AppInfo.ScreenHeight = 180;
using var target = FrameRenderer.CreateTarget(game.GraphicsDevice, 320, 180);
using var renderer = new FrameRenderer(game.GraphicsDevice);
var probe = new Microsoft.Xna.Framework.Color[1];
long allocated = 0;
var camera = new SceneObject("Camera");
camera.Transform.Position = new Vector3(0f, 0f, -10f);
camera.AddComponent<Camera>();
var sauceAt = new Vector3(-3f, 0f, 0f);
var cheeseAt = new Vector3(3f, 0f, 0f);
var sauce = Sheets.Sauce(sauceAt);
var cheese = Sheets.Cheese(cheeseAt);
host.Start();
host.Step();

System.Console.WriteLine("512 x 512 pictures, the finger moving 12 pixels a step; " + steps + " steps after " + warmUp + " warm-up steps");
Report("frame with nothing painted", _ => { }, true);
Report("sauce DrawPosition (radius 42 px)", i => sauce.DrawPosition(Finger(sauceAt, i)), false);
Report("sauce DrawPosition and its upload", i => sauce.DrawPosition(Finger(sauceAt, i)), true);
Report("brush stamp (46 px, three pictures)", i => cheese.DrawPosition(Finger(cheeseAt, i)), false);
Report("brush stamp and its upload", i => cheese.DrawPosition(Finger(cheeseAt, i)), true);
return 0;

// Back and forth over the picture in rows, so the painted share keeps growing and every step covers new pixels.
static Vector2 Finger(Vector3 centre, int step)
{
    const float stride = 0.12f;
    const int perRow = 40;
    var row = step / perRow % 40;
    var along = step % perRow * stride - 2.4f;
    var x = row % 2 == 0 ? along : -along;
    return new Vector2(centre.X + x, centre.Y - 2.4f + row * stride);
}

void Report(string what, Action<int> step, bool upload)
{
    for (var i = 0; i < warmUp; i++)
        Run(step, i, upload);
    var times = new double[steps];
    GC.Collect();
    allocated = 0;
    for (var i = 0; i < steps; i++)
        times[i] = Run(step, warmUp + i, upload);
    var bytes = allocated;
    Array.Sort(times);
    System.Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  {what,-38} mean {times.Average(),7:0.000} ms, 99th percentile {times[steps * 99 / 100],7:0.000} ms, {(double)bytes / steps:0.#} bytes allocated per step"));
}

// Reading the target back waits for the GPU; the copy MonoGame makes for it is not counted as the step's allocation.
double Run(Action<int> step, int i, bool upload)
{
    var start = Stopwatch.GetTimestamp();
    var before = GC.GetAllocatedBytesForCurrentThread();
    step(i);
    if (upload)
        renderer.Draw(RenderSystem.Frame, target);
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    if (upload)
        target.GetData(0, new Rectangle(0, 0, 1, 1), probe, 0, 1);

    return (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
}
