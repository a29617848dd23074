using System.Globalization;
using Engine.Core;

/// <summary>
/// A cupboard, shelf or drawer of one goods category with fixed points for goods: it puts a dark silhouette of each
/// bought good of its category on a free point and fills other points with coloured goods of the same category.
/// </summary>
public abstract class AFurnitureController : Component
{
    public ShelveTypes type;

    /// <summary>Sorting order of its silhouettes and plain filler; 0 takes the caller's.</summary>
    public int _sortingOrder;

    public Transform? _pointsHolder;
    public List<Transform> goodsPoses = new();
    public bool offSpawn;

    [NonSerialized]
    public List<ItemDataFromShelf> thatTypeItems = new();

    [NonSerialized]
    public int indexPosOfTargetItem;

    [NonSerialized]
    public SceneObject? temp;

    /// <summary>Places the target's silhouette on a free point; a failure is logged and leaves the piece without it.</summary>
    public void Initialize(ItemTypes target, List<ItemDataFromShelf> itemDataList, SceneObject itemTemplate, ShelveTypes shelveType)
    {
        if (itemDataList is null || itemDataList.Count == 0)
            throw new InvalidOperationException("itemDataList.IsNullOrEmpty()");
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(itemTemplate);
        temp = null;
        try
        {
            var ofType = 0;
            foreach (var entry in itemDataList)
            {
                if (entry.ShelfType == shelveType)
                    ofType++;
            }

            var m = Math.Min(ofType, goodsPoses.Count);
            indexPosOfTargetItem = m > 0 ? GameRandom.Range(0, m) : 0;
            temp = Instantiate(itemTemplate, goodsPoses[indexPosOfTargetItem]);
            var data = GetItemData(target.itemSprite?.Name ?? string.Empty, itemDataList)
                ?? throw new InvalidOperationException("the good " + (target.itemSprite?.Name ?? "(no picture)") + " is not in the catalogue");
            temp.GetComponent<AItemController>()!.Initialize(data, _sortingOrder != 0 ? _sortingOrder : AItemController.SilhouetteOrder);
            goodsPoses.RemoveAt(indexPosOfTargetItem);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentOutOfRangeException or NullReferenceException)
        {
            Log.Error("Initialize Error\n" + SceneObject.Name + "\n"
                + string.Format(CultureInfo.InvariantCulture, "Initialize({0}, {1}, {2}, {3})\n", target.itemSprite?.Name, itemDataList.Count, itemTemplate.Name, shelveType)
                + string.Format(CultureInfo.InvariantCulture, "goodsPoses.Count = {0}\n", goodsPoses.Count)
                + string.Format(CultureInfo.InvariantCulture, "indexPosOfTargetItem = {0}\n", indexPosOfTargetItem)
                + " ex.Message : " + ex.Message);
            if (temp is not null)
                Destroy(temp);
            temp = null;
        }
    }

    /// <summary>Plain filler: up to the limit of shuffled goods of the category on the free points, unless the piece is kept empty.</summary>
    public void Initialize(SceneObject itemTemplate, List<ItemDataFromShelf> itemDataList, ShelveTypes shelveType, int maxCountForSetItems, int sortingOrder)
    {
        if (offSpawn)
            return;
        ArgumentNullException.ThrowIfNull(itemTemplate);
        CollectCandidates(itemDataList, shelveType);
        var n = Math.Min(Math.Min(goodsPoses.Count, maxCountForSetItems), thatTypeItems.Count);
        for (var i = 0; i < n; i++)
            Filler(itemTemplate, goodsPoses[i], thatTypeItems[i], _sortingOrder != 0 ? _sortingOrder : sortingOrder);
        thatTypeItems.Clear();
    }

    /// <summary>Filler beside silhouettes: shuffled goods of the category that none of the silhouettes shows.</summary>
    public void Initialize(List<ItemTypes> targetsExceptions, SceneObject itemTemplate, List<ItemDataFromShelf> itemDataList, ShelveTypes shelveType, int maxCountForSetItems)
    {
        try
        {
            CollectCandidates(itemDataList, shelveType);
            var wanted = Math.Min(goodsPoses.Count, maxCountForSetItems);
            var next = 0;
            for (var point = 0; point < wanted; point++)
            {
                while (next < thatTypeItems.Count && IsTarget(thatTypeItems[next], targetsExceptions))
                    next++;
                if (next >= thatTypeItems.Count)
                    break;
                Filler(itemTemplate, goodsPoses[point], thatTypeItems[next++], AItemController.SilhouetteOrder);
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            Log.Error("Exception: " + ex);
        }
        finally
        {
            thatTypeItems.Clear();
        }
    }

    /// <summary>The first entry whose picture has the name, ignoring case.</summary>
    public static ItemDataFromShelf? GetItemData(string itemName, List<ItemDataFromShelf> itemDataList)
    {
        foreach (var entry in itemDataList)
        {
            if (string.Equals(entry.Image.Name, itemName, StringComparison.OrdinalIgnoreCase))
                return entry;
        }

        return null;
    }

    public static void Reshuffle<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var r = GameRandom.Range(i, list.Count);
            (list[i], list[r]) = (list[r], list[i]);
        }
    }

    private void CollectCandidates(List<ItemDataFromShelf> itemDataList, ShelveTypes shelveType)
    {
        thatTypeItems.Clear();
        foreach (var entry in itemDataList)
        {
            if (entry.ShelfType == shelveType)
                thatTypeItems.Add(entry);
        }

        Reshuffle(thatTypeItems);
    }

    private void Filler(SceneObject itemTemplate, Transform point, ItemDataFromShelf entry, int sortingOrder)
    {
        temp = Instantiate(itemTemplate, point);
        temp.GetComponent<AItemController>()?.Initialize(entry, sortingOrder, AItemController.FurnitureSize);
    }

    private static bool IsTarget(ItemDataFromShelf entry, List<ItemTypes> targets)
    {
        foreach (var target in targets)
        {
            if (target.itemSprite?.Name == entry.Image.Name)
                return true;
        }

        return false;
    }
}
