/*
 * Moves one vehicle round the oval, a frame per call to Move, which TrainController makes both
 * during a ride and on the street. The front run goes left and the back run goes right; Turn
 * switches between them at the end points, and the direction it sets decides which tilt Tilt
 * picks. The tilt in turn steers the step, so the vehicle climbs and descends along its own axis.
 * SetCustomer attaches a rider, whose sorting layer then follows the vehicle's until the customer
 * field is cleared.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Ostrel;
using Vorn.Audio;

namespace Carousel_v2.TrainGame;

/// <summary>
/// One vehicle of the little train: it rolls along its own x axis, turns round at the ends of the oval (the back
/// run passes behind the scenery on the back layer), tilts on the slopes, puffs smoke when it is the locomotive
/// and carries one rider, whose wagon door slides shut once it sits.
/// </summary>
public sealed partial class Train : Component
{
    public const float DoorOpenX = -0.33f;
    public const float DoorClosedX = 0.145f;
    public const float DoorSeconds = 0.5f;
    public const float TiltRate = 5f;
    public const int SmokePerFrame = 2;
    public const string CloseDoorSound = "train_close_door";
    public const string DoorShutSound = "DoorClose_3";
    public const string DadSitsSound = "train_papa_sit";

    /// <summary>
    /// Indexed by run: 0 faces the body along the front run, 1 gives it a half turn for the back
    /// run.
    /// </summary>
    public static readonly Quaternion[] rotateTrain = [Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)];

    /// <summary>The slopes' tilts: up into the right end, down into the left, level between.</summary>
    public static readonly Quaternion[] rotateHolder =
    [
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 3f * MathF.PI / 180f),
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -3f * MathF.PI / 180f),
        Quaternion.Identity,
    ];

    private static readonly int trainSpeed = AnimationIds.Of("TrainSpeed");
    private static readonly string[] doorSounds = [CloseDoorSound, DoorShutSound];

    public TrainType trainType;
    public Transform? leftEndPoint;
    public Transform? rightEndPoint;
    public Transform? leftRotatePoint;
    public Transform? rightRotatePoint;
    public Transform? mainBody;
    public Transform? door;
    public ParticleSystem? _ps;
    public TrainFunElementManager? _funManager;
    public Transform? customerPlace;

    [NonSerialized]
    public bool IsTrueActive;

    [NonSerialized]
    public Character? customer;

    [NonSerialized]
    public SortingLayerChanger? slc;

    /// <summary>
    /// 1 on the front run, towards smaller x; -1 on the back run, towards larger x.
    /// </summary>
    [NonSerialized]
    public int direction = 1;

    [NonSerialized]
    public SpriteAnimator? anim;

    [NonSerialized]
    public Vector3 originPosition;

    [NonSerialized]
    public Quaternion originRotation;

    /// <summary>One frame of travel at the speed given.</summary>
    public void Move(float moveForce)
    {
        // Turn comes first because Tilt reads the direction it sets. Both look at the position
        // left by the previous call, so a step past an end is corrected at the start of the next
        // one.
        Turn();
        Tilt();
        if (trainType == TrainType.TRAIN && _ps is not null)
            _ps.Emit(SmokePerFrame);
        // The animation reaches full speed at a force of 2; the street's force of 1 gives 0.5.
        anim?.SetFloat(trainSpeed, Math.Clamp(moveForce * 0.5f, 0f, 1f));
        // Only mainBody is turned round at the ends, so this axis keeps pointing right, tilted by
        // the slope, and direction supplies the sign. At force 5 and a 0.02 second frame the step
        // is 0.1 units.
        var along = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
        Transform.LocalPosition -= along * (GameTime.Delta * moveForce * direction);
    }

    /// <summary>The rider is aboard: a wagon shuts its door, the locomotive creaks as Dad sits down.</summary>
    public void SetCustomer(Character character)
    {
        // The choice rests on whether a door is set, not on trainType.
        if (door is not null)
        {
            door.TweenLocalPositionX(DoorClosedX, DoorSeconds).SetEase(Easing.Linear);
            AudioController.PlaySound(doorSounds, StreamGroup.FX);
        }
        else
        {
            AudioController.PlaySound(DadSitsSound, StreamGroup.FX);
        }

        customer = character;
    }

    /// <summary>Back at the start of the front run with the door open.</summary>
    public void ResetPosition()
    {
        Transform.LocalPosition = originPosition;
        if (door is not null)
        {
            // A door still sliding shut would otherwise carry on to DoorClosedX after being put
            // back open.
            Tweening.Kill(door);
            door.LocalPosition = door.LocalPosition with { X = DoorOpenX };
        }

        direction = 1;
        if (mainBody is not null)
            mainBody.LocalRotation = originRotation;
        SetLayer(SortingLayer.MIDDLE);
    }

    public void StopAnimation() => anim?.SetFloat(trainSpeed, 0f);

    /// <summary>
    /// TrainController uses this to put the street's visitor on the same layer as the locomotive it
    /// sits in.
    /// </summary>
    public SortingLayer GetSortingLayer() => slc?._sortingLayer ?? SortingLayer.DEFAULT;

    /// <summary>Bound to the body's animation events.</summary>
    public void PlaySmoke()
    {
        if (trainType == TrainType.TRAIN)
            _ps?.Play();
    }

    /// <summary>Bound to the body's animation events.</summary>
    public void ReleaseCustomer() => customer = null;

    protected override void OnCreate()
    {
        slc = GetComponent<SortingLayerChanger>();
        anim = mainBody?.SceneObject.GetComponent<SpriteAnimator>();
        // The pose held at creation is what ResetPosition returns to, so it has to be the start of
        // the front run.
        originPosition = Transform.LocalPosition;
        originRotation = mainBody?.LocalRotation ?? Quaternion.Identity;
    }

    private void Turn()
    {
        // World x is compared strictly, so a vehicle placed exactly on an end point does not turn
        // again. Taking the end point's whole position also drops the overshoot and any height
        // error gathered on the slopes.
        var x = Transform.Position.X;
        if (leftEndPoint is not null && x < leftEndPoint.Position.X)
        {
            Transform.Position = leftEndPoint.Position;
            if (mainBody is not null)
                mainBody.LocalRotation = rotateTrain[1];
            direction = -1;
            SetLayer(SortingLayer.BACK);
            // Leaving for the back run sends the shows in unless they are already hidden; the
            // right end brings them out only from Hide, so a state in between is left alone there.
            if (DrivesTheShows && _funManager is { } fun && fun._currentState != TrainFunElementManager.StateFunTrain.Hide)
                fun.SetNewState(TrainFunElementManager.StateFunTrain.JumpIn);
        }
        else if (rightEndPoint is not null && x > rightEndPoint.Position.X)
        {
            Transform.Position = rightEndPoint.Position;
            if (mainBody is not null)
                mainBody.LocalRotation = rotateTrain[0];
            direction = 1;
            SetLayer(SortingLayer.MIDDLE);
            if (DrivesTheShows && _funManager is { } fun && fun._currentState == TrainFunElementManager.StateFunTrain.Hide)
                fun.SetNewState(TrainFunElementManager.StateFunTrain.JumpOut);
        }
    }

    /// <summary>
    /// TrainController sets IsTrueActive on just the first locomotive of a ride, so wagons and
    /// street runs leave the shows untouched.
    /// </summary>
    private bool DrivesTheShows => IsTrueActive && trainType == TrainType.TRAIN;

    private void Tilt()
    {
        var x = Transform.Position.X;
        var rightOfSlope = rightRotatePoint is not null && x > rightRotatePoint.Position.X;
        var leftOfSlope = leftRotatePoint is not null && x < leftRotatePoint.Position.X;
        // The slope that opens a run is set at once, as the vehicle has just jumped to the end
        // point; later changes are eased. On the front run it descends from the right end at +3
        // degrees, levels out, then climbs to the left end at -3; the back run climbs on at +3 and
        // descends to the right end at -3.
        if (direction == 1)
        {
            if (rightOfSlope)
                Transform.LocalRotation = rotateHolder[0];
            else
                EaseTilt(leftOfSlope ? rotateHolder[1] : rotateHolder[2]);
        }
        else if (leftOfSlope)
        {
            Transform.LocalRotation = rotateHolder[0];
        }
        else
        {
            EaseTilt(rightOfSlope ? rotateHolder[1] : rotateHolder[2]);
        }
    }

    /// <summary>
    /// Covers a share of the remaining angle each frame: at 0.02 seconds that is 0.02 * 5, a tenth,
    /// so the change is quick at first and then softens.
    /// </summary>
    private void EaseTilt(Quaternion target) =>
        Transform.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(Transform.LocalRotation, target, GameTime.Delta * TiltRate));

    private void SetLayer(SortingLayer layer)
    {
        slc?.ChanageSortingLayer(layer);
        customer?.slcs?.ChanageSortingLayer(layer);
    }
}
