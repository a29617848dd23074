using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Morvek.Recipes;
using Park.Recipes;

namespace Carousel_v2;

/// <summary>
/// The drakkar on the street: the tall frame and the dragon ship hung from its hinge, a seat at each end of the
/// ship with its boarding gate, and a touch zone over each half of the ship for that side's rider.
/// </summary>
public sealed class DrakkarPiece : IRidePiece
{
    public const string Art = FallTowerPiece.Art;
    public const float Scale = 0.9f;
    public static readonly Vector3 Hinge = new(0f, 1.76f, 0f);
    public static readonly Vector3[] Seats = [new(-1.5f, -2.75f, 0f), new(1.5f, -2.75f, 0f)];

    public string Icon => ParkRides.Art + "Drakkar";

    public CarouselBase Build(ParkRideSite site)
    {
        var obj = RidePieceParts.Holder(site);
        new PicturePiece(Art + "DrakkarFrame") { At = new(0f, site.Feet - 0.1f, 0f), Order = 4, Scale = Scale, Name = "Frame" }.Build(obj.Transform);
        var ship = new SceneObject("Ship");
        ship.Transform.SetParent(obj.Transform, false);
        ship.Transform.LocalPosition = Hinge;
        new PicturePiece(Art + "DrakkarShip") { Order = 6, Scale = Scale, Name = "Hull" }.Build(ship.Transform);
        new PicturePiece(Art + "DrakkarGate") { At = new(-0.6f, -2.6f, 0f), Order = 8, Scale = Scale, Name = "Door" }.Build(ship.Transform);
        var gate = ship.AddComponent<SpriteAnimator>();
        gate.Controller = Content.Load<AnimationController>("animations/RideCageDoor");

        var ride = obj.AddComponent<Drakkar>();
        ride.Name = site.Ride;
        ride.ship = ship.Transform;
        ride.bobAnimator = gate;
        ride.places.places = [.. Seats.Select((at, i) => RidePieceParts.Point(ship.Transform, "Seat" + i, at))];
        ride.startPoint = RidePieceParts.Point(obj.Transform, "StartPoint", new Vector3(-2.2f, site.Feet, 0f));
        ride.pointToFollow = RidePieceParts.Point(obj.Transform, "PointToFollow", new Vector3(0f, 0f, 0f));
        ride.soundsTrigger = RidePieceParts.Point(obj.Transform, "SwingSounds", Vector3.Zero).SceneObject;
        ride.soundsTrigger.SetActive(false);
        ride._leftTouchZone = TouchZone(obj.Transform, "LeftTouchZone", -1f);
        ride._rightTouchZone = TouchZone(obj.Transform, "RightTouchZone", 1f);
        ride.pauseButton = site.PauseButton;
        ride.ortoSize = 5.4f;
        ride.orthoSize4x3 = 6.5f;
        ride.cameraPosition = RidePieceParts.Point(obj.Transform, "CameraPosition", new Vector3(0f, 0.2f, 0f));
        var riders = ParkFamilyPiece.Riders(obj.Transform, site.Feet);
        foreach (var rider in riders)
        {
            var hits = rider.SceneObject.AddComponent<DrakkarCharacterHitController>();
            hits.rider = rider;
        }

        ride.customers = riders;
        obj.SetActive(true);
        return ride;
    }

    /// <summary>Half the screen round the ship: a tap there is that side's hit.</summary>
    private static BoxCollider TouchZone(Transform parent, string name, float side)
    {
        var zone = new SceneObject(name);
        zone.Transform.SetParent(parent, false);
        zone.Transform.LocalPosition = new Vector3(side * 4.5f, 0f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(9f, 11f);
        box.Enabled = false;
        return box;
    }
}
