/*
 * Follows riders between the hub's coaster station and the separate coaster scene. On the way out,
 * tapping riders fills RollerCoasterInfo and spends tickets until none is left, and then the scene
 * changes. On the way back, the park reads RollerCoasterInfo, the ticket counter, the game state
 * and a mark in BufferManager as it opens, seats the riders again and then lets them off to the
 * street. These values outlive a scene, so ComeBack can stage a return by setting them before it
 * opens the park, without playing the trip.
 */
using Carousel_v2;
using Engine.Core;
using Engine.Storage;
using Vorn;
using Vorn.SceneManagement;

namespace Game.Tests.Park.Hub;

/// <summary>The coaster's station in the hub: boarding the cars, leaving for the coaster scene and coming back.</summary>
public sealed class RollerCoasterBoardingTests : ParkHubTest
{
    /// <summary>
    /// The cast fails at once if another kind of ride stands at the roller coaster's index.
    /// </summary>
    private static RollerCoasterFake Station => (RollerCoasterFake)Park.carousels[(int)Attraction.RollerCoaster];

    /// <summary>
    /// Boarding takes time after the tap, so this steps until the rider is recorded in
    /// RollerCoasterInfo, the list the coaster scene later fills its cars from.
    /// </summary>
    private void TapAboard(Player who)
    {
        var rider = Rider(who);
        Host.Tap(Middle(rider));
        Host.StepUntil(() => RollerCoasterInfo.CheckPlayer(who), 60 * 6);
    }

    private void WaitForTheCoasterScene()
    {
        StepUntilScene(Scenes.RollerCoaster);
        // Lets the new scene run two steps before a test reads its cars.
        Host.Step(2);
    }

    /// <summary>
    /// Stages the end of a trip with the given riders and tickets. A bonus ticket is not set here:
    /// the caller stores it in Preferences first, since the park pays it out while opening.
    /// </summary>
    private void ComeBack(int tickets, params Player[] riders)
    {
        foreach (var rider in riders)
            RollerCoasterInfo.AddPlayer(rider);
        ParkController.ticketCounter = tickets;
        ParkController.gameState = ParkController.GameState.InAttraction;
        BufferManager.SetVar(Attraction.RollerCoaster, true);
        // Must come last, because the values above are read as the park opens.
        OpenThePark();
    }

