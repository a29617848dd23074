/*
 * Plays the second half of a shopping errand for three shops. It fills the record of purchased
 * goods from the shop's own shelves, sets the errand to its second step and opens the map, where
 * the car must leave its idle state. The shared helper then does the putting away in the given
 * layout and returns to the idle map. The goods and the current scenario are static state, so both
 * must be set before the map boots.
 */
using Engine.Assets;
using Game.Tests.Shell.Map;
using Vorn.SceneManagement;

namespace Game.Tests.Shell;

/// <summary>The drive home and the putting away of each shop's errand, from a record of five goods of that shop back to the idle map.</summary>
public sealed class PutAwayWalkTests : MapTest
{
    [Theory]
    [InlineData("DIYMarket", "DIYMarket", Scenes.CellarLayout, new[] { "hammer", "drill", "brush", "rope", "safety_helmet" })]
    [InlineData("HomeCenterMarket", "HomeCenter", Scenes.RoomLayout, new[] { "teapot", "soap", "broom", "pink_cup", "toaster" })]
    [InlineData("ToyMarket", "ToyMarket", Scenes.HomeLayout, new[] { "red_ball", "space_comic_books", "knight", "skate", "magic_comic_books" })]
    public void After_the_shop_the_car_drives_home_the_goods_are_dragged_into_place_and_the_errand_ends_on_the_idle_map(string errand, string catalogue, Scenes layout, string[] goods)
    {
        var shelves = Content.Load<MarketShelves>(MarketShelves.Folder + catalogue)!.GetListShelves();
        // The record is shared, so it is emptied first; otherwise goods left in it would be added
        // to these five.
        PurchasedProductsSaver.ClearItems();
        foreach (var name in goods)
        {
            // First throws when no shelf carries the name, so a good missing from the catalogue
            // fails here and not later in the walk.
            var shelf = shelves.First(s => s.goodsSpritesList.Exists(g => g.Name == name));
            PurchasedProductsSaver.purchasedProducts.Add(new ItemTypes(shelf.goodsSpritesList.First(g => g.Name == name), shelf.type));
        }

        var scenario = Scenario(errand).Scenario;
        // Index 1 is the step after the shop, so the map resumes with the drive home instead of
        // the drive out.
        scenario.IndexStep = 1;
        MapController.CurrentScenario = scenario;
        Boot(nameof(Scenes.Map));
        Host.Step();
        // One step after boot the car must already be away from idle, which shows that the map
        // picked up the errand in progress.
        Assert.False(CarIn(MapController.IdleState));

        PutAwayAndBackToTheIdleMap(layout, goods);
        Assert.Empty(Problems);
    }
}
