using Engine.Core;
using Game.Tests.Support;

namespace Game.Tests.Shopping;

/// <summary>The food market opened and started by OK, with goods picked from its shelves by what they are.</summary>
public abstract class ShopRunTest : ShellTest
{
    protected ShopRunTest() => UseRepositoryContent();

    protected static PlaygroundController Shop => ShopTrip.Shop;

    protected static TrolleyController Trolley => ShopTrip.Trolley;

    /// <summary>
    /// Opens the shop and presses OK. The first game's tutorial stays off unless asked for; without the sock the boy's
    /// first grab is one of his own, far down the row, so the child's goods come first.
    /// </summary>
    protected void OpenAndStart(int seed = 36, bool tutorial = false, bool boyGetsTheSock = true)
    {
        GameRandom.Seed(seed);
        Boot("Playground");
        if (!tutorial)
            EngineObject.FindFirst<Tutorial.TutorialManager>()!.isActive = false;
        if (!boyGetsTheSock)
            EngineObject.FindFirst<Tutorial.AddTutorialItemToWobbo>()!.Enabled = false;
        Host.StepUntil(() => PlaygroundController.Instance is { gameState: GameStates.ShowingTask });
        ShopTrip.PressOk(Host);
    }

    /// <summary>Single goods standing on the shelves, one of each sprite, list goods first when asked.</summary>
    protected static List<Goods> DistinctSingles(Func<Goods, bool>? filter = null)
    {
        var seen = new HashSet<string>();
        var found = new List<Goods>();
        foreach (var shelf in Shop.Shelves)
        {
            foreach (var good in shelf.goodsOnShelf)
            {
                if (!good.isHeap && (filter is null || filter(good)) && seen.Add(good.spriteRenderer!.Sprite!.Name))
                    found.Add(good);
            }
        }

        return found;
    }

    /// <summary>For each list good in order, a good on the shelves that gives it when tapped: the good itself or its heap.</summary>
    protected static List<Goods> OneOfEachListGood()
    {
        var all = Shop.Shelves.SelectMany(s => s.goodsOnShelf).ToList();
        return Shop.TaskGoodsList.Select(listed => all.First(g => ShopTrip.Kind(g) == listed.spriteRenderer!.Sprite!.Name)).ToList();
    }

    /// <summary>Takes the goods one after another as the child would, and lets every flight end.</summary>
    protected void Take(IEnumerable<Goods> goods, Characters owner = Characters.Hippo)
    {
        foreach (var good in goods)
            good.TouchAction(owner);
        Host.StepSeconds(1.5f);
    }
}
