using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Vorn;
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

    /// <summary>The shop row is covered with wall and floor this far, longer than any laid-out shop.</summary>
    private const int SceneryTiles = 9;
    private const float SceneryTileWidth = 20f;
    private const float FloorY = -4.3f;
    private const float CheckoutParkedX = 400f;

    public string Name => look.Scene.ToString();

    public int BuildIndex => (int)look.Scene;

    public ShopLook Look => look;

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
        var checkout = SceneArt.Picture("shops/" + look.Folder + "/Checkout" + look.Catalogue, new Vector3(CheckoutParkedX, -1.3f, 0f), 1, parent: shop, name: "Checkout");
        var tutorial = SceneArt.Picture(look.Art("ShelfTutorial"), new Vector3(ShelfStartX, SupermarketUtil.ShelfY, 0f), MarketShelves.ShelfOrder, parent: shop, name: "ShelfTutorial");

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

        MapButton();
        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }

    /// <summary>The shop's sorting layers back to front, and the layer of what the child taps.</summary>
    public static void DefineLayers()
    {
        SortingLayers.Define("Back", SortingLayers.DefaultName, "Middle", "interface");
        Layers.Define(GoodsTemplate.TouchableLayer, "touchable");
    }

    private void Scenery(Transform shop)
    {
        for (var i = -1; i < SceneryTiles; i++)
        {
            var x = i * SceneryTileWidth;
            Layered(SceneArt.Picture(look.Art("Wall"), new Vector3(x, 0f, 0f), 0, parent: shop, name: "Wall"));
            Layered(SceneArt.Picture(look.Art("Floor"), new Vector3(x, FloorY, 0f), 1, parent: shop, name: "Floor"));
        }

        static void Layered(SpriteRenderer renderer) => renderer.SortingLayerName = "Back";
    }

    private static Transform TaskBar(out Transform slots, out Transform[] dashes)
    {
        var bar = SceneArt.Picture("shops/TaskBar", new Vector3(0f, TaskBarY, 0f), 0, name: "TaskGUI");
        bar.SortingLayerName = "interface";
        slots = Child("TaskPlaceholders", bar.Transform, Vector3.Zero);
        dashes = new Transform[PlaygroundController.TaskGoodsCount];
        for (var i = 0; i < dashes.Length; i++)
        {
            var x = (i - 2) * TaskSlotSpacing;
            Child("Slot" + i, slots, new Vector3(x, -0.95f, 0f));
            var dash = SceneArt.Picture("shops/TaskDash", new Vector3(x, -1.62f, 0f), 1, parent: bar.Transform, name: "Dash" + i);
            dash.SortingLayerName = "interface";
            dash.Transform.LocalScale = Vector3.Zero;
            dashes[i] = dash.Transform;
        }

        return bar.Transform;
    }

    private static void MapButton()
    {
        var button = new SceneObject("MapButton");
        button.Transform.LocalPosition = StandInScene.MapButtonPosition;
        var face = SceneArt.Picture("map/MapButtonToMap", Vector3.Zero, 20, parent: button.Transform, name: "Face");
        face.SortingLayerName = "interface";
        SceneArt.Tappable(button, StandInScene.MapButtonRadius);
        SceneArt.KeepToCorner(button, Alignment.hAlignment.right, Alignment.vAlignment.bottom);
        button.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/ButtonPulse");
        button.AddComponent<GoToMapButton>();
    }

    private static Transform Child(string name, Transform parent, Vector3 position)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }
}
