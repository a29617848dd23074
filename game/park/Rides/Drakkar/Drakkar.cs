using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Routines;
using Engine.Time;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// The drakkar: a dragon ship hung from a hinge with a seat at each end. When the last ticket is spent the gate
/// closes and the ship swings by itself, higher and higher up to its hinge's limits, and the riders laugh when
/// it swings high; a tap on either side makes that side's rider swing a stick at the balloons and gift boxes
/// round the ship.
/// </summary>
public sealed class Drakkar : CarouselBase
{
    public const float ExitButtonDelay = 15f;
    public const float HitLockout = 0.7f;
    public const float LaughAbove = 0.55f;
    public const float SeatDrop = -0.7f;
    public const float WalkSeconds = 0.5f;
    public const float OntoSeatSeconds = 0.3f;
    public const float CloseDelay = 0.8f;
    public const float CameraSeconds = 0.35f;
    public const int SeatedOrder = 3;
    public const int HomeOrder = 20;

    /// <summary>How hard the hinge pulls the ship back to hanging straight, per radian of swing.</summary>
    public const float Gravity = 4.2f;
    public const float HingeLimit = 75f;

    public SpriteAnimator? bobAnimator;
    public Transform? pointToFollow;
    public Transform? startPoint;

    /// <summary>The swinging ship, turned about its hinge.</summary>
    public Transform? ship;
    public SceneObject? soundsTrigger;
    public float force = 0.9f;
    public Collider? _leftTouchZone;
    public Collider? _rightTouchZone;

    /// <summary>On the ship's two ends: a tap on a rider's end is that rider's hit wherever the swing has carried it.</summary>
    public BoxCollider? _leftBox;
    public BoxCollider? _rightBox;
    public SceneObject? _goLeftRollerOnStick;
    public SceneObject? _goRightRollerOnStick;
    public Rotator? _leftRotator;
    public Rotator? _rightRotator;
    public SceneObject? _helpFingerLeft;
    public SceneObject? _helpFingerRight;

    /// <summary>The balloons and gift boxes round the ship, put up afresh for every ride.</summary>
    public SceneObject? _targets;

    [NonSerialized]
    public int placeIndex;

    [NonSerialized]
    public bool onAddForce;

    [NonSerialized]
    public Vector3 originBobPosition;

    [NonSerialized]
    public Character? _leftCharacter;

    [NonSerialized]
    public Character? _rightCharacter;

    [NonSerialized]
    public DrakkarCharacterHitController? _leftAnim;

    [NonSerialized]
    public DrakkarCharacterHitController? _rightAnim;

    [NonSerialized]
    public bool _isLeftRotating;

    [NonSerialized]
    public bool _isRightRotating;

    /// <summary>The swing in degrees and its speed in degrees a second.</summary>
    [NonSerialized]
    public float angle;

    [NonSerialized]
    public float angularSpeed;

    public override void Active()
    {
        _goLeftRollerOnStick?.SetActive(true);
        _goRightRollerOnStick?.SetActive(true);
        _targets?.SetActive(true);
        bobAnimator?.Play("Open");
        AudioController.PlaySound(FerrisWheelCage.DoorSounds, StreamGroup.FX);
        soundsTrigger?.SetActive(true);
        state = CarouselState.Seat;
        base.Active();
    }

    public override void Deactive()
    {
        _leftRotator?.StopRotation();
        _rightRotator?.StopRotation();
        ShowTouchZones(false);
        _goLeftRollerOnStick?.SetActive(false);
        _goRightRollerOnStick?.SetActive(false);
        _targets?.SetActive(false);
        _leftCharacter = _rightCharacter = null;
        _leftAnim = _rightAnim = null;
        _isLeftRotating = _isRightRotating = false;
        soundsTrigger?.SetActive(false);
        base.Deactive();
        HideGoButton();
        foreach (var customer in customers)
        {
            if (customer.mesh is not null)
                customer.mesh.SortingOrder = HomeOrder;
        }

        var camera = GUIManager.Instance?.mainCamera;
        if (camera is not null && camera.follow == pointToFollow)
            camera.follow = null;
        _helpFingerLeft?.SetActive(false);
        _helpFingerRight?.SetActive(false);
        placeIndex = 0;
        bobAnimator?.Play("Close");
        ResetBase();
    }

