/*
 * Exercises paying from the cashier's scans to the settled bill. OpenThePayingTable skips the
 * shopping and sets a bill; TapPiece and Drag then move money as a player would and step the host
 * until it has landed. The controller keeps price, payed and moneyOnThePlate in step, and refuses
 * a piece that would push the payment above the price. An exact payment takes the shop out of the
 * Paying state and starts the ending.
 */
using System.Numerics;
using Engine.Core;
using Vorn;
using Vorn.Audio;

namespace Game.Tests.Shopping;

/// <summary>The paying table of the food market: the cashier's prices, and coins and notes tapped or dragged onto the plate.</summary>
public sealed class PayingTests : ShopRunTest
{
    private static PayingController Paying => PayingController.Instance!;

    /// <summary>
    /// The level is an upper bound that is not itself reached, with 2 as the floor: level 5 gives 2
    /// to 4, and level 2 still gives 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(5, 2, 4)]
    public void Each_scan_adds_a_price_from_two_up_to_below_the_price_level(int level, int lowest, int highest)
    {
        OpenThePayingTable(0);
        var cashier = Paying.cashier!;
        cashier.maxPrice = level;
        var seen = new HashSet<int>();
        // Prices are random, so sixty scans are made to let both ends of the range turn up.
        for (var i = 0; i < 60; i++)
        {
            // The bill adds up over the scans, so one scan's price is the difference between the
            // totals around it.
            var before = Paying.price;
            cashier.Beep();
            seen.Add(Paying.price - before);
        }

        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
        Assert.Equal(Paying.price.ToString(System.Globalization.CultureInfo.InvariantCulture), Shop.ScreenPriceMesh!.Text);
    }

    [Fact]
    public void Three_goods_at_the_first_price_level_cost_six()
    {
        OpenThePayingTable(0);
        Paying.cashier!.maxPrice = 2;
        for (var i = 0; i < 3; i++)
            Paying.cashier.Beep();
        Assert.Equal(6, Paying.price);
    }

    [Fact]
    public void A_piece_that_would_pay_too_much_is_refused_with_hp_and_the_display_stays_yellow()
    {
        OpenThePayingTable(3);
        // The first 2 leaves 1 to pay. The second would make 4 against a bill of 3, so it is
        // refused and payed stays at 2.
        TapPiece(2);
        TapPiece(2);
        Assert.Equal(2, Paying.payed);
        Assert.Single(Paying.moneyOnThePlate);
        Assert.True(AudioController.IsSoundPlaying(PayingController.RefuseVoice, StreamGroup.VOICE));
        Assert.Equal("<", Paying.payingSignMesh!.Text);
        Assert.Equal(GameStates.Paying, Shop.gameState);
    }

