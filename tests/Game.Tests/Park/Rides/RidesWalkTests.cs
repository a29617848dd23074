using Carousel_v2;
using Engine.UI;
using Park.Recipes;

namespace Game.Tests.Park.Rides;

/// <summary>Walks through the big moving rides from the street, by taps and holds alone, each left by its exit or by its own end.</summary>
public sealed class RidesWalkTests : ParkWalkTest
{
    [Fact]
    public void The_family_drops_from_the_fall_tower_and_rides_the_ferris_wheel_to_its_end()
    {
        WalkIn();
        DropFromTheTower();
        Assert.Equal(2, ParkController.ticketCounter);

        TurnTheWheelToItsEnd();
        Assert.Equal(2, ParkController.ticketCounter);
        Assert.Equal(2, VisitsEnded);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_family_swings_on_the_drakkar_and_bounces_on_the_trampoline()
    {
        WalkIn();
        SwingTheDrakkar(2);
        Assert.Equal(2, ParkController.ticketCounter);

        BounceOnTheTrampoline();
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Equal(1, VisitsEnded);
        Assert.Empty(Problems);
    }

    /// <summary>With tickets left the way back is short: the walk buttons must not show while the screen still fades in and takes the press.</summary>
    [Fact]
    public void Back_from_the_trampoline_the_walk_button_held_as_soon_as_it_shows_walks_the_family()
    {
        WalkIn();
        var trampoline = Open<Trampoline>(Attraction.Trampoline);
        TapRiders(trampoline, 1);
        PullAndFling(trampoline, (TrampolineCharacter)trampoline.customers[0]);
        Host.StepUntil(() => Gui.ButtonExitFromRide!.ActiveSelf, 60 * 30, "the exit button");
        Tap(Gui.ButtonExitFromRide!.GetComponent<Button>()!);
        Host.StepUntil(() => Park.CurrentCarousel is null && Gui.CtrlHolder!.ActiveSelf, 60 * 40, "the walk buttons show");
        var from = Park.players.holder!.Position.X;
        WalkTo(ParkRides.XOf(Attraction.Drakkar));
        Assert.True(Park.players.holder!.Position.X < from - 3f);
        Assert.Empty(Problems);
    }
}
