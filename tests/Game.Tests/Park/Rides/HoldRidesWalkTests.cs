using Carousel_v2;
using Engine.UI;
using Vorn.SceneManagement;

namespace Game.Tests.Park.Rides;

/// <summary>A visit to the park played by taps alone: the carousel, the slide with two riders, the balls pool, then back to the map.</summary>
public sealed class HoldRidesWalkTests : ParkWalkTest
{
    [Fact]
    public void The_carousel_the_slide_and_the_balls_pool_are_played_by_taps_and_the_family_goes_back_to_the_map()
    {
        WalkIn();
        var wallet = Wallet;

        RideTheCarousel();
        Assert.Equal(2, ParkController.ticketCounter);

        var slide = Open<CarouselBase>(Attraction.Slide);
        SlideDown((SlideCharacter)Rider(Player.Hippo), 1);
        Assert.Equal(CarouselBase.CarouselState.Seat, slide.state);
        SlideDown((SlideCharacter)Rider(Player.Batya), 3);
        WaitForTheStreet();
        Assert.Equal(2, ParkController.ticketCounter);

        PlayInTheBallsPool();
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Equal(2, VisitsEnded);
        Assert.True(Wallet > wallet);

        Tap(Gui.backButton!.GetComponent<Button>()!);
        StepUntilScene(Scenes.Map);
        Assert.Empty(Problems);
    }
}
