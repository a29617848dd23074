namespace Game.Tests.Park.Rides;

/// <summary>Walks through the big moving rides from the street, by taps and holds alone, each left by its exit or by its own end.</summary>
public sealed class RidesWalkTests : ParkWalkTest
{
    [Fact]
    public void The_family_drops_from_the_fall_tower_and_rides_the_ferris_wheel_to_its_end()
    {
        WalkIn();
        DropFromTheTower();
        Assert.Equal(2, Carousel_v2.ParkController.ticketCounter);

        TurnTheWheelToItsEnd();
        Assert.Equal(2, Carousel_v2.ParkController.ticketCounter);
        Assert.Equal(2, VisitsEnded);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_family_swings_on_the_drakkar_and_bounces_on_the_trampoline()
    {
        WalkIn();
        SwingTheDrakkar(2);
        Assert.Equal(2, Carousel_v2.ParkController.ticketCounter);

        BounceOnTheTrampoline();
        Assert.Equal(1, Carousel_v2.ParkController.ticketCounter);
        Assert.Equal(1, VisitsEnded);
        Assert.Empty(Problems);
    }
}
