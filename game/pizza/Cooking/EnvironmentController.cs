using Engine.Core;
using Game.Scripts.Cooking.Steps;
using Kelvara.Assets.GameData.Scripts.Cooking.Cutting;

namespace Game.Scripts.Cooking;

/// <summary>
/// Tidies the table as the steps change. While the dough is rolled, cut and painted the pizza keeps its own dough and
/// sauce hidden under the tools' layers; when the toppings begin the tools and the recipe card go away, the tools'
/// dough and sauce are hidden, and from then on the pizza shows its own. When the boxing begins the slicing knife
/// moves aside.
/// </summary>
public sealed class EnvironmentController : Component
{
    public CookingStepsController? stepsController;
    public RollerController? rollerController;
    public CookingCuttingController? cuttingController;
    public GravyBoatController? gravyBoatController;
    public PizzasManager? pizzasManager;
    public CuttingKnifeController? cuttingKnifeController;

    [NonSerialized]
    private Action<ACookingStepController>? onStepChange;

    protected override void OnEnable() => CookingStepsGroup.BeforeStepChange += onStepChange ??= OnStepChange;

    protected override void OnDisable() => CookingStepsGroup.BeforeStepChange -= onStepChange;

    private void OnStepChange(ACookingStepController step)
    {
        if (step.CookStep == ECookingSteps.Step1RollOutDough)
            ShowPizzaDough(false);
        if (step.CookStep == ECookingSteps.Step9PutPizzaIntoBox)
            cuttingKnifeController?.MoveKnifeOut();
        if (step.CookStep != ECookingSteps.Step5GrindIngredients)
            return;
        rollerController?.MoveRollerOut();
        cuttingController?.MoveKnifeOut();
        gravyBoatController?.MoveGravyBoatOut();
        stepsController?.MoveRecipeOut();
        cuttingController?.HideDough();
        gravyBoatController?.drawController?.HideSauce();
        ShowPizzaDough(true);
    }

    private void ShowPizzaDough(bool visible)
    {
        if (pizzasManager?.GetPizzaToCook() is not { } pizza)
            return;
        pizza.PizzaDoughSpriteVisible(visible, true);
        pizza.PizzaDoughSauceVisible(visible, true);
    }
}
