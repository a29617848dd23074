namespace Carousel_v2;

/// <summary>
/// How a ride puts itself into the park hub scene: the hub gives it its place on the street and the shared
/// interface, and takes the ride component back. Each ride's folder brings its own piece; the hub's ride table
/// says which piece stands for which ride.
/// </summary>
public interface IRidePiece
{
    /// <summary>The picture of the ride, under content/art, shown on its button and in the family's think clouds.</summary>
    string Icon { get; }

    CarouselBase Build(ParkRideSite site);
}
