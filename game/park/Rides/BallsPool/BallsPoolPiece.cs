using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Morvek.Recipes;
using Park.Recipes;

namespace Carousel_v2;

/// <summary>
/// The balls pool on the street: the tub's back with its balls, the riders' layer, the front balls and the front
/// wall drawn over them, the walls and floor the riders bounce on, and the family waiting at the rim.
/// </summary>
public sealed class BallsPoolPiece : IRidePiece
{
    public const string Art = "park/rides/";
    public const float Middle = -0.35f;
    public const float InnerLeft = -3.8f;
    public const float InnerRight = 3.1f;
    public const float FloorHeight = 0.45f;
    public const float RimHeight = 0.8f;
    public const float WallHeight = 6f;
    public const float RiderRadius = 0.42f;
    public const int Coins = 4;

    /// <summary>Where each of the family waits at the pool's left, Dad furthest.</summary>
    private static readonly Dictionary<Player, float> WaitingX = new() { [Player.Wobbo] = -4.6f, [Player.Hippo] = -6f, [Player.Batya] = -7.5f };

    public string Icon => ParkRides.Art + "BallsPool";

    public CarouselBase Build(ParkRideSite site)
    {
        var obj = RidePoint.Holder(site);
        var feet = site.Feet;

        new PicturePiece(Art + "ParkPoolBack") { At = new(Middle, feet - 0.2f, 0f), Order = 140, Name = "PoolBack" }.Build(obj.Transform);
        var balls = new PicturePiece(Art + "ParkPoolBallsFront") { At = new(Middle, feet + 0.25f, 0f), Order = 165, Name = "Balls" }.Build(obj.Transform);
        balls.SceneObject.AddComponent<BallSound>();
        new PicturePiece(Art + "ParkPoolFront") { At = new(Middle, feet - 0.2f, 0f), Order = 170, Name = "PoolFront" }.Build(obj.Transform);
        Tub(obj.Transform, feet);
        var rim = RidePoint.Make(obj.Transform, "Rim", new Vector3(InnerLeft + RiderRadius + 0.1f, feet + RimHeight, 0f));

        var pool = obj.AddComponent<BallsPool>().Takes(site);
        pool.countCoins = Coins;
        pool.ortoSize = 4.2f;
        pool.orthoSize4x3 = 5.6f;
        pool.cameraPosition = RidePoint.Make(obj.Transform, "CameraPosition", new Vector3(-1.3f, -0.3f, 0f));
        pool.customers = ParkFamilyPiece.Riders(obj.Transform, feet, figure: (o, who) => Rider(o, who, rim));
        return pool;
    }

    /// <summary>The floor and the two walls, high enough that no jump leaves the pool.</summary>
    private static void Tub(Transform parent, float feet)
    {
        var tub = new SceneObject("Tub");
        tub.Transform.SetParent(parent, false);
        tub.Transform.LocalPosition = new Vector3(0f, feet, 0f);
        tub.AddComponent<PhysicsBody>().Kind = BodyKind.Static;
        var edge = tub.AddComponent<EdgeCollider>();
        edge.Points = [new(InnerLeft, WallHeight), new(InnerLeft, FloorHeight), new(InnerRight, FloorHeight), new(InnerRight, WallHeight)];
    }

    private static Character Rider(SceneObject obj, Player who, Transform rim)
    {
        obj.Transform.LocalPosition = obj.Transform.LocalPosition with { X = WaitingX[who] };
        var scale = obj.Transform.LocalScale.X;
        var body = obj.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.GravityScale = 1.5f;
        var inPool = obj.AddComponent<CircleCollider>();
        inPool.Radius = RiderRadius / scale;
        inPool.Offset = new Vector2(0f, (RiderRadius + 0.35f) / scale);
        inPool.Bounciness = 0.3f;
        var rider = obj.AddComponent<BallsPoolCharacter>();
        rider.colliderInPool = inPool;
        rider.jumpPlace = rim;
        rider.jumpJoy = "prijok";
        return rider;
    }
}
