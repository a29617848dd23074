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
        new Carousel_v2.TrainGame.TrainRidePiece(),
        new SlidePiece(),
        new FerrisWheelPiece(),
        new BallsPoolPiece(),
        new DrakkarPiece(),
        new FallTowerPiece(),
        new TrampolinePiece(),
        new RollerCoasterFakePiece(),
    ];

    public static float XOf(Attraction ride) => FirstX + ((int)ride * Spacing);
}
