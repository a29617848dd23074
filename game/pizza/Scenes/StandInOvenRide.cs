using Engine.Core;
using Game.Scripts.Cooking;

namespace Morvek.Recipes;

/// <summary>
/// While baking is a button at its workstation, nothing carries the pizza through the oven: as the slicing begins
/// this puts the pizza, baked, on the slicing board, where the oven's ride would have left it.
/// </summary>
public sealed class StandInOvenRide : Component
{
    public PizzasManager? pizzasManager;

    /// <summary>Where the ride ends. Scene data.</summary>
    public Transform? rideEnd;

    [NonSerialized]
    private Action<ACookingStepController>? onStepChange;

    protected override void OnEnable() => CookingStepsGroup.BeforeStepChange += onStepChange ??= OnStepChange;

    protected override void OnDisable() => CookingStepsGroup.BeforeStepChange -= onStepChange;

    private void OnStepChange(ACookingStepController step)
    {
        if (step.CookStep != ECookingSteps.Step8CuttingPizza || rideEnd is null || pizzasManager?.GetPizzaToCook() is not { } pizza)
            return;
        pizza.Transform.Position = rideEnd.Position;
        if (pizza.State != PizzaState.Baked)
            pizza.ShowAs(PizzaState.Baked);
        pizza.SetHotParticlesActive(false);
    }
}
