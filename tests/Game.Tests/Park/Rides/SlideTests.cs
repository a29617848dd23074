/*
 * Plays the slide one rider at a time: Send taps the rider, WaitAtTop waits until the next tap is
 * accepted, and TapSky gives that tap. The bar gets one unit for the start and one for each
 * accepted tap, so a child ends at 2 and Dad at 4. The static ticketCounter decides what follows a
 * slide: with tickets left the ride goes back to Seat, with none it is left.
 */
using Carousel_v2;
using Engine.Core;
using Game.Tests.Park.Hub;

namespace Game.Tests.Park.Rides;

/// <summary>The slide: climbing, the tap at the top, Dad's two frights and leaving with the last ticket.</summary>
public sealed class SlideTests : ParkHubTest
{
    private static SlideController Slide => (SlideController)Ride;

    private static float Progress => Ride.progressManager!.CurrentCore!.currentProgress;

    /// <summary>
    /// Aims at a fixed point 3 units left of the ride's origin, not at the rider, so the slide has
    /// to take a touch that hits no character in particular.
    /// </summary>
    private void TapSky() => Host.Tap(new System.Numerics.Vector3(Ride.Transform.Position.X - 3f, 3.5f, 0f));

    private SlideCharacter Send(Player who)
    {
        var rider = (SlideCharacter)Rider(who);
        Host.Tap(Middle(rider));
        // The ride is in Play after these two frames, which the tests rely on.
        Host.Step(2);
        return rider;
    }

    private void WaitAtTop(SlideCharacter rider) => Host.StepUntil(() => rider.isNextAllow, 60 * 6);

    [Fact]
    public void A_touch_during_the_climb_adds_nothing_and_a_child_rider_gives_its_start_and_its_tap()
    {
        OpenInRide(Attraction.Slide);
        var wobbo = Send(Player.Wobbo);
        Assert.Equal(CarouselBase.CarouselState.Play, Ride.state);
        Host.StepSeconds(2.2f);
        Assert.False(wobbo.isNextAllow);
        // This tap comes during the climb. It must be neither counted nor kept for later: the bar
        // stays at 1 and only the tap at the top makes it 2.
        TapSky();
        Host.Step(2);
        Assert.Equal(1f, Progress, 3);

        WaitAtTop(wobbo);
        Assert.True(wobbo._finger!.ActiveSelf);
        TapSky();
        Host.Step(2);
        Assert.Equal(2f, Progress, 3);
        Assert.False(wobbo._finger.ActiveSelf);
        Host.StepUntil(() => wobbo.isEndSlide, 60 * 8);
        Assert.Equal(2f, Progress, 3);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Dad_backs_away_twice_and_slides_on_the_third_tap_for_four_units_of_progress()
    {
        OpenInRide(Attraction.Slide);
        var dad = Send(Player.Batya);
        Assert.IsType<SlideFather>(dad);
        var top = dad.startPoint!.Position.X;

        // After each of the first two taps Dad stands left of the start point again, and the wait
        // for the top has to succeed anew.
        for (var tap = 0; tap < 2; tap++)
        {
            WaitAtTop(dad);
            TapSky();
            Host.StepSeconds(0.5f);
            Assert.True(dad.Transform.Position.X < top - 0.1f);
        }

        WaitAtTop(dad);
        TapSky();
        Host.StepUntil(() => dad.isEndSlide, 60 * 8);
        // One for the start and three for the taps, the two frights included.
        Assert.Equal(4f, Progress, 3);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_rider_who_has_slid_cannot_be_chosen_again_until_the_ride_is_entered_again()
    {
        OpenInRide(Attraction.Slide);
        // Three tickets leave two after this slide, so the ride returns to Seat instead of ending.
        ParkController.ticketCounter = 3;
        var hippo = Send(Player.Hippo);
        WaitAtTop(hippo);
        TapSky();
        Host.StepUntil(() => Ride.state == CarouselBase.CarouselState.Seat, 60 * 8);
        Assert.Equal(2, ParkController.ticketCounter);

        Host.Tap(Middle(hippo));
        Host.Step(2);
        Assert.Equal(CarouselBase.CarouselState.Seat, Ride.state);
        Assert.Equal(2, ParkController.ticketCounter);
        Assert.True(Rider(Player.Wobbo).ticket!.SceneObject.ActiveSelf);
        Assert.False(hippo.ticket!.SceneObject.ActiveSelf);

        // Switching the ride off and on forgets who has slid, without leaving the park.
        Slide.Deactive();
        Slide.Active();
        Assert.True(Ride.ClickCharacter(hippo));
        Assert.Empty(Problems);
    }

    [Fact]
    public void With_the_last_ticket_the_ride_is_left_right_after_the_rider_walks_off()
    {
        OpenInRide(Attraction.Slide);
        ParkController.ticketCounter = 1;
        var wobbo = Send(Player.Wobbo);
        WaitAtTop(wobbo);
        TapSky();
        Host.StepUntil(() => wobbo.isEndSlide, 60 * 8);
        // The end of the slide comes before the walk off, and the ride stays in Play until the
        // rider has reached the end point.
        Assert.Equal(CarouselBase.CarouselState.Play, Ride.state);

        Host.StepUntil(() => Ride.state == CarouselBase.CarouselState.None, 60 * 2);
        Assert.Equal(wobbo.end!.Position.X, wobbo.Transform.Position.X, 2);
        Host.StepUntil(() => ParkController.gameState != ParkController.GameState.InAttraction, 60 * 2);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_dragged_ticket_sends_the_rider_with_the_bar_slid_in()
    {
        OpenInRide(Attraction.Slide);
        // Calls the choice directly, with no tap on the rider; the bar must start sliding in on
        // this path too.
        Assert.True(Ride.ClickCharacter(Rider(Player.Hippo)));
        Host.Step();
        Assert.Equal(OutfitProgressManager.SliderMoveState.MoveToPosition, Ride.progressManager!.CurrentState);
        Assert.Same(Rider(Player.Hippo), Slide.currentCustomer);
        Assert.False(Ride.ClickCharacter(Rider(Player.Wobbo)));
        Assert.Empty(Problems);
    }
}
