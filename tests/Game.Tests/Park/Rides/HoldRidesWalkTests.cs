using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Park.Hub;
using Park.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Park.Rides;

/// <summary>A visit to the park played by taps alone: the carousel, the slide with two riders, the balls pool, then back to the map.</summary>
public sealed class HoldRidesWalkTests : ParkHubTest
{
    private static Vector3 SkyOver(CarouselBase ride) => new(ride.Transform.Position.X - 3f, 3.5f, 0f);

    private static int Wallet => Park.carousels[0].progressManager!._manager!.GetTicketsCount();

    private void WalkTo(Attraction ride)
    {
        var right = (RectTransform)Gui.btnRight!.Transform;
        var at = right.LocalToScreen(right.Rect.Center);
        InputInjection.Press(at);
        Host.StepUntil(() => Park.players.holder!.Position.X > ParkRides.XOf(ride) - 1f, 60 * 15, "the family has walked to " + ride);
        InputInjection.Release(at);
        Host.Step();
    }

    private CarouselBase Open(Attraction ride)
    {
        Host.Tap(EngineObject.FindAll<AttractionSelector>().Single(s => s.attraction == ride).Transform.Position);
        Host.StepUntil(() => Park.CurrentCarousel == Park.carousels[(int)ride] && ParkController.TapAllowed, 60 * 10, ride + " is open");
        Assert.Equal(nameof(Scenes.Carousels_v2), Active);
        return Ride;
    }

    private void WaitForNewTickets() =>
        Host.StepUntil(() => ParkController.gameState == ParkController.GameState.Global && Gui.CtrlHolder!.ActiveSelf && RewardTicketStarter.OnComplete is null, 60 * 40, "the new tickets have come");

    private void LeaveByTheExitButton()
    {
        Host.StepUntil(() => Gui.ButtonExitFromRide!.ActiveSelf, 60 * 30, "the exit button shows");
        Tap(Gui.ButtonExitFromRide!.GetComponent<Button>()!);
    }

    private void SlideDown(SlideCharacter rider, int taps)
    {
        Host.Tap(Middle(rider));
        for (var tap = 0; tap < taps; tap++)
        {
            Host.StepUntil(() => rider.isNextAllow, 60 * 8, rider.Name + " waits at the top");
            Host.Tap(SkyOver(Ride));
        }

        Host.StepUntil(() => rider.isEndSlide && Ride.state != CarouselBase.CarouselState.Play, 60 * 8, rider.Name + " has walked off");
    }

    [Fact]
    public void The_carousel_the_slide_and_the_balls_pool_are_played_by_taps_and_the_family_goes_back_to_the_map()
    {
        OpenThePark();
        Host.StepUntil(() => Park._currentCutscene is null, 60 * 30, "the family has walked in");
        var wallet = Wallet;

        var carousel = Open(Attraction.Carusel);
        Board(Rider(Player.Batya));
        Board(Rider(Player.Hippo));
        Host.StepUntil(() => carousel.state == CarouselBase.CarouselState.Play, 60 * 3);
        var go = (RectTransform)Gui.btnGo!.Transform;
        Host.StepUntil(() => go.LocalScale.X >= 1f);
        InputInjection.Press(go.LocalToScreen(go.Rect.Center));
        Host.StepUntil(() => Wallet > wallet, 60 * 15, "a coin has landed in the wallet");
        InputInjection.Release(go.LocalToScreen(go.Rect.Center));
        Host.Step();
        LeaveByTheExitButton();
        WaitForNewTickets();
        Assert.Equal(2, ParkController.ticketCounter);

        WalkTo(Attraction.Slide);
        var slide = Open(Attraction.Slide);
        SlideDown((SlideCharacter)Rider(Player.Hippo), 1);
        Assert.Equal(CarouselBase.CarouselState.Seat, slide.state);
        SlideDown((SlideCharacter)Rider(Player.Batya), 3);
        WaitForNewTickets();
        Assert.Equal(2, ParkController.ticketCounter);

        WalkTo(Attraction.BallsPool);
        var pool = (BallsPool)Open(Attraction.BallsPool);
        Host.Tap(Middle(Rider(Player.Wobbo)));
        Host.StepSeconds(2.5f);
        for (var tap = 0; tap < 3; tap++)
        {
            Host.Tap(SkyOver(pool) + new Vector3(6f, 0f, 0f));
            Host.StepSeconds(1.1f);
        }

        Assert.Equal(3f, pool.progressManager!.CurrentCore!.currentProgress, 3);
        Host.StepUntil(() => pool.state == CarouselBase.CarouselState.Seat, 60 * 25, "the rider's time is up");
        Assert.Equal(1, ParkController.ticketCounter);
        LeaveByTheExitButton();
        WaitUntilBackOnTheStreet();

        Assert.True(Wallet > wallet);
        Host.StepUntil(() => Gui.backButton!.ActiveInHierarchy && !Vorn.ServiceFade.Instance!.SceneObject.ActiveSelf, 60 * 10, "the street is back and its fade has cleared");
        Tap(Gui.backButton!.GetComponent<Button>()!);
        StepUntilScene(Scenes.Map);
        Assert.Empty(Problems);
    }
}
