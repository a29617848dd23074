/*
 * Tests each step announced by CookingStepsGroup, while the component is enabled, against a fixed
 * list of steps.
 */
using Engine.Core;

namespace Game.Scripts.Cooking;

/// <summary>Warns when a step that has no room for the small banner comes while one is shown.</summary>
public sealed class CookingSmallBannerManager : Component
{
    /// <summary>Scene data.</summary>
    public bool _isBanner;

    [NonSerialized]
    private Action<ACookingStepController>? onStepChange;

    /// <summary>
    /// The delegate is made on the first enable and reused; the event is static, so OnDisable must
    /// detach this listener or it would outlive the component.
    /// </summary>
    protected override void OnEnable() => CookingStepsGroup.BeforeStepChange += onStepChange ??= ManageBanner;

    protected override void OnDisable() => CookingStepsGroup.BeforeStepChange -= onStepChange;

    private void ManageBanner(ACookingStepController step)
    {
        if (_isBanner && !HasRoomForBanner(step.CookStep))
            Log.Warning("CookingSmallBannerManager.ManageBanner: Small banner was hidden;");
    }

    /// <summary>
    /// Unlisted steps count as having no room: Step7Bake passes silently, while a newly added step
    /// warns until listed here.
    /// </summary>
    private static bool HasRoomForBanner(ECookingSteps step) => step is ECookingSteps.Step1RollOutDough or ECookingSteps.Step2CutDough
        or ECookingSteps.Step22GreaseDough or ECookingSteps.Step5GrindIngredients or ECookingSteps.Step7Bake
        or ECookingSteps.Step8CuttingPizza or ECookingSteps.Step9PutPizzaIntoBox;
}
