using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>The shop's layout steps: the shelves in random order, the extra shelves before the checkout, and list lookups.</summary>
public static class SupermarketUtil
{
    public const int CopiesPerTemplate = 3;
    public const float ShelfY = 0.75f;

    /// <summary>Neighbouring shelves overlap by this much, so their side posts meet.</summary>
    public const float ShelfOverlap = 1.65f;

    private const float ScaleTolerance = 0.001f;

    /// <summary>Positions among the random shelves copied to the end of the shop, in order; the last shelf copies position 0 again.</summary>
    private static readonly int[] ExtraShelfSources = [1, 4, 7, 10, 13, 0];

    /// <summary>Lays out every template three times in random order from <paramref name="lastShelvePosition"/> on.</summary>
    public static void LocateShelvesRandomly(List<ShelfController> templates, List<ShelfController> shelves, Transform shelvesGroup, ref float lastShelvePosition, Transform gameBounds)
    {
        if (templates.Count == 0)
            throw new InvalidOperationException("SupermarketUtil.LocateShelvesRandomly | templates.Count == 0");
        var used = new int[templates.Count];
        for (var n = 0; n < CopiesPerTemplate * templates.Count; n++)
        {
            int index;
            do
                index = GameRandom.Range(0, templates.Count);
            while (used[index] >= CopiesPerTemplate);
            used[index]++;

            var shelf = EngineObject.Instantiate(templates[index], shelvesGroup);
            shelves.Add(shelf);
            shelf.Transform.LocalPosition = new Vector3(lastShelvePosition, ShelfY, 0f);
            lastShelvePosition += Width(shelf);
            gameBounds.Position = new Vector3(lastShelvePosition - 1f, 0f, 0f);
        }
    }

    /// <summary>
    /// Appends copies of shelves 1, 4, 7, 10, 13 and 0 with the goods they show, then one more copy of shelf 0
    /// where the checkout stands. The helper boy takes the list goods he finds on the six copies, one of each.
    /// </summary>
    public static void AddExtraShelves(List<ShelfController> shelves, ref float lastShelvePosition, Transform shelvesGroup, List<Goods> taskGoodsList, Supermarket.Wobbo wobbo)
    {
        if (shelves.Count <= 13)
            throw new InvalidOperationException("SupermarketUtil.AddExtraShelves | shelves.Count <= 13 | shelves.Count = " + shelves.Count);
        var first = shelves[0].Transform;
        foreach (var source in ExtraShelfSources)
        {
            var copy = Copy(shelves[source], shelves, shelvesGroup, lastShelvePosition, first);
            foreach (var good in copy.goodsOnShelf)
            {
                if (!wobbo.IsBadBoy && CheckTheContents(good, taskGoodsList) && !CheckTheContents(good, wobbo.wobboTaskList))
                    wobbo.wobboTaskList.Add(good);
                Settle(good, copy);
            }

            lastShelvePosition += Width(copy);
        }

        var checkoutShelf = Copy(shelves[0], shelves, shelvesGroup, lastShelvePosition, first);
        foreach (var good in checkoutShelf.goodsOnShelf)
            Settle(good, checkoutShelf);
        checkoutShelf.Transform.LocalScale = first.LocalScale;
    }

    /// <summary>True when the list holds the same good (same sprite name).</summary>
    public static bool CheckTheContents(Goods goods, List<Goods> list)
    {
        foreach (var entry in list)
        {
            if (entry.IsNotNull() && entry.Compare(goods))
                return true;
        }

        return false;
    }

    /// <summary>A shelf's width along the row: its drawn width when scaled wider than its picture, else the picture less the overlap.</summary>
    public static float Width(ShelfController shelf)
    {
        var renderer = shelf.spriteRenderer ?? shelf.GetComponent<SpriteRenderer>();
        var sprite = renderer?.Sprite ?? throw new InvalidOperationException("SupermarketUtil.Width | shelf sprite == null | shelf = " + shelf.Name);
        return Width(sprite.Bounds.Size.X, renderer.Bounds.Size.X);
    }

    /// <summary>The same measure from a picture's own width and its drawn width; float noise does not count as a scale.</summary>
    public static float Width(float own, float drawn) => own + ScaleTolerance < drawn ? drawn : own - ShelfOverlap;

    private static ShelfController Copy(ShelfController source, List<ShelfController> shelves, Transform shelvesGroup, float x, Transform first)
    {
        var copy = EngineObject.Instantiate(source, shelvesGroup);
        copy.Transform.Position = new Vector3(x, first.Position.Y, first.Position.Z);
        copy.Transform.WorldRotation = Quaternion.Identity;
        shelves.Add(copy);
        return copy;
    }

    private static void Settle(Goods good, ShelfController shelf)
    {
        good.parentShelf = shelf;
        good.Init();
    }
}
