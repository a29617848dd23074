using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A shop's shelf catalogue, read from a file under Data/Shelves/: each record becomes a shelf template
/// (the shelf picture, its places, its goods) that the shop lays out three times.
/// </summary>
public sealed class MarketShelves : DataAsset
{
    public const string Folder = "Data/Shelves/";

    /// <summary>Behind the goods, which stand on order 2 (fruit heaps at -1).</summary>
    public const int ShelfOrder = -5;

    public List<ShelfRecord> shelves = new();

    [JsonIgnore]
    public List<ShelfController> _listShelves = new();

    /// <summary>A new list with the same templates, so callers may change their copy.</summary>
    public List<ShelfController> GetListShelves() => new(_listShelves);

    protected override void OnLoaded()
    {
        _listShelves.Clear();
        foreach (var record in shelves)
        {
            var path = Folder + Name + "/" + record.name;
            Content.RegisterTemplate(path, () => Build(record));
            var template = Content.Load<SceneObject>(path);
            if (template?.GetComponent<ShelfController>() is { } shelf)
                _listShelves.Add(shelf);
        }
    }

    private static SceneObject Build(ShelfRecord record)
    {
        var root = new SceneObject(record.name);
        var picture = root.AddComponent<SpriteRenderer>();
        picture.Sprite = Sprite(record.shelf);
        picture.SortingOrder = ShelfOrder;

        var places = new SceneObject("Places");
        places.Transform.SetParent(root.Transform, false);
        for (var i = 0; i < record.places.Length; i++)
        {
            var point = record.places[i];
            var place = new SceneObject("Place" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            place.Transform.SetParent(places.Transform, false);
            place.Transform.LocalPosition = new Vector3(point[0], point[1], 0f);
        }

        var shelf = root.AddComponent<ShelfController>();
        shelf.type = record.type;
        shelf.placeholderGroup = places;
        foreach (var good in record.goods)
            shelf.goodsSpritesList.Add(Sprite(good));
        foreach (var heap in record.heaps)
            shelf.goodsHeapsSpritesList.Add(Sprite(heap));
        shelf._listItemSounds.AddRange(record.sounds);
        return root;
    }

    private static Sprite Sprite(string path) =>
        Content.Load<Sprite>("art/" + path) ?? throw new InvalidOperationException("MarketShelves.Build | sprite == null | art/" + path);
}
