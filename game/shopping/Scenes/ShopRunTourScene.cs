using Engine.Core;
using Engine.Scenes;

namespace Morvek.Recipes;

/// <summary>
/// Developer scenes: the food market played by itself up to one moment of the trip (a good in flight, the trolley
/// open, the checkout reached, the paying table, the role dialogue, the result papers), where time stops so the
/// moment can be looked at.
/// </summary>
public sealed class ShopRunTourScene(ShopRunTour.Stage stage) : ISceneRecipe
{
    public string Name => "ShopRun" + stage;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new ShopScene(ShopLook.All().First()).Build(scene);
        new SceneObject("Tour").AddComponent<ShopRunTour>().stage = stage;
    }
}
