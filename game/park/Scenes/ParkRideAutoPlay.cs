/*
 * Works the current ride without a player, as a chain of routines. Play waits, boards the riders,
 * then hands over to the routine that suits the ride's type: tapping, pulling, hitting in turn, or
 * holding Go. Those routines loop without an end of their own, so Play doesn't return from them.
 */
using System.Collections;
using Carousel_v2;
using Engine.Core;
using Engine.Routines;

namespace Park.Recipes;

/// <summary>Plays the current ride as a child would: boards the riders one by one, then works the ride's own control.</summary>
public sealed class ParkRideAutoPlay : Component
{
    public const float Pause = 1.2f;
    public const float TapEvery = 0.15f;

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        // Gives the hub time to open its ride before CurrentCarousel is read; with no controller
        // or no ride the routine simply ends.
        yield return new WaitSeconds(Pause);
        var ride = ParkController.Instance?.CurrentCarousel;
        if (ride is null)
            yield break;
        foreach (var rider in ride.customers)
        {
            // A refused click is tried again on the next frame, but only while the ride is
            // seating. Once the state moves on, the loop lets go even if this rider never boarded.
            while (!ride.ClickCharacter(rider) && ride.state == CarouselBase.CarouselState.Seat)
                yield return null;
            yield return new WaitSeconds(Pause);
        }

        if (ride is FallTower tower)
            yield return StartRoutine(TapThePanel(tower));
        else if (ride is Trampoline trampoline)
            yield return StartRoutine(Fling(trampoline));
        else if (ride is Drakkar drakkar)
            yield return StartRoutine(Whack(drakkar));
        else
            yield return StartRoutine(HoldGo(ride));
    }

    private static IEnumerator TapThePanel(FallTower tower)
    {
        var tap = new WaitSeconds(TapEvery);
        while (true)
        {
            // The panel is looked up again for each tap, so a tap made while it is missing does
            // nothing and the loop carries on.
            tower.fallTowerGUI?.GetComponent<TapTimeController>()?.Press();
            yield return tap;
        }
    }

    /// <summary>Each time the rider lands on the mat it is pulled right down and let go.</summary>
    private static IEnumerator Fling(Trampoline trampoline)
    {
        while (true)
        {
            while (trampoline.state != CarouselBase.CarouselState.Play || !trampoline.onTriggerStay || trampoline.currentCustomer?.rb2d is null)
                yield return null;
            var body = trampoline.currentCustomer.rb2d;
            // Kinematic, so that physics doesn't move the body during the hold. Only Y changes, to
            // the lowest pull; OnTouchUp then releases it as a lifted finger would.
            body.IsKinematic = true;
            trampoline.onAddForce = true;
            trampoline.state = CarouselBase.CarouselState.Stop;
            body.Position = body.Position with { Y = Trampoline.PullLowest };
            yield return new WaitSeconds(0.3f);
            trampoline.OnTouchUp(new Engine.Input.Gesture());
            yield return new WaitSeconds(0.5f);
        }
    }

    /// <summary>Once the ship swings at its highest, each side hits in turn, as two hands tapping the two halves would.</summary>
    private static IEnumerator Whack(Drakkar drakkar)
    {
        // The absolute angle lets the wait end at the limit on either side of the swing.
        while (drakkar.state != CarouselBase.CarouselState.Play || MathF.Abs(drakkar.angle) < Drakkar.HingeLimit)
            yield return null;
        // Half the lockout between hits, with the sides alternating 0, 1, 0, 1, brings each side
        // round again after one full lockout.
        var beat = new WaitSeconds(Drakkar.HitLockout / 2f);
        for (var side = 0; ; side = 1 - side)
        {
            drakkar.CustomerAction(side);
            yield return beat;
        }
    }

    private static IEnumerator HoldGo(CarouselBase ride)
    {
        while (ride.state == CarouselBase.CarouselState.Seat)
            yield return null;
        yield return new WaitSeconds(Pause);
        // One touch start, then a touch on every frame, imitates a held finger. Both callbacks are
        // static, so they reach whatever has subscribed and not just this ride.
        CarouselBase.onTouchStart?.Invoke();
        while (true)
        {
            CarouselBase.onTouch?.Invoke();
            yield return null;
        }
    }
}
