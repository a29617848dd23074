/*
 * Plays the trampoline with one rider, mostly through real presses, moves and releases. OnTheMat
 * opens the ride, taps the rider and returns in Play, when physics moves the body; grabbing the
 * rider on the mat turns the ride to Stop and the body kinematic, and letting go returns both and
 * pushes the rider up. A grab counts only on the mat, so pulling tests call WaitOnTheMat first.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Input;
using Game.Tests.Park.Hub;
using Vorn;

namespace Game.Tests.Park.Rides;

/// <summary>The trampoline: one rider a ride, pulling it down into the mat and flinging it up.</summary>
public sealed class TrampolineTests : ParkHubTest
{
    private Trampoline Jump => (Trampoline)Ride;

    private TrampolineCharacter OnTheMat(Player who)
    {
        OpenInRide(Attraction.Trampoline);
        var rider = (TrampolineCharacter)Rider(who);
        Host.Tap(Middle(rider));
        Host.StepUntil(() => Ride.state == CarouselBase.CarouselState.Play, 60 * 5);
        return rider;
    }

    /// <summary>
    /// Both conditions matter: the body touches the mat's trigger and has sunk below -1.6, deep
    /// enough to be grabbed.
    /// </summary>
    private void WaitOnTheMat(TrampolineCharacter rider) =>
        Host.StepUntil(() => Jump.onTriggerStay && rider.Transform.LocalPosition.Y < -1.6f, 60 * 5);

    [Fact]
    public void One_tap_seats_one_rider_and_spends_one_ticket_and_nobody_else_can_be_chosen_or_paid_for_again()
    {
        var dad = OnTheMat(Player.Batya);
        Assert.Same(dad, Jump.currentCustomer);
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.False(dad.rb2d!.IsKinematic);
        Assert.True(Jump.ropes!.onDraw);

        var hippo = Rider(Player.Hippo);
        Host.Tap(Middle(hippo));
        Assert.False(Ride.ClickCharacter(hippo));
        Assert.False(Ride.ClickCharacter(dad));
        Host.StepSeconds(1f);
        Assert.False(hippo.inCarousel);
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_ticket_dragged_onto_the_rider_during_the_jump_in_spends_nothing()
    {
        OpenInRide(Attraction.Trampoline);
        var wobbo = Rider(Player.Wobbo);
        Assert.True(Ride.ClickCharacter(wobbo));
        Host.Step();
        // The first click has been accepted but the jump in is still under way, so both the same
        // rider and another must be refused; the counter then shows a single ticket spent.
        Assert.False(Ride.ClickCharacter(wobbo));
        Assert.False(Ride.ClickCharacter(Rider(Player.Hippo)));
        Host.StepUntil(() => Ride.state == CarouselBase.CarouselState.Play, 60 * 5);
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_touch_on_the_rider_in_the_air_does_nothing()
    {
        var dad = OnTheMat(Player.Batya);
        // Off the trigger and above -0.6 the rider is clearly in the air, so the tap must leave
        // Play and the physics body as they are.
        Host.StepUntil(() => !Jump.onTriggerStay && dad.Transform.LocalPosition.Y > -0.6f, 60 * 5);
        Host.Tap(Middle(dad));
        Assert.Equal(CarouselBase.CarouselState.Play, Ride.state);
        Assert.False(dad.rb2d!.IsKinematic);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// A finger at -5 is held at PullLowest, one at 3 at PullHighest, and -1.8 lies between the two
    /// and is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(-5f, Trampoline.PullLowest)]
    [InlineData(-1.8f, -1.8f)]
    [InlineData(3f, Trampoline.PullHighest)]
    public void A_pull_keeps_the_rider_within_the_mat_and_the_release_pushes_by_the_depth(float fingerY, float heldAt)
    {
        var dad = OnTheMat(Player.Batya);
        WaitOnTheMat(dad);
        // The rider is bouncing, so the grab point is worked out right before the press.
        var grab = Screen(Middle(dad));
        InputInjection.Press(grab);
        Host.Step();
        Assert.Equal(CarouselBase.CarouselState.Stop, Ride.state);
        Assert.True(dad.rb2d!.IsKinematic);

        var to = Screen(new Vector3(dad.Transform.Position.X, fingerY, 0f));
        InputInjection.Move(to);
        Host.Step(2);
        Assert.Equal(heldAt, dad.Transform.LocalPosition.Y, 3);
        InputInjection.Release(to);
        Host.Step();

        Assert.Equal(CarouselBase.CarouselState.Play, Ride.state);
        Assert.False(dad.rb2d.IsKinematic);
        // The push may still be waiting for a physics step or may already show as upward speed;
        // either is right.
        Assert.True(dad.onAddForce || dad.rb2d.Velocity.Y > 0f);
        // The force grows with depth: held at -1.8, it is 1.8 times the ride's force.
        Assert.Equal(Jump.force * MathF.Abs(heldAt), dad.force, 2);
        Assert.NotNull(CarouselBase.backBtnTime);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_rider_flung_too_high_stops_just_under_the_top()
    {
        var dad = OnTheMat(Player.Batya);
        // Pushes directly, without a pull, to reach the ceiling.
        dad.AddForce(40f);
        var highest = float.MinValue;
        // The peak is recorded on each check, and the wait ends once the rider has been above 5
        // and fallen back below 0.
        Host.StepUntil(() =>
        {
            highest = MathF.Max(highest, dad.Transform.LocalPosition.Y);
            return dad.Transform.LocalPosition.Y < 0f && highest > 5f;
        }, 60 * 10);
        // The lower bound proves the ceiling was reached; the upper one allows a small overshoot.
        Assert.InRange(highest, TrampolineCharacter.CeilingStop - 0.01f, TrampolineCharacter.Ceiling + 0.5f);
        Assert.Empty(Problems);
    }
}
