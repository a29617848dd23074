/*
 * Drives a built shop by calling the same objects a player's taps would reach, waiting on game
 * state or short delays between steps. The stage chooses the path: the role dialogue has its own
 * short routine, and the others share one that skips the list, takes goods and then goes on to its
 * own branch. Both routines end by setting the time scale to zero, which holds the picture. The
 * two helpers at the end choose the next good and the next piece of money.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Time;

namespace Morvek.Recipes;

/// <summary>
/// Plays the shop as a child would, up to its stage, then stops time there. Only the tutorial's own stage lets the
/// first game's tutorial run, which stops time itself once the boy's sock has landed in the trolley.
/// </summary>
public sealed class ShopRunTour : Component
{
    public enum Stage
    {
        Flight,
        TrolleyOpen,
        Checkout,
        Paying,
        RoleDialogue,
        Results,
        Tutorial,
    }

    public Stage stage;

    protected override void OnCreate()
    {
        var tutorial = FindFirst<Tutorial.TutorialManager>();
        if (tutorial is not null && stage != Stage.Tutorial)
            tutorial.isActive = false;
    }

    protected override void OnStart() => StartRoutine(stage == Stage.RoleDialogue ? AskTheRole() : Play());

    /// <summary>The dialogue as a trip after free mode opens it, before Mum's list.</summary>
    private IEnumerator AskTheRole()
    {
        var shop = PlaygroundController.Instance!;
        shop.gameState = GameStates.Idle;
        shop.switchPanelWobbo!.Init();
        yield return new WaitSeconds(1.5f);
        GameTime.Scale = 0f;
    }

    private IEnumerator Play()
    {
        var shop = PlaygroundController.Instance!;
        var ok = shop.taskLinks!.OKListButton!;
        // The button becoming interactable is the sign that the list is ready; only then is the
        // task skipped, and the goods wait for the Playing state.
        yield return new WaitUntil(() => ok.Interactable);
        shop.SkipTask();
        yield return new WaitUntil(() => shop.gameState == GameStates.Playing);
        yield return new WaitSeconds(1.5f);
        var taken = 0;
        var wrong = false;
        // Flight needs two goods, the other stages four. The count rises only after a touch, so a
        // round that finds nothing is repeated.
        while (taken < (stage == Stage.Flight ? 2 : 4))
        {
            // Asks for a listed good except on the second pick, which asks for one not on the list
            // so that the trip holds a mistake. If the first pick already was unlisted, wrong is
            // true and the second asks for a listed one too.
            var good = NextGood(shop, wrong || taken != 1);
            if (good is null)
            {
                // Nothing suitable is in reach, so it waits for the shelves to move and then
                // accepts any good.
                yield return new WaitSeconds(0.5f);
                good = NextGood(shop, null);
                if (good is null)
                    continue;
            }

            wrong |= !shop.IsItemInTaskList(good);
            good.TouchAction(Characters.Hippo);
            taken++;
            // After Flight's second good the wait is cut to 0.45 seconds, so that time stops while
            // the good is still on its way.
            yield return new WaitSeconds(stage == Stage.Flight && taken == 2 ? 0.45f : 1.2f);
        }

        if (stage == Stage.TrolleyOpen)
        {
            TrolleyController.Instance!.ToggleUI();
            yield return new WaitSeconds(0.6f);
        }
        else if (stage == Stage.Checkout)
        {
            shop.GoToCheckOut();
            yield return new WaitUntil(() => PayingController.Instance!.price > 0);
            yield return new WaitSeconds(0.6f);
        }
        else if (stage == Stage.Results)
        {
            // The boy's grab, so his paper has a good to show too.
            NextGood(shop, null)?.TouchAction(Characters.Wobbo);
            yield return new WaitSeconds(1.2f);
            shop.GoToCheckOut();
            var paying = PayingController.Instance!;
            yield return new WaitUntil(() => shop.gameState == GameStates.Paying);
            yield return new WaitSeconds(1.2f);
            // Pays piece by piece, largest first: a price of 7 takes a 5 and then a 2. The pause
            // comes before payed is read again.
            while (paying.payed < paying.price)
            {
                paying.TapBillActive(BiggestThatFits(paying));
                yield return new WaitSeconds(0.4f);
            }

            // The boy's paper is built inactive, so its becoming active shows that the results
            // have begun.
            yield return new WaitUntil(() => shop.wobboList!.SceneObject.ActiveSelf);
            yield return new WaitSeconds(3f);
        }
        else if (stage == Stage.Paying)
        {
            shop.GoToCheckOut();
            var paying = PayingController.Instance!;
            yield return new WaitUntil(() => shop.gameState == GameStates.Paying);
            yield return new WaitSeconds(1.2f);
            paying.TapBillActive(paying.allMoney.Find(m => m.value == 2)!);
            yield return new WaitSeconds(0.5f);
        }

        // Reached after the stage's branch, or straight after the goods for a stage without one.
        GameTime.Scale = 0f;
    }

    private static MoneyController BiggestThatFits(PayingController paying)
    {
        MoneyController? best = null;
        foreach (var money in paying.allMoney)
        {
            // A piece must fit the amount still owed and not lie on the plate yet. The strict
            // comparison keeps the first of several equal pieces.
            if (money.value <= paying.price - paying.payed && !paying.moneyOnThePlate.Contains(money) && (best is null || money.value > best.value))
                best = money;
        }

        return best!;
    }

    /// <summary>A good on screen not yet in the trolley: on Mum's list, not on it, or either (null).</summary>
    private static Goods? NextGood(PlaygroundController shop, bool? listed)
    {
        var trolley = TrolleyController.Instance!;
        foreach (var shelf in shop.Shelves)
        {
            if (!shelf.spriteRenderer!.IsVisible)
                continue;
            foreach (var good in shelf.goodsOnShelf)
            {
                var x = good.Transform.Position.X;
                // Takes only goods with x from -2 to 7, both included, and with an enabled
                // collider; a missing collider also fails the pattern.
                if (x < -2f || x > 7f || good.Bc2d is not { Enabled: true } || trolley.IsInTrolley(good))
                    continue;
                if (listed is null || shop.IsItemInTaskList(good) == listed)
                    return good;
            }
        }

        return null;
    }
}
