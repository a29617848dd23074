/*
 * Rides the train from boarding to the walk back to the street, checking seats, coasting, engine
 * sounds and the reset afterwards. Tests open the ride with OpenTheTrain, seat the family with
 * BoardAll or BoardInOrder, and drive with PressGo and ReleaseGo, while _moveForce shows how fast
 * the train still goes. Frames must be stepped after a press or release before speed and sounds
 * show its effect.
 */
using Carousel_v2;
using Carousel_v2.TrainGame;
using Vorn.Audio;

namespace Game.Tests.Park.Train;

public sealed class TrainRideTests : TrainTest
{
    /// <summary>
    /// Each case lets a different rider board first, yet the seats must come out the same.
    /// </summary>
    [Theory]
    [InlineData(new[] { Player.Batya, Player.Wobbo, Player.Hippo })]
    [InlineData(new[] { Player.Hippo, Player.Batya, Player.Wobbo })]
    [InlineData(new[] { Player.Wobbo, Player.Hippo, Player.Batya })]
    public void Dad_drives_the_locomotive_Wobbo_rides_the_first_wagon_and_Hippo_the_second_whatever_the_order_of_taps(Player[] order)
    {
        OpenTheTrain();

        BoardInOrder(order);
        // Waits for the doors to finish closing, or the position checked below would be caught on
        // the way.
        Host.StepSeconds(Carousel_v2.TrainGame.Train.DoorSeconds + 0.1f);

        Assert.Same(Rider(Player.Batya), TheTrain.trains[0].customer);
        Assert.Same(Rider(Player.Wobbo), TheTrain.trains[1].customer);
        Assert.Same(Rider(Player.Hippo), TheTrain.trains[2].customer);
        Assert.Same(TheTrain.trains[2].customerPlace, Rider(Player.Hippo).Transform.Parent);
        Assert.Equal(Carousel_v2.TrainGame.Train.DoorClosedX, TheTrain.trains[1].door!.LocalPosition.X, 3);
        Assert.Equal(0, ParkController.ticketCounter);
        Assert.Empty(Problems);
    }

    [Fact]
    public void With_one_ticket_one_rider_boards_and_Go_shows_once_it_sits_while_the_others_cannot_be_tapped()
    {
        OpenTheTrain(tickets: 1);

        BoardInOrder(Player.Hippo);
        Host.Tap(Middle(Rider(Player.Wobbo)));
        Host.StepSeconds(0.5f);

        Assert.True(Gui.btnGo!.SceneObject.ActiveSelf);
        Assert.False(Rider(Player.Wobbo).inCarousel);
        Assert.False(Rider(Player.Wobbo).ticket!.SceneObject.ActiveSelf);
        // Hippo keeps to the second wagon even when alone, so the first one stays empty.
        Assert.Null(TheTrain.trains[1].customer);
    }

