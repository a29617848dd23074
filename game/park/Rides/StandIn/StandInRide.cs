using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tweens;

namespace Carousel_v2;

/// <summary>
/// A ride until its own one is built: the family boards by a tap on a rider or a ticket dragged onto one, holding
/// Go turns the ride's picture round and fills the outfit bar, and the exit-ride button leads back to the street.
/// </summary>
public sealed class StandInRide : CarouselBase
{
    public const float BoardSeconds = 0.5f;
    public const float ExitButtonDelay = 2f;
    public const float IdleSway = 3f;
    public const float RideSway = 9f;
    public const float SwayRate = 1.3f;
    public const float RideSwayRate = 4f;

    /// <summary>The picture that sways gently on the street and rocks harder the longer Go is held.</summary>
    public Transform? look;

    [NonSerialized]
    private float speed;

    [NonSerialized]
    private bool holding;

    [NonSerialized]
    private float swayTime;

    public override void Active()
    {
        base.Active();
        state = CarouselState.Seat;
        places.Reset(false);
        speed = 0f;
        holding = false;
        if (progressManager is not null)
            progressManager.Init(new OutfitProgressManager.Core(0f, timeMaxProgress, countCoins));
    }

    public override void Deactive()
    {
        HideGoButton();
        holding = false;
        speed = 0f;
        if (look is not null)
            look.LocalRotation = Quaternion.Identity;
        base.Deactive();
    }

    public override void Process()
    {
        if (state == CarouselState.None)
            return;
        speed = MathX.MoveTowards(speed, holding ? 1f : 0f, FrameTime);
        Sway(IdleSway + (RideSway * speed), SwayRate + (RideSwayRate * speed));
    }

    public override void FakeProcess() => Sway(IdleSway, SwayRate);

    /// <summary>A tap on a waiting rider: a ticket flies to it and it climbs aboard; from the Go button, the ride speeds up.</summary>
    public override void OnTouchStart(Gesture? gesture)
    {
        if (gesture is null)
        {
            if (state != CarouselState.Play)
                return;
            holding = true;
            StopInactivityTime();
            StopFingerTip();
            progressManager?.ShowSlider(true);
            if (!isIncrediblyFunBegun)
            {
                isIncrediblyFunBegun = true;
                ShowBackButton(ExitButtonDelay);
            }

            return;
        }

        if (!ParkController.TapAllowed || state != CarouselState.Seat)
            return;
        var rider = gesture.PickedObject?.GetComponent<Character>();
        if (rider is null || !IsOwnRider(rider) || rider.inCarousel)
            return;
        FlyTicketManager.Instance?.StartFlyTicket(rider.Transform.Position);
        StartRoutine(WaitingCustomer(rider));
    }

    public override void OnTouchDown(Gesture? gesture)
    {
        if (gesture is null && state == CarouselState.Play)
            progressManager?.SetProgress(FrameTime);
    }

    public override void OnTouchUp(Gesture? gesture)
    {
        if (gesture is not null || state != CarouselState.Play)
            return;
        holding = false;
        StartInactivityTime(SelectDelay);
        StartGoFingerTip(true);
    }

    /// <summary>Takes one ticket and seats the rider; when boarding is over the ride waits for Go.</summary>
    public override IEnumerator WaitingCustomer(Character character)
    {
        if (character.inCarousel)
            yield break;
        character.inCarousel = true;
        RaiseTicketUsed();
        character.ActiveTicket(false);
        if (character.bc2d is not null)
            character.bc2d.Enabled = false;
        if (places.places.Length > 0)
        {
            var seat = GetFreePlace();
            character.JumpInSit();
            character.Transform.SetParent(seat, true);
            yield return character.Transform.TweenLocalPosition(Vector3.Zero, BoardSeconds).SetEase(Easing.OutQuad);
        }

        if (state == CarouselState.Seat && IsBoardingComplete())
            StartPlay();
    }

    private void Sway(float degrees, float rate)
    {
        if (look is null)
            return;
        swayTime += FrameTime * rate;
        look.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(swayTime) * degrees * MathF.PI / 180f);
    }

    private void StartPlay()
    {
        StopSelectTime();
        ParkController.TapAllow = false;
        GUIManager.ActiveTicketOnHead(customers, false);
        ShowGoButton();
        StartGoFingerTip(true);
        state = CarouselState.Play;
    }
}
