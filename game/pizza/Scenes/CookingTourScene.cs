using Engine.Core;
using Engine.Scenes;
using Game.Scripts.Cooking;

namespace Morvek.Recipes;

/// <summary>A developer scene: the pizza kitchen playing its cooking run by itself, for watching the camera's glides.</summary>
public sealed class CookingTourScene : ISceneRecipe
{
    public const string SceneName = "PizzaCookingTour";

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new PizzaCookingScene().Build(scene);
        new SceneObject("CookingTour").AddComponent<CookingTour>().stepsGroup = EngineObject.FindFirst<CookingStepsGroup>(true);
    }
}
