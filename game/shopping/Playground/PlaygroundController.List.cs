/*
 * Lays out the shop's shelves and draws Mum's shopping list. InitShelves must come first, because
 * InitTaskList looks among the laid-out shelves for one to carry each drawn good. The draw itself
 * works on ItemData taken from the catalogue templates, so a template's name and a sprite index
 * are what lead from a drawn good back to a shelf in the scene. Missing links, too few slots or
 * goods, and a template without a free copy all stop the set-up with an exception.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Vorn;
using Vorn.SceneManagement;

public sealed partial class PlaygroundController
{
    public const int TaskGoodsCount = 5;

    private const string TaskLayer = "interface";
    private static readonly Vector3 TaskGoodScale = new(1.4f, 1.4f, 0f);

    /// <summary>Lays out the tutorial shelf in the first game, then three copies of every template, each filled at the item rate.</summary>
    internal void InitShelves()
    {
        // The running X at which the next shelf goes. The tutorial shelf, when shown, moves it on
        // by its width; when hidden it takes no room. LocateShelvesRandomly then carries it on by
        // reference.
        lastShelvePosition = Required(positionShelfStart, nameof(positionShelfStart)).Position.X;
        if (shelfTutorial is not null)
        {
            if (ProjectInformation.CountOfOpenGame <= 1)
            {
                var tutorial = shelfTutorial.Transform;
                tutorial.Position = new Vector3(lastShelvePosition, tutorial.Position.Y, 0f);
                lastShelvePosition += SupermarketUtil.Width(shelfTutorial.Sprite!.Bounds.Size.X, shelfTutorial.Bounds.Size.X);
            }
            else
            {
                shelfTutorial.SceneObject.SetActive(false);
            }
        }

        var catalogue = Required(_shelvesData, nameof(_shelvesData));
        SupermarketUtil.LocateShelvesRandomly(catalogue.GetListShelves(), shelves, Required(shelvesGroup, nameof(shelvesGroup)), ref lastShelvePosition, Required(gameBounds, nameof(gameBounds)));
        var template = Required(goodsTemplate, nameof(goodsTemplate));
        foreach (var shelf in shelves)
            shelf.LocateGoods(template, GetItemRate(shelf.GetItemSpawnCount()));
    }

    /// <summary>Draws Mum's five goods, puts a display copy of each in its task-bar slot and makes a laid-out shelf show each.</summary>
    internal void InitTaskList()
    {
        var slots = Required(taskPlaceholderGroup, nameof(taskPlaceholderGroup));
        for (var i = 0; i < slots.ChildCount; i++)
            taskGoodsPlaceholdersList.Add(slots.GetChild(i));
        // More than five slots are accepted, and only the first five are filled.
        if (taskGoodsPlaceholdersList.Count < TaskGoodsCount)
            throw new InvalidOperationException("PlaygroundController.InitTaskList | taskPlaceholderGroup.ChildCount < 5 | " + taskGoodsPlaceholdersList.Count);

        // The queue comes back with exactly five entries or the call throws, so the Dequeue calls
        // below can't run dry.
        var queue = GetTaskQueueItems(GetItemDataFromShelves(), GetIngridientNames());
        Engine.Core.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "qTask.Count = {0}", queue.Count));
        // The search by name takes the first match, so the shuffle is what makes the choice among
        // a template's copies random.
        var free = Utils.Shuffle(shelves, true);
        var template = Required(goodsTemplate, nameof(goodsTemplate));
        for (var i = 0; i < TaskGoodsCount; i++)
        {
            var item = queue.Dequeue();
            var shelf = GetSameShelfControllerFromScene(free, item.ShelfName)
                ?? throw new InvalidOperationException("PlaygroundController.InitTaskList | no free laid-out copy of the template | " + item.ShelfName);
            // A shelf serves one listed good only. Two goods from one template therefore go to two
            // different copies, and a template wanted more often than it has free copies throws
            // above.
            free.Remove(shelf);
            var good = SpawnItem(template, taskGoodsPlaceholdersList[i]);
            good.parentShelf = shelf;
            good.spriteIndex = item.SpriteIndex;
            // The index was counted on the template but is used on its copy, so both must hold
            // their sprites in the same order.
            good.spriteRenderer!.Sprite = shelf.goodsSpritesList[item.SpriteIndex];
            taskGoodsList.Add(good);
            shelf.ChangeGoodsByIndex(item.SpriteIndex, -1);
        }
    }

    /// <summary>Every good of every catalogue template, in catalogue order.</summary>
    internal List<ItemData> GetItemDataFromShelves()
    {
        var items = new List<ItemData>();
        foreach (var template in Required(_shelvesData, nameof(_shelvesData)).GetListShelves())
        {
            for (var i = 0; i < template.goodsSpritesList.Count; i++)
                items.Add(new ItemData(template.Name, i, template.goodsSpritesList[i].Name));
        }

        return items;
    }

    /// <summary>
    /// The wanted names first (the pizza's toppings), then random goods up to five; one template gives at most two
    /// random goods.
    /// </summary>
    internal static Queue<ItemData> GetTaskQueueItems(List<ItemData> candidates, List<string>? names)
    {
        var queue = new Queue<ItemData>(TaskGoodsCount);
        if (names is not null)
        {
            for (var i = 0; i < names.Count && queue.Count < TaskGoodsCount; i++)
            {
                var data = GetItemDataBySpriteName(candidates, names[i])
                    ?? throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "data == null | listSpriteNames[{0}] = ", i) + names[i]);
                // Taken out of the caller's list, so the random draw below can't pick the same
                // entry again. A name wanted twice needs two entries, or the second search throws.
                candidates.Remove(data);
                queue.Enqueue(data);
            }
        }

        var firstPicks = new HashSet<string>(StringComparer.Ordinal);
        while (queue.Count < TaskGoodsCount)
        {
            if (candidates.Count == 0)
                throw new InvalidOperationException("PlaygroundController.GetTaskQueueItems | candidates.Count == 0 | queued = " + queue.Count);
            var pick = candidates[GameRandom.Range(0, candidates.Count)];
            queue.Enqueue(pick);
            candidates.Remove(pick);
            // Add returns false on a template's second random pick, and its remaining goods then
            // leave the pool. With goods A, B and C, drawing A keeps B and C; drawing B next drops
            // C. Wanted names aren't noted here, so they don't count towards the two.
            if (!firstPicks.Add(pick.ShelfName))
                candidates.RemoveAll(c => c.ShelfName == pick.ShelfName);
        }

        return queue;
    }

    internal static ItemData? GetItemDataBySpriteName(List<ItemData> items, string spriteName)
    {
        foreach (var item in items)
        {
            if (item.SpriteName == spriteName)
                return item;
        }

        return null;
    }

    /// <summary>The first shelf whose name holds the template's name: laid-out copies extend their template's name.</summary>
    internal static ShelfController? GetSameShelfControllerFromScene(List<ShelfController> list, string shelfName)
    {
        foreach (var shelf in list)
        {
            // A part match, since a copy's name is longer than its template's. Template names must
            // therefore not contain one another, or a copy of the wrong template could be found.
            if (shelf.Name.Contains(shelfName, StringComparison.Ordinal))
                return shelf;
        }

        return null;
    }

    /// <summary>In the pizza shop, the shelf goods of the chosen pizza's toppings (the sauce skipped), at most five.</summary>
    internal List<string>? GetIngridientNames()
    {
        // Null means no wishes, here as for an id of -1 below, and GetTaskQueueItems then draws
        // all five goods at random.
        if (!IsScene(Scenes.Playground_Pizza))
            return null;
        var id = PlayerPrefsHelper.GetPizzaIDToCook();
        if (id == -1)
            return null;
        var database = Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)
            ?? throw new InvalidOperationException(PizzasDatabase.MissingMessage);
        var names = new List<string>(TaskGoodsCount);
        foreach (var line in database.FindPizza(id).ingridients)
        {
            // Skipped before anything is added, so the sauce uses up none of the five places. A
            // pizza with three other toppings gives three names, and two random goods fill the
            // rest.
            if (line.ingredient == PizzaIngredient.TomatoSauce)
                continue;
            var entry = database.GetIngredientByType(line.ingredient)
                ?? throw new InvalidOperationException("PlaygroundController.GetIngridientNames | no catalogue entry | " + line.ingredient);
            var shelfName = entry.spriteOnShelf?.Name ?? string.Empty;
            Engine.Core.Log.Info(line.ingredient.ToString());
            Engine.Core.Log.Info(shelfName);
            names.Add(shelfName);
            if (names.Count == TaskGoodsCount)
                break;
        }

        return names;
    }

    /// <summary>A display copy of the good template in a slot: no collider, drawn over the scene, a little larger.</summary>
    internal static Goods SpawnItem(Goods template, Transform parent)
    {
        var good = Instantiate(template, parent);
        good.Transform.LocalPosition = Vector3.Zero;
        // Without its collider the copy can't catch pointer hits meant for the shop behind it.
        if (good.Bc2d is not null)
            good.Bc2d.Enabled = false;
        good.spriteRenderer!.SortingLayerName = TaskLayer;
        good.Transform.LocalScale = TaskGoodScale;
        return good;
    }

    /// <summary>
    /// Turns an unset link into an exception that names it, at the point of use, instead of a bare
    /// null reference further on.
    /// </summary>
    private static T Required<T>(T? link, string name) where T : class =>
        link ?? throw new InvalidOperationException("PlaygroundController | " + name + " == null");
}