    [Fact]
    public void Released_at_top_speed_the_train_rolls_on_for_ten_seconds_while_the_bar_keeps_filling()
    {
        OpenTheTrain();
        BoardAll();

        PressGo();
        // Ten held frames are enough to reach top speed.
        Host.Step(10);
        // Held, it is at top speed less one frame of the coasting that follows every frame.
        Assert.InRange(TheTrain._moveForce, TheTrain.maxSpeed - 0.01f, TheTrain.maxSpeed);
        ReleaseGo();
        Host.Step();
        // Taken after the release, so the gain checked later comes from rolling alone.
        var atRelease = TheTrain.progressManager!.CurrentCore!.GetCurrentProgressNormalized;
        var start = TheTrain.trains[0].Transform.Position;

        Host.StepSeconds(5f);
        // Halfway through the ten seconds the force is near 2.5; it is still above zero at 9.9
        // seconds and exactly zero by 10.2.
        Assert.InRange(TheTrain._moveForce, 2.3f, 2.7f);
        Assert.InRange(TheTrain.speedIndicator!.CurrentValue, 2f, 3f);
        Host.StepSeconds(4.9f);
        Assert.True(TheTrain._moveForce > 0f);
        Host.StepSeconds(0.3f);

        Assert.Equal(0f, TheTrain._moveForce);
        Assert.True(TheTrain.progressManager.CurrentCore!.GetCurrentProgressNormalized > atRelease + 0.3f);
        Assert.NotEqual(start, TheTrain.trains[0].Transform.Position);
        Assert.False(Gui.ButtonExitFromRide!.ActiveSelf);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_start_sound_plays_once_per_start_and_the_loop_follows_it()
    {
        OpenTheTrain();
        BoardAll();

        PressGo();
        Host.StepSeconds(0.5f);
        Assert.True(AudioController.IsSoundPlaying(TrainController.trainStart, StreamGroup.FX));
        // With the half second above this makes 2.5 seconds, by which the start sound has given
        // way to the loop.
        Host.StepSeconds(2f);
        ReleaseGo();
        Host.Step();

        Assert.True(AudioController.IsSoundPlaying(TrainController.trainLoop, StreamGroup.FX));
        Assert.False(AudioController.IsSoundPlaying(TrainController.trainStart, StreamGroup.FX));
        // StopSound returns the number of sounds stopped, so 1 shows that the loop was not started
        // twice.
        Assert.Equal(1, AudioController.StopSound(TrainController.trainLoop, StreamGroup.FX));
    }

    [Fact]
    public void Coming_to_rest_while_the_start_sound_plays_cancels_the_loop_and_plays_the_stop()
    {
        OpenTheTrain();
        BoardAll();

        // A force this small starts the sound in one frame and runs out in the next, while that
        // sound still plays.
        TheTrain._moveForce = 0.004f;
        Host.Step();
        Assert.True(AudioController.IsSoundPlaying(TrainController.trainStart, StreamGroup.FX));
        Host.Step();

        Assert.Equal(0f, TheTrain._moveForce);
        Assert.False(AudioController.IsSoundPlaying(TrainController.trainStart, StreamGroup.FX));
        Assert.True(AudioController.IsSoundPlaying(TrainController.trainStop, StreamGroup.FX));
        // Longer than the start sound needs to hand over in the test above, so a loop that had not
        // been cancelled would be heard by now.
        Host.StepSeconds(3f);
        Assert.False(AudioController.IsSoundPlaying(TrainController.trainLoop, StreamGroup.FX));
    }

    [Fact]
    public void After_the_ride_every_vehicle_stands_at_its_start_with_its_door_open_in_the_first_look()
    {
        OpenTheTrain();
        // Keeps the first look's vehicles, because the change of level during the ride brings in
        // another set.
        var firstLook = TheTrain.trains;
        BoardAll();
        TheTrain.upgradeController!.ActiveLvl(1);
        PressGo();
        Host.StepSeconds(2f);
        ReleaseGo();

        Park.ExitFromCarousel();
        WaitUntilBackOnTheStreet();

        // The ride has been left, so the train is taken from the park's list of rides.
        var train = (TrainController)Park.carousels[(int)Attraction.Train];
        Assert.Equal(0, train.upgradeController!.currLvl);
        Assert.Equal(firstLook, train.trains);
        foreach (var vehicle in firstLook)
        {
            Assert.Equal(vehicle.originPosition, vehicle.Transform.LocalPosition);
            // A vehicle may have no door, in which case only its place and flags are checked.
            if (vehicle.door is not null)
                Assert.Equal(Carousel_v2.TrainGame.Train.DoorOpenX, vehicle.door.LocalPosition.X, 3);
            Assert.False(vehicle.IsTrueActive);
            Assert.Equal(1, vehicle.direction);
        }

        // The start is also checked against the layout table, as a distance from the train's own
        // origin, so a wrongly saved originPosition would show.
        Assert.Equal(TrainVehiclesPiece.StartX[1], firstLook[1].Transform.Position.X - train.Transform.Position.X, 3);
        Assert.All(train.customers, c => Assert.False(c.inCarousel));
        Assert.Empty(Problems);
    }
}
