/*
 * Lays out the town map by code: Build sets up the camera, then the ground, town, park, car and
 * errand panel, and finally a controller that is handed the finished car and panel. Scenery is
 * plain pictures with fixed positions, while pins, the main button and the arrow are button pieces
 * that take taps. Drawing depth comes from the shared order constants, and each shop's X is
 * written twice, in the pin table and in Town, so the two must move together. The animations and
 * what a tap does belong to the components attached here.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Vorn;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The town map: the shops along the top street, home, the pond and the park below it, the family car, and the
/// panel of errands: a steering wheel that opens it, one pin per shop and the park's pin. The round arrow and the
/// back key lead to the main menu.
/// </summary>
public sealed class MapScene : ISceneRecipe
{
    /// <summary>
    /// The orders leave gaps for neighbours: scenery uses 4 to 6, the car 20 and 21, the buttons 30
    /// and 31. So the car draws over any building it passes and the pins stay above the car.
    /// </summary>
    public const int GroundOrder = 0;
    public const int BuildingOrder = 5;
    public const int CarOrder = 20;
    public const int ButtonOrder = 30;

    /// <summary>The pins' radius in world units, for taps.</summary>
    public const float PinRadius = 0.68f;

    public const float MainButtonRadius = 0.85f;

    /// <summary>The round arrow back to the main menu is as big to a finger as the pins.</summary>
    public const float MainMenuButtonRadius = PinRadius;

    /// <summary>Where the round arrow back to the main menu stands.</summary>
    public static readonly Vector3 MainMenuButtonPosition = new(-7.95f, -4.15f, 0f);

    private const float ShopScale = 0.92f;
    /// <summary>
    /// Height of the shop pins' centres; the shops themselves are placed at Y 1.1, so moving the
    /// street means changing both.
    /// </summary>
    private const float PinHeight = 4.15f;
    private const float PinScale = 0.9f;

    // The arrow's circle drawn a little wider than a pin's.
    private const float MainMenuButtonScale = 1.3f;

    /// <summary>
    /// The camera's background, seen wherever the ground picture does not reach on taller or wider
    /// screens.
    /// </summary>
    private static readonly Color Grass = Color.FromBytes(0x8F, 0xD1, 0x6A);

    /// <summary>The locations in display order, left to right; the last one is pressed by itself.</summary>
    private static readonly (string Name, string Badge, string Icon, string Scenario, float X)[] Locations =
    [
        ("PizzaButton", "Pizza", "Pizza", "Pizza", -7.85f),
        ("FoodMarketButton", "Food", "Food", "FoodMarket", -4.95f),
        ("DIYMarketButton", "DIY", "DIY", "DIYMarket", -2.1f),
        ("HomeCenterButton", "HomeCenter", "HomeCenter", "HomeCenterMarket", 2.1f),
        ("ToyMarketButton", "Toy", "Toy", "ToyMarket", 6.3f),
    ];

    public string Name => nameof(Scenes.Map);

    /// <summary>
    /// Name and index both come from the same enum member, so reordering the enum changes this
    /// scene's index.
    /// </summary>
    public int BuildIndex => (int)Scenes.Map;

    public void Build(Scene scene)
    {
        // Besides the view, this adds the ray caster and makes sure an event system exists, which
        // taps on the pins depend on.
        SceneArt.Camera(Grass);
        new PicturePiece("map/MapGround") { Order = GroundOrder }.Build();
        Town();
        Park();
        var car = Car();
        var panel = Panel();

        // Made after the car and panel because it holds references to both.
        var controller = new SceneObject("MapController").AddComponent<MapController>();
        controller.car = car;
        controller.mapButtonsController = panel;

        var back = new ButtonPiece(new PicturePiece("map/MapBackButton") { At = MainMenuButtonPosition, Order = ButtonOrder, Scale = MainMenuButtonScale, Name = "MainMenuButton" }, MainMenuButtonRadius).Build();
        // Must follow the placing of the arrow, since the offsets are worked out from its current
        // position: X -7.95 + 8.89 gives about 0.94 from the left edge, Y -4.15 + 5 gives 0.85
        // from the bottom.
        SceneArt.KeepToCorner(back.SceneObject, Alignment.hAlignment.left, Alignment.vAlignment.bottom);
        // The arrow and the back key each hold their own target, so a new destination has to be
        // set on both lines.
        back.SceneObject.AddComponent<GoToMainButtonList>()._listScenes = [Scenes.MainMenu];
        back.SceneObject.AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }

    private static void Town()
    {
        // Trees one order below the shops are partly covered by them where they overlap; those one
        // order above stand in front.
        new PicturePiece("map/MapTree") { At = new(0f, 1.15f, 0f), Order = BuildingOrder - 1, Scale = 0.85f }.Build();
        new PicturePiece("map/MapTree") { At = new(4.2f, 1.2f, 0f), Order = BuildingOrder - 1, Scale = 0.75f }.Build();
        new PicturePiece("map/MapTree") { At = new(8.5f, 1.15f, 0f), Order = BuildingOrder - 1, Scale = 0.85f }.Build();
        new PicturePiece("map/MapPizzaCafe") { At = new(-7.85f, 1.1f, 0f), Order = BuildingOrder, Scale = ShopScale }.Build();
        new PicturePiece("map/MapFoodMarket") { At = new(-4.95f, 1.1f, 0f), Order = BuildingOrder, Scale = ShopScale }.Build();
        new PicturePiece("map/MapDIYMarket") { At = new(-2.1f, 1.1f, 0f), Order = BuildingOrder, Scale = ShopScale }.Build();
        new PicturePiece("map/MapHomeCenter") { At = new(2.1f, 1.1f, 0f), Order = BuildingOrder, Scale = ShopScale }.Build();
        new PicturePiece("map/MapToyShop") { At = new(6.3f, 1.1f, 0f), Order = BuildingOrder, Scale = ShopScale }.Build();

        new PicturePiece("map/MapHouse") { At = new(-6.6f, -4.75f, 0f), Order = BuildingOrder }.Build();
        new PicturePiece("map/MapTree") { At = new(-8.4f, -4.75f, 0f), Order = BuildingOrder + 1, Scale = 0.85f }.Build();
        new PicturePiece("map/MapBush") { At = new(-3.3f, -2.75f, 0f), Order = BuildingOrder }.Build();
        new PicturePiece("map/MapTree") { At = new(-0.9f, -2.5f, 0f), Order = BuildingOrder, Scale = 0.75f }.Build();
        new PicturePiece("map/MapBush") { At = new(1.6f, -4.9f, 0f), Order = BuildingOrder + 1, Scale = 1.1f }.Build();
        new PicturePiece("map/MapDuck") { At = new(-3.1f, -3.75f, 0f), Order = BuildingOrder, Scale = 0.9f }.Build();
        var duck = new PicturePiece("map/MapDuck") { At = new(-2.0f, -3.95f, 0f), Order = BuildingOrder, Scale = 0.8f }.Build();
        // The same picture mirrored, so the two ducks face opposite ways.
        duck.FlipX = true;
    }

    private static void Park()
    {
        new PicturePiece("map/MapParkGate") { At = new(4.45f, -3.3f, 0f), Order = BuildingOrder, Scale = 0.9f }.Build();
        new PicturePiece("map/MapFerrisWheel") { At = new(7.05f, -4.95f, 0f), Order = BuildingOrder }.Build();
        new PicturePiece("map/MapCarousel") { At = new(4.7f, -4.95f, 0f), Order = BuildingOrder + 1, Scale = 0.95f }.Build();
        new PicturePiece("map/MapTree") { At = new(8.55f, -2.6f, 0f), Order = BuildingOrder - 1, Scale = 0.7f }.Build();
    }

    private static SpriteAnimator Car()
    {
        // The root stays at the origin and the parts are placed relative to it, so moving the root
        // carries body and wheels together.
        var root = new SceneObject("Car");
        new PicturePiece("map/MapCarBody") { At = new(0f, 0.12f, 0f), Order = CarOrder, Name = "Body" }.Build(root.Transform);
        new PicturePiece("map/MapCarWheel") { At = new(-0.52f, 0.17f, 0f), Order = CarOrder + 1, Name = "WheelBack" }.Build(root.Transform);
        new PicturePiece("map/MapCarWheel") { At = new(0.52f, 0.17f, 0f), Order = CarOrder + 1, Name = "WheelFront" }.Build(root.Transform);
        var animator = root.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/Car");
        return animator;
    }

    private static MapButtonsController Panel()
    {
        var obj = new SceneObject("MapPanel");
        var panel = obj.AddComponent<MapButtonsController>();
        var main = new ButtonPiece(new PicturePiece("map/MapMainButton") { At = new(0.6f, -3.25f, 0f), Order = ButtonOrder, Name = "MainButton" }, MainButtonRadius).Build(obj.Transform);
        // Starts with zero width, so it cannot be seen until its scale is changed. This is set on
        // the transform because a picture piece has one scale for both width and height.
        main.Transform.LocalScale = new Vector3(0f, 1f, 0f);
        panel.mainButton = main;
        foreach (var (name, badge, icon, scenario, x) in Locations)
            panel.locationBtns.Add(Pin(obj.Transform, name, badge, icon, scenario, new Vector3(x, PinHeight, 0f)));
        // The two park pins share badge, icon and scenario and differ in name and place: this one
        // is above the Ferris wheel, the next above the gate. They go into their own fields, not
        // the shop list.
        panel.freeLunaparkButton = Pin(obj.Transform, "FreeParkButton", "Park", "Park", "Park", new Vector3(7.05f, -2.8f, 0f));
        panel.lunaparkButton = Pin(obj.Transform, "ParkButton", "Park", "Park", "Park", new Vector3(4.45f, -1.9f, 0f));
        return panel;
    }

    private static MapButton Pin(Transform parent, string name, string badge, string icon, string scenario, Vector3 position)
    {
        // Badge, icon and scenario are the ends of asset paths, so each must match an existing
        // asset: "Food" gives map/MapBadgeFood here, while the same shop's data is loaded under
        // "FoodMarket".
        var button = new ButtonPiece(new PicturePiece("map/MapBadge" + badge) { At = position, Order = ButtonOrder, Scale = PinScale, Name = name }, PinRadius).Build(parent);
        var obj = button.SceneObject;
        // A child of the pin, so it moves and scales with it, and one order higher so the badge
        // does not cover it.
        new PicturePiece("map/MapIcon" + icon) { At = new(0f, 0.1f, 0f), Order = ButtonOrder + 1, Name = "Icon" }.Build(obj.Transform);
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/MapButtonCall");
        var location = obj.AddComponent<MapButton>();
        location.Anim = animator;
        location.Data = Content.Load<DataScenarioSO>(DataScenarioSO.ResourcesFolder + "/" + scenario);
        return location;
    }
}
