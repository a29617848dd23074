using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;
using Morvek.Recipes;

namespace Game.Tests.Shopping;

/// <summary>
/// A small shop of its own content: a catalogue of plain templates (places, one-unit goods, heaps on heap shelves)
/// and a controller linked to a shelf row, a task bar of five slots and the good template, not yet started.
/// </summary>
public abstract class ShopFixture : GameTest
{
    protected const float ShelfWidth = 3f;

    /// <summary>Writes a catalogue "Test" whose templates have the given types, places and goods ("T{t}_{g}" sprites).</summary>
    protected MarketShelves Catalogue(params (ShelveTypes Type, int Places, int Goods, int Sounds)[] templates)
    {
        Svg("Shelf", ShelfWidth + SupermarketUtil.ShelfOverlap, 3f);
        var json = new StringBuilder("{ \"shelves\": [");
        for (var t = 0; t < templates.Length; t++)
        {
            var (type, places, goods, sounds) = templates[t];
            var heap = type is ShelveTypes.Fruits or ShelveTypes.Vegetables or ShelveTypes.Bottles or ShelveTypes.Books;
            var names = Enumerable.Range(0, goods).Select(g => "T" + t + "_" + g).ToList();
            foreach (var name in names)
            {
                Svg(name, 1f, 1f);
                if (heap)
                    Svg(name + "_heap", 1.2f, 0.8f);
            }

            json.Append(t == 0 ? "" : ",").Append("{ \"name\": \"Template").Append(t).Append("\", \"type\": ").Append((int)type)
                .Append(", \"shelf\": \"test/Shelf\", \"places\": [")
                .Append(string.Join(",", Enumerable.Range(0, places).Select(p => "[" + (p * 0.5f - 1f).ToString(CultureInfo.InvariantCulture) + ", 0]")))
                .Append("], \"goods\": [").Append(string.Join(",", names.Select(n => "\"test/" + n + "\"")))
                .Append("], \"heaps\": [").Append(heap ? string.Join(",", names.Select(n => "\"test/" + n + "_heap\"")) : "")
                .Append("], \"sounds\": [").Append(string.Join(",", names.Take(sounds).Select(n => "\"say " + n + "\"")))
                .Append("] }");
        }

        WriteContent("Data/Shelves/Test.json", json.Append("] }").ToString());
        return Content.Load<MarketShelves>("Data/Shelves/Test")!;
    }

    /// <summary>A controller over the catalogue with a shelf row from x = 0, five task slots and the good template.</summary>
    protected static PlaygroundController Controller(MarketShelves catalogue, int winRate = 6)
    {
        ShopScene.DefineLayers();
        var root = new SceneObject("Shop");
        var controller = new SceneObject("PlaygroundController", root.Transform).AddComponent<PlaygroundController>();
        controller._isManualWinRate = true;
        controller._manualWinRate = winRate;
        controller.LoadWinRate();
        controller._shelvesData = catalogue;
        controller.shelvesGroup = new SceneObject("Shelves", root.Transform).Transform;
        controller.positionShelfStart = new SceneObject("Start", root.Transform).Transform;
        controller.gameBounds = new SceneObject("Bounds", root.Transform).Transform;
        var slots = new SceneObject("Slots", root.Transform).Transform;
        for (var i = 0; i < PlaygroundController.TaskGoodsCount; i++)
            new SceneObject("Slot" + i, slots).Transform.LocalPosition = new Vector3(i, 5f, 0f);
        controller.taskPlaceholderGroup = slots;
        controller.goodsTemplate = GoodsTemplate.Load();
        controller.wobbo = new SceneObject("Wobbo", root.Transform).AddComponent<Supermarket.Wobbo>();
        return controller;
    }

    /// <summary>A copy of the catalogue's first template in the controller's shelf row, filled at the rate.</summary>
    protected static ShelfController FilledShelf(MarketShelves catalogue, PlaygroundController controller, int rate)
    {
        var shelf = EngineObject.Instantiate(catalogue.GetListShelves()[0], controller.shelvesGroup);
        shelf.LocateGoods(controller.goodsTemplate!, rate);
        return shelf;
    }

    protected static string SpriteName(Goods good) => good.spriteRenderer!.Sprite!.Name;

    private void Svg(string name, float width, float height) =>
        WriteContent("art/test/" + name + ".svg", string.Format(CultureInfo.InvariantCulture,
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{0}\" height=\"{1}\"><rect width=\"{0}\" height=\"{1}\" fill=\"#FFB347\"/></svg>",
            width * 100f, height * 100f));
}
