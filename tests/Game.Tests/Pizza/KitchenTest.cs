using Engine.Core;
using Game.Scripts.Cooking;
using Game.Tests.Support;
using Vorn.SceneManagement;

namespace Game.Tests.Pizza;

/// <summary>The cooking scene opened with the steps before one of them already done, so that step is the first to start.</summary>
public abstract class KitchenTest : ShellTest
{
    protected KitchenTest() => UseRepositoryContent();

    protected static List<ACookingStepController> Steps => EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps;

    protected static PizzaManager Pizza => EngineObject.FindFirst<PizzasManager>()!.GetPizzaToCook()!;

    protected DoughHands Hands => new(Host);

    /// <summary>Opens the kitchen with the pizza chosen and marks the steps before <paramref name="first"/> done.</summary>
    protected void OpenTheKitchenAt(PizzaType.PizzaName pizza, int first)
    {
        GiftAlreadyGiven();
        PlayerPrefsHelper.SetPizzaIDToCook((int)pizza);
        Boot(nameof(Scenes.PizzaCooking));
        StepUntilScene(Scenes.PizzaCooking);
        Host.StepUntil(() => EngineObject.FindFirst<PizzasManager>()?.GetPizzaToCook() is not null);
        for (var i = 0; i < first; i++)
            Steps[i].isComplete = true;
    }
}
