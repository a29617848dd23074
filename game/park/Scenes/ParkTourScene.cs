using Carousel_v2;
using Engine.Core;
using Engine.Scenes;
using Vorn;

namespace Park.Recipes;

/// <summary>Developer scenes of the park hub that play a ride, or its end, by themselves: "ParkTourRide" and "ParkTourEnd".</summary>
public sealed class ParkTourScene(ParkTourScene.Stage stage) : ISceneRecipe
{
    public enum Stage
    {
        Ride,
        End,
    }

    public string Name => "ParkTour" + stage;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        BufferManager.SetVar(ParkController.DebugLoadKey, true);
        BufferManager.SetVar(ParkController.AttractionKey, Attraction.Carusel);
        new ParkHubScene().Build(scene);
        new SceneObject("ParkTour").AddComponent<ParkTour>().stage = stage;
    }
}
