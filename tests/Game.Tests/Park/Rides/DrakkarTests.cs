/*
 * Boards the drakkar, lets it swing and checks the seats, the hinge limit, the stick hits and the
 * targets hung around it. BoardTwoAndSwing fills both seats and waits until the ship accepts
 * pushes; after that a hit is made with CustomerAction, where 0 is the left side and 1 the right.
 * HoldAt freezes the ship at a chosen angle so that a stick can meet a target there. Its swing
 * angles come from DrakkarTargetsPiece, and negative ones belong to the left side.
 */
using Carousel_v2;
using Game.Tests.Park.Hub;
using Vorn;

namespace Game.Tests.Park.Rides;

/// <summary>The drakkar: its two seats, the swing growing to the hinge's limits, and each side's hits.</summary>
public sealed class DrakkarTests : ParkHubTest
{
    private Drakkar Ship => (Drakkar)Ride;

    private void SitDown(Character rider)
    {
        Host.Tap(Middle(rider));
        // Waiting for inCarousel alone is too early: the rider counts as seated here only when its
        // offset from the seat is practically zero.
        Host.StepUntil(() => rider.inCarousel && rider.Transform.LocalPosition.Length() < 1e-3f, 60 * 6);
    }

    private void BoardTwoAndSwing()
    {
        OpenInRide(Attraction.Drakkar);
        SitDown(Rider(Player.Batya));
        // Taps are blocked for a while after the first rider sits, so a second tap made too soon
        // would be lost.
        Host.StepUntil(() => ParkController.TapAllow, 60 * 2);
        SitDown(Rider(Player.Hippo));
        Host.StepUntil(() => Ship.onAddForce, 60 * 3);
    }

    [Fact]
    public void One_ticket_rides_take_the_seats_in_turn()
    {
        OpenInRide(Attraction.Drakkar);
        var dad = Rider(Player.Batya);
        SitDown(dad);
        // The seat is remembered because leaving the ride moves Dad off it, and the second ride is
        // compared with it.
        var first = dad.Transform.Parent;
        // Opened straight in the ride, the walkers never came in: they wait at its gate as after a walk.
        Park.players.holder!.Position = Park.players.holder.Position with { X = Ride.Transform.Position.X };
        Park.ExitFromCarousel();
        WaitUntilBackOnTheStreet();

        // The first ride used one of the two tickets. The other must last through the walk on the
        // street so that the ride can be taken again.
        Assert.Equal(1, ParkController.ticketCounter);
        Host.StepSeconds(2f);
        Park.CarouselSelected(Attraction.Drakkar);
        Host.StepUntil(() => Park.CurrentCarousel is Drakkar && Ride.state == CarouselBase.CarouselState.Seat && ParkController.TapAllow, 60 * 15);
        Host.StepSeconds(1f);
        SitDown(dad);
        // The seat choice carries over between rides: the same rider, boarding first again, now
        // gets places[1], the right-hand seat.
        Assert.NotSame(first, dad.Transform.Parent);
        Assert.Same(Ride.places.places[1], dad.Transform.Parent);
        Assert.Same(dad, Ship._rightCharacter);
        Assert.Empty(Problems);
    }

