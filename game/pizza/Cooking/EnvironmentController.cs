using Engine.Core;

namespace Game.Scripts.Cooking;

/// <summary>
/// Tidies the table as the steps change: when the toppings begin, the dough tools and the recipe card go away, and
/// from then on the pizza shows its own dough and sauce; when the boxing begins the slicing knife goes.
/// </summary>
public sealed class EnvironmentController : Component
{
    public CookingStepsController? stepsController;

    [NonSerialized]
    private Action<ACookingStepController>? onStepChange;

    /// <summary>Raised when the toppings begin, after the card has gone: the dough tools leave the table then.</summary>
    public event Action? DoughToolsAway;

    /// <summary>Raised when the boxing begins: the slicing knife leaves then.</summary>
    public event Action? KnifeAway;

    protected override void OnEnable() => CookingStepsGroup.BeforeStepChange += onStepChange ??= OnStepChange;

    protected override void OnDisable() => CookingStepsGroup.BeforeStepChange -= onStepChange;

    private void OnStepChange(ACookingStepController step)
    {
        switch (step.CookStep)
        {
            case ECookingSteps.Step9PutPizzaIntoBox:
                KnifeAway?.Invoke();
                break;
            case ECookingSteps.Step5GrindIngredients:
                stepsController?.MoveRecipeOut();
                DoughToolsAway?.Invoke();
                break;
        }
    }
}
