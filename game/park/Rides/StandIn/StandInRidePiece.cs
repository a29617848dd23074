/*
 * Assembles the scene objects of a placeholder ride and hands them to a StandInRide component,
 * which then runs it. The root stands on the street at the site's X; under it a holder at grass
 * height carries both the picture and the seats. StandInRide rocks that holder, so seated riders
 * rock with the picture, while the waiting family and the camera point hang from the root and stay
 * still.
 */
using System.Numerics;
using Engine.Core;
using Morvek.Recipes;
using Park.Recipes;

namespace Carousel_v2;

/// <summary>
/// A ride that has only its picture yet: the picture on the street, three seats on it, and the family's three
/// riders waiting beside it with their head tickets.
/// </summary>
public sealed record StandInRidePiece(Attraction Ride, string Icon, float Scale, float SeatHeight) : IRidePiece
{
    public const int LookOrder = 6;
    public const float SeatSpacing = 1.3f;
    public const int Coins = 5;
    /// <summary>
    /// Full length of the outfit bar: StandInRide adds frame time to it only while Go is held.
    /// </summary>
    public const float RideSeconds = 15f;
    public const float CameraHeight = -0.3f;

    public CarouselBase Build(ParkRideSite site)
    {
        var obj = new SceneObject(Ride.ToString());
        obj.Transform.SetParent(site.Street, false);
        obj.Transform.LocalPosition = new Vector3(site.X, 0f, 0f);
        var lookHolder = new SceneObject("Look");
        lookHolder.Transform.SetParent(obj.Transform, false);
        lookHolder.Transform.LocalPosition = new Vector3(0f, site.Grass, 0f);
        new PicturePiece(Icon) { Order = LookOrder, Scale = Scale, Name = "Picture" }.Build(lookHolder.Transform);

        var seats = new Transform[3];
        for (var i = 0; i < seats.Length; i++)
        {
            var seat = new SceneObject("Seat" + i);
            seat.Transform.SetParent(lookHolder.Transform, false);
            // Centred on the picture: i - 1 runs over -1, 0 and 1, which puts the seats at x -1.3,
            // 0 and 1.3.
            seat.Transform.LocalPosition = new Vector3((i - 1) * SeatSpacing, SeatHeight, 0f);
            seats[i] = seat.Transform;
        }

        var ride = obj.AddComponent<StandInRide>();
        ride.Name = Ride;
        ride.look = lookHolder.Transform;
        ride.places.places = seats;
        ride.progressManager = site.Progress;
        ride.pauseButton = site.PauseButton;
        ride.countCoins = Coins;
        ride.timeMaxProgress = RideSeconds;
        ride.ortoSize = 4.2f;
        ride.orthoSize4x3 = 5f;
        var camera = new SceneObject("CameraPosition");
        camera.Transform.SetParent(obj.Transform, false);
        camera.Transform.LocalPosition = new Vector3(0f, CameraHeight, 0f);
        ride.cameraPosition = camera.Transform;
        ride.customers = ParkFamilyPiece.Riders(obj.Transform, site.Feet);
        return ride;
    }
}