    [Fact]
    public void With_both_seats_taken_the_ship_swings_higher_until_its_hinge_holds_it_and_the_riders_laugh_up_there()
    {
        BoardTwoAndSwing();
        Assert.Equal(CarouselBase.CarouselState.Play, Ride.state);
        Assert.NotNull(CarouselBase.backBtnTime);
        // The swing builds up by itself over many frames, so up to 1200 are allowed. The absolute
        // value accepts a peak on either side.
        Host.StepUntil(() => MathF.Abs(Ship.angle) >= Drakkar.HingeLimit, 60 * 20);
        Assert.True(MathF.Abs(Ship.ship!.LocalRotation.Z) > Drakkar.LaughAbove);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Each_side_hits_at_most_once_in_its_lockout_and_the_sides_are_independent()
    {
        BoardTwoAndSwing();
        Ship.CustomerAction(0);
        Assert.True(Ship._isLeftRotating);
        Assert.False(Ship._isRightRotating);
        Ship.CustomerAction(1);
        // The right side can hit while the left is still locked, so each side keeps its own
        // lockout.
        Assert.True(Ship._isRightRotating);

        // Checks 0.1 s before the lockout ends and 0.1 s after it, so a change to HitLockout moves
        // both checks along.
        Host.StepSeconds(Drakkar.HitLockout - 0.1f);
        Assert.True(Ship._isLeftRotating);
        Host.StepSeconds(0.2f);
        Assert.False(Ship._isLeftRotating || Ship._isRightRotating);
        // Only sides 0 and 1 exist; any other number throws instead of being ignored.
        Assert.Throws<ArgumentOutOfRangeException>(() => Ship.CustomerAction(2));
        Assert.Empty(Problems);
    }

    /// <summary>Holds the ship still at a swing while the frames go by.</summary>
    private void HoldAt(float degrees, float seconds)
    {
        // Pushes are switched off first, and angle and speed are then reset before each frame, or
        // the ship would swing away from the wanted angle. Pushing stays off afterwards.
        Ship.onAddForce = false;
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            Ship.angle = degrees;
            Ship.angularSpeed = 0f;
            Host.Step();
        }
    }

    private List<DrakkarBalloonController> Targets => Ship._targets!.GetComponentsInChildren<DrakkarBalloonController>();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_gift_box_hit_by_a_stick_opens_once_and_gives_exactly_one_ride_ticket(int side)
    {
        BoardTwoAndSwing();
        // Side 0 takes the box with a negative local x and side 1 the other. Single also fails if
        // a side has no gift box or more than one.
        var box = Targets.Single(t => t._isGiftBox && (t.Transform.LocalPosition.X < 0f) == (side == 0));
        // Read after boarding, since boarding spends tickets; the gift is then measured as a
        // difference of exactly one.
        var tickets = ParkController.ticketCounter;
        var swing = (side == 0 ? -1f : 1f) * DrakkarTargetsPiece.SwingDegrees[1];

        Ship.CustomerAction(side);
        HoldAt(swing, 1.5f);
        Assert.True(box.IsBurst);
        Assert.False(box._giftBox!._top!.SceneObject.ActiveSelf);
        Assert.Equal(tickets + 1, ParkController.ticketCounter);

        // The same hit on the opened box must give nothing more, so the count stays at one above
        // the start.
        Ship.CustomerAction(side);
        HoldAt(swing, 1.5f);
        Assert.Equal(tickets + 1, ParkController.ticketCounter);
        Assert.True(box.IsBurst);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Only_a_stick_bursts_a_balloon_and_a_new_ride_hangs_every_target_up_again()
    {
        BoardTwoAndSwing();
        var swing = -DrakkarTargetsPiece.SwingDegrees[0];
        // The ship passes a full second at the balloon's angle with no stick out, which shows that
        // the hull and the riders do not burst it.
        HoldAt(swing, 1f);
        Assert.DoesNotContain(Targets, t => t.IsBurst);

        Ship.CustomerAction(0);
        HoldAt(swing, 1.5f);
        var balloon = Assert.Single(Targets, t => t.IsBurst);
        Assert.False(balloon._render!.Enabled);

        // Closing and opening the ride resets the targets: the burst mark is cleared and the
        // balloon's renderer is switched on again.
        Ship.Deactive();
        Ship.Active();
        Assert.DoesNotContain(Targets, t => t.IsBurst);
        Assert.True(balloon._render.Enabled);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_side_without_a_rider_swings_no_stick()
    {
        OpenInRide(Attraction.Drakkar);
        // A lone first rider takes the left seat, so side 1 is empty and side 0 is the one that
        // can hit.
        SitDown(Rider(Player.Batya));
        Ship.CustomerAction(1);
        Host.Step();
        Assert.DoesNotContain(Ride.customers, c => c.GetComponent<DrakkarCharacterHitController>()!.stickController!.SceneObject.ActiveSelf);
        Ship.CustomerAction(0);
        Host.Step();
        Assert.True(Ship._leftAnim!.stickController!.SceneObject.ActiveSelf);
        Assert.Empty(Problems);
    }
}
