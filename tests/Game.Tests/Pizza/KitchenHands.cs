/*
 * Cooks a pizza through injected input, one method for each stretch of the work. Each method waits
 * until its tool or piece can be used, makes the gesture through the dough or serving hands, and
 * requires the step to be complete before it returns. Steps are found by fixed index, 0 to 6, and
 * each stretch takes up the pizza as the one before left it, so the order in CookThePizza matters.
 * Both pairs of hands step the same host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Host;
using Engine.Rendering;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Helpers;
using Kelvara.Assets.GameData.Scripts.Cooking.Cutting;
using Morvek.Recipes;

namespace Game.Tests.Pizza;

/// <summary>A child cooking the whole pizza by hand, step by step at each workstation as the camera gets there.</summary>
public sealed class KitchenHands(HeadlessHost host)
{
    private readonly DoughHands dough = new(host);
    private readonly ServingHands serving = new(host);

    /// <summary>
    /// Looked up on each read, so the list belongs to the scene open at that moment; without a
    /// steps group in it the read throws.
    /// </summary>
    private static List<ACookingStepController> Steps => EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps;

    private static PizzaManager Pizza => EngineObject.FindFirst<PizzasManager>()!.GetPizzaToCook()!;

    /// <summary>
    /// Compares x and y only, leaving out the camera's depth. The 0.01 tolerance makes it true only
    /// when the camera is practically at the station of that step.
    /// </summary>
    public static bool AtStation(int step)
    {
        var at = Camera.Main!.Transform.Position;
        var station = PizzaCookingScene.Steps[step].Camera;
        return Vector2.Distance(new(at.X, at.Y), new(station.X, station.Y)) < 0.01f;
    }

    /// <summary>Rolls, cuts and sauces the dough.</summary>
    public void PlayTheDough()
    {
        var steps = Steps;
        var roller = EngineObject.FindFirst<RollerController>()!;
        host.StepUntil(() => roller.isActive);
        // Rolling ends when the roller goes inactive or the passes run out; in the second case the
        // check below fails.
        dough.RollOut(roller);
        Assert.True(steps[0].isComplete);

        var cutting = EngineObject.FindFirst<CookingCuttingController>()!;
        // The hands turn world points into screen points through the main camera, so the gesture
        // waits for the camera as well as the tool.
        host.StepUntil(() => cutting.IsActive && AtStation(1));
        dough.TapTheDots(cutting);
        // Waited for, not asserted, as the step may finish some frames after the last tap.
        host.StepUntil(() => steps[1].isComplete, 60 * 8);

        var boat = EngineObject.FindFirst<GravyBoatController>()!;
        host.StepUntil(() => boat.isActive && AtStation(2));
        // The sweep covers the dough in six heights and then starts again, so 24 rows go over it
        // up to four times, stopping early once the step is complete.
        dough.PaintSauce(boat, PizzaKitchen.PizzaSpot, () => steps[2].isComplete, rows: 24);
        Assert.True(steps[2].isComplete);
    }

    /// <summary>Lays every topping as it is chosen: each piece onto its dark place, each cheese grated.</summary>
    public void PlaceTheToppings()
    {
        var toppings = (Step5GrindIngredients)Steps[3];
        host.StepUntil(() => toppings.speciesArrangementController!.GetAnyItem() is not null && AtStation(3));
        dough.PlaceToppings(toppings, Pizza);
        Assert.True(toppings.isComplete);
    }

    /// <summary>Puts the pizza on the belt, waits for the ride through the oven, and takes it off onto the slicing board.</summary>
    public void Bake()
    {
        var bake = (Step7Bake)Steps[4];
        var drag = Pizza.GetComponent<SimpleDragNDrop>()!;
        host.StepUntil(() => drag.isActive && bake.CurrentPhase == Step7Bake.Phase.OntoBelt, 60 * 4);
        dough.Drag(Pizza.Transform.Position, bake.pizzaLeftPosition!.Position);
        host.StepUntil(() => bake.CurrentPhase == Step7Bake.Phase.OffBelt, 60 * 8);
        Assert.Equal(PizzaState.Baked, Pizza.State);
        // The phase may change before the pizza can be dragged again, so this is a wait of its
        // own.
        host.StepUntil(() => drag.isActive);
        // The position is read again here, because the belt has moved the pizza since the first
        // drag.
        dough.Drag(Pizza.Transform.Position, bake.pizzaEndPosition!.Position);
        Assert.True(bake.isComplete);
    }

    /// <summary>Cuts along every guide.</summary>
    public void Slice()
    {
        var slicing = (Step8CuttingPizza)Steps[5];
        var knife = slicing.cuttingKnifeController!;
        host.StepUntil(() => knife.isActive && AtStation(5));
        foreach (var guide in knife.cuttingLineExamples)
            serving.Cut(knife, guide.Transform.EulerAngles.Z);
        Assert.True(slicing.isComplete);
    }

    /// <summary>Carries the pizza into the box.</summary>
    public void Box()
    {
        var boxing = (Step9PutPizzaIntoBox)Steps[6];
        var pizza = boxing.pizzasManager!.GetPizzaToCook()!.GetComponent<SimpleDragNDrop>()!;
        host.StepUntil(() => pizza.isActive && AtStation(6));
        serving.CarryPizza(pizza, boxing.boxCenter!.Position);
        host.StepUntil(() => boxing.isComplete, 60 * 10, "the lid shuts and the pizza is ready");
    }

    /// <summary>
    /// Expects the cooking scene to be open with its first step still to do.
    /// </summary>
    public void CookThePizza()
    {
        PlayTheDough();
        PlaceTheToppings();
        Bake();
        Slice();
        Box();
    }
}
