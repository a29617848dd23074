using Engine.Core;
using Engine.Scenes;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;

namespace Morvek.Recipes;

/// <summary>
/// A developer scene: the pizza kitchen from the slicing on, the steps before it taken as done, holding still with
/// the knife held after two cuts, or with the pizza boxed and the lid shut, for looking at the pictures.
/// </summary>
public sealed class ServingShowcaseScene(ECookingSteps haltAt) : ISceneRecipe
{
    public static readonly ECookingSteps[] Halts = [ECookingSteps.Step8CuttingPizza, ECookingSteps.Step9PutPizzaIntoBox];

    public string Name => "PizzaServing" + (int)haltAt;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new PizzaCookingScene().Build(scene);
        var group = EngineObject.FindFirst<CookingStepsGroup>(true)!;
        foreach (var step in group.cookingSteps)
        {
            if (step.CookStep < ECookingSteps.Step8CuttingPizza)
                step.isComplete = true;
        }

        var player = new SceneObject("ServingShowcase").AddComponent<ServingShowcase>();
        player.stepsGroup = group;
        player.pizzasManager = EngineObject.FindFirst<PizzasManager>(true);
        player.haltAt = haltAt;
    }
}
