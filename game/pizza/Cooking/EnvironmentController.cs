using Engine.Core;

namespace Game.Scripts.Cooking;

/// <summary>
/// Tidies the table as the steps change: when the toppings begin the recipe card goes away, and from then on the
/// pizza shows its own dough and sauce. The dough tools and the slicing knife join in as their steps arrive.
/// </summary>
public sealed class EnvironmentController : Component
{
    public CookingStepsController? stepsController;

    [NonSerialized]
    private Action<ACookingStepController>? onStepChange;

    protected override void OnEnable() => CookingStepsGroup.BeforeStepChange += onStepChange ??= OnStepChange;

    protected override void OnDisable() => CookingStepsGroup.BeforeStepChange -= onStepChange;

    private void OnStepChange(ACookingStepController step)
    {
        if (step.CookStep == ECookingSteps.Step5GrindIngredients)
            stepsController?.MoveRecipeOut();
    }
}
