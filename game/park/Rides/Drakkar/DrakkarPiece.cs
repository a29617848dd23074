using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Skeletons;
using Morvek.Recipes;
using Park.Recipes;
using Vorn_Tutorials;

namespace Carousel_v2;

/// <summary>
/// The drakkar on the street: the tall frame and the dragon ship hung from its hinge, a seat at each end of the
/// ship with its boarding gate and a pinwheel, a touch zone over each half of the ship for that side's rider, the
/// riders' sticks and the balloons and gift boxes round the ship.
/// </summary>
public sealed class DrakkarPiece : IRidePiece
{
    public const string Art = FallTowerPiece.Art;
    public const float Scale = 0.9f;
    public static readonly Vector3 Hinge = new(0f, 1.76f, 0f);
    public static readonly Vector3[] Seats = [new(-1.5f, -2.75f, 0f), new(1.5f, -2.75f, 0f)];
    public const float RollerX = 0.7f;
    public const float FingerX = 3.6f;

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
        ride._leftBox = EndBox(ship.Transform, "LeftBox", Seats[0]);
        ride._rightBox = EndBox(ship.Transform, "RightBox", Seats[1]);
        ride._leftRotator = Roller(ship.Transform, "LeftRoller", -RollerX);
        ride._rightRotator = Roller(ship.Transform, "RightRoller", RollerX);
        ride._goLeftRollerOnStick = ride._leftRotator.Transform.Parent!.SceneObject;
        ride._goRightRollerOnStick = ride._rightRotator.Transform.Parent!.SceneObject;
        ride._helpFingerLeft = HelpFinger(obj.Transform, "HelpFingerLeft", -FingerX);
        ride._helpFingerRight = HelpFinger(obj.Transform, "HelpFingerRight", FingerX);
        ride._targets = DrakkarTargetsPiece.Build(obj.Transform, Hinge);
        ride.pauseButton = site.PauseButton;
        ride.ortoSize = 5.4f;
        ride.orthoSize4x3 = 6.5f;
        ride.cameraPosition = RidePieceParts.Point(obj.Transform, "CameraPosition", new Vector3(0f, 0.2f, 0f));
        var riders = ParkFamilyPiece.Riders(obj.Transform, site.Feet);
        foreach (var rider in riders)
        {
            var hits = rider.SceneObject.AddComponent<DrakkarCharacterHitController>();
            hits.rider = rider;
            hits.stickController = DrakkarStickPiece.Build(rider);
        }

        ride.customers = riders;
        obj.SetActive(true);
        return ride;
    }

    /// <summary>Over a rider's end of the ship, nearer the camera than the touch zones so it is picked first.</summary>
    private static BoxCollider EndBox(Transform ship, string name, Vector3 seat)
    {
        var end = new SceneObject(name);
        end.Transform.SetParent(ship, false);
        end.Transform.LocalPosition = seat + new Vector3(0f, 1.1f, -1f);
        var box = end.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(1.8f, 2.6f);
        box.Enabled = false;
        return box;
    }

    /// <summary>A pinwheel on its pole on the ship's deck, shown in the ride; its blades turn while the ship swings.</summary>
    private static Rotator Roller(Transform ship, string name, float x)
    {
        var pole = new PicturePiece(Art + "DrakkarRoller") { At = new(x, -2.6f, 0f), Order = 5, Scale = 0.7f, Name = name }.Build(ship);
        var blades = new PicturePiece(Art + "DrakkarRollerBlades") { At = new(0f, 1.85f, 0f), Order = 6, Name = "Blades" }.Build(pole.Transform);
        var rotator = blades.SceneObject.AddComponent<Rotator>();
        rotator._stepRotate = -90f;
        rotator._timeRotation = 0.35f;
        rotator._isContinuousRotation = true;
        pole.SceneObject.SetActive(false);
        return rotator;
    }

    /// <summary>A hand tapping beside the ship on one side, shown from the first swing of a visit.</summary>
    private static SceneObject HelpFinger(Transform ride, string name, float x)
    {
        var finger = FingerPrefab.Build();
        finger.Name = name;
        finger.Transform.SetParent(ride, false);
        finger.Transform.LocalPosition = new Vector3(x, -1.8f, 0f);
        var skeleton = finger.GetComponent<SkeletonAnimator>()!;
        skeleton.StartAnimation = nameof(FingerAnimations.Tap);
        skeleton.StartLoop = true;
        finger.SetActive(false);
        return finger;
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
