/*
 * Walks one family visit from the map through the rides, the dress-up room and back to the map, in
 * a single test. The ride actions and scene helpers come from the base class, and RideAndCheck
 * wraps each action with the same checks. The expected numbers are running totals, so each row
 * leans on the rows before it, and moving or adding a ride shifts those that follow. The wallet is
 * carried along in the same way and compared in the other scenes.
 */
using Carousel_v2;
using Engine.Core;
using Engine.Storage;
using OutfitChanger;
using Park.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Park;

/// <summary>
/// The whole park from the map: every ride once, each visit's end and refill, the coaster's own scene and back,
/// the dress-up room, and the drive home to the map.
/// </summary>
public sealed class WholeParkWalkTests : ParkWalkTest
{
    /// <summary>
    /// Checks the ticket count twice, in ParkController and as the icons not hidden in the Gui, so
    /// the two cannot drift apart unnoticed. visitsEnded is the total since the start of the walk,
    /// not this ride's share.
    /// </summary>
    private void RideAndCheck(Action ride, int ticketsLeft, int visitsEnded)
    {
        ride();
        Assert.Equal(nameof(Scenes.Carousels_v2), Active);
        Assert.Equal(ticketsLeft, ParkController.ticketCounter);
        Assert.Equal(ticketsLeft, Gui.ticekts.Count(t => !t.isHide));
        Assert.Equal(visitsEnded, VisitsEnded);
    }

    [Fact]
    public void From_the_map_the_family_rides_every_ride_sees_each_visit_end_and_refill_dresses_up_and_goes_back_to_the_map()
    {
        UseRepositoryContent();
        // The menu's first-start gift was opened on the way to the map.
        GiftAlreadyGiven();
        Boot(nameof(Scenes.Map));
        var map = EngineObject.FindFirst<MapController>()!.mapButtonsController!;
        Host.StepUntil(() => map.cAutoClickLastActiveButton is not null, 60 * 20, "the map's pins are out");
        Host.Tap(map.freeLunaparkButton!.Transform.Position);
        StepUntilScene(Scenes.Carousels_v2);
        Assert.NotNull(Park._currentCutscene);
        Assert.False(Gui.CtrlHolder!.ActiveSelf);
        WaitForTheIntro();
        Assert.Equal(2, ParkController.ticketCounter);
        var wallet = Wallet;

        // Where a row leaves 2 tickets the visit total has gone up by one, and where it leaves 1
        // the total stands still: the trampoline gives 1 and 3, then the drakkar 2 and 4.
        RideAndCheck(RideTheCarousel, 2, 1);
        RideAndCheck(RideTheTrain, 2, 2);
        RideAndCheck(DropFromTheTower, 2, 3);
        RideAndCheck(BounceOnTheTrampoline, 1, 3);
        RideAndCheck(() => SwingTheDrakkar(1), 2, 4);
        RideAndCheck(TurnTheWheelToItsEnd, 2, 5);
        RideAndCheck(PlayInTheBallsPool, 1, 5);
        RideAndCheck(() =>
        {
            Open<CarouselBase>(Attraction.Slide);
            SlideDown((SlideCharacter)Rider(Player.Hippo), 1);
            WaitForTheStreet();
        }, 2, 6);
        // Full speed bursts the coaster's balloons, and the full bonus bar brings a ticket back from the ride.
        RideAndCheck(RideTheCoaster, 1, 6);
        // The coaster hands its ticket over through this stored key, which must be gone once the
        // park is back.
        Assert.False(Preferences.HasKey(RollerCoaster.AddTicketKey));
        RideAndCheck(BounceOnTheTrampoline, 2, 7);
        Assert.True(Wallet > wallet);
        // Read again after the rides, so that the room and the map are held to the final amount.
        wallet = Wallet;

        WalkTo(ParkHubScene.DressUpButtonPosition.X);
        Host.Tap(SceneObject.Find("DressUpButton")!.Transform.Position);
        StepUntilScene(Scenes.SkinsChanger);
        var room = EngineObject.FindFirst<SetupIcons>()!;
        Host.StepUntil(() => room._currentData is not null, 60 * 20, "the room dresses its character");
        Assert.Equal(wallet, EngineObject.FindFirst<TicketsManager>()!.GetTicketsCount());
        Host.StepSeconds(1.5f);
        Host.Tap((Engine.UI.RectTransform)EngineObject.FindFirst<BackButtonCheck>()!.Transform);
        StepUntilScene(Scenes.Carousels_v2);
        WaitForTheIntro();
        Assert.Equal(2, ParkController.ticketCounter);

        Host.StepUntil(() => Gui.backButton!.ActiveInHierarchy, 60 * 15, "the back button shows");
        Tap(Gui.backButton!.GetComponent<Engine.UI.Button>()!);
        StepUntilScene(Scenes.Map);
        Host.StepUntil(() => MapController.CurrentScenario is null && !SceneLoaderBase.IsLoadingLevel(), 60 * 30, "the drive home has ended the errand");
        Assert.Equal(nameof(Scenes.Map), Active);
        Assert.Equal(wallet, Preferences.GetInt("OutfitTicket"));
        Assert.Empty(Problems);
    }
}
