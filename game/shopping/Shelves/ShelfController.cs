using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A shelf with a row of places for goods, filled from its list of good sprites in runs of one good whose length
/// the difficulty decides. Its places show only while the shelf is on screen.
/// </summary>
public sealed class ShelfController : Component, IVisibilityHandler
{
    public List<Sprite> goodsSpritesList = new();
    public List<Sprite> goodsHeapsSpritesList = new();
    public List<Goods> goodsOnShelf = new();
    public SceneObject? placeholderGroup;
    public ShelveTypes type;
    public List<string> _listItemSounds = new();

    [NonSerialized] public SpriteRenderer? spriteRenderer;
    [NonSerialized] public List<SceneObject> goodsPlaceHoldersList = new();
    [NonSerialized] public int _savedIndex;

    private bool Visible => spriteRenderer is not null && spriteRenderer.IsVisible;

    protected override void OnCreate()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        goodsPlaceHoldersList.Clear();
        var group = Places(nameof(OnCreate));
        for (var i = 0; i < group.Transform.ChildCount; i++)
            goodsPlaceHoldersList.Add(group.Transform.GetChild(i).SceneObject);
        group.SetActive(Visible);
    }

    public void OnBecameVisible()
    {
        placeholderGroup?.SetActive(true);
        ActiveGoodsBc2d(true);
    }

    public void OnBecameInvisible() => placeholderGroup?.SetActive(false);

    /// <summary>Switches the goods' colliders, only while the shelf is on screen; a shelf off screen is left as it is.</summary>
    public void ActiveGoodsBc2d(bool active)
    {
        if (!Visible)
            return;
        foreach (var good in goodsOnShelf)
        {
            if (good.IsNotNull() && good.Bc2d is not null)
                good.Bc2d.Enabled = active;
        }
    }

    /// <summary>Fills every place with a new good, drawing a new kind at the start of each run of <paramref name="itemSpawnRate"/> places.</summary>
    public void LocateGoods(Goods template, int itemSpawnRate)
    {
        var count = goodsPlaceHoldersList.Count;
        if (itemSpawnRate < 1 || itemSpawnRate > count)
            throw new ArgumentOutOfRangeException(nameof(itemSpawnRate), itemSpawnRate, "ShelfController.LocateGoods | itemSpawnRate outside 1..places | places = " + count + " | shelf = " + Name);
        var group = count / (count / itemSpawnRate);
        for (var i = 0; i < count; i++)
        {
            if (i == 0 || i % group == 0)
                _savedIndex = GameRandom.Range(0, goodsSpritesList.Count);
            var good = LocateGoodsByIndex(template, _savedIndex);
            if (_savedIndex < _listItemSounds.Count)
                good.SetSound(_listItemSounds[_savedIndex]);
            good.Transform.SetParent(goodsPlaceHoldersList[i].Transform, false);
            good.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            good.Init();
            goodsOnShelf.Add(good);
        }
    }

    public Goods LocateGoodsByIndex(Goods template, int indexSprite)
    {
        var good = Instantiate(template, null);
        good.Transform.Position = Transform.Position;
        good.Transform.WorldRotation = System.Numerics.Quaternion.Identity;
        good.parentShelf = this;
        good.spriteIndex = indexSprite;
        return good;
    }

    /// <summary>Every good showing the kind <paramref name="indexPrev"/> (-1: the kind of a random good here) becomes kind <paramref name="indexNew"/>.</summary>
    public void ChangeGoodsByIndex(int indexNew, int indexPrev)
    {
        if (indexPrev == -1)
        {
            if (goodsOnShelf.Count == 0)
                throw new InvalidOperationException("ShelfController.ChangeGoodsByIndex | goodsOnShelf is empty | shelf = " + Name);
            indexPrev = goodsOnShelf[GameRandom.Range(0, goodsOnShelf.Count)].spriteIndex;
        }

        foreach (var good in goodsOnShelf)
        {
            if (good.spriteIndex != indexPrev)
                continue;
            good.Reinit(indexNew);
            if (indexNew < _listItemSounds.Count)
                good.SetSound(_listItemSounds[indexNew]);
        }
    }

    public int GetItemSpawnCount() => goodsPlaceHoldersList.Count;

    public void AddProduct(Goods good) => goodsOnShelf.Add(good);

    public void DeleteProduct(Goods good) => goodsOnShelf.Remove(good);

    private SceneObject Places(string method) =>
        placeholderGroup ?? throw new InvalidOperationException("ShelfController." + method + " | placeholderGroup == null | shelf = " + Name);
}
