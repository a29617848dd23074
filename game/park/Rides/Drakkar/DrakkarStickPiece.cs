using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Morvek.Recipes;

namespace Carousel_v2;

/// <summary>
/// A rider's foam stick, held up in front and hidden until a hit swings it from over the shoulder down through the
/// air before the rider; the star on its end carries the "WeaponCollider" that bursts the targets.
/// </summary>
public static class DrakkarStickPiece
{
    public const float Scale = 0.8f;

    /// <summary>The grip, in front of the rider at half its standing height.</summary>
    public const float GripForward = 0.3f;

    /// <summary>From the grip to the star on the stick's end, in the picture's units.</summary>
    public const float Reach = 1.52f;
    public const float WeaponRadius = 0.45f;

    public static readonly Vector3 Raised = new(0f, 0f, 40f);
    public static readonly Vector3 Lowered = new(0f, 0f, -120f);

    /// <summary>Where on the swing the star is when the rider faces right, upwards and out in front.</summary>
    public const float StrikeDegrees = -35f;

    public static HitStick Build(Character rider)
    {
        var scale = rider.Transform.LocalScale.X;
        var stick = new PicturePiece(DrakkarPiece.Art + "DrakkarStick") { Order = 7, Scale = Scale / scale, Name = "Stick" }.Build(rider.Transform);
        stick.Transform.LocalPosition = new Vector3(GripForward / scale, GripHeight(rider) / scale, 0f);
        stick.Transform.LocalEulerAngles = Raised;
        var weapon = new SceneObject(DrakkarBalloonController.WeaponName);
        weapon.Transform.SetParent(stick.Transform, false);
        weapon.Transform.LocalPosition = new Vector3(0f, Reach, 0f);
        var circle = weapon.AddComponent<CircleCollider>();
        circle.IsTrigger = true;
        circle.Radius = WeaponRadius;
        weapon.Layer = Layers.IgnoreRaycast;

        var hit = stick.SceneObject.AddComponent<HitStick>();
        hit.startRotation = Raised;
        hit.endRotation = Lowered;
        return hit;
    }

    /// <summary>The star at the strike, from the seat of a rider of the given height facing right (+1) or left (-1).</summary>
    public static Vector3 StrikeFromSeat(float height, float facing)
    {
        var angle = StrikeDegrees * MathF.PI / 180f;
        var reach = Reach * Scale;
        return new Vector3(facing * (GripForward - (MathF.Sin(angle) * reach)), (height / 2f) + (MathF.Cos(angle) * reach), 0f);
    }

    private static float GripHeight(Character rider) => (rider.bc2d?.Size.Y ?? 2f) * rider.Transform.LocalScale.Y / 2f;
}
