using Carousel_v2.TrainGame;
using Engine.Core;
using Engine.Scenes;
using Vorn;

namespace Park.Recipes;

/// <summary>
/// Developer scenes of the train that ride by themselves: "TrainTourPark", "TrainTourWest" and "TrainTourHalloween"
/// ride in that look with the family aboard and Go held, the West one shooting the targets as they rise;
/// "TrainTourWeb" waits for the web to land on the faces.
/// </summary>
public sealed class TrainTourScene(TrainTour.Stage stage) : ISceneRecipe
{
    public string Name => "TrainTour" + stage;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        BufferManager.SetVar(Carousel_v2.ParkController.DebugLoadKey, true);
        BufferManager.SetVar(Carousel_v2.ParkController.AttractionKey, Carousel_v2.Attraction.Train);
        new ParkHubScene().Build(scene);
        new SceneObject("TrainTour").AddComponent<TrainTour>().stage = stage;
    }
}
