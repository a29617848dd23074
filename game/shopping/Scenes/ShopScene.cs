using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// A shop: the scrolling wall and floor, the row the shelves are laid out in with the checkout at its end, the other
/// shoppers, the family with its trolley, the task bar with its five slots and dashes, Mum's list, the run's
/// controls and the final buttons, the good template, the tutorial shelf and the first game's tutorial, and the shop's
/// controller with its catalogue.
/// </summary>
public sealed class ShopScene(ShopLook look) : ISceneRecipe
{
    public const float ShelfStartX = -5.5f;
    public const float TaskBarY = 4.8f;
    public const float TaskSlotSpacing = 1.6f;
    public const string InterfaceLayer = "interface";

    private const float CheckoutParkedX = 400f;

    /// <summary>The shopper with a trolley stands a few shelves into the shop.</summary>
    private const float WalkAwayX = 26f;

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
        var controller = new SceneObject("PlaygroundController").AddComponent<PlaygroundController>();
        controller.ShoppingGame = shoppingGame;
        controller.parallaxes = ShopScenery.Build(look, shoppingGame.Transform);
        var shop = Child("Shop", shoppingGame.Transform, Vector3.Zero);
        controller.shop = shop;
        controller.shelvesGroup = Child("Shelves", shop, Vector3.Zero);
        controller.positionShelfStart = Child("PositionShelfStart", shop, new Vector3(ShelfStartX, SupermarketUtil.ShelfY, 0f));
        controller.gameBounds = Child("GameBounds", shop, Vector3.Zero);
        controller.checkoutTranasform = Child("Checkout", shop, new Vector3(CheckoutParkedX, -1.3f, 0f));
        controller.shelfTutorial = new PicturePiece(look.Art("ShelfTutorial")) { At = new(ShelfStartX, SupermarketUtil.ShelfY, 0f), Order = MarketShelves.ShelfOrder, Name = "ShelfTutorial" }.Build(shop);
        ShopShoppers.WalkAway(shop, WalkAwayX);
        controller.Blocker = ShopShoppers.Stroller();
        controller.Blocker2 = ShopShoppers.ListReader();
        ShopFamily.Build(controller, shoppingGame.Transform);
        ShopTill.Build(controller, controller.checkoutTranasform, look.Art("Checkout"));
        ShopEnding.Build(controller);

        controller.taskGUI = TaskBar(out var slots, out var dashes);
        controller.taskPlaceholderGroup = slots;
        controller.taskDashesList = dashes;
        controller.taskLinks = TaskList.Build(shoppingGame.Transform);
        ShopControls.Build(controller);
        ShopTutorial.Build(controller);
        controller.goodsTemplate = GoodsTemplate.Load();
        controller._shelvesData = Content.Load<MarketShelves>(MarketShelves.Folder + look.Catalogue);
        controller.TrolleyControl = FullTrolleyAction.PutBack;

        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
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
