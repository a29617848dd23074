/*
 * Builds the three vehicles of one look and wires each Train component to its parts and to the
 * track's four shared points. Build loops over StartX, and Vehicle nests body, picture and then
 * seat, chimney and artwork, so whatever moves the body carries rider and smoke along. The parent
 * is expected to be scaled by trackUnit already: start positions and body scale are divided by it
 * here, which cancels the shrinking.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Morvek.Recipes;
using Ostrel;

namespace Carousel_v2.TrainGame;

/// <summary>
/// One look's train: the locomotive and two wagons on the front run, each a body that bobs and turns its wheels as
/// it runs, a seat for its rider, the wagons' sliding doors and the locomotive's chimney with its smoke.
/// </summary>
public static class TrainVehiclesPiece
{
    public const string Art = "park/train/";
    /// <summary>
    /// A figure ordered between 8 and 20 shows in front of a wagon's inside and behind its front;
    /// the street visitor uses 12. Doors go at 21 and wheels at 22.
    /// </summary>
    public const int BackOrder = 8;
    public const int FrontOrder = 20;
    public const float WheelScale = 0.5f;
    public const float PictureLift = 0.12f;
    public const float BodyScale = 1.15f;

    /// <summary>Where each vehicle starts, from the locomotive at the front (left) to the last wagon.</summary>
    public static readonly float[] StartX = [-2.4f, 0.1f, 2.3f];

    /// <summary>
    /// Seats and chimney are measured inside the picture, so BodyScale stretches them too: 0.69
    /// becomes about 0.79 world units right of the locomotive's middle.
    /// </summary>
    public static readonly Vector3 LocoSeat = new(0.69f, 0.3f, 0f);
    public static readonly Vector3 WagonSeat = new(0.05f, 0.25f, 0f);
    public static readonly Vector3 Chimney = new(-0.44f, 1.78f, 0f);

    /// <summary>The ends and slope points every vehicle turns and tilts at.</summary>
    public sealed record Track(Transform LeftEnd, Transform RightEnd, Transform LeftSlope, Transform RightSlope);

    /// <summary>The vehicles under a holder scaled to the track's unit; each body scales back up to its size in the world.</summary>
    public static Train[] Build(Transform parent, string look, Track track, float railY, float trackUnit)
    {
        // The length of StartX sets the number of vehicles; index 0 becomes the locomotive and the
        // rest wagons.
        var trains = new Train[StartX.Length];
        for (var i = 0; i < trains.Length; i++)
            trains[i] = Vehicle(parent, look, i, track, railY, trackUnit);
        return trains;
    }

    private static Train Vehicle(Transform parent, string look, int index, Track track, float railY, float trackUnit)
    {
        var locomotive = index == 0;
        var obj = new SceneObject(locomotive ? "Locomotive" : "Wagon" + index);
        obj.Transform.SetParent(parent, false);
        // With a trackUnit of 0.2 the locomotive's -2.4 becomes -12 and the rail's -2.95 becomes
        // -14.75, which the parent's scale turns back into street positions.
        obj.Transform.LocalPosition = new Vector3(StartX[index], railY, 0f) / trackUnit;
        var body = new SceneObject("Body");
        body.Transform.SetParent(obj.Transform, false);
        // 1.15 / 0.2 gives 5.75, and under the parent's 0.2 the body ends up at 1.15 in the world.
        body.Transform.LocalScale = new Vector3(BodyScale / trackUnit, BodyScale / trackUnit, 1f);
        var picture = new SceneObject("Picture");
        picture.Transform.SetParent(body.Transform, false);
        var seat = new SceneObject("CustomerPlace");
        seat.Transform.SetParent(picture.Transform, false);
        seat.Transform.LocalPosition = locomotive ? LocoSeat : WagonSeat;

        var train = obj.AddComponent<Train>();
        train.trainType = locomotive ? Train.TrainType.TRAIN : Train.TrainType.WAGON;
        if (locomotive)
        {
            new PicturePiece(Art + "TrainLoco" + look) { At = new(0f, PictureLift, 0f), Order = FrontOrder, Name = "Loco" }.Build(picture.Transform);
            var chimney = new SceneObject("Chimney");
            chimney.Transform.SetParent(picture.Transform, false);
            chimney.Transform.LocalPosition = Chimney;
            train._ps = Smoke(chimney.Transform);
        }
        else
        {
            new PicturePiece(Art + "TrainWagonBack" + look) { At = new(0f, PictureLift + 0.18f, 0f), Order = BackOrder, Name = "Inside" }.Build(picture.Transform);
            new PicturePiece(Art + "TrainWagonFront" + look) { At = new(0f, PictureLift, 0f), Order = FrontOrder, Name = "Front" }.Build(picture.Transform);
            var door = new PicturePiece(Art + "TrainDoor" + look) { At = new(Train.DoorOpenX, PictureLift + 0.18f, 0f), Order = FrontOrder + 1, Name = "Door" }.Build(picture.Transform);
            // Only wagons get a door here and only the locomotive gets smoke, so code using either
            // field must allow for the other kind of vehicle.
            train.door = door.Transform;
        }

        Wheels(body.Transform, locomotive ? 1.8f : 1.3f);
        var animator = body.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/TrainBody");
        train.mainBody = body.Transform;
        train.customerPlace = seat.Transform;
        train.leftEndPoint = track.LeftEnd;
        train.rightEndPoint = track.RightEnd;
        train.leftRotatePoint = track.LeftSlope;
        train.rightRotatePoint = track.RightSlope;
        obj.AddComponent<SortingLayerChanger>()._sortingLayer = SortingLayer.MIDDLE;
        return train;
    }

    private static void Wheels(Transform body, float span)
    {
        var wheels = new SceneObject("Wheels");
        wheels.Transform.SetParent(body, false);
        for (var i = 0; i < 3; i++)
        {
            // Centres the middle wheel and sets the others a third of the span to each side: -0.6,
            // 0 and 0.6 for the locomotive, about -0.43, 0 and 0.43 for a wagon.
            var x = (i - 1) * span / 3f;
            new PicturePiece(Art + "TrainWheel") { At = new(x, 0.15f, 0f), Order = FrontOrder + 2, Scale = WheelScale, Name = "Wheel" + i }.Build(wheels.Transform);
        }
    }

    private static ParticleSystem Smoke(Transform chimney)
    {
        var obj = new SceneObject("Smoke");
        obj.Transform.SetParent(chimney, false);
        var smoke = obj.AddComponent<ParticleSystem>();
        // If no preset is found, the particle system stays with its default settings and still
        // gets its layer.
        Content.Load<ParticlePreset>("particles/TrainSmoke")?.ApplyTo(smoke);
        smoke.SortingLayerName = SortingLayerChanger.sortingLayerDic[SortingLayer.UPPERMIDLE];
        return smoke;
    }
}
