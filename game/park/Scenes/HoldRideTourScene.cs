using Carousel_v2;
using Engine.Core;
using Engine.Scenes;
using Vorn;

namespace Park.Recipes;

/// <summary>Developer scenes of the park hub opened straight in a hold-to-ride ride that plays itself: "ParkTourCarusel", "ParkTourBallsPool", "ParkTourSlide".</summary>
public sealed class HoldRideTourScene(Attraction ride) : ISceneRecipe
{
    public static readonly Attraction[] Rides = [Attraction.Carusel, Attraction.BallsPool, Attraction.Slide];

    public string Name => "ParkTour" + ride;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        BufferManager.SetVar(ParkController.DebugLoadKey, true);
        BufferManager.SetVar(ParkController.AttractionKey, ride);
        new ParkHubScene().Build(scene);
        new SceneObject("HoldRideTour").AddComponent<HoldRideTour>().ride = ride;
    }
}
