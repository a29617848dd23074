/*
 * Builds the station under the street from the site's position and heights, and hands back a
 * RollerCoasterFake ready for Active. Build places the platform picture, has Cage make three cars,
 * then wires their seats and animators, the camera point and the riders into the ride. A car, its
 * seat and its animator share one index, with 0 at the front.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Morvek.Recipes;
using Park.Recipes;

namespace Carousel_v2;

/// <summary>
/// The coaster's station on the street: the platform, three cars waiting at it with a seat each, and the family's
/// three riders beside it. The cars drive off and roll back in through the station's animations.
/// </summary>
public sealed class RollerCoasterFakePiece : IRidePiece
{
    public const string Art = "park/coaster/";
    public const int StationOrder = 2;
    /// <summary>
    /// RollerCoasterFake's SeatedOrder and WaitingOrder lie on either side of this value, so change
    /// the three together.
    /// </summary>
    public const int CarOrder = 8;
    public const float CarSpacing = 2.9f;
    public const float PlatformHeight = 0.62f;
    public const float SeatHeight = 0.55f;

    public string Icon => ParkRides.Art + "RollerCoaster";

    public CarouselBase Build(ParkRideSite site)
    {
        var obj = new SceneObject(site.Ride.ToString());
        obj.Transform.SetParent(site.Street, false);
        obj.Transform.LocalPosition = new Vector3(site.X, 0f, 0f);
        new PicturePiece(Art + "CoasterStation") { At = new(0f, site.Grass, 0f), Order = StationOrder, Name = "Station" }.Build(obj.Transform);
        var cages = new SceneObject("Cages");
        cages.Transform.SetParent(obj.Transform, false);

        var seats = new Transform[3];
        var animators = new SpriteAnimator[3];
        // (1 - i) * 2.9 puts the cars at x 2.9, 0 and -2.9, so car 0 is the rightmost.
        for (var i = 0; i < seats.Length; i++)
            animators[i] = Cage(cages.Transform, i, new Vector3((1 - i) * CarSpacing, site.Grass + PlatformHeight, 0f), out seats[i]);

        // The object is on while it is built, unlike one from RidePieceParts.Holder, so code in
        // the ride's OnCreate should not count on the fields set below.
        var ride = obj.AddComponent<RollerCoasterFake>();
        obj.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/CoasterStation");
        ride.Name = site.Ride;
        ride.cageAnimators = animators;
        ride.places.places = seats;
        ride.progressManager = site.Progress;
        ride.pauseButton = site.PauseButton;
        // RollerCoasterFake.Frame hands this size to the camera, centred on the point made below.
        ride.ortoSize = 4.2f;
        ride.orthoSize4x3 = 5f;
        var camera = new SceneObject("CameraPosition");
        camera.Transform.SetParent(obj.Transform, false);
        camera.Transform.LocalPosition = new Vector3(-1f, -0.3f, 0f);
        ride.cameraPosition = camera.Transform;
        ride.customers = ParkFamilyPiece.Riders(obj.Transform, site.Feet);
        return ride;
    }

    /// <summary>One car, front first from the right; its seat is where a boarding rider's feet go.</summary>
    private static SpriteAnimator Cage(Transform parent, int index, Vector3 at, out Transform seat)
    {
        var cage = new SceneObject("Cage" + index);
        cage.Transform.SetParent(parent, false);
        cage.Transform.LocalPosition = at;
        var body = new SceneObject("Body");
        body.Transform.SetParent(cage.Transform, false);
        new PicturePiece(Art + "CoasterCar") { Order = CarOrder, Name = "Car" }.Build(body.Transform);
        var place = new SceneObject("Seat");
        // Hangs under Body rather than the cage, so a seated rider moves with whatever moves Body.
        place.Transform.SetParent(body.Transform, false);
        // Above the platform height this puts the feet at Grass + 0.62 + 0.55 = Grass + 1.17.
        place.Transform.LocalPosition = new Vector3(-0.1f, SeatHeight, 0f);
        seat = place.Transform;
        var animator = cage.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/CoasterCar");
        return animator;
    }
}
