using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Morvek.Recipes;
using Park.Recipes;

namespace Carousel_v2;

/// <summary>
/// The ferris wheel on the street: its legs and boarding platform, the wheel with eight coloured cages hanging from
/// its rim, each with a door and a seat, and the spot on the platform riders hop into a cage from.
/// </summary>
public sealed class FerrisWheelPiece : IRidePiece
{
    public const string Art = FallTowerPiece.Art;
    public const int Cages = 8;
    public const int Coins = 5;
    public const float RingScale = 0.88f;
    public const float Radius = 3.6f * RingScale;
    public static readonly Vector3 Hub = new(0f, 2.2f, 0f);
    public static readonly Vector3 Seat = new(0f, -1.6f, 0f);

    public string Icon => ParkRides.Art + "FerrisWheel";

    public CarouselBase Build(ParkRideSite site)
    {
        var obj = RidePieceParts.Holder(site);
        new PicturePiece(Art + "FerrisWheelStand") { At = new(0f, site.Feet - 0.15f, 0f), Order = 4, Scale = 1.06f, Name = "Stand" }.Build(obj.Transform);
        var wheel = new SceneObject("Wheel");
        wheel.Transform.SetParent(obj.Transform, false);
        wheel.Transform.LocalPosition = Hub;
        new PicturePiece(Art + "FerrisWheelRing") { Order = 5, Scale = RingScale, Name = "Ring" }.Build(wheel.Transform);

        var ride = obj.AddComponent<FerrisWheel>();
        ride.Name = site.Ride;
        ride.wheelHolder = wheel.Transform;
        ride.cages = new FerrisWheelCage[Cages];
        for (var i = 0; i < Cages; i++)
            ride.cages[i] = Cage(wheel.Transform, i);
        ride.startJumpPoint = RidePieceParts.Point(obj.Transform, "StartJumpPoint", new Vector3(-1.5f, site.Feet + 0.5f, 0f));
        ride.pointToFollow = RidePieceParts.Point(obj.Transform, "PointToFollow", new Vector3(0f, 0.2f, 0f));
        ride.progressManager = site.Progress;
        ride.pauseButton = site.PauseButton;
        ride.countCoins = Coins;
        ride.ortoSize = 5.6f;
        ride.orthoSize4x3 = 7f;
        ride.cameraPosition = RidePieceParts.Point(obj.Transform, "CameraPosition", new Vector3(0f, 0.2f, 0f));
        ride.customers = ParkFamilyPiece.Riders(obj.Transform, site.Feet);
        obj.SetActive(true);
        return ride;
    }

    /// <summary>Cage 0 hangs at the bottom; the others follow anticlockwise, so a clockwise step brings the last one down.</summary>
    private static FerrisWheelCage Cage(Transform wheel, int index)
    {
        var angle = (-90f - (index * 45f)) * MathF.PI / 180f;
        var obj = new SceneObject("Cage" + index);
        obj.Transform.SetParent(wheel, false);
        obj.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * Radius, MathF.Sin(angle) * Radius, 0f);
        new PicturePiece(Art + "FerrisWheelCage" + index) { Order = 6, Scale = 0.9f, Name = "Body" }.Build(obj.Transform);
        new PicturePiece(Art + "FerrisWheelDoor") { At = new(-0.68f, -1.35f, 0f), Order = 8, Scale = 0.9f, Name = "Door" }.Build(obj.Transform);
        obj.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/RideCageDoor");
        var cage = obj.AddComponent<FerrisWheelCage>();
        cage.place = RidePieceParts.Point(obj.Transform, "Seat", Seat);
        return cage;
    }
}