    public override void ResetBase()
    {
        onAddForce = false;
        angle = angularSpeed = 0f;
        if (ship is null)
            return;
        ship.LocalPosition = originBobPosition;
        ship.LocalRotation = Quaternion.Identity;
    }

    /// <summary>In the park the empty ship swings on its own.</summary>
    public override void FakeProcess() => onAddForce = true;

    public override void Process()
    {
        if (ship is null || state != CarouselState.Play || MathF.Abs(ship.LocalRotation.Z) <= LaughAbove)
            return;
        AnimationsExtensions.DrakkarLaught(customers, true);
    }

    public override void OnTouchStart(Gesture? gesture)
    {
        if (gesture is null || !ParkController.TapAllowed)
            return;
        var picked = gesture.PickedObject;
        if (state == CarouselState.Play)
        {
            if (picked is not null && (picked == _leftBox?.SceneObject || picked == _leftTouchZone?.SceneObject))
                CustomerAction(0);
            else if (picked is not null && (picked == _rightBox?.SceneObject || picked == _rightTouchZone?.SceneObject))
                CustomerAction(1);
            return;
        }

        if (state != CarouselState.Seat || picked?.GetComponent<Character>() is not { } rider || !IsOwnRider(rider) || rider.inCarousel)
            return;
        FlyTicketManager.Instance?.StartFlyTicket(picked.Transform.Position);
        StartRoutine(WaitingCustomer(rider));
    }

    public override IEnumerator WaitingCustomer(Character character)
    {
        if (character.inCarousel)
            yield break;
        GUIManager.ActiveTicketOnHead(customers, false);
        ParkController.TapAllow = false;
        RaiseTicketUsed();
        var seat = GetFreePlace();
        var side = places.GetLastIndex();
        if (character.bc2d is not null)
            character.bc2d.Enabled = false;
        character.inCarousel = true;
        character.ActiveTicket(false);
        var hits = character.GetComponent<DrakkarCharacterHitController>();
        yield return new WaitSeconds(character.Joy());
        if (startPoint is not null)
            yield return character.Move(startPoint, WalkSeconds);
        character.Transform.SetParent(seat, true);
        var jump = character.JumpInIdle();
        yield return character.Transform.TweenLocalPositionY(SeatDrop, MathF.Max(jump, 0.3f)).SetEase(Easing.InOutBounce);
        if (side == 0)
        {
            _leftCharacter = character;
            _leftAnim = hits;
            if (character.Name is Player.Wobbo or Player.Hippo)
                character.Flip();
        }
        else
        {
            _rightCharacter = character;
            _rightAnim = hits;
            if (character.Name == Player.Batya)
                character.Flip();
        }

        placeIndex++;
        if (character.mesh is not null)
            character.mesh.SortingOrder = SeatedOrder;
        yield return character.Transform.TweenLocalPosition(Vector3.Zero, OntoSeatSeconds).SetEase(Easing.Linear);
        character.Sit();
        if (!IsBoardingComplete())
        {
            ParkController.TapAllow = true;
            foreach (var customer in customers)
            {
                if (!customer.inCarousel)
                    customer.ActiveTicket(true);
            }

            yield break;
        }

        yield return StartRoutine(CloseAndLaunch());
    }

    /// <summary>The ship gets going: it swings a little more each way until its hinge holds it.</summary>
    public void LaunchRide()
    {
        if (state != CarouselState.Play)
            return;
        StopInactivityTime();
        StopFingerTip();
        onAddForce = true;
        if (isIncrediblyFunBegun)
            return;
        isIncrediblyFunBegun = true;
        ShowBackButton(ExitButtonDelay);
        _helpFingerLeft?.SetActive(true);
        _helpFingerRight?.SetActive(true);
    }

