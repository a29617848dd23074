using Engine.Core;

namespace Game.Scripts.Cooking;

/// <summary>The cooking tutorial's listener: the steps show their own hints, so on a step change it only refuses a value outside the step list.</summary>
public sealed class CookingTutorialManager : Component
{
    [NonSerialized]
    private Action<ACookingStepController>? onStepChange;

    protected override void OnEnable() => CookingStepsGroup.BeforeStepChange += onStepChange ??= OnStepChange;

    protected override void OnDisable() => CookingStepsGroup.BeforeStepChange -= onStepChange;

    private static void OnStepChange(ACookingStepController step)
    {
        if (step.CookStep < ECookingSteps.None || step.CookStep > ECookingSteps.Step9PutPizzaIntoBox)
            throw new ArgumentOutOfRangeException(nameof(step));
    }
}
