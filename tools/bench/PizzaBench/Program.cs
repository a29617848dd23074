using System.Diagnostics;
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Host;
using Game.Scripts.Tovel;
using Morvek.Recipes;
using PizzaBench;
using Vorn.SceneManagement;

// Steps the pizza kitchen headless with the chosen pizza steaming and the camera chasing a point along the conveyor
// (one request a frame, as while the pizza rides through the oven), and prints the frame time and the bytes
// allocated per frame after warm-up.
const int warmUp = 600;
const int measured = 3000;

Log.WriteToConsole = false;
Content.Root = ContentFolder();
using var host = new HeadlessHost();
Engine.Storage.Preferences.SetInt(PlayerPrefsHelper.PizzaIDToCook, (int)PizzaType.PizzaName.HippoPizza);
host.Start(nameof(Scenes.PizzaCooking), GameContent.Wire(host.Registry));
// Past the pause before the first step, so its hints have been switched on.
host.Step(90);
var pizza = EngineObject.FindFirst<PizzasManager>()!.GetPizzaToCook()!;
pizza.ShowAs(PizzaState.Baked);
// The ride stops the step's idle hints, so no hint finger is made while the camera chases the pizza.
foreach (var hints in EngineObject.FindAll<HelperItem>())
    hints.SetHelperActive(false);
new SceneObject("ConveyorRide").AddComponent<ConveyorRide>();

var result = Measure(host, warmUp, measured);
var c = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(c, "pizza {0} steaming with {1} puffs, the camera gliding after the conveyor", pizza.pizzaName, pizza.hotParticleSystem!.ParticleCount));
Console.WriteLine(string.Format(c, "whole frame: {0:F3} ms, {1:F1} bytes allocated per frame", result.Milliseconds, result.Bytes));
return 0;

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

static string ContentFolder()
{
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        var content = Path.Combine(folder.FullName, "content");
        if (File.Exists(Path.Combine(content, "Pizzas Database.json")))
            return content;
    }

    throw new DirectoryNotFoundException("PizzaBench | no content folder above " + AppContext.BaseDirectory);
}
