using Carousel_v2;
using Engine.Core;
using Engine.Scenes;
using Vorn;

namespace Park.Recipes;

/// <summary>Developer scenes that open the park in one of the big moving rides and play it by themselves: "RideFallTower" and the like.</summary>
public sealed class ParkRideScene(Attraction ride) : ISceneRecipe
{
    public static readonly Attraction[] Rides = [Attraction.FallTower, Attraction.Trampoline, Attraction.FerrisWheel, Attraction.Drakkar];

    public string Name => "Ride" + ride;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        BufferManager.SetVar(ParkController.DebugLoadKey, true);
        BufferManager.SetVar(ParkController.AttractionKey, ride);
        new ParkHubScene().Build(scene);
        new SceneObject("RideAutoPlay").AddComponent<ParkRideAutoPlay>();
    }
}