    [Fact]
    public void Two_tickets_seat_two_riders_in_boarding_order_then_the_cars_leave_and_the_coaster_carries_them_in_cars_0_and_1()
    {
        OpenInRide(Attraction.RollerCoaster);
        Assert.Same(Station, Ride);

        TapAboard(Player.Hippo);
        Assert.Equal(1, ParkController.ticketCounter);
        // With a ticket left another rider may still board, so taps stay allowed and Wobbo keeps
        // showing his ticket.
        Assert.True(ParkController.TapAllow);
        Assert.Equal(RollerCoasterFake.SeatedOrder, Rider(Player.Hippo).mesh!.SortingOrder);
        Assert.Same(Station.places.places[0], Rider(Player.Hippo).Transform.Parent);
        Assert.True(Rider(Player.Wobbo).ticket!.SceneObject.ActiveSelf);

        TapAboard(Player.Wobbo);
        Assert.Equal(0, ParkController.ticketCounter);
        // The last ticket closes boarding and sets the cars moving in the same go, which is why
        // the speed can be read without another wait.
        Assert.False(ParkController.TapAllow);
        Assert.Equal(0.5f, Station.cageAnimators[0].GetFloat(RollerCoasterFake.SpeedParameter));
        WaitForTheCoasterScene();

        var cars = RollerCoaster.Instance!.carriages;
        // Cars are filled in boarding order: Hippo tapped first and rides in car 0, Wobbo in car
        // 1, and the actor of the unused car 2 is hidden.
        Assert.Equal(OutfitChanger.CharacterName.Hippo, cars[0].SetSkin!._characterName);
        Assert.Equal(OutfitChanger.CharacterName.Wobbo, cars[1].SetSkin!._characterName);
        Assert.False(cars[2].actor!.SceneObject.ActiveSelf);
        Assert.Equal(ParkController.GameState.InAttraction, ParkController.gameState);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Back_with_a_bonus_ticket_the_riders_sit_in_their_cars_and_the_family_returns_to_the_walk_with_the_ticket()
    {
        // Stands for a ticket won on the trip. The counter goes from 0 to 1 as the park opens, and
        // the key is removed so that the same ticket can't be paid twice.
        Preferences.SetInt(RollerCoaster.AddTicketKey, 1);
        // Wobbo is added before Batya on purpose, so that the seat checks below can tell the
        // riders' own order from the boarding order.
        ComeBack(0, Player.Wobbo, Player.Batya);

        Assert.Equal(1, ParkController.ticketCounter);
        Assert.False(Preferences.HasKey(RollerCoaster.AddTicketKey));
        Host.Step(2);
        Assert.True(Rider(Player.Wobbo).inCarousel && Rider(Player.Batya).inCarousel);
        Assert.False(Rider(Player.Hippo).inCarousel);
        // Seats are taken in the riders' own order, whoever boarded first.
        Assert.Same(Station.places.places[0], Rider(Player.Batya).Transform.Parent);
        Assert.Same(Station.places.places[1], Rider(Player.Wobbo).Transform.Parent);

        WaitUntilBackOnTheStreet();
        Assert.Equal(ParkController.GameState.Global, ParkController.gameState);
        Assert.Equal(1, ParkController.ticketCounter);
        // Leaving the station clears both the mark and the rider list. Were they kept, the next
        // opening of the park would again be taken for a return.
        Assert.False(BufferManager.GetVar(Attraction.RollerCoaster, false));
        Assert.Null(RollerCoasterInfo.playerInfo);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Back_with_no_ticket_left_the_family_cheers_on_the_street_and_the_tickets_come_again()
    {
        OpenInRide(Attraction.RollerCoaster);
        TapAboard(Player.Hippo);
        TapAboard(Player.Wobbo);
        WaitForTheCoasterScene();
        var front = RollerCoaster.Instance!.carriages[0].carriage!;
        // Puts the front car at the end of its path, which finishes the trip without riding the
        // whole track.
        front.Distance = front.Path!.Length;
        StepUntilScene(Scenes.Carousels_v2);

        // Both tickets were spent and none was won, so the return leads into the reward, during
        // which no ride is current and the station's riders are hidden.
        Host.StepUntil(() => RewardTicketStarter.OnComplete is not null, 60 * 20);
        Assert.Equal(ParkController.GameState.Global, ParkController.gameState);
        Assert.Null(Park.CurrentCarousel);
        Assert.True(Park.players.holder!.SceneObject.ActiveSelf);
        Assert.All(Station.customers, c => Assert.False(c.SceneObject.ActiveSelf || c.inCarousel));
        Assert.False(BufferManager.GetVar(Attraction.RollerCoaster, false));

        Host.StepUntil(() => RewardTicketStarter.OnComplete is null, 60 * 10);
        Assert.Equal(2, ParkController.ticketCounter);
        Assert.True(Gui.CtrlHolder!.ActiveSelf && Gui.ticketsHolder!.ActiveSelf);
        Assert.Null(RollerCoasterInfo.playerInfo);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_second_trip_in_the_same_visit_carries_only_its_own_rider()
    {
        // The bonus ticket is what makes the second trip possible, and as the only one it also
        // sends the cars off after a single rider.
        Preferences.SetInt(RollerCoaster.AddTicketKey, 1);
        ComeBack(0, Player.Wobbo, Player.Hippo);
        WaitUntilBackOnTheStreet();
        Host.StepSeconds(1.5f);

        var button = EngineObject.FindAll<AttractionSelector>().Single(s => s.attraction == Attraction.RollerCoaster);
        button.Click();
        Host.StepUntil(() => Park.CurrentCarousel == Station && ParkController.TapAllow, 60 * 30);
        // The first trip's riders must be gone before anyone boards, or Wobbo and Hippo would
        // travel again beside Batya.
        Assert.Null(RollerCoasterInfo.playerInfo);

        TapAboard(Player.Batya);
        WaitForTheCoasterScene();
        var cars = RollerCoaster.Instance!.carriages;
        // The park's Player.Batya appears in the coaster scene under the name HippoPapa.
        Assert.Equal(OutfitChanger.CharacterName.HippoPapa, cars[0].SetSkin!._characterName);
        Assert.False(cars[1].actor!.SceneObject.ActiveSelf || cars[2].actor!.SceneObject.ActiveSelf);
        Assert.Empty(Problems);
    }
}
