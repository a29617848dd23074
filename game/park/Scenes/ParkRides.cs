using Carousel_v2;
using Carousel_v2.Carusel;

namespace Park.Recipes;

/// <summary>
/// The park's rides in the hub's order, one piece each. A ride built in its own folder replaces its stand-in here,
/// and the hub needs nothing else.
/// </summary>
public static class ParkRides
{
    public const string Art = "park/hub/ParkRide";

    /// <summary>Where the first ride stands and how far apart they are.</summary>
    public const float FirstX = -24f;
    public const float Spacing = 6f;

    public static readonly IRidePiece[] Pieces =
    [
        new CarouselPiece(),
        new StandInRidePiece(Attraction.Train, Art + "Train", 0.8f, 0.9f),
        new SlidePiece(),
        new FerrisWheelPiece(),
        new BallsPoolPiece(),
        new DrakkarPiece(),
        new FallTowerPiece(),
        new TrampolinePiece(),
        new StandInRidePiece(Attraction.RollerCoaster, Art + "RollerCoaster", 0.8f, 0.6f),
    ];

    public static float XOf(Attraction ride) => FirstX + ((int)ride * Spacing);
}