    [Fact]
    public void Paying_the_exact_price_with_several_pieces_turns_the_display_green_and_ends_paying_once()
    {
        OpenThePayingTable(8);
        // Read before the last piece lands, because a finished payment raises the level.
        var level = ProjectInformation.GetMaxPrice();
        TapPiece(5);
        TapPiece(2);
        Assert.Equal("<", Paying.payingSignMesh!.Text);
        TapPiece(1);
        Assert.Equal("=", Paying.payingSignMesh.Text);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Paying.payingPayedAndPriceBG!.Color);
        Assert.Equal(GameStates.Idle, Shop.gameState);
        Assert.False(Shop.Physics2DRaycaster!.Enabled);
        // Both calls come after the bill is settled, one for a piece on the plate and one for a
        // piece in the panel. Neither may reopen the payment or end it again; a second ending
        // would break the check that the level rose by exactly one.
        Paying.TapBillActive(Paying.moneyOnThePlate[0]);
        Paying.TapBillActive(Paying.allMoney.First(m => m.value == 5 && !Paying.moneyOnThePlate.Contains(m)));
        Host.StepUntil(() => Shop.finalGui!.ActiveSelf, 60 * 30, "the papers and Mum's walk are over");
        Assert.Equal(level + 1, ProjectInformation.GetMaxPrice());
        Assert.True(Shop.Physics2DRaycaster.Enabled);
    }

    [Fact]
    public void A_tap_on_a_piece_on_the_plate_sends_it_back_to_the_panel()
    {
        OpenThePayingTable(9);
        var five = TapPiece(5);
        Host.Tap(five.Transform.Position);
        Host.StepSeconds(0.5f);
        Assert.Equal(0, Paying.payed);
        Assert.Equal(five.origin, five.Transform.Position);
    }

    [Fact]
    public void A_mouse_drag_onto_the_plate_pays_the_piece_once_and_a_drag_off_the_plate_takes_it_back()
    {
        OpenThePayingTable(9);
        var hint = new List<int>();
        // Collects the amount still owed after each change: 9 - 5 = 4 when the piece is laid down,
        // then 9 when it is dragged off.
        Paying.OnCheckUpdated += hint.Add;
        var ten = Paying.allMoney.First(m => m.value == 10);
        var five = Paying.allMoney.Last(m => m.value == 5);
        Drag(five.Transform.Position, Paying.plate!.Position);
        Assert.Equal(5, Paying.payed);
        Assert.Equal([5], Paying.moneyOnThePlate.Select(m => m.value));
        Drag(five.Transform.Position, new Vector3(6f, 2f, 0f));
        Assert.Equal(0, Paying.payed);
        Assert.Empty(Paying.moneyOnThePlate);
        Assert.Equal([4, 9], hint);
        // A 10 exceeds the whole bill of 9, so dragging it onto the plate pays nothing.
        Drag(ten.Transform.Position, Paying.plate.Position);
        Assert.Equal(0, Paying.payed);
    }

    [Fact]
    public void Each_scan_steps_the_receipt_out_one_place_up_to_its_last_and_a_receipt_without_places_refuses_to_step()
    {
        OpenThePayingTable(0);
        var receipt = Paying.cashier!.check!;
        var last = receipt._listPositions.Count - 1;
        // Two scans more than there are steps left: the receipt must stop at its last place and
        // not run past the list.
        for (var i = 0; i < last + 2; i++)
            Paying.cashier.Beep();
        Host.StepSeconds(1.1f);
        Assert.Equal(last, receipt._currentIndex);
        Assert.Equal(receipt._listPositions[last], receipt.Transform.LocalPosition);
        receipt.ResetStat();
        Assert.Equal(receipt._listPositions[0], receipt.Transform.LocalPosition);

        receipt._listPositions.Clear();
        // With the list empty there is no place to move to, so Step throws instead of clamping
        // silently.
        var refused = Assert.Throws<InvalidOperationException>(receipt.Step);
        Assert.EndsWith("_currentIndex = -1", refused.Message);
    }

    /// <summary>The shop opened and jumped straight to the paying table with the given bill.</summary>
    private void OpenThePayingTable(int price)
    {
        // The shop must be open before its parts can be switched. The money panel is put at its
        // end position by hand, so no slide has to play. AddToPrice adds to the total, which is
        // still 0 here, so the bill equals the argument.
        OpenAndStart();
        Shop.ShoppingGame!.SetActive(false);
        Shop.PayingGame!.SetActive(true);
        Shop.gameState = GameStates.Paying;
        Paying.MoneyGUI!.Position = Paying.EndPoint!.Position;
        Paying.AddToPrice(price);
        foreach (var money in Paying.allMoney)
            money.Init();
        Host.StepSeconds(1.1f);
    }

    /// <summary>Taps the top piece of the given value still in the panel, and lets it land.</summary>
    private MoneyController TapPiece(int value)
    {
        // Pieces of one value lie in a pile, and the highest sorting order is the one a tap would
        // hit. If none is left in the panel, MaxBy returns null and the next line fails.
        var piece = Paying.allMoney.Where(m => m.value == value && !Paying.moneyOnThePlate.Contains(m)).MaxBy(m => m.spriteRenderer!.SortingOrder)!;
        Host.Tap(piece.Transform.Position);
        Host.StepSeconds(0.4f);
        return piece;
    }

    /// <summary>A slow drag, held past the tap deadline, and the piece's return or landing.</summary>
    private void Drag(Vector3 from, Vector3 to)
    {
        // The 0.4 seconds let the piece finish its move, so that a following drag can start from
        // where it rests.
        Host.Drag(from, to, 20);
        Host.StepSeconds(0.4f);
    }
}
