using Engine.Core;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>What makes one shop its own: its scene, its shelf catalogue and its pictures.</summary>
/// <param name="Scene">The shop's scene.</param>
/// <param name="Catalogue">The catalogue's file name under Data/Shelves/; the shop's pictures carry it too.</param>
/// <param name="Folder">The shop's folder under art/shops/.</param>
/// <param name="Background">The colour behind the wall, matching it.</param>
public sealed record ShopLook(Scenes Scene, string Catalogue, string Folder, Color Background)
{
    public static IEnumerable<ShopLook> All()
    {
        yield return new ShopLook(Scenes.Playground, "FoodMarket", "food", Color.FromBytes(0xFF, 0xF1, 0xD6));
        yield return new ShopLook(Scenes.Playground_DIY, "DIYMarket", "diy", Color.FromBytes(0xF1, 0xF5, 0xE8));
        yield return new ShopLook(Scenes.Playground_HomeCenter, "HomeCenter", "home", Color.FromBytes(0xFF, 0xE4, 0xEC));
        yield return new ShopLook(Scenes.Playground_Toy, "ToyMarket", "toys", Color.FromBytes(0xEA, 0xF7, 0xFF));
        yield return new ShopLook(Scenes.Playground_Pizza, "PizzaMarket", "pizza", Color.FromBytes(0xFF, 0xE8, 0xDC));
    }

    public string Art(string picture) => "shops/" + Folder + "/" + picture + Catalogue;
}
