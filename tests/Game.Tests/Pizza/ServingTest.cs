using Game.Scripts.Cooking.Steps;
using Game.Scripts.Helpers;
using Morvek.Recipes;

namespace Game.Tests.Pizza;

/// <summary>The pizza kitchen opened at its slicing board: every step before the slicing taken as done, the pizza baked on the board.</summary>
public abstract class ServingTest : KitchenTest
{
    protected Step8CuttingPizza Slicing => (Step8CuttingPizza)Steps[5];

    protected Step9PutPizzaIntoBox Boxing => (Step9PutPizzaIntoBox)Steps[6];

    protected CuttingKnifeController Knife => Slicing.cuttingKnifeController!;

    protected void OpenTheSlicingBoard(PizzaType.PizzaName pizza = PizzaType.PizzaName.Margarita)
    {
        OpenTheKitchenAt(pizza, 5);
        // Where the ride through the oven leaves it.
        Pizza.Transform.Position = PizzaKitchen.SliceBoard;
        Pizza.ShowAs(PizzaState.Baked);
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
        Host.StepUntil(() => Pizza.GetComponent<SimpleDragNDrop>()!.isActive, 60 * 5, "the boxing starts");
        AfterTheCameraMove();
    }
}
