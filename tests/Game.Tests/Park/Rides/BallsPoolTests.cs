/*
 * Plays the balls pool through simulated taps, drags and stepped frames, and checks the rider, the
 * progress bar, the tickets and the clock. Most tests open the ride, put one rider in the pool
 * with ChooseAndLand, and then tap the sky or let time run. Pool.bpc holds the rider now in the
 * pool and is null again once that rider has climbed out. Tickets live in the static
 * ParkController.ticketCounter, so a test that needs another number sets it after opening the ride
 * and before choosing a rider.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Park.Hub;
using Timer = Carousel_v2.Timer;

namespace Game.Tests.Park.Rides;

/// <summary>The balls pool: choosing a rider, jumps by taps, the clock and the way out.</summary>
public sealed class BallsPoolTests : ParkHubTest
{
    private static BallsPool Pool => (BallsPool)Ride;

    /// <summary>Empty sky above the pool, left or right of the screen's middle.</summary>
    private static Vector3 Sky(float side) => Camera.Main!.Transform.Position with { X = Camera.Main.Transform.Position.X + (side * 3f), Y = 3f, Z = 0f };

    /// <summary>
    /// Needs an open ride whose progress manager already has a current core; otherwise the
    /// null-forgiving reads throw.
    /// </summary>
    private static float Progress => Ride.progressManager!.CurrentCore!.currentProgress;

    private BallsPoolCharacter ChooseAndLand(Player who)
    {
        var rider = (BallsPoolCharacter)Rider(who);
        Host.Tap(Middle(rider));
        // The rider needs time to get into the pool before taps can count as jumps. Tests that
        // measure the ride's clock must allow for these 2.5 seconds.
        Host.StepSeconds(2.5f);
        Assert.Same(rider, Pool.bpc);
        // While somebody is in the pool, the whole family's tickets are hidden, not just the
        // rider's own.
        Assert.All(Ride.customers, c => Assert.False(c.ticket!.SceneObject.ActiveSelf));
        return rider;
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_tap_on_empty_sky_makes_the_rider_jump_toward_that_half_and_fills_the_bar_by_one(float side)
    {
        OpenInRide(Attraction.BallsPool);
        var rider = ChooseAndLand(Player.Wobbo);

        Host.Tap(Sky(side));
        // The tap takes effect when a frame runs, so velocity and progress are read only after
        // this step.
        Host.Step();

        Assert.Equal(side, MathF.Sign(rider.rb2d!.Velocity.X));
        Assert.True(rider.rb2d.Velocity.Y > 1f);
        Assert.Equal(1f, Progress, 3);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Taps_under_a_second_apart_add_nothing_and_a_tap_a_second_later_counts_again()
    {
        OpenInRide(Attraction.BallsPool);
        ChooseAndLand(Player.Hippo);

        Host.Tap(Sky(1f));
        Host.StepSeconds(0.5f);
        // This tap comes 0.5 s after the first and is refused, so progress is still 1 when checked
        // at 0.7 s.
        Host.Tap(Sky(-1f));
        Host.StepSeconds(0.2f);
        Assert.Equal(1f, Progress, 3);

        // The third tap falls about 1.2 s after the counted one but only 0.7 s after the refused
        // one. It counts, so a refused tap must not restart the one-second wait.
        Host.StepSeconds(0.5f);
        Host.Tap(Sky(-1f));
        Host.Step();
        Assert.Equal(2f, Progress, 3);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// At x = 2.8 the rider goes left and at -2.8 right, whatever side is touched. The row at 0.5
    /// is away from the walls, so there the touched side decides.
    /// </summary>
    [Theory]
    [InlineData(2.8f, 1f, -1f)]
    [InlineData(2.8f, -1f, -1f)]
    [InlineData(-2.8f, 1f, 1f)]
    [InlineData(-2.8f, -1f, 1f)]
    [InlineData(0.5f, -1f, -1f)]
    public void Near_a_wall_the_rider_jumps_back_in_whichever_side_is_touched(float x, float side, float expected)
    {
        OpenInRide(Attraction.BallsPool);
        var rider = ChooseAndLand(Player.Wobbo);
        rider.Transform.LocalPosition = rider.Transform.LocalPosition with { X = x };

        // Calling Jump directly, with no frame in between, keeps the rider at the x just set when
        // the direction is chosen.
        rider.Jump(Screen(Sky(side)));

        Assert.Equal(expected, rider.direction.X);
        Assert.Equal(expected < 0f, rider.Direction < 0);
    }

    [Fact]
    public void A_tap_on_the_family_while_a_rider_is_in_the_pool_seats_nobody_else()
    {
        OpenInRide(Attraction.BallsPool);
        var wobbo = ChooseAndLand(Player.Wobbo);

        Host.Tap(Middle(Rider(Player.Hippo)));
        Host.Step(2);

        Assert.Same(wobbo, Pool.bpc);
        // The ride opened with two tickets and Wobbo took one, so a count of 1 shows that the tap
        // on Hippo cost nothing.
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.False(Rider(Player.Hippo).inCarousel);
    }

    [Fact]
    public void With_one_ticket_the_ride_is_left_when_the_time_is_up()
    {
        OpenInRide(Attraction.BallsPool);
        // Set before the rider is chosen: choosing spends this ticket, which leaves none for a
        // second rider, so the ride closes instead of returning to Seat.
        ParkController.ticketCounter = 1;
        var rider = ChooseAndLand(Player.Batya);
        Assert.True(Timer.Instance!.analogTimer.holder!.ActiveSelf);

        // ChooseAndLand has already used 2.5 s, so this brings the total since the tap to
        // Pool.time + 0.1, just past the end of the ride.
        Host.StepSeconds(Pool.time - 2.4f);
        Assert.False(Timer.Instance.analogTimer.holder.ActiveSelf);
        Assert.False(rider.InPool);
        Host.StepUntil(() => ParkController.gameState != ParkController.GameState.InAttraction, 60 * 4);
        Assert.Empty(Problems);
    }

    [Fact]
    public void With_two_tickets_the_first_rider_climbs_back_to_its_place_and_the_second_can_be_chosen()
    {
        OpenInRide(Attraction.BallsPool);
        var wobbo = ChooseAndLand(Player.Wobbo);
        Host.StepSeconds(Pool.time);
        // The time is up by now, but the climb out takes further frames. Seat returns only when
        // the next rider may be chosen.
        Host.StepUntil(() => Ride.state == CarouselBase.CarouselState.Seat, 60 * 3);

        Assert.Null(Pool.bpc);
        Assert.Equal(wobbo.origin, wobbo.Transform.Position);
        Assert.True(Rider(Player.Hippo).ticket!.SceneObject.ActiveSelf);
        // The sorting order must go back along with the position, or the rider would be drawn as
        // if still in the pool.
        Assert.Equal(wobbo.outPoolOrder, wobbo.mesh!.SortingOrder);
        ChooseAndLand(Player.Hippo);
        Assert.Equal(0, ParkController.ticketCounter);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_ticket_slid_over_Dad_and_Hippo_and_held_over_Wobbo_sends_Wobbo_in()
    {
        OpenInRide(Attraction.BallsPool);
        var wobbo = Rider(Player.Wobbo);
        var icon = (Engine.UI.RectTransform)Gui.ticekts[1].ticket!;
        var from = icon.LocalToScreen(icon.Rect.Center);
        // The path starts on the ticket icon and crosses Batya and Hippo before it ends on Wobbo,
        // so the two riders on the way could be picked by mistake.
        var path = new[] { from, Screen(Middle(Rider(Player.Batya))), Screen(Middle(Rider(Player.Hippo))), Screen(Middle(wobbo)) };

        Engine.Input.InputInjection.Press(from);
        Host.Step();
        for (var leg = 1; leg < path.Length; leg++)
        {
            for (var i = 1; i <= 10; i++)
            {
                // Ten steps a leg, each with its own frame, let the ride see the pointer pass over
                // the riders. At i = 10 the pointer is exactly on the leg's end.
                Engine.Input.InputInjection.Move(Vector2.Lerp(path[leg - 1], path[leg], i / 10f));
                Host.Step();
            }
        }

        // The pointer is never released: resting over Wobbo for 1.7 s is what sends him in, while
        // the short passes over the others do not.
        Host.StepSeconds(1.7f);
        Assert.Same(wobbo, Pool.bpc);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_dragged_ticket_slides_the_bar_in_and_a_new_rider_brings_the_exit_button_on_its_own_time()
    {
        OpenInRide(Attraction.BallsPool);
        Assert.True(Ride.ClickCharacter(Rider(Player.Wobbo)));
        Host.Step();
        Assert.Equal(OutfitProgressManager.SliderMoveState.MoveToPosition, Ride.progressManager!.CurrentState);
        Host.StepSeconds(2.5f);
        // Ends the first ride early, so that its exit button timer could still be pending when the
        // second rider is chosen.
        Pool.EndPlay();
        Host.StepSeconds(2f);

        Assert.True(Ride.ClickCharacter(Rider(Player.Hippo)));
        // About 4.5 s have passed since the first rider was chosen, so a delay counted from then
        // would be over by now. The button must still be hidden, and it appears 0.2 s after the
        // second rider's own delay.
        Host.StepSeconds(BallsPool.BackButtonDelay - 1f);
        Assert.False(Gui.ButtonExitFromRide!.ActiveSelf);
        Host.StepSeconds(1.2f);
        Assert.True(Gui.ButtonExitFromRide.ActiveSelf);
        Assert.Empty(Problems);
    }
}
