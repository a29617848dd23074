using Engine.Core;
using Engine.Time;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;

namespace Morvek.Recipes;

/// <summary>The serving showcase's own hand: the pizza put baked on the slicing board, two cuts and the knife held over the third guide, or the pizza boxed; then it keeps still.</summary>
public sealed class ServingShowcase : Component
{
    public const int CutsBeforeHold = 2;
    public const float MoveEvery = 0.6f;

    public CookingStepsGroup? stepsGroup;
    public PizzasManager? pizzasManager;
    public ECookingSteps haltAt = ECookingSteps.Step8CuttingPizza;

    [NonSerialized]
    private float waited;

    [NonSerialized]
    private bool holding;

    [NonSerialized]
    private bool baked;

    protected override void OnUpdate()
    {
        if (!baked && pizzasManager?.GetPizzaToCook() is { } pizza)
        {
            // Where the ride through the oven leaves it.
            pizza.Transform.Position = PizzaKitchen.SliceBoard;
            pizza.ShowAs(PizzaState.Baked);
            baked = true;
        }

        waited += GameTime.UnscaledDelta;
        if (waited < MoveEvery || holding)
            return;
        waited = 0f;
        switch (stepsGroup?.CurrentStep)
        {
            case Step8CuttingPizza { isComplete: false, cuttingKnifeController: { } knife } when haltAt == ECookingSteps.Step8CuttingPizza && knife.TotalSlicedLines == CutsBeforeHold:
                knife.OnDragStart();
                knife.Transform.WorldRotation = knife.cuttingLineExamples[CutsBeforeHold].Transform.WorldRotation;
                holding = true;
                break;
            case Step8CuttingPizza { isComplete: false, cuttingKnifeController: { } knife }:
                ServingHand.CutNext(knife);
                break;
            case Step9PutPizzaIntoBox { isComplete: false } box:
                ServingHand.BoxThePizza(box);
                break;
        }
    }
}