    /// <summary>Side 0 is the left rider's hit, 1 the right one's; a side hits at most once in <see cref="HitLockout"/> seconds.</summary>
    public void CustomerAction(int index)
    {
        switch (index)
        {
            case 0:
                if (_isLeftRotating)
                    return;
                _isLeftRotating = true;
                _leftAnim?.Hit();
                StartRoutine(FreeSide(0));
                break;
            case 1:
                if (_isRightRotating)
                    return;
                _isRightRotating = true;
                _rightAnim?.Hit();
                StartRoutine(FreeSide(1));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), "CustomerAction | wrong index " + index.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static void SwingSound() => AudioController.PlaySound(GameRandom.Range(0, 2) == 0 ? "WhooshSwing_1" : "WhooshSwing_2", StreamGroup.FX);

    public static void CreakSwingSound() => AudioController.PlaySound("CreakSwing_" + GameRandom.Range(1, 4).ToString(CultureInfo.InvariantCulture), StreamGroup.FX);

    protected override void OnCreate()
    {
        base.OnCreate();
        originBobPosition = (ship?.LocalPosition ?? Vector3.Zero) with { Z = 0f };
    }

    /// <summary>
    /// A pendulum on its hinge: pulled back towards hanging straight, pushed on in the way it is going while the
    /// ride runs, and stopped at the hinge's limits. It whooshes through the bottom and creaks as it turns.
    /// </summary>
    protected override void OnFixedStep()
    {
        if (ship is null)
            return;
        var step = GameTime.FixedDelta;
        var before = angularSpeed;
        angularSpeed -= Gravity * MathF.Sin(angle * MathF.PI / 180f) * 180f / MathF.PI * step;
        if (onAddForce)
            angularSpeed += (angularSpeed >= 0f ? 1f : -1f) * force * 180f / MathF.PI * step;
        var was = angle;
        angle += angularSpeed * step;
        if (MathF.Abs(angle) >= HingeLimit)
        {
            angle = MathF.CopySign(HingeLimit, angle);
            angularSpeed = 0f;
        }

        ship.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        if (soundsTrigger is not { ActiveSelf: true } || state != CarouselState.Play)
            return;
        if (MathF.Sign(was) != MathF.Sign(angle) && MathF.Abs(before) > 20f)
            SwingSound();
        else if (MathF.Sign(before) != MathF.Sign(angularSpeed) && MathF.Abs(angle) > 20f)
            CreakSwingSound();
    }

    private IEnumerator CloseAndLaunch()
    {
        GUIManager.ActiveTicketOnHead(customers, false);
        StopSelectTime();
        bobAnimator?.Play("Close");
        AudioController.PlaySound(FerrisWheelCage.DoorSounds, StreamGroup.FX);
        yield return new WaitSeconds(CloseDelay);
        state = CarouselState.Play;
        var camera = GUIManager.Instance?.mainCamera;
        if (camera is not null && pointToFollow is not null)
        {
            yield return camera.Transform.TweenPosition(pointToFollow.Position with { Z = camera.Transform.Position.Z }, CameraSeconds).SetEase(Easing.Linear);
            camera.follow = pointToFollow;
        }

        ParkController.TapAllow = true;
        LaunchRide();
        ShowTouchZones(true);
        _leftRotator?.StartRotation();
        _rightRotator?.StartRotation();
    }

    private IEnumerator FreeSide(int side)
    {
        yield return new WaitSeconds(HitLockout);
        if (side == 0)
            _isLeftRotating = false;
        else
            _isRightRotating = false;
    }

    /// <summary>The end boxes and the touch zones, live only while the ship swings.</summary>
    private void ShowTouchZones(bool shown)
    {
        if (_leftBox is not null)
            _leftBox.Enabled = shown;
        if (_rightBox is not null)
            _rightBox.Enabled = shown;
        if (_leftTouchZone is not null)
            _leftTouchZone.Enabled = shown;
        if (_rightTouchZone is not null)
            _rightTouchZone.Enabled = shown;
    }
}
