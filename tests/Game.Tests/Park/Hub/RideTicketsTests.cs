/*
 * Plays through the ways a ticket reaches a rider in an opened ride: a direct flight, a tap, and a
 * drag from the ticket area. Flights are counted through FlyTicketManager, while dragged tickets
 * are followed by their DragnDropTicket state. Whatever the way, the tests check the rider's
 * boarding or the remaining ParkController.ticketCounter. Input is injected in screen coordinates,
 * so world targets first go through Screen.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Park.Hub;

/// <summary>Tickets reaching riders: flown by a tap, or dragged from the ticket area and dropped or held over a rider.</summary>
public sealed class RideTicketsTests : ParkHubTest
{
    /// <summary>
    /// Flights that have landed stay in the list as inactive objects, so only active ones count as
    /// flying.
    /// </summary>
    private static int Flying() => FlyTicketManager.Instance!._listFlyTickets!.Count(t => t.TicketTransform!.SceneObject.ActiveSelf);

    private static Vector2 TicketIcon(int index) => ((RectTransform)Gui.ticekts[index].ticket!).LocalToScreen(((RectTransform)Gui.ticekts[index].ticket!).Rect.Center);

    /// <summary>
    /// Steps the host after each twelfth of the way, so the ticket sees a path instead of one jump.
    /// The move action lets the same path serve the main pointer or a numbered finger.
    /// </summary>
    private void DragTo(Vector2 from, Vector2 to, Action<Vector2> move)
    {
        for (var i = 1; i <= 12; i++)
        {
            move(Vector2.Lerp(from, to, i / 12f));
            Host.Step();
        }
    }

    [Fact]
    public void Two_flights_to_one_place_send_one_ticket_and_after_the_pressed_places_are_reset_it_is_served_again()
    {
        OpenInRide(Attraction.Carusel);
        var flights = FlyTicketManager.Instance!;
        var place = new Vector3(-20f, -2f, 0f);

        flights.StartFlyTicket(place);
        flights.StartFlyTicket(place);
        Assert.Equal(1, Flying());
        Host.StepUntil(() => Flying() == 0, 60 * 2);
        // The place is still remembered after the ticket has landed, so a new request is ignored
        // until the pressed points are reset.
        flights.StartFlyTicket(place);
        Assert.Equal(0, Flying());

        flights.ResetPressedPoints();
        flights.StartFlyTicket(place);
        Assert.Equal(1, Flying());
        ParkController.ticketCounter = 0;
        // One unit aside is a place not yet served, so the refusal comes from the empty ticket
        // count and not from the memory of places.
        flights.StartFlyTicket(place + Vector3.UnitX);
        Assert.Equal(1, Flying());
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_tap_on_a_waiting_rider_sends_one_ticket_and_takes_one_however_often_it_is_tapped()
    {
        OpenInRide(Attraction.FerrisWheel);
        var hippo = Rider(Player.Hippo);

        Host.Tap(Middle(hippo));
        Host.Tap(Middle(hippo));

        Assert.Equal(1, Flying());
        Host.StepUntil(() => hippo.inCarousel, 60 * 2);
        // Leaves time for any second ticket to arrive. A ride opens with two, so one left means
        // the double tap cost only one.
        Host.StepSeconds(1f);
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.False(hippo.ticket!.SceneObject.ActiveSelf);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_ticket_held_over_a_rider_boards_it_without_lifting_the_finger_and_one_dropped_on_nothing_glides_back()
    {
        OpenInRide(Attraction.Drakkar);
        var wobbo = Rider(Player.Wobbo);
        var drag = Gui.ticekts[1].ticket!.GetComponent<DragnDropTicket>()!;
        var from = TicketIcon(1);

        InputInjection.Press(from);
        Host.Step();
        DragTo(from, Screen(Middle(wobbo)), InputInjection.Move);
        Assert.Equal(DragnDropTicket.TicketState.Drag, drag.CurrentState);
        // The hold is timed: after 1 second the rider still waits, and by 1.7 seconds it has
        // boarded with the finger still down.
        Host.StepSeconds(1f);
        Assert.False(wobbo.inCarousel);
        Host.StepSeconds(0.7f);
        Assert.True(wobbo.inCarousel);
        Assert.Equal(DragnDropTicket.TicketState.TurnOff, drag.CurrentState);
        // Lifting the finger over the rider afterwards must not spend another ticket; the count
        // stays at one and only the first icon is still shown.
        InputInjection.Release(Screen(Middle(wobbo)));
        Host.StepSeconds(1f);
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Equal([false, true, true], Gui.ticekts.Select(t => t.isHide).ToArray());

        var other = Gui.ticekts[0].ticket!.GetComponent<DragnDropTicket>()!;
        // Lets go over an empty spot. The ticket passes through ReturnToHand before it is InHand
        // again, and the count is untouched.
        Host.Drag(TicketIcon(0), Screen(new Vector3(Ride.Transform.Position.X + 3f, 3.5f, 0f)), 12);
        Assert.Equal(DragnDropTicket.TicketState.ReturnToHand, other.CurrentState);
        Host.StepSeconds(1f);
        Assert.Equal(DragnDropTicket.TicketState.InHand, other.CurrentState);
        Assert.Equal(1, ParkController.ticketCounter);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_second_finger_does_not_move_a_ticket()
    {
        OpenInRide(Attraction.Trampoline);
        var dad = Rider(Player.Batya);
        var drag = Gui.ticekts[0].ticket!.GetComponent<DragnDropTicket>()!;
        var sky = Screen(new Vector3(Ride.Transform.Position.X, 3f, 0f));

        // The first finger goes down away from the tickets and stays there, so the finger that
        // touches the ticket is the second one.
        InputInjection.TouchDown(1, sky);
        Host.Step();
        InputInjection.TouchDown(2, TicketIcon(0));
        Host.Step();
        DragTo(TicketIcon(0), Screen(Middle(dad)), p => InputInjection.TouchMove(2, p));
        // Longer than the 1.7 seconds by which a proper hold has boarded a rider, so time alone
        // cannot explain the refusal.
        Host.StepSeconds(2f);
        InputInjection.TouchUp(2, Screen(Middle(dad)));
        InputInjection.TouchUp(1, sky);
        Host.Step(2);

        Assert.Equal(DragnDropTicket.TicketState.InHand, drag.CurrentState);
        Assert.False(dad.inCarousel);
        Assert.Equal(2, ParkController.ticketCounter);
    }
}
