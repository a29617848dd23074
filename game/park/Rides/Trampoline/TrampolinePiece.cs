/*
 * Assembles the ride under one holder: pictures first, then the Trampoline component, which is
 * handed its mat animator, ropes, clouds, launchers, camera points and riders as they are made.
 * The component has to exist before Launchers runs, since that method adds the throw points
 * straight to its lists. Jumper gives each rider from ParkFamilyPiece the body and points that
 * TrampolineCharacter works with. The holder is activated last, when everything is in place.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Morvek.Recipes;
using Park.Recipes;

namespace Carousel_v2;

/// <summary>
/// The trampoline on the street: its frame and mat, the two poles the ropes hang from, clouds high above that
/// come down to meet a high flyer, and at each side a party cannon that throws balloons across and a hoop net that
/// catches them at the far end.
/// </summary>
public sealed class TrampolinePiece : IRidePiece
{
    public const string Art = FallTowerPiece.Art;
    public const int Coins = 5;
    public const float PoleX = 2.79f;
    public const float PoleTop = 1.37f;
    public const float SideX = 7.6f;
    public static readonly Color RopeColour = Color.FromBytes(0x9A, 0x6F, 0xD6);
    public static readonly (float X, float Y, float Scale)[] Clouds = [(-5f, 7f, 0.8f), (4.5f, 9.5f, 0.6f), (-1.5f, 12f, 0.9f)];

    public string Icon => ParkRides.Art + "Trampoline";

    public CarouselBase Build(ParkRideSite site)
    {
        var obj = RidePieceParts.Holder(site);
        new PicturePiece(Art + "TrampolineFrame") { At = new(0f, -3.65f, 0f), Order = 4, Scale = 0.9f, Name = "Frame" }.Build(obj.Transform);
        var mat = new PicturePiece(Art + "TrampolineMat") { At = new(0f, -2.5f, 0f), Order = 5, Scale = 0.9f, Name = "Mat" }.Build(obj.Transform);
        var matAnimator = mat.SceneObject.AddComponent<SpriteAnimator>();
        matAnimator.Controller = Content.Load<AnimationController>("animations/TrampolineMat");
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(4.4f, 1.6f);
        // Centred at x 0.5, where GoToPlace drops the rider. The box spans -1.7 to 2.7 across and
        // -2.7 to -1.1 in height, which takes in TrampolineCharacter.Floor at -2.55.
        trigger.Offset = new Vector2(0.5f, -1.9f);
        trigger.Enabled = false;

        var ride = obj.AddComponent<Trampoline>();
        ride.Name = site.Ride;
        ride.tAnimator = matAnimator;
        ride.ropes = Ropes(obj.Transform);
        // Each follow offset is 3 below the cloud's own height: 7 gives 4, 9.5 gives 6.5 and 12
        // gives 9.
        ride.fakeElements = [.. Clouds.Select(c => new Trampoline.FakeElement
        {
            fakeElement = new PicturePiece(Art + "TrampolineCloud") { At = new(c.X, c.Y, 0f), Order = 1, Scale = c.Scale, Name = "Cloud" }.Build(obj.Transform).SceneObject,
            maxOffset = -3f,
            followOffset = c.Y - 3f,
        })];
        ride._balloonLaunchers = Launchers(obj.Transform, site.Grass, ride);
        ride.progressManager = site.Progress;
        ride.pauseButton = site.PauseButton;
        ride.countCoins = Coins;
        ride.ortoSize = 5.6f;
        ride.orthoSize4x3 = 7f;
        ride.cameraPosition = RidePieceParts.Point(obj.Transform, "CameraPosition", new Vector3(0f, 0f, 0f));
        ride.cameraFollow = RidePieceParts.Point(obj.Transform, "CameraFollow", new Vector3(0.5f, 0f, 0f));
        var riders = ParkFamilyPiece.Riders<TrampolineCharacter>(obj.Transform, site.Feet);
        foreach (var rider in riders)
            Jumper(rider);
        ride.customers = riders;
        obj.SetActive(true);
        return ride;
    }

    /// <summary>A body for the jumps, the points the ropes are tied to, and the hit box balloons burst on.</summary>
    private static void Jumper(TrampolineCharacter rider)
    {
        var body = rider.SceneObject.AddComponent<PhysicsBody>();
        // Kinematic keeps gravity off a rider who is still waiting beside the ride; GoToPlace
        // releases it.
        body.IsKinematic = true;
        body.Mass = 1f;
        // The riders come from ParkFamilyPiece, which gives each one a box, so the lookup has one
        // to find.
        var box = rider.bc2d ?? rider.GetComponent<BoxCollider>()!;
        rider._activeColliderOffset = box.Offset;
        rider._activeColliderSize = box.Size;
        // The box offset is half the figure's height in its own scale, so the hands sit a little
        // above the middle. For Hippo, 2.3 high at scale 0.6, the offset is 1.92 and the hands are
        // at 2.2, or about 1.32 in the ride's units.
        var hands = box.Offset.Y * 1.15f;
        rider.leftRope = RidePieceParts.Point(rider.Transform, "LeftRope", new Vector3(-box.Size.X * 0.3f, hands, 0f));
        rider.rightRope = RidePieceParts.Point(rider.Transform, "RightRope", new Vector3(box.Size.X * 0.3f, hands, 0f));
        var hit = new SceneObject("TrampolineHitBox");
        // The child stays at the rider's origin and takes its scale, so the copied size and offset
        // cover the same area as the rider's own box.
        hit.Transform.SetParent(rider.Transform, false);
        var hitBox = hit.AddComponent<BoxCollider>();
        hitBox.Size = box.Size;
        hitBox.Offset = box.Offset;
    }

    private static RopeLine Ropes(Transform parent)
    {
        var holder = new SceneObject("Ropes");
        holder.Transform.SetParent(parent, false);
        var ropes = holder.AddComponent<RopeLine>();
        ropes.ropesLeft = Rope(holder.Transform, "Left", -PoleX);
        ropes.ropesRight = Rope(holder.Transform, "Right", PoleX);
        ropes.ClearDraw();
        return ropes;
    }

    private static RopeLine.Rope Rope(Transform holder, string side, float x)
    {
        var obj = new SceneObject(side + "Rope");
        obj.Transform.SetParent(holder, false);
        var line = obj.AddComponent<LineRenderer>();
        // World space, because the two ends have different parents: one is a fixed pole, the other
        // a point that moves with a rider.
        line.UseWorldSpace = true;
        line.Width = 0.07f;
        line.StartColor = line.EndColor = RopeColour;
        line.SortingOrder = 4;
        line.PositionCount = 2;
        return new RopeLine.Rope { rope = line, start = RidePieceParts.Point(holder, side + "Pole", new Vector3(x, PoleTop, 0f)) };
    }

    /// <summary>A cannon at each side throws towards the net at the other; every throw's end is caught, so none is left counted as flying.</summary>
    private static SceneObject Launchers(Transform parent, float grass, Trampoline ride)
    {
        var holder = new SceneObject("BalloonLaunchers");
        holder.SetActive(false);
        holder.Transform.SetParent(parent, false);
        // Left comes first, so index 0 in both throwFrom and throwTo is the left side; a throw
        // across goes from 0 to 1 or from 1 to 0.
        foreach (var side in new[] { -1f, 1f })
        {
            var launcher = new SceneObject(side < 0f ? "LeftLauncher" : "RightLauncher");
            launcher.Transform.SetParent(holder.Transform, false);
            launcher.Transform.LocalPosition = new Vector3(side * SideX, grass + 0.2f, 0f);
            // The left launcher gets scale 1 and the right one -1, which mirrors it, so the
            // muzzle's +0.6 points towards the middle on both sides.
            launcher.Transform.LocalScale = new Vector3(-side, 1f, 1f);
            var barrel = new PicturePiece(Art + "TrampolineLauncher") { At = new(0f, 0.7f, 0f), Order = 9, Scale = 0.9f, Name = "Barrel" }.Build(launcher.Transform);
            launcher.AddComponent<ScaleForFire>();
            ride.throwFrom.Add(RidePieceParts.Point(barrel.Transform, "Muzzle", new Vector3(0.6f, 0.6f, 0f)));

            // Hangs from the holder and not from the launcher, so it is neither mirrored nor
            // raised with the grass.
            var catcher = new PicturePiece(Art + "TrampolineCatcher") { At = new(side * SideX, 3f, 0f), Order = 9, Scale = 0.9f, Name = "Catcher" }.Build(holder.Transform);
            var net = catcher.SceneObject.AddComponent<CircleCollider>();
            net.Radius = 0.9f;
            // The circle reaches from 0.6 to 2.4 above the catcher's origin and the catch point is
            // at 0.3, so a balloon coming down to that point from above meets the net first.
            net.Offset = new Vector2(0f, 1.5f);
            catcher.SceneObject.AddComponent<TriggerEnterSetActiveFalse>();
            ride.throwTo.Add(RidePieceParts.Point(catcher.Transform, "CatchPoint", new Vector3(0f, 0.3f, 0f)));
        }

        return holder;
    }
}
