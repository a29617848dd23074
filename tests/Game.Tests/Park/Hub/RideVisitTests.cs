/*
 * Checks how the hub hands over between the street and a ride, by driving the running park through
 * the inherited helpers and reading its state afterwards. The usual path opens a ride, boards
 * riders for one ticket apiece, calls ExitFromCarousel and steps the host until the street is
 * back. The ticket counter and the game state are static on ParkController, so the roller coaster
 * test can set them before the park opens. The number of subscribers on
 * AttractionSelector.LoadCarousel shows whether the hub takes a new choice: 1 on the street, 0
 * while a ride is open or the reward tickets are still flying.
 */
using System.Reflection;
using Carousel_v2;
using Engine.Core;
using Vorn;
using Vorn.SceneManagement;

namespace Game.Tests.Park.Hub;

/// <summary>Riding, leaving a ride with and without tickets, and coming back from the roller coaster.</summary>
public sealed class RideVisitTests : ParkHubTest
{
    /// <summary>
    /// Counts the handlers on the ride-choice event. A count of 2 would mean that one press loads a
    /// ride twice, and 0 that a press is ignored.
    /// </summary>
    private static int RideChoiceListeners()
    {
        // An event can't be read from outside its class, so its private static backing field,
        // which carries the event's own name, is fetched by reflection. Giving the event custom
        // accessors would remove that field and break this lookup.
        var field = typeof(AttractionSelector).GetField(nameof(AttractionSelector.LoadCarousel), BindingFlags.NonPublic | BindingFlags.Static)!;
        // The delegate is null when nobody has subscribed, which counts as 0.
        return (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
    }

    /// <summary>They come back only once the screen has faded in clear, so a press on them is never lost under the fade.</summary>
    private void WaitForTheWalkButtons() => Host.StepUntil(() => Gui.CtrlHolder!.ActiveSelf && Gui.playButtons!.ActiveSelf, 60 * 2, "the walk buttons");

    [Fact]
    public void The_developer_button_opens_the_ride_with_a_visits_tickets_and_a_ride_left_with_one_ticket_returns_to_the_walk_showing_it()
    {
        OpenInRide(Attraction.Drakkar);
        Assert.Same(Park.carousels[(int)Attraction.Drakkar], Ride);
        Assert.Equal(2, ParkController.ticketCounter);
        Assert.False(Park.players.holder!.SceneObject.ActiveSelf);

        var dad = Rider(Player.Batya);
        Board(dad);
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Equal(CarouselBase.CarouselState.Seat, Ride.state);
        // Held before the exit, since the parent check below runs after the ride has been left.
        var ride = Ride;
        Park.ExitFromCarousel();
        WaitUntilBackOnTheStreet();
        WaitForTheWalkButtons();

        // One ticket of the two is left, so the first icon shows and the other two are hidden.
        Assert.Equal([false, true, true], Gui.ticekts.Select(t => t.isHide).ToArray());
        Assert.True(Park.players.holder.SceneObject.ActiveSelf && Gui.CtrlHolder!.ActiveSelf && Gui.playButtons!.ActiveSelf);
        Assert.False(dad.inCarousel || dad.SceneObject.ActiveSelf);
        Assert.Equal(dad.origin, dad.Transform.Position);
        // The rider is hidden and put back at his origin, but stays a child of the ride he
        // boarded.
        Assert.Same(ride.Transform, dad.Transform.Parent);
        Assert.True(dad.ticket!.SceneObject.ActiveSelf);
        Assert.Empty(FlyTicketManager.Instance!._listPressedPositions);
        Assert.Equal(1, RideChoiceListeners());
        Assert.Empty(Problems);
    }

    [Fact]
    public void With_the_last_ticket_spent_the_family_cheers_and_the_tickets_come_back_only_when_every_reward_card_has_landed()
    {
        OpenInRide(Attraction.Carusel);
        Board(Rider(Player.Batya));
        // The second rider spends the last ticket (2, 1, 0), and that starts the ride without any
        // further press.
        Board(Rider(Player.Hippo));
        Assert.Equal(0, ParkController.ticketCounter);
        Assert.Equal(CarouselBase.CarouselState.Play, Ride.state);
        Assert.False(Rider(Player.Wobbo).ticket!.SceneObject.ActiveSelf);

        Park.ExitFromCarousel();
        var starter = RewardTicketStarter.Instance!;
        // OnComplete is set while the reward is under way and null again once it is over, so it
        // marks both ends of the wait.
        Host.StepUntil(() => RewardTicketStarter.OnComplete is not null, 60 * 20);
        Assert.All(Gui.ticekts, t => Assert.True(t.isHide));
        Assert.False(Gui.CtrlHolder!.ActiveSelf);
        Assert.Equal(0, RideChoiceListeners());
        // Stops after the first landing to show that one ticket is not enough: the callback is
        // still pending and the controls are still hidden.
        Host.StepUntil(() => starter._ticketsFlyEnd == 1, 60 * 10);
        Assert.NotNull(RewardTicketStarter.OnComplete);
        Assert.False(Gui.CtrlHolder.ActiveSelf);

        Host.StepUntil(() => RewardTicketStarter.OnComplete is null, 60 * 10);
        Assert.Equal(starter._listTickets.Count, starter._ticketsFlyEnd);
        Assert.Equal(2, ParkController.ticketCounter);
        // Two new tickets show two of the three icons.
        Assert.Equal([false, false, true], Gui.ticekts.Select(t => t.isHide).ToArray());
        Assert.True(Gui.CtrlHolder.ActiveSelf && Gui.ticketsHolder!.ActiveSelf && Gui.backButton!.ActiveSelf);
        Assert.Equal(1, RideChoiceListeners());
        Assert.Empty(Problems);
    }

    [Fact]
    public void Two_exits_during_the_fade_run_one_return_and_the_next_ride_chosen_loads_once()
    {
        OpenInRide(Attraction.FerrisWheel);
        Board(Rider(Player.Wobbo));
        Gui.ButtonExitFromRide!.SetActive(true);

        Tap(Gui.ButtonExitFromRide.GetComponent<Engine.UI.Button>()!);
        Assert.Equal(ParkController.GameState.Cutscene, ParkController.gameState);
        Assert.False(Gui.ButtonExitFromRide.ActiveSelf);
        // Called directly because the tap has already hidden the button. One repeat comes at once
        // and another three steps later, both while the first return is still running.
        Park.ExitFromCarousel();
        Host.Step(3);
        Park.ExitFromCarousel();
        WaitUntilBackOnTheStreet();
        WaitForTheWalkButtons();
        // A return that ran twice would subscribe the hub twice and give 2 here. The counter below
        // likewise stays at the one ticket left after a single boarding.
        Assert.Equal(1, RideChoiceListeners());
        Assert.Equal(1, ParkController.ticketCounter);

        var train = Park.carousels[(int)Attraction.Train];
        var button = EngineObject.FindAll<AttractionSelector>().Single(s => s.attraction == Attraction.Train);
        button.Click();
        // Waits for the seat state as well as the current ride, so the checks see a ride that is
        // ready for boarding.
        Host.StepUntil(() => Park.CurrentCarousel == train && train.state == CarouselBase.CarouselState.Seat, 60 * 30);
        Assert.Equal(ParkController.GameState.InAttraction, ParkController.gameState);
        Assert.Equal(Attraction.Train, ParkController.CurrentAttraction);
        Assert.Equal(0, RideChoiceListeners());
        Assert.Empty(Problems);
    }

    [Fact]
    public void Back_from_the_roller_coaster_the_coaster_is_current_the_walkers_wait_at_its_end_and_the_tickets_are_kept()
    {
        // Tickets, state and the coaster mark have to be in place before the park opens, because
        // its start-up decides from them whether the family arrives on foot or returns from the
        // coaster.
        ParkController.ticketCounter = 1;
        ParkController.gameState = ParkController.GameState.InAttraction;
        BufferManager.SetVar(Attraction.RollerCoaster, true);

        OpenThePark();

        Assert.Same(Park.carousels[(int)Attraction.RollerCoaster], Ride);
        Assert.Equal(ParkController.CoasterReturnX, Park.players.holder!.Position.X);
        // No arrival cutscene runs on this path, so the walkers are placed at the return position
        // directly.
        Assert.Null(Park._currentCutscene);
        Assert.False(Gui.ticketsHolder!.ActiveSelf || Gui.CtrlHolder!.ActiveSelf || Gui.playButtons!.ActiveSelf);
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Equal(ParkController.GameState.InAttraction, ParkController.gameState);
        // The mark stays until the cars have rolled in and the ride is left.
        Assert.True(BufferManager.GetVar(Attraction.RollerCoaster, false));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_ride_value_outside_the_list_is_logged_and_the_hub_keeps_listening()
    {
        OpenInRide(Attraction.Train);
        Board(Rider(Player.Hippo));
        Park.ExitFromCarousel();
        WaitUntilBackOnTheStreet();

        // The cast compiles for any integer, so only a range check at run time can stop 9 from
        // being used as an index into the carousels.
        Park.CarouselSelected((Attraction)9);

        // The logged text holds the failed condition itself, so rewording that condition in the
        // hub means changing this string too.
        Assert.Single(Problems, p => p.Message.Contains("(int)attraction < 0 || (int)attraction >= carousels.Length", StringComparison.Ordinal));
        Assert.Equal(1, RideChoiceListeners());
        Assert.Equal(ParkController.GameState.Global, ParkController.gameState);
    }
}
