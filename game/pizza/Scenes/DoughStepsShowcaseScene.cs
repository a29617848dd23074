using Engine.Core;
using Engine.Scenes;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Kelvara.Assets.GameData.Scripts.Cooking.Cutting;

namespace Morvek.Recipes;

/// <summary>
/// A developer scene: the pizza kitchen playing its steps by itself and holding still half way through one of them
/// (the pin mid-roll, the knife mid-cut, the sauce half painted, half the toppings laid, the pizza in the oven), or
/// with the cheese half grated, for looking at the pictures.
/// </summary>
public sealed class DoughStepsShowcaseScene(ECookingSteps haltAt, bool grating = false) : ISceneRecipe
{
    public const string GratingSceneName = "PizzaGratingHalf";

    public static readonly ECookingSteps[] Halts = [ECookingSteps.Step1RollOutDough, ECookingSteps.Step2CutDough, ECookingSteps.Step22GreaseDough, ECookingSteps.Step5GrindIngredients, ECookingSteps.Step7Bake];

    public string Name => grating ? GratingSceneName : "PizzaDoughHalf" + (int)haltAt;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new PizzaCookingScene().Build(scene);
        AddAutoPlay(haltAt).haltGrating = grating;
    }

    /// <summary>The dough steps' player, over the kitchen the scene has just built.</summary>
    public static DoughStepsAutoPlay AddAutoPlay(ECookingSteps haltAt)
    {
        var player = new SceneObject("DoughStepsAutoPlay").AddComponent<DoughStepsAutoPlay>();
        player.stepsGroup = EngineObject.FindFirst<CookingStepsGroup>(true);
        player.roller = EngineObject.FindFirst<RollerController>(true);
        player.cutting = EngineObject.FindFirst<CookingCuttingController>(true);
        player.boat = EngineObject.FindFirst<GravyBoatController>(true);
        player.haltAt = haltAt;
        return player;
    }
}
