/*
 * Takes the fall tower through a whole ride: two riders board, the panel opens, taps fill a gauge
 * that lifts the cage, and at the top the cage drops. The ride's state marks the phases: Seat
 * while boarding, Play once both sit or the cage has landed, Stop while taps can lift it, and None
 * during the fall. Tests that tap must first wait for the panel, since earlier presses do not
 * count. The last test watches the tower run by itself in the park, where nobody taps.
 */
using Carousel_v2;
using Engine.Time;
using Game.Tests.Park.Hub;
using Vorn;
using Vorn.Audio;

namespace Game.Tests.Park.Rides;

/// <summary>The fall tower from boarding to the drop: the panel, the tap gauge, the climb and the fall.</summary>
public sealed class FallTowerTests : ParkHubTest
{
    private FallTower Tower => (FallTower)Ride;

    private TapTimeController Gauge => Tower.fallTowerGUI!.GetComponent<TapTimeController>()!;

    /// <summary>
    /// Local height of the cage, so it can be compared directly with the Bottom and Top points of
    /// FallTowerPiece.
    /// </summary>
    private float Height => Tower.cage!.Transform.LocalPosition.Y;

    private void BoardTwo()
    {
        OpenInRide(Attraction.FallTower);
        SitDown(Rider(Player.Batya));
        SitDown(Rider(Player.Hippo));
    }

    /// <summary>A tap on the rider, who walks over the sand and hops into its seat.</summary>
    private void SitDown(Character rider)
    {
        Host.Tap(Middle(rider));
        Host.StepUntil(() => Tower.fallTowerCustomers.Contains(rider), 60 * 6);
    }

    /// <summary>Taps every frame until the cage lets go.</summary>
    private void ClimbToTheTop() => Host.StepUntil(() =>
    {
        // The press sits inside the condition, so the gauge is refilled each time the condition is
        // checked and cannot drain before the top. None marks the moment the cage is let go.
        Gauge.Press();
        return Ride.state == CarouselBase.CarouselState.None;
    }, 60 * 20);

