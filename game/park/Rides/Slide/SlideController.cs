using System.Collections;
using Engine.Input;

namespace Carousel_v2;

/// <summary>
/// The slide: one ticket sends one of the family up the ladder; at the top the rider waits for the child's tap and
/// whooshes down. Each rider's start and each tap that counts fill the bar, whose four coins pay 1, 2, 3 and 4.
/// </summary>
public sealed class SlideController : CarouselBase
{
    public const float TapProgressSeconds = 0.2f;

    public static readonly int[] Scheme = [1, 2, 3, 4];

    [NonSerialized]
    public SlideCharacter? currentCustomer;

    [NonSerialized]
    private Action? progressComplete;

    [NonSerialized]
    private Action? ticketUsed;

    public override void Active()
    {
        state = CarouselState.Seat;
        currentCustomer = null;
        base.Active();
        if (progressManager is null)
            return;
        progressComplete ??= () => progressManager.ShowSlider(false);
        progressManager.OnComplete -= progressComplete;
        progressManager.OnComplete += progressComplete;
        progressManager.Init(new OutfitProgressManager.Core(0f, timeMaxProgress, countCoins, Scheme));
    }

    public override void Deactive()
    {
        if (progressManager is not null && progressComplete is not null)
            progressManager.OnComplete -= progressComplete;
        currentCustomer = null;
        base.Deactive();
    }

    /// <summary>A finger down: the tap the rider at the top waits for, or the choice of the next rider.</summary>
    public override void OnTouchDown(Gesture? gesture)
    {
        if (!ParkController.TapAllowed)
            return;
        if (currentCustomer is not null && state == CarouselState.Play)
        {
            if (currentCustomer.Next())
                progressManager?.AddProgress(1, TapProgressSeconds);
            return;
        }

        if (state != CarouselState.Seat)
            return;
        var rider = gesture?.PickedObject?.GetComponent<SlideCharacter>();
        if (rider is null || !IsOwnRider(rider) || rider.inCarousel)
            return;
        FlyTicketManager.Instance?.StartFlyTicket(rider.Transform.Position);
        Ride(rider);
    }

    /// <summary>A dragged ticket: the rider goes as a tapped one does, without a ticket flying to it.</summary>
    public override IEnumerator WaitingCustomer(Character character)
    {
        if (character is SlideCharacter rider)
            Ride(rider);
        yield break;
    }

    private void Ride(SlideCharacter rider)
    {
        currentCustomer = rider;
        StartRoutine(RideRoutine(rider));
        progressManager?.ShowSlider(true);
    }

    private IEnumerator RideRoutine(SlideCharacter rider)
    {
        progressManager?.AddProgress(1, TapProgressSeconds);
        state = CarouselState.Play;
        rider.Action();
        GUIManager.ActiveTicketOnHead(customers, false);
        ticketUsed ??= RaiseTicketUsed;
        yield return rider.Slideroutine(ticketUsed);

        // Tickets left over with nobody left to ride stay for the next ride.
        if (!IsBoardingComplete())
        {
            GUIManager.ActiveTicketOnHead(customers, true);
            state = CarouselState.Seat;
            ParkController.TapAllow = true;
            yield break;
        }

        state = CarouselState.None;
        ParkController.TapAllow = false;
        RaiseExit();
    }
}
