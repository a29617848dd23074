using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Morvek.Recipes;

namespace Carousel_v2;

/// <summary>
/// The balloons and gift boxes hung round the drakkar, each where a rider's stick passes when that rider's end of
/// the ship has swung up by one of the angles below, so a hit at the right moment bursts it.
/// </summary>
public static class DrakkarTargetsPiece
{
    /// <summary>The swing of each target's end, smallest first; the middle one is a gift box.</summary>
    public static readonly float[] SwingDegrees = [20f, 45f, 70f];

    /// <summary>About the family's seated riders, for where their sticks reach.</summary>
    public const float RiderHeight = 2.4f;
    public const float Radius = 0.55f;
    public const float BalloonScale = 0.7f;
    public const float GiftScale = 0.7f;
    public const float LidStep = 1.2f;
    public const int Order = 8;

    public static SceneObject Build(Transform ride, Vector3 hinge)
    {
        var holder = new SceneObject("Targets");
        holder.SetActive(false);
        holder.Transform.SetParent(ride, false);
        for (var side = 0; side < DrakkarPiece.Seats.Length; side++)
        {
            var facing = side == 0 ? -1f : 1f;
            for (var i = 0; i < SwingDegrees.Length; i++)
            {
                var at = Where(hinge, side, facing * SwingDegrees[i]);
                var target = i == 1 ? GiftBox(holder.Transform) : Balloon(holder.Transform, (side + i) % 3);
                target.Transform.LocalPosition = at;
            }
        }

        return holder;
    }

    /// <summary>Where the star of a stick swung from the seat stands when the ship has swung by the angle.</summary>
    public static Vector3 Where(Vector3 hinge, int seat, float swingDegrees)
    {
        var facing = seat == 0 ? -1f : 1f;
        var local = DrakkarPiece.Seats[seat] + DrakkarStickPiece.StrikeFromSeat(RiderHeight, facing);
        return hinge + Vector3.Transform(local, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, swingDegrees * MathF.PI / 180f));
    }

    private static DrakkarBalloonController Balloon(Transform holder, int colour)
    {
        var picture = new PicturePiece(DrakkarPiece.Art + "DrakkarBalloon" + colour) { Order = Order, Scale = BalloonScale, Name = "Balloon" }.Build(holder);
        var target = Target(picture.SceneObject);
        target._render = picture;
        return target;
    }

    private static DrakkarBalloonController GiftBox(Transform holder)
    {
        var obj = new SceneObject("GiftBox");
        obj.Transform.SetParent(holder, false);
        var lid = new PicturePiece(DrakkarPiece.Art + "DrakkarGiftLid") { At = new(0f, 0.45f, 0f), Order = Order + 1, Scale = GiftScale, Name = "Lid" }.Build(obj.Transform);
        var box = new PicturePiece(DrakkarPiece.Art + "DrakkarGiftBox") { At = new(0f, 0.45f, 0f), Order = Order, Scale = GiftScale, Name = "Box" }.Build(obj.Transform);
        var gift = obj.AddComponent<GiftBoxOpen>();
        gift._top = lid.Transform;
        gift._bot = box.Transform;
        gift._step = LidStep;
        var target = Target(obj);
        target._isGiftBox = true;
        target._giftBox = gift;
        return target;
    }

    private static DrakkarBalloonController Target(SceneObject obj)
    {
        obj.Layer = Layers.IgnoreRaycast;
        var circle = obj.AddComponent<CircleCollider>();
        circle.IsTrigger = true;
        circle.Radius = Radius / obj.Transform.LocalScale.X;
        var target = obj.AddComponent<DrakkarBalloonController>();
        target._confetti = Confetti(obj.Transform);
        return target;
    }

    private static ParticleSystem Confetti(Transform target)
    {
        var obj = new SceneObject("Confetti");
        obj.Transform.SetParent(target, false);
        var confetti = obj.AddComponent<ParticleSystem>();
        Content.Load<ParticlePreset>("particles/DrakkarConfetti")?.ApplyTo(confetti);
        confetti.SortingOrder = Order + 2;
        return confetti;
    }
}