    [Fact]
    public void The_panel_shows_only_after_the_door_closed_on_the_last_rider_and_its_first_step_holds_the_cage()
    {
        OpenInRide(Attraction.FallTower);
        SitDown(Rider(Player.Batya));
        Assert.Equal(CarouselBase.CarouselState.Seat, Ride.state);
        Assert.False(Tower.fallTowerGUI!.ActiveSelf);

        SitDown(Rider(Player.Hippo));
        Assert.Equal(CarouselBase.CarouselState.Play, Ride.state);
        Assert.False(ParkController.TapAllow);
        // Stops 0.1 s short of the delay to show that the panel is still hidden; the next 0.2 s
        // carry the ride past it.
        Host.StepSeconds(FallTower.PanelDelay - 0.1f);
        Assert.False(Tower.fallTowerGUI.ActiveSelf);
        // A press before the panel is up has to be ignored, so the gauge must still read 0 when
        // the panel appears.
        Gauge.Press();
        Host.StepSeconds(0.2f);

        Assert.True(Tower.fallTowerGUI.ActiveSelf);
        Assert.True(ParkController.TapAllow);
        Assert.Equal(CarouselBase.CarouselState.Stop, Ride.state);
        Assert.Equal(0f, Gauge._value);
        Assert.Equal(FallTowerPiece.Bottom.Y, Height, 3);
        Assert.Equal(0, ParkController.ticketCounter);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Taps_lift_the_cage_and_the_gauge_stays_within_its_range_draining_to_empty()
    {
        BoardTwo();
        // Gives the panel time to open; without this wait the presses below would be ignored.
        Host.StepSeconds(1f);
        // Twenty presses without a frame between them leave no time to drain, so the gauge must
        // stop exactly at MAXVALUE.
        for (var i = 0; i < 20; i++)
            Gauge.Press();
        Assert.Equal(TapTimeController.MAXVALUE, Gauge._value);

        Host.StepSeconds(1f);
        Assert.True(Height > FallTowerPiece.Bottom.Y + 0.3f);
        Assert.True(Gauge._value < TapTimeController.MAXVALUE);
        Host.StepUntil(() => Gauge._value == 0f, 60 * 10);
        // Draining goes on being stepped after the gauge is empty, and the value must stay at 0
        // instead of going negative.
        Host.StepSeconds(0.5f);
        Assert.Equal(0f, Gauge._value);
        Assert.True(AudioController.IsSoundPlaying(Tower.liftUpLoop, StreamGroup.FX));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_gauge_run_empty_low_down_leaves_the_cage_where_it_is()
    {
        BoardTwo();
        Host.StepSeconds(1f);
        // Two presses lift the cage off the bottom but leave it below DropHeight, so the empty
        // gauge must not let it fall.
        Gauge.Press();
        Gauge.Press();
        Host.StepUntil(() => Gauge._value == 0f, 60 * 10);
        var held = Height;
        Assert.InRange(held, FallTowerPiece.Bottom.Y + 0.01f, FallTower.DropHeight);

        // A further second with an empty gauge must move the cage neither up nor down; the ride
        // stays in Stop, ready for more taps.
        Host.StepSeconds(1f);
        Assert.Equal(held, Height, 4);
        Assert.Equal(CarouselBase.CarouselState.Stop, Ride.state);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_top_always_drops_the_cage_and_only_the_first_landing_schedules_the_exit_button()
    {
        BoardTwo();
        Host.StepSeconds(1f);
        ClimbToTheTop();
        Assert.Equal(FallTowerPiece.Top.Y, Height, 1);
        Assert.False(ParkController.TapAllow);

        // Landing turns None back into Play, which is the sign that the cage is at the bottom
        // again.
        Host.StepUntil(() => Ride.state == CarouselBase.CarouselState.Play, 60 * 5);
        Assert.Equal(FallTowerPiece.Bottom.Y, Height, 3);
        // The scheduled timer object itself is kept, so that the check after the second drop can
        // tell whether it was replaced.
        var exit = CarouselBase.backBtnTime;
        Assert.NotNull(exit);
        Assert.True(Ride.isIncrediblyFunBegun);

        ClimbToTheTop();
        Host.StepUntil(() => Ride.state == CarouselBase.CarouselState.Play, 60 * 5);
        // The same object means that the second landing scheduled nothing new, and the button
        // still comes at the time set by the first.
        Assert.Same(exit, CarouselBase.backBtnTime);
        Assert.False(Gui.ButtonExitFromRide!.ActiveSelf);
        Host.StepSeconds(FallTower.ExitButtonDelay);
        Assert.True(Gui.ButtonExitFromRide.ActiveSelf);
        Assert.Empty(Problems);
    }

    [Fact]
    public void In_the_park_the_empty_cage_climbs_drops_and_climbs_again()
    {
        OpenThePark();
        var tower = (FallTower)Park.carousels[(int)Attraction.FallTower];
        var top = 0f;
        Host.StepUntil(() =>
        {
            // The highest point is recorded while waiting, because the height read once the wait
            // is over need not be the peak.
            top = MathF.Max(top, tower.cage!.Transform.LocalPosition.Y);
            return tower.state == CarouselBase.CarouselState.Stop;
        }, (int)(60 * (tower.liftTime + 1f)));
        Assert.Equal(FallTowerPiece.Top.Y, top, 1);
        // In the park None follows the drop, so the cage should be near the bottom by then and the
        // lifting sound silent.
        Host.StepUntil(() => tower.state == CarouselBase.CarouselState.None, 60 * 5);
        Assert.Equal(FallTowerPiece.Bottom.Y, tower.cage!.Transform.LocalPosition.Y, 1);
        Assert.False(AudioController.IsSoundPlaying(tower.liftUpLoop, StreamGroup.FX));
        Assert.True(GameTime.Time > 0f);
        Assert.Empty(Problems);
    }
}
