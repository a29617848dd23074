using System.Diagnostics;
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Host;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Tovel;
using Morvek.Recipes;
using PizzaBench;
using Vorn.SceneManagement;

// Steps the pizza kitchen headless through three stretches and prints each one's frame time and bytes allocated per
// frame after warm-up: the cheese grated over the pizza (the brush stamps every frame; the layer is kept from ever
// filling; the grater's scratch starts again every 0.6 s, and each start of a sound allocates its request and handle),
// the pizza riding the belt through the oven with the camera following it (the ride made long enough to measure,
// and measured after the oven has baked it), and the baked pizza steaming with the camera chasing a point along
// the conveyor, one request a frame. The kitchen's own player lays the toppings and moves the pizza, from the
// toppings step on.
const int warmUp = 600;
const int measured = 3000;
const int rideWarmUp = 900;
const int rideMeasured = 1200;
const float rideSeconds = 45f;

Log.WriteToConsole = false;
Content.Root = ContentFolder();
using var host = new HeadlessHost();
Engine.Storage.Preferences.SetInt(PlayerPrefsHelper.PizzaIDToCook, (int)PizzaType.PizzaName.HippoPizza);
host.Start(nameof(Scenes.PizzaCooking), GameContent.Wire(host.Registry));
host.Step(30);
var steps = EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps;
for (var i = 0; i < 3; i++)
    steps[i].isComplete = true;
var toppings = (Step5GrindIngredients)steps[3];
var bake = (Step7Bake)steps[4];
bake.pizzaMovingDuration = rideSeconds;
DoughStepsShowcaseScene.AddAutoPlay(ECookingSteps.None);

var c = CultureInfo.InvariantCulture;
host.StepUntil(() => ToppingsHand.ShownGrater(toppings) is not null, 60 * 10);
var brush = ToppingsHand.ShownGrater(toppings)!.brushController!;
var percent = brush.percentToSuccess;
brush.percentToSuccess = int.MaxValue;
var grating = Measure(host, warmUp, measured);
Console.WriteLine(string.Format(c, "grating the cheese, a brush stamp every frame: {0:F3} ms, {1:F1} bytes allocated per frame", grating.Milliseconds, grating.Bytes));
brush.percentToSuccess = percent;

host.StepUntil(() => bake.CurrentPhase == Step7Bake.Phase.Riding, 60 * 60);
var ride = Measure(host, rideWarmUp, rideMeasured);
Console.WriteLine(string.Format(c, "riding through the oven, the camera following: {0:F3} ms, {1:F1} bytes allocated per frame", ride.Milliseconds, ride.Bytes));

// Past the bake, once the next step has switched its own hints on.
host.StepUntil(() => EngineObject.FindFirst<CookingStepsGroup>()!.CurrentStep == steps[5], 60 * 60);
var pizza = EngineObject.FindFirst<PizzasManager>()!.GetPizzaToCook()!;
pizza.ShowAs(PizzaState.Baked);
// The ride stops the step's idle hints, so no hint finger is made while the camera chases the pizza.
foreach (var hints in EngineObject.FindAll<HelperItem>())
    hints.SetHelperActive(false);
new SceneObject("ConveyorRide").AddComponent<ConveyorRide>();

var result = Measure(host, warmUp, measured);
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
