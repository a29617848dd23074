/// <summary>
/// The goods of the last shop trip, carried in memory to the scene that puts them away or unpacks them. Readers
/// take the list itself, so what they add to it stays in the record.
/// </summary>
public static class PurchasedProductsSaver
{
    public static readonly List<ItemTypes> purchasedProducts = new(5);

    /// <summary>Replaces the record with the goods, each with its current picture and its shelf's type.</summary>
    public static void SetItems(List<Goods> goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        purchasedProducts.Clear();
        foreach (var good in goods)
            SetItem(good);
    }

    public static void SetItem(Goods good)
    {
        ArgumentNullException.ThrowIfNull(good);
        var type = good.parentShelf is null ? ShelveTypes.Other : good.parentShelf.type;
        purchasedProducts.Add(new ItemTypes(good.spriteRenderer?.Sprite, type));
    }

    public static void ClearItems() => purchasedProducts.Clear();

    public static List<ItemTypes> GetItems() => purchasedProducts;
}
