/*
 * Drives the food market on a headless host for a benchmark. Open brings the shop to its playing
 * state and sets the shoppers moving; after that ThreeFlights can be called before each block of
 * frames, while the caller steps the host. Both work on the live PlaygroundController instance, so
 * Open has to come first. The list of taken goods lasts as long as the run, so a good touched in
 * one block is passed over in later ones.
 */
using Engine.Core;
using Engine.Host;
using Morvek.Recipes;

namespace ShopBench;

/// <summary>Opens the food market as the app does, presses Mum's OK and keeps goods flying.</summary>
public sealed class ShopRun(HeadlessHost host)
{
    private readonly List<Goods> taken = [];

    public int ShelfCount => Shop.Shelves.Count;

    public int Walkers { get; private set; }

    private static PlaygroundController Shop => PlaygroundController.Instance ?? throw new InvalidOperationException("ShopRun | no shop open");

    /// <summary>The repository's content folder, looked for upwards from the working folder.</summary>
    public static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "Data", "Shelves")))
                return content;
        }

        throw new DirectoryNotFoundException("ShopRun.ContentFolder | no content/Data/Shelves above " + Environment.CurrentDirectory);
    }

    public void Open()
    {
        // The fixed seed is set before the scene starts, so random choices made through GameRandom
        // begin from the same state on each run.
        GameRandom.Seed(36);
        host.Start("Playground", GameContent.Wire(host.Registry));
        Until(() => PlaygroundController.Instance is { gameState: GameStates.ShowingTask });
        var ok = Shop.taskLinks!.OKListButton!;
        Until(() => ok.Interactable);
        Shop.SkipTask();
        Until(() => Shop.gameState == GameStates.Playing);
        foreach (var shopper in EngineObject.FindAll<RandomCustomerBlocker>())
        {
            shopper._isMove = true;
            Walkers++;
        }
    }

    /// <summary>Three goods on screen are taken, as three taps would; a full trolley sends them back to their shelves.</summary>
    public void ThreeFlights()
    {
        var count = 0;
        foreach (var shelf in Shop.Shelves)
        {
            if (!shelf.spriteRenderer!.IsVisible)
                continue;
            foreach (var good in shelf.goodsOnShelf)
            {
                if (good.isHeap || good.Bc2d is not { Enabled: true } || taken.Contains(good))
                    continue;
                taken.Add(good);
                good.TouchAction(Characters.Hippo);
                if (++count == 3)
                    return;
                // Reached only after a touch, so a shelf gives at most one good per call and three
                // flights need three visible shelves.
                break;
            }
        }
    }

    private void Until(Func<bool> condition)
    {
        // At most 60 * 30 = 1,800 steps; the condition is tested again afterwards, so success on
        // the last step still counts.
        for (var i = 0; i < 60 * 30 && !condition(); i++)
            host.Step();
        if (!condition())
            throw new TimeoutException("ShopRun | the shop did not get there in 30 s");
    }
}
