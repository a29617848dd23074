using Engine.Core;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Tests.Support;
using Vorn.SceneManagement;

namespace Game.Tests.Pizza;

/// <summary>The pizza kitchen opened at its slicing board: every step before the slicing taken as done.</summary>
public abstract class ServingTest : ShellTest
{
    protected ServingTest() => UseRepositoryContent();

    protected List<ACookingStepController> Steps => EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps;

    protected Step8CuttingPizza Slicing => (Step8CuttingPizza)Steps.Find(s => s.CookStep == ECookingSteps.Step8CuttingPizza)!;

    protected Step9PutPizzaIntoBox Boxing => (Step9PutPizzaIntoBox)Steps.Find(s => s.CookStep == ECookingSteps.Step9PutPizzaIntoBox)!;

    protected CuttingKnifeController Knife => Slicing.cuttingKnifeController!;

    protected PizzaManager Pizza => EngineObject.FindFirst<PizzasManager>()!.GetPizzaToCook()!;

    protected void OpenTheSlicingBoard(int pizzaId = (int)PizzaType.PizzaName.Margarita)
    {
        GiftAlreadyGiven();
        PlayerPrefsHelper.SetPizzaIDToCook(pizzaId);
        Boot(nameof(Scenes.PizzaCooking));
        StepUntilScene(Scenes.PizzaCooking);
        Host.StepUntil(() => SceneObject.Find("PizzaSpot")?.GetComponentInChildren<PizzaManager>() is not null);
        foreach (var step in Steps)
        {
            if (step.CookStep < ECookingSteps.Step8CuttingPizza)
                step.isComplete = true;
        }

        Host.StepUntil(() => Knife.isActive, 60 * 5, "the slicing starts");
        AfterTheCameraMove();
    }

    /// <summary>The camera takes a second to glide to a new step's workstation, which is out of sight until then.</summary>
    protected void AfterTheCameraMove() => Host.StepSeconds(1.05f);

    /// <summary>Cuts along every guide, the step ends, and the boxing starts.</summary>
    protected void SliceThePizza(ServingHands hands)
    {
        foreach (var guide in Knife.cuttingLineExamples)
            hands.Cut(Knife, guide.Transform.EulerAngles.Z);
        Host.StepUntil(() => Boxing.pizzasManager!.GetPizzaToCook()!.GetComponent<Game.Scripts.Helpers.SimpleDragNDrop>()!.isActive, 60 * 5, "the boxing starts");
        AfterTheCameraMove();
    }
}
