/*
 * Exercises the ticket rules of ParkController and the GiftBoxOpen that feeds it. Hub builds a
 * controller with a chosen start chance, allowance and ticket count, and the tests then call
 * AddTicket for balloons or LaunchTicket for a sure ticket. Results are read from the static
 * ticketCounter, from the controller's running chance and from the first-balloon mark in
 * Preferences. Tests about ordinary balloons set that mark themselves, or the first call would win
 * whatever the chance.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Storage;
using Game.Tests.Support;

namespace Game.Tests.Park.Hub;

/// <summary>The balloon's chance of a ride ticket and the gift box's sure one, on a hub of its own with nothing else in the scene.</summary>
public sealed class BalloonTicketTests : GameTest
{
    private static ParkController Hub(float startChance, int allowance, int tickets = 1)
    {
        // The object stays inactive until the fields are set, so activation already sees the
        // wanted chance and allowance. The static counter is written last, so nothing done on
        // activation can override it.
        var obj = new SceneObject("Park");
        obj.SetActive(false);
        var park = obj.AddComponent<ParkController>();
        park._startChanceGetTicketFromBalloon = startChance;
        park._countTicketsToGivePlayer = allowance;
        obj.SetActive(true);
        ParkController.ticketCounter = tickets;
        return park;
    }

    [Fact]
    public void The_first_balloon_ever_always_gives_a_ticket_and_is_remembered()
    {
        // With a start chance of -1000 only the first-balloon rule can win. The count goes from 1
        // to 2, then the second call misses and lifts the chance to -997.
        var park = Hub(-1000f, 0);

        park.AddTicket(Vector3.Zero);
        park.AddTicket(Vector3.Zero);

        Assert.Equal(2, ParkController.ticketCounter);
        Assert.Equal(1, Preferences.GetInt(ParkController.FirstBalloonKey));
        Assert.Equal(-997f, park._realChance);
    }

    [Fact]
    public void Every_miss_raises_the_chance_by_three_points_and_a_win_sets_it_back()
    {
        Preferences.SetInt(ParkController.FirstBalloonKey, 1);
        // Two misses take the chance from -6 through -3 to 0. It is then forced to 100 for a
        // certain win, which puts it back to -6.
        var park = Hub(-6f, 0, 0);

        park.AddTicket(Vector3.Zero);
        park.AddTicket(Vector3.Zero);
        Assert.Equal(0f, park._realChance);
        park._realChance = 100f;
        park.AddTicket(Vector3.Zero);

        Assert.Equal(-6f, park._realChance);
        Assert.Equal(1, ParkController.ticketCounter);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void An_allowance_of_n_gives_at_most_n_tickets_until_it_is_reset_and_none_gives_no_limit(int allowance, int won)
    {
        Preferences.SetInt(ParkController.FirstBalloonKey, 1);
        var park = Hub(100f, allowance, 0);
        // Four wins from zero stay below 10, so only the allowance can limit the result.
        park._maxTickets = 10;

        for (var i = 0; i < 4; i++)
            park.AddTicket(Vector3.Zero);

        Assert.Equal(won, ParkController.ticketCounter);
        park.ResetBalloonsGetter();
        Assert.False(park._isTicketGet);
        Assert.Equal(0, park._countTicketsToGivePlayer);
    }

    [Fact]
    public void Balloons_never_raise_the_count_past_a_visits_tickets_but_a_gift_box_does()
    {
        var park = Hub(100f, 0, 2);

        park.AddTicket(Vector3.Zero);
        Assert.Equal(park._maxTickets, ParkController.ticketCounter);
        // With the mark set, the second call takes the ordinary 100 percent path, so both ways of
        // winning are held to the limit.
        Preferences.SetInt(ParkController.FirstBalloonKey, 1);
        park.AddTicket(Vector3.Zero);
        Assert.Equal(park._maxTickets, ParkController.ticketCounter);

        park.LaunchTicket(Vector3.Zero);
        Assert.Equal(park._maxTickets + 1, ParkController.ticketCounter);
    }

    [Fact]
    public void A_gift_box_bursts_open_gives_a_ticket_as_its_lid_flies_off_and_is_whole_again_after_a_reset()
    {
        var park = Hub(0f, 0, 2);
        var box = new SceneObject("GiftBox");
        box.SetActive(false);
        var lid = new SceneObject("Lid").Transform;
        var bottom = new SceneObject("Bottom").Transform;
        lid.SetParent(box.Transform, false);
        bottom.SetParent(box.Transform, false);
        lid.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var gift = box.AddComponent<GiftBoxOpen>();
        gift._top = lid;
        gift._bot = bottom;
        box.SetActive(true);

        gift.OpenBox();
        // A quarter of a second in, the halves are apart but the count is unchanged: the ticket
        // comes later in the burst, not with OpenBox.
        Host.StepSeconds(0.25f);
        Assert.True(lid.LocalPosition.Y > 0.5f && bottom.LocalPosition.Y < 0f);
        Assert.Equal(2, ParkController.ticketCounter);
        Host.StepSeconds(0.35f);

        Assert.Equal(park._maxTickets + 1, ParkController.ticketCounter);
        Assert.False(lid.SceneObject.ActiveSelf || bottom.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), lid.LocalPosition);
        gift.ResetParams();
        Assert.True(lid.SceneObject.ActiveSelf && bottom.SceneObject.ActiveSelf);
    }
}
