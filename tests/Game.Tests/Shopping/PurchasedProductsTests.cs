/*
 * Checks the static record that carries a trip's goods to the home scenes. SetItems replaces the
 * content with the picture and shelf type of each good, and GetItems hands out the same list, not
 * a copy.
 */
using Engine.Core;

namespace Game.Tests.Shopping;

/// <summary>The record of the last trip's goods that the home scenes read.</summary>
public sealed class PurchasedProductsTests : ShopFixture
{
    public override void Dispose()
    {
        // The record is static and outlives the test, so it is emptied before the fixture is taken
        // down.
        PurchasedProductsSaver.ClearItems();
        base.Dispose();
    }

    [Fact]
    public void A_second_trip_replaces_the_first_and_each_good_keeps_its_picture_and_its_shelf_type()
    {
        GameRandom.Seed(1);
        var controller = Controller(Catalogue((ShelveTypes.Fruits, 6, 4, 0), (ShelveTypes.Cans, 6, 4, 0), (ShelveTypes.Other, 6, 4, 0)));
        controller.InitShelves();
        controller.InitTaskList();
        var list = controller.TaskGoodsList;

        // Saving two goods and then all five must leave five entries; appending would give seven.
        PurchasedProductsSaver.SetItems(list.Take(2).ToList());
        PurchasedProductsSaver.SetItems(list);

        var record = PurchasedProductsSaver.purchasedProducts;
        Assert.Equal(5, record.Count);
        for (var i = 0; i < 5; i++)
        {
            Assert.Same(list[i].spriteRenderer!.Sprite, record[i].itemSprite);
            Assert.Equal(list[i].parentShelf!.type, record[i].itemType);
        }

        Assert.DoesNotContain(record, r => r.itemSprite!.Name.EndsWith("_heap", StringComparison.Ordinal));
        Assert.Same(record, PurchasedProductsSaver.GetItems());
        // The list is emptied in place, so a reference taken earlier sees it empty too.
        PurchasedProductsSaver.ClearItems();
        Assert.Empty(record);
    }
}
