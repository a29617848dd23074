using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// A shop: the wall and floor, the scrolling row the shelves are laid out in, the checkout at its end, the task
/// bar with its five slots and dashes, Mum's list, the good template, the tutorial shelf and the shop's controller
/// with its catalogue. A big map button leads back to the map.
/// </summary>
public sealed class ShopScene(ShopLook look) : ISceneRecipe
{
    public const float ShelfStartX = -5.5f;
    public const float TaskBarY = 4.8f;
    public const float TaskSlotSpacing = 1.6f;
    public const string InterfaceLayer = "interface";

    /// <summary>The shop row is covered with wall and floor this far, longer than any laid-out shop.</summary>
    private const int SceneryTiles = 9;
    private const float SceneryTileWidth = 20f;
    private const float FloorY = -4.3f;
    private const float CheckoutParkedX = 400f;

    public string Name => look.Scene.ToString();

    public int BuildIndex => (int)look.Scene;

    public ShopLook Look => look;

    /// <summary>The game's sorting layers (the shop draws on "Back", "Default", "Middle" and "interface"), and the layer of what the child taps.</summary>
    public static void DefineLayers()
    {
        Ostrel.GameSortingLayers.Register();
        Layers.Define(GoodsTemplate.TouchableLayer, "touchable");
    }

    public void Build(Scene scene)
    {
        DefineLayers();
        SceneArt.Camera(look.Background);

        var shoppingGame = new SceneObject("ShoppingGame");
        var shop = Child("Shop", shoppingGame.Transform, Vector3.Zero);
        Scenery(shop);
        var shelvesGroup = Child("Shelves", shop, Vector3.Zero);
        var start = Child("PositionShelfStart", shop, new Vector3(ShelfStartX, SupermarketUtil.ShelfY, 0f));
        var bounds = Child("GameBounds", shop, Vector3.Zero);
        var checkout = new PicturePiece(look.Art("Checkout")) { At = new(CheckoutParkedX, -1.3f, 0f), Order = 1, Name = "Checkout" }.Build(shop);
        var tutorial = new PicturePiece(look.Art("ShelfTutorial")) { At = new(ShelfStartX, SupermarketUtil.ShelfY, 0f), Order = MarketShelves.ShelfOrder, Name = "ShelfTutorial" }.Build(shop);

        var taskBar = TaskBar(out var slots, out var dashes);
        var controller = new SceneObject("PlaygroundController").AddComponent<PlaygroundController>();
        controller.shop = shop;
        controller.shelvesGroup = shelvesGroup;
        controller.positionShelfStart = start;
        controller.gameBounds = bounds;
        controller.checkoutTranasform = checkout.Transform;
        controller.shelfTutorial = tutorial;
        controller.taskGUI = taskBar;
        controller.taskPlaceholderGroup = slots;
        controller.taskDashesList = dashes;
        controller.taskLinks = TaskList.Build(shoppingGame.Transform);
        controller.goodsTemplate = GoodsTemplate.Load();
        controller._shelvesData = Content.Load<MarketShelves>(MarketShelves.Folder + look.Catalogue);
        controller.wobbo = new SceneObject("Wobbo", shoppingGame.Transform).AddComponent<Supermarket.Wobbo>();

        StandInScene.MapButton(false, InterfaceLayer);
        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }

    private void Scenery(Transform shop)
    {
        for (var i = -1; i < SceneryTiles; i++)
        {
            var x = i * SceneryTileWidth;
            new PicturePiece(look.Art("Wall")) { At = new(x, 0f, 0f), SortingLayer = "Back", Name = "Wall" }.Build(shop);
            new PicturePiece(look.Art("Floor")) { At = new(x, FloorY, 0f), Order = 1, SortingLayer = "Back", Name = "Floor" }.Build(shop);
        }
    }

    private static Transform TaskBar(out Transform slots, out Transform[] dashes)
    {
        var bar = new PicturePiece("shops/TaskBar") { At = new(0f, TaskBarY, 0f), SortingLayer = InterfaceLayer, Name = "TaskGUI" }.Build();
        slots = Child("TaskPlaceholders", bar.Transform, Vector3.Zero);
        dashes = new Transform[PlaygroundController.TaskGoodsCount];
        for (var i = 0; i < dashes.Length; i++)
        {
            var x = (i - 2) * TaskSlotSpacing;
            Child("Slot" + i, slots, new Vector3(x, -0.95f, 0f));
            var dash = new PicturePiece("shops/TaskDash") { At = new(x, -1.62f, 0f), Order = 1, SortingLayer = InterfaceLayer, Name = "Dash" + i, Scale = 0f }.Build(bar.Transform);
            dashes[i] = dash.Transform;
        }

        return bar.Transform;
    }

    private static Transform Child(string name, Transform parent, Vector3 position)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }
}
