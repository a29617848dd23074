using Carousel_v2;
using Engine.Scenes;

namespace Park.Recipes;

/// <summary>Developer scene "ParkStreetCrowd": the park hub with the family already on the street just left of the hammer, the crowd out around them.</summary>
public sealed class ParkStreetCrowdScene : ISceneRecipe
{
    public const string SceneName = "ParkStreetCrowd";

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new ParkHubScene().Build(scene);
        new Engine.Core.SceneObject("StreetCrowdView").AddComponent<StreetCrowdView>();
    }
}
