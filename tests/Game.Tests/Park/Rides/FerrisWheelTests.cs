/*
 * Plays the ferris wheel with taps and the static touch callbacks of CarouselBase, then reads the
 * wheel's own fields. Each test opens the ride through OpenInRide; the two about turning go on
 * through BoardTwo, which returns once the wheel reports isMove, and then Hold, which stands in
 * for a finger kept down. Hold sends no onTouchEnd, so a test that wants a release must invoke it
 * itself.
 */
using Carousel_v2;
using Game.Tests.Park.Hub;
using Vorn;

namespace Game.Tests.Park.Rides;

/// <summary>The ferris wheel: boarding cage by cage, turning while held, and the ride ending by itself.</summary>
public sealed class FerrisWheelTests : ParkHubTest
{
    private FerrisWheel Wheel => (FerrisWheel)Ride;

    private void SitDown(Character rider)
    {
        Host.Tap(Middle(rider));
        // The flag alone is not enough: the rider must also have come to within 0.001 of the
        // seat's origin, or the next tap would come in the middle of the move.
        Host.StepUntil(() => rider.inCarousel && rider.Transform.LocalPosition.Length() < 1e-3f, 60 * 5);
    }

    private void BoardTwo()
    {
        OpenInRide(Attraction.FerrisWheel);
        SitDown(Rider(Player.Batya));
        // The second rider can be tapped only after the wheel has turned a step to bring the last
        // cage round and taps are allowed again.
        Host.StepUntil(() => ParkController.TapAllow, 60 * 10);
        SitDown(Rider(Player.Hippo));
        Host.StepUntil(() => Wheel.isMove, 60 * 5);
    }

    private void Hold(float seconds)
    {
        CarouselBase.onTouchStart?.Invoke();
        // The cast truncates to whole frames: 1.5 seconds give 90, 0.1 gives 6.
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            CarouselBase.onTouch?.Invoke();
            Host.Step();
        }
    }

    [Fact]
    public void Two_tickets_fill_the_first_cage_then_the_last_one_after_a_step_of_the_wheel()
    {
        OpenInRide(Attraction.FerrisWheel);
        var dad = Rider(Player.Batya);
        SitDown(dad);
        Assert.Same(Wheel.cages[Wheel.cageIndex].Place, dad.Transform.Parent);

        Host.StepUntil(() => ParkController.TapAllow, 60 * 10);
        Assert.InRange(Wheel.rotation, -46f, FerrisWheel.BoardTurnTo);
        Assert.Same(Wheel.cages[^1], Wheel.currentCage);
        Assert.Equal(CarouselBase.CarouselState.Seat, Ride.state);
        var hippo = Rider(Player.Hippo);
        SitDown(hippo);
        Assert.Same(Wheel.cages[^1].Place, hippo.Transform.Parent);

        Host.StepUntil(() => Wheel.isMove, 60 * 5);
        Assert.Equal(CarouselBase.CarouselState.Stop, Ride.state);
        Assert.Equal(0, ParkController.ticketCounter);
        Assert.Equal(2, Wheel.timers.Count);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Letting_go_stops_the_wheel_at_once_and_holding_again_resumes_from_what_acceleration_is_left()
    {
        BoardTwo();
        var before = Wheel.rotation;
        Hold(1.5f);
        Assert.Equal(1f, Wheel.acceleration);
        // The angle goes down as the wheel turns, so further on means more negative.
        Assert.True(Wheel.rotation < before - 10f);
        Assert.All(Wheel.timers, t => Assert.False(t.onPause));

        CarouselBase.onTouchEnd?.Invoke();
        Assert.Equal(CarouselBase.CarouselState.Stop, Ride.state);
        // One frame is let through before the angle is read; over the next 30 it must not change
        // at all.
        Host.Step();
        var stopped = Wheel.rotation;
        Host.StepSeconds(0.5f);
        Assert.Equal(stopped, Wheel.rotation);
        // The angle stands still while acceleration has lost 0.2 to 0.3 of its 1 in the 31 frames
        // since the release.
        Assert.InRange(Wheel.acceleration, 0.7f, 0.8f);
        Assert.All(Wheel.timers, t => Assert.True(t.onPause));

        Hold(0.1f);
        Assert.InRange(Wheel.acceleration, 0.8f, 0.9f);
        Assert.True(Wheel.rotation < stopped);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Turning_fills_the_bar_and_the_full_bar_ends_the_ride_once_leaving_the_wheel_and_cages_straight()
    {
        BoardTwo();
        var wheel = Wheel;
        // Stops a second short of the full time, so the ride must still be the current one; the
        // loop below holds for the rest.
        Hold(wheel._timeOnWheel - 1f);
        Assert.Same(wheel, Park.CurrentCarousel);
        CarouselBase.onTouchStart?.Invoke();
        Host.StepUntil(() =>
        {
            CarouselBase.onTouch?.Invoke();
            return wheel.customers.All(c => !c.inCarousel);
        }, 60 * 10);

        // The park's own slow turn takes over from here, so only a frame's worth of it may show.
        Assert.InRange(wheel.rotation, -wheel.speed / 20f, 0f);
        Assert.All(wheel.cages, c => Assert.InRange(c.swing, -0.5f, 0.5f));
        WaitUntilBackOnTheStreet();
        Assert.Null(Park.CurrentCarousel);
        Assert.Empty(Problems);
    }
}
