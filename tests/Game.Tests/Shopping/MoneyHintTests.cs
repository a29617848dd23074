/*
 * Follows the paying hint through one bill of 9 as pieces are laid down and taken back. The hint
 * looks at what is still to pay and shakes the pile with the greatest value not above it. A piece
 * on the plate leaves its pile's list and rejoins it when it returns.
 */
using Engine.Core;

namespace Game.Tests.Shopping;

/// <summary>The paying hint: the pile of the biggest value that still fits the bill wiggles.</summary>
public sealed class MoneyHintTests : ShopRunTest
{
    private static PayingController Paying => PayingController.Instance!;

    [Fact]
    public void The_biggest_pile_that_fits_shakes_and_the_hint_moves_on_as_pieces_land_and_leave()
    {
        OpenAndStart();
        Shop.ShoppingGame!.SetActive(false);
        Shop.PayingGame!.SetActive(true);
        Shop.gameState = GameStates.Paying;
        Paying.MoneyGUI!.Position = Paying.EndPoint!.Position;
        Paying.AddToPrice(9);
        foreach (var money in Paying.allMoney)
            money.Init();
        var hint = Paying.GetComponent<Game.MoneyShakerHelper>()!;
        Host.StepSeconds(1.1f);
        // Paying 1 leaves 8, so the 10 is too big and the 5 shakes.
        Host.Tap(Paying.allMoney.Last(m => m.value == 1).Transform.Position);
        Host.StepSeconds(0.4f);
        Assert.Equal(5, ShakingValue(hint));

        var five = Paying.allMoney.Last(m => m.value == 5);
        Host.Tap(five.Transform.Position);
        Host.StepSeconds(0.4f);
        // With 6 paid, 3 is left and the hint drops to the 2.
        Assert.Equal(2, ShakingValue(hint));
        Assert.DoesNotContain(five, hint.listMoneyShakers.Single(s => s.Value == 5).Shaker!.listMoneyControllers);

        // Tapping the 5 on the plate takes it back; 8 is owed again and the hint returns to its
        // pile.
        Host.Tap(five.Transform.Position);
        Host.StepSeconds(0.5f);
        Assert.Equal(5, ShakingValue(hint));
        Assert.Contains(five, hint.listMoneyShakers.Single(s => s.Value == 5).Shaker!.listMoneyControllers);
    }

    private static int ShakingValue(Game.MoneyShakerHelper hint) => hint.listMoneyShakers.Single(s => s.Shaker == hint.lastShaker).Value;
}
