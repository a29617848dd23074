using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Time;

namespace Carousel_v2;

/// <summary>
/// The balls pool: one ticket sends one of the family into the balls for a fixed time shown on the clock; every tap
/// (at most one a second) makes the rider jump and fills the outfit bar a little. Time up, the rider climbs out and
/// the next can be chosen, or the ride is left when no ticket is left.
/// </summary>
public sealed class BallsPool : CarouselBase
{
    public const float BackButtonDelay = 15f;
    public const float TapGap = 1f;
    public const float TapProgressSeconds = 0.2f;

    public float time = 20f;

    [NonSerialized]
    public float delayTime = 2f;

    [NonSerialized]
    public BallsPoolCharacter? bpc;

    [NonSerialized]
    private Action? timeUp;

    public override void Active()
    {
        base.Active();
        state = CarouselState.Seat;
        foreach (var customer in customers)
            customer.LookRight();
        progressManager?.Init(new OutfitProgressManager.Core(0f, timeMaxProgress, countCoins));
    }

    public override void Deactive()
    {
        bpc = null;
        HideClock();
        base.Deactive();
    }

    public override void OnTouchStart(Gesture? gesture)
    {
        if (!ParkController.TapAllowed || gesture is null)
            return;
        if (bpc is null && state == CarouselState.Seat)
        {
            var rider = gesture.PickedObject?.GetComponent<BallsPoolCharacter>();
            if (rider is null || !IsOwnRider(rider))
                return;
            FlyTicketManager.Instance?.StartFlyTicket(rider.Transform.Position);
            Choose(rider);
            return;
        }

        if (bpc is null || state != CarouselState.Play || GameTime.Time <= delayTime)
            return;
        if (gesture.PickedObject is not null)
            bpc.RandomJump();
        else
            bpc.Jump(gesture.Position);
        bpc.JoySound();
        delayTime = GameTime.Time + TapGap;
        progressManager?.AddProgress(1, TapProgressSeconds);
    }

    /// <summary>A dragged ticket: the rider goes in as a tapped one does, without a ticket flying to it.</summary>
    public override IEnumerator WaitingCustomer(Character character)
    {
        if (bpc is null && character is BallsPoolCharacter rider)
            Choose(rider);
        yield break;
    }

    /// <summary>Ends the rider's time at once.</summary>
    public void EndPlay() => StartRoutine(EndPlayRoutine());

    private void Choose(BallsPoolCharacter rider)
    {
        bpc = rider;
        RaiseTicketUsed();
        StopSelectTime();
        GUIManager.ActiveTicketOnHead(customers, false);
        rider.inCarousel = true;
        rider.StartRoutine(rider.JumpInPool());
        // Each rider brings the exit button its own time after it jumps in; an earlier rider's wait is dropped.
        backBtnTime?.Stop(false);
        backBtnTime = null;
        ShowBackButton(BackButtonDelay);
        state = CarouselState.Play;
        var clock = Timer.Instance;
        if (clock is not null)
        {
            timeUp ??= EndPlay;
            clock.ShowAnalogTimer();
            clock.StartAnalogTimer(time, timeUp);
        }

        GUIManager.Instance?.ticketsHolder?.SetActive(false);
        progressManager?.ShowSlider(true);
    }

    private IEnumerator EndPlayRoutine()
    {
        ParkController.TapAllow = false;
        HideClock();
        var rider = bpc;
        if (rider is not null)
        {
            yield return rider.JumpOutPool();
            rider.inCarousel = false;
        }

        bpc = null;
        if (ParkController.ticketCounter <= 0)
        {
            RaiseExit();
            HideBackButton(false);
            yield break;
        }

        GUIManager.ActiveTicketOnHead(customers, true);
        GUIManager.Instance?.ticketsHolder?.SetActive(true);
        state = CarouselState.Seat;
        StartSelectTime(SelectDelay);
        ParkController.TapAllow = true;
    }

    private static void HideClock() => Timer.Instance?.HideAnalogTimer();
}
